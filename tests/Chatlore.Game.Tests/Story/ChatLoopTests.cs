/*
 * Checks the timing and states of the running chat: how one pass works through silent lines up to
 * a bubble, how reading delays space the bubbles, and where the chat stops. Each test opens a game
 * on a script, moves the fake clock by exact amounts and then reads the position, state and
 * bubbles. The first bubble is there after 1.6 seconds and short lines follow 1.5 seconds apart,
 * so most waits are sums of these two numbers. Later tests interrupt the chat by hiding it,
 * stopping its sequences, restarting the story or pausing the application.
 */
namespace Chatlore.Game.Tests.Story;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other, so these
/// tests take turns with the others that carry this name.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ChatLoopTests
{
    [Fact]
    public void One_pass_enters_a_chapter_changes_the_scenery_and_jumps_to_show_one_bubble()
    {
        var game = ChatGame.Open(ChatGame.Script("chat-basics"));

        game.Step(1.6);

        Assert.Equal([("templateTextSpeechWithAvatarOnly", "Hello there, traveller.")], game.Bubbles());
        Assert.Contains("Hello there, traveller.", game.Fixture.Host.VisibleTexts());
        // Positions count from zero and name the line last handled, so the silent lines before the
        // greeting have been passed in the same 1.6 seconds as the greeting itself.
        Assert.Equal(6, game.Tm.currentLine);
        Assert.Equal(2, game.Store.GetInt("ACTIVE_STORY1_CHAPTER"));
        Assert.Equal("sound_night", game.Store.GetString("SAVE1_STORY1_MUSIC"));
        Assert.Equal("sound_night", game.Tm.musicName);
        Assert.True(game.TypingIndicatorShown);
        Assert.Equal(ChatState.ReadingDelay, game.Tm.chatState);
        Assert.Equal("Description", game.Tm.typeOfLine);
        Assert.Equal("background_zeppelin_out", game.ShownBackground());

        // The new background takes over a little after the bubble appears. The 0.4 seconds are
        // long enough for that change but shorter than the reading delay, so there must still be
        // one bubble.
        game.Step(0.4);
        Assert.Equal("background_night", game.ShownBackground());
        Assert.Equal("background_night", game.Store.GetString("SAVE1_STORY1_BG"));
        Assert.Single(game.Bubbles());
    }

    [Fact]
    public void The_chat_plays_bubbles_one_reading_delay_apart_and_stops_on_a_choice()
    {
        var game = ChatGame.Open(ChatGame.Script("chat-basics"));
        // The first bubble needs 1.6 seconds and each further one a delay of 1.5, which makes
        // three bubbles after 4.6 seconds.
        game.Step(1.6 + 1.5 + 1.5);
        Assert.Equal(["templateTextSpeechWithAvatarOnly", "templateChar7WithAvatar", "templateImage"], game.Templates());

        game.Step(2.1); // a speech line of 10 to 29 characters: 1.8 s ± 0.2
        Assert.Equal("Which way now, friend?", game.Texts()[^1]);
        Assert.Equal("Buttons", game.Tm.typeOfLine);
        Assert.Equal(1.5f, game.Tm.waitSecForNextLine);

        game.Step(1.5);
        var tm = game.Tm;
        Assert.Equal(4, game.Bubbles().Count);
        Assert.Equal(13, tm.currentLine);
        Assert.Equal(ChatState.Choice, tm.chatState);
        Assert.True(tm.buttonLeft!.ActiveSelf);
        Assert.Equal("Shown", tm.animatorButtons!.CurrentState);
        game.Step(0.3);
        Assert.Contains("Left", game.Fixture.Host.VisibleTexts());
        Assert.Contains("Right", game.Fixture.Host.VisibleTexts());
        Assert.Equal(("Left", "Left", "I go left, to the stairs."), (tm.buttonLeftString, tm.buttonLeftShortString, tm.buttonLeftLongString));
        // An option without a short and a long text leaves those two fields empty rather than
        // copying its caption into them.
        Assert.Equal(("Right", "", ""), (tm.buttonRightString, tm.buttonRightShortString, tm.buttonRightLongString));
        Assert.Equal(("3", "4", "", false), (tm.leftButtonChapter, tm.rightButtonChapter, tm.timedButtonChapter, tm.isTimedButton));
        Assert.False(game.TypingIndicatorShown);
    }

    [Fact]
    public void A_bubble_on_the_last_line_waits_the_floor_delay_and_then_the_chat_has_ended()
    {
        var game = ChatGame.Open("%1\nThe end of everything.");
        game.Step(1.6);

        Assert.Equal(1, game.Tm.currentLine);
        Assert.Equal(1.5f, game.Tm.waitSecForNextLine);
        Assert.Equal(ChatState.ReadingDelay, game.Tm.chatState);
        // Five seconds outlast the 1.5 second delay. With no line left the position stays on the
        // last index, 1, and only the state changes to Ended.
        game.Step(5);
        Assert.Single(game.Bubbles());
        Assert.Equal(1, game.Tm.currentLine);
        Assert.Equal(ChatState.Ended, game.Tm.chatState);
    }

    [Fact]
    public void The_chat_keeps_the_first_message_and_the_newest_49_visible()
    {
        // There are 52 narrations so that the script does not run out at the 51st, where the first
        // message gets hidden.
        var script = "%1\n" + string.Join("\n", Enumerable.Range(1, 52).Select(i => "*01Narration number " + i));
        var game = ChatGame.Open(script);

        // One bubble after 1.6 seconds plus 49 more delays gives 50, the largest number at which
        // nothing is hidden.
        game.Step(1.6 + 49 * 1.5);
        Assert.Equal(50, game.Bubbles().Count);
        Assert.All(game.Tm.grid!.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));

        game.Step(1.5);
        var children = game.Tm.grid!.Transform.Children;
        Assert.Equal(51, children.Count);
        // With 51 bubbles the view keeps index 0 and the newest 49, which are indexes 2 to 50, so
        // index 1 is the one to go. It is deactivated, not removed, and the child count still
        // includes it.
        Assert.False(children[1].GameObject.ActiveSelf);
        Assert.True(children[0].GameObject.ActiveSelf);
        Assert.True(children[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Five and nine short messages fit the tall window and do not fling, six to eight fling
    /// although they fit, and forty fling because they overflow. The rows sit on both edges of the
    /// six to eight range.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(40, true)]
    public void The_chat_flings_to_its_newest_message_once_the_messages_overflow_or_number_six_to_eight(int messages, bool flings)
    {
        // A tall window, where nine short messages still fit the view.
        var game = ChatGame.Open("%1\n" + string.Join("\n", Enumerable.Repeat("*01Hi.", messages)) + "\n+GiveMyName+", screenSize: new(540, 1400));
        // One delay more than the bubbles need brings the chat to the name line, where it waits,
        // so no new message can scroll the view during the measurement.
        game.Step(1.6 + messages * 1.5);
        Assert.Equal(messages, game.Tm.currentMessages);

        // The scroll left over from the last bubble is stopped first; the velocity read below then
        // comes from the call on the next line. A negative Y is the fling towards the newest
        // message.
        game.Tm.scrollRect!.StopMovement();
        game.Tm.StartCoroutine(game.Tm.ScrollToBottom());
        game.Step(0.07);
        Assert.Equal(flings, game.Tm.scrollRect.Velocity.Y < 0);
    }

    [Fact]
    public void A_reading_delay_begun_while_a_mini_game_hides_the_chat_shows_its_typing_indicator_when_the_chat_returns()
    {
        var game = ChatGame.Open("%1\nFirst.\nSecond.\nThird.");
        game.Step(1.6);
        var mgm = game.Fixture.Hub.mgm;
        mgm.DeactivateStoryModeCanvases();
        // The delay after the first bubble runs out while the chat is hidden, so the second bubble
        // is posted and the delay before the third begins there. The indicator has to appear
        // later, when the canvases return.
        game.Step(1.5);
        Assert.Equal(2, game.Bubbles().Count);

        mgm.ActivateStoryModeCanvasesFromGameView();
        game.Step(0.1);
        Assert.True(game.TypingIndicatorShown);
    }

    [Fact]
    public void Stopping_the_chat_sequences_cancels_a_pending_reading_delay()
    {
        var game = ChatGame.Open("%1\nFirst.\nSecond.");
        game.Step(1.6);
        game.Tm.StopChatSequences();
        Assert.Equal(ChatState.Idle, game.Tm.chatState);
        // Ten seconds are far more than the delay that was pending, so a second bubble here would
        // mean that it had survived the stop.
        game.Step(10);
        Assert.Single(game.Bubbles());
    }

    [Fact]
    public void Stopping_the_chat_sequences_after_a_story_view_restart_also_cancels_its_scroll_to_the_newest_message()
    {
        var game = ChatGame.Open("%1\nFirst.\nSecond.");
        game.Step(1.6);
        game.Fixture.Hub.mm.LoadNewStory();
        // The restart needs about 0.25 seconds before the chat starts again, so 0.27 stops the
        // clock just after that, with the scroll still to come.
        game.Step(0.27);

        game.Tm.StopChatSequences();
        // Movement already under way is cleared after the sequences are stopped. A velocity other
        // than zero at the end could then only come from a scroll that was not cancelled.
        game.Tm.scrollRect!.StopMovement();
        game.Step(0.2);
        Assert.Equal(0, game.Tm.scrollRect.Velocity.Y);
    }

    [Fact]
    public void Pausing_and_resuming_send_the_line_position()
    {
        var game = ChatGame.Open("%1\nFirst.\nSecond.");
        game.Step(1.6);

        game.Fixture.Game.SendApplicationPause(true);
        game.Fixture.Game.SendApplicationPause(false);

        var sent = game.Fixture.Analytics.Events.Where(e => e.Name == "paused_at_chapter").ToList();
        Assert.Equal(2, sent.Count);
        // The pause and the resume each send one event, and both must carry chapter 1, the chapter
        // of the line the chat stands on.
        Assert.All(sent, e => Assert.Equal(1, e.Parameters!["pause_chapter"]));
    }
}
