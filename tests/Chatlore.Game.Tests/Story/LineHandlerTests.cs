/*
 * Checks what the individual script lines do: jumps, choices, game over, end of story, rewards,
 * quizzes, maps, feelings, tutorials and mini-games. Most tests write a tiny script in place, open
 * a game on it and step to the line in question. They then compare the bubbles, position, chat
 * state, store keys or log messages. Silent lines take no reading delay, so the line after them
 * appears in the same pass, and a text such as "Not yet." after an offer shows whether the chat
 * really waits. Positions count from zero, whereas log messages number lines from one.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class LineHandlerTests
{
    [Fact]
    public void Game_over_waits_for_the_respawn_which_clears_the_chat_and_resumes_after_the_chapter_label()
    {
        var game = ChatGame.Open("%1\nOne.\n%2\nTwo.\n+GameOver+2\nNever shown.");
        game.Step(1.6 + 1.5 + 5);
        Assert.Equal(["One.", "Two."], game.Texts());
        Assert.Equal(ChatState.GameOver, game.Tm.chatState);
        Assert.True(game.Fixture.Hub.sm.panelGameOver!.ActiveSelf);
        // The label "%2" is at index 2. The respawn saves index 3, the line after it, so the
        // chapter's first message is the next to be shown.
        Assert.Equal(("2", 2), (game.Fixture.Hub.respawnChapter, game.Fixture.Hub.respawnChapterLine));

        game.Fixture.Host.Tap("RespawnButton");
        game.Step(0.1);
        Assert.Empty(game.Bubbles());
        Assert.False(game.Fixture.Hub.sm.panelGameOver.ActiveSelf);
        Assert.Equal(3, game.Store.GetInt("SAVED_LINE_1"));

        game.Step(0.5);
        Assert.Equal(["Two."], game.Texts());
    }

    [Fact]
    public void A_reading_delay_pending_at_the_respawn_never_shows_its_line_after_the_respawn()
    {
        var game = ChatGame.Open("%1\nOne.\n%2\nTwo.\nThree.\n+GameOver+2\nNo.");
        game.Step(1.6 + 1.5 + 1.5 + 5);
        Assert.Equal(ChatState.GameOver, game.Tm.chatState);

        // A reading delay still pending when the respawn comes, as a widget going on would leave one: 1.5 s.
        game.Tm.StartCoroutine(game.Tm.WaitGifNext());
        game.Fixture.Tap("RespawnButton");
        // The old delay of 1.5 seconds would have ended within these 1.7 and shown "Three." too
        // early. The delay that "Two." starts after the respawn ends later, within the next 0.4
        // seconds.
        game.Step(0.5 + 1.2);
        Assert.Equal(["Two."], game.Texts());
        Assert.Equal(ChatState.ReadingDelay, game.Tm.chatState);

        game.Step(0.4);
        Assert.Equal(["Two.", "Three."], game.Texts());
    }

    /// <summary>
    /// A number without a label and a text that is no number are treated alike: the chapter text is
    /// kept as written, the label's index becomes -1, and the respawn goes to the first line.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("x")]
    public void A_game_over_whose_respawn_chapter_has_no_label_still_stops_and_respawns_at_the_first_line(string chapter)
    {
        var game = ChatGame.Open($"%1\nOne.\n+GameOver+{chapter}\nNever shown.");
        game.Step(1.6 + 5);
        Assert.True(game.Fixture.Hub.sm.panelGameOver!.ActiveSelf);
        Assert.Equal((chapter, -1), (game.Fixture.Hub.respawnChapter, game.Fixture.Hub.respawnChapterLine));
        Assert.Contains(game.Log, m => m.Contains("game over respawns at chapter " + chapter));

        game.Fixture.Host.Tap("RespawnButton");
        game.Step(0.6);
        Assert.Equal(["One."], game.Texts());
    }

    [Fact]
    public void The_end_of_a_story_unlocks_the_next_story_and_offers_the_story_list()
    {
        // The extra 1.5 seconds are the reading delay after the last words; the end line itself is
        // then handled at once.
        var game = ChatGame.Open("%1\nThe last words.\n+EndOfStory+").Step(1.6 + 1.5);
        Assert.Equal(2, game.Store.GetInt("STORY_TWO_STATUS"));
        Assert.Equal(100, game.Store.GetInt("ACTIVE_STORY1_PROGRESS"));
        Assert.True(game.Tm.view!.panelEndOfStory!.ActiveSelf);
        Assert.Equal(ChatState.EndOfStory, game.Tm.chatState);
        Assert.True(game.Tm.buttonOneOption!.ActiveSelf);
        Assert.Equal("Other stories!", game.Caption(game.Tm.buttonOneOption));
        Assert.Contains("chapter1_completed", game.Fixture.Analytics.Names);
    }

    /// <summary>
    /// Both rows jump from chapter 1 to chapter 2. If a message comes first, 2 is saved; if a
    /// choice comes first, the save and currentChapter stay at 1, although goToChapter is already
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("Speech first.", 2)]
    [InlineData("&x#A\n->1\n&x#B\n->1", 1)]
    public void A_jump_saves_the_chapter_it_enters_unless_the_chapter_opens_with_a_choice(string chapterStart, int saved)
    {
        var game = ChatGame.Open($"\n%1\n->2\n%2\n{chapterStart}").Step(1.6);
        Assert.Equal("2", game.Tm.goToChapter);
        Assert.Equal(saved, game.Store.GetInt("ACTIVE_STORY1_CHAPTER"));
        Assert.Equal(saved, game.Tm.currentChapter);
    }

    [Fact]
    public void A_jump_to_a_missing_chapter_is_logged_and_the_chat_goes_on_after_the_jump_line()
    {
        var game = ChatGame.Open("%1\n->9\nStill here.\n%8\nEight.").Step(1.7);
        Assert.Equal(["Still here."], game.Texts());
        Assert.Contains(game.Log, m => m.Contains("line 2") && m.Contains("chapter 9") && m.Contains("story1"));
    }

    [Fact]
    public void Jumps_in_a_circle_of_lines_that_show_nothing_stop_the_chat_instead_of_hanging_it()
    {
        // Chapter 2 holds only a map line and a jump back to itself. Neither starts a delay, so
        // without a check the pass would go round forever and Step would not return.
        var game = ChatGame.Open("%1\nHello.\n%2\n+Map:3\n->2\nNever.").Step(1.6 + 1.5);
        Assert.Equal(["Hello."], game.Texts());
        Assert.Contains(game.Log, m => m.Contains("jump in a circle"));
    }

    /// <summary>
    /// Chapter 3 exists and is played. Chapter 9 does not, so the chat goes on behind all five
    /// lines of the block, and the leftover jumps in it are not followed one by one.
    /// </summary>
    [Theory]
    [InlineData("3", "Three.")]
    [InlineData("9", "After the choice.")]
    public void A_chosen_option_jumps_to_its_chapter_or_past_the_block_when_the_chapter_is_missing(string target, string next)
    {
        var game = ChatGame.Open($"%1\n&x#Go\n->{target}\n&x#Stay\n->{target}\n->{target}\nAfter the choice.\n%3\nThree.").Step(1.6);
        Assert.True(game.Tm.isTimedButton);

        // The jump has to come first, because it sets the position from which the line after the
        // reading delay is taken.
        game.Tm.JumpForChoice(target);
        game.Tm.CallWaitGifNextFromButtonClick();
        game.Step(2.1);
        Assert.Equal([next], game.Texts());
    }

    [Fact]
    public void A_choice_block_cut_off_after_its_fourth_line_is_an_untimed_choice()
    {
        // The text ends where the time-over jump could stand, so looking for a fifth line must not
        // run past the end or reject the block. Position 4 is the second option's jump, the last
        // line there is.
        var game = ChatGame.Open("%1\n&x#Go\n->1\n&x#Stay\n->1").Step(1.6);
        Assert.Equal((4, false, ""), (game.Tm.currentLine, game.Tm.isTimedButton, game.Tm.timedButtonChapter));
        Assert.True(game.Tm.buttonLeft!.ActiveSelf);
        Assert.DoesNotContain(game.Log, m => m.Contains("is skipped"));
    }

    [Fact]
    public void Malformed_lines_are_logged_and_skipped()
    {
        var script = "%1\n*\n+Feel+x+happy\n+Map:north\n&x no separator\n->2\n&x#B\n->3\nAfter the broken choice.\n+MiniGame+9+x\n+Reward+Gift+1\n%2\n";
        var game = ChatGame.Open(script).Step(1.7);
        Assert.Equal(["After the broken choice."], game.Texts());
        // The four messages are for the empty narration, the feeling, the map and the choice. The
        // choice block counts once although it has four lines, and its "->2" is not taken as a
        // jump of its own, or the text behind it would be missing.
        Assert.Equal(4, game.Log.Count(m => m.Contains("is skipped")));

        game.Step(3);
        // The mini-game and the reward line add the other two. The script ends with a line break,
        // so the last position, 12, is the empty line after "%2".
        Assert.Equal(6, game.Log.Count(m => m.Contains("is skipped")));
        Assert.Equal((2, 12), (game.Tm.currentChapter, game.Tm.currentLine));
    }

    [Theory]
    [InlineData("+Audio:")]
    [InlineData("+Audio: ")]
    public void An_audio_line_without_a_clip_is_a_script_problem_at_load_and_posts_no_voice_bubble(string line)
    {
        // A step of 0.1 is too short to show the first bubble, so the problem must be logged when
        // the script is loaded and not when the line is played. The ":2:" is the line number.
        var game = ChatGame.Open($"%1\n{line}\nAfter the silence.\n+EndOfStory+").Step(0.1);
        Assert.Contains(game.Log, m => m.StartsWith("Story script ", StringComparison.Ordinal) && m.Contains(":2: audio line names no clip"));
        game.Step(3);
        Assert.Equal(["After the silence."], game.Texts());
        Assert.Null(game.Tm.grid!.GetComponentInChildren<AudioMessage>());
    }

    [Fact]
    public void The_players_name_goes_into_fields_after_splitting_so_it_cannot_change_a_line()
    {
        var store = new MemoryKeyValueStore();
        // The name contains both separators of an option line. If it were put in before the line
        // is split, the caption would end inside the name and the rest would land in the wrong
        // field.
        store.SetString("USER_NAME", "A#B$C");
        var game = ChatGame.Open("%1\n&x#Hi +Name+$Hello +Name+!\n->2\n&x#Bye\n->2\n%2\n", store: store).Step(1.6);
        Assert.Equal(("Hi A#B$C", "Hello A#B$C!"), (game.Tm.buttonLeftString, game.Tm.buttonLeftLongString));
        Assert.Equal("2", game.Tm.leftButtonChapter);
    }

    [Fact]
    public void A_typed_name_shows_as_typed_and_never_as_markup()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("USER_NAME", "<b>Ann</b>");
        var game = ChatGame.Open("%1\nHello <i>dear</i> +Name+!", store: store).Step(1.6);
        // The script's own tags work as markup and vanish from the plain text, while the same kind
        // of tags in the name stay visible as characters.
        Assert.Equal(["Hello dear <b>Ann</b>!"], game.Texts());
    }

    /// <summary>
    /// At index 69 the line stops the chat unless the stored value is already 2. At index 70 it is
    /// passed even with 0, so the outcome depends on the line's position as well as on the store.
    /// </summary>
    [Theory]
    [InlineData(69, 2, true)]
    [InlineData(69, 0, false)]
    [InlineData(70, 0, true)]
    public void A_tutorial_line_stops_the_chat_only_while_a_tutorial_step_runs(int position, int robeOn, bool passed)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TUTORIAL7_SHOWN", robeOn);
        // After "%1" and its line break, position - 1 empty lines put the tutorial line at exactly
        // that index. They take no reading delay, so 1.6 seconds are enough to get there.
        var script = "%1\n" + string.Concat(Enumerable.Repeat("\n", position - 1)) + "+Tutorial+7\nAfter the tutorial.";
        var game = ChatGame.Open(script, store: store).Step(1.6);
        Assert.Equal(position, game.Tm.script.Lines.Single(l => l.Raw == "+Tutorial+7").Index);
        Assert.Equal(passed ? ["After the tutorial."] : [], game.Texts());
        Assert.Equal(passed ? ChatState.ReadingDelay : ChatState.Tutorial, game.Tm.chatState);
        // Once the chat has gone past it, the next line ends the step.
        Assert.Equal(passed ? "" : "7", game.Fixture.Hub.tut.tutorialID);
    }

    [Fact]
    public void A_feeling_line_sets_the_feeling_and_remembers_it_for_the_slot()
    {
        var game = ChatGame.Open("%1\n+Feel+x+3\nFeeling better.").Step(1.6);
        Assert.Equal(3, game.Fixture.Hub.fm.feelID);
        Assert.Equal(3, game.Store.GetInt("LAST_FEELING_STORY_1"));
    }

    [Fact]
    public void A_map_line_unlocks_its_location_once()
    {
        var game = ChatGame.Open("%1\n+Map:4\n+Map:4\nOn the map.").Step(1.6);
        // The script names location 4 twice, but the count of unlocked locations rises only once.
        Assert.Equal(1, game.Store.GetInt("LOCATIONS_UNLOCKED"));
        Assert.Equal(2, game.Store.GetInt("LOCATION4_UNLOCKED"));
        Assert.Equal(4, game.Store.GetInt("SAVE1_PLAYER_MAP_LOCATION"));
    }

    [Fact]
    public void A_challenge_stops_the_chat_and_offers_the_skill_check_and_the_game_without_the_one_option_button_in_the_way()
    {
        var game = ChatGame.Open("%1\n+MiniGame+3+12+GiveUp+1\nNot yet.").Step(1.6 + 5);
        Assert.Empty(game.Bubbles());
        Assert.Equal(1, game.Tm.currentLine);
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        // The one-option button is active together with the other two, so it must let taps
        // through; the failed tap below proves that it does not cover them.
        Assert.True(game.Tm.buttonOneOption!.ActiveSelf);

        var seen = game.Fixture.VisibleTexts();
        Assert.Contains("MY SKILL", seen);
        Assert.Contains("LVL 1", seen);
        Assert.Contains("PLAY CHALLENGE!", seen);
        Assert.Contains("LVL 12", seen);
        var tap = Assert.Throws<InvalidOperationException>(() => game.Fixture.Tap("ButtonOneOption"));
        Assert.Contains("lets taps through", tap.Message);

        // The play button opens the line's game; closing it comes back to the offer, which takes taps again.
        game.Fixture.Tap("ButtonRight").Step(0.1);
        // The number is the line's first field, 3, while the second field, 12, is the level shown
        // on the offer.
        Assert.Equal(3, game.Fixture.Hub.mgm.OpenGameNumber);
        game.Fixture.Tap("CloseGameButton3").Step(0.3);
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        Assert.True(game.Tm.buttonLeft!.GetComponent<Button>()!.Interactable);
        Assert.False(game.Tm.buttonRight!.GetComponent<OptionButtonClick>()!.isClicked);
    }

    [Fact]
    public void The_quiz_places_its_answers_on_the_four_buttons_by_a_draw_of_one_to_four()
    {
        var game = ChatGame.Open("%1\n+Question$Sky?$C$W1$W2$W3\nNot yet.").Step(1.6);
        // Each row is the full order that belongs to one place of the correct answer. If "C" is
        // found at index 1, the four buttons must read W3, C, W2, W1.
        string[][] byDraw = [["C", "W1", "W2", "W3"], ["W3", "C", "W2", "W1"], ["W2", "W3", "C", "W1"], ["W2", "W1", "W3", "C"]];
        var draws = new HashSet<int>();
        // Each call to HandleQuestion draws again while the chat stays on the question. With four
        // equally likely places, 40 draws miss one of them only about once in 25,000 runs.
        for (var i = 0; i < 40; i++)
        {
            game.Tm.HandleQuestion();
            var r = Array.IndexOf(game.Tm.quizAnswers, "C");
            Assert.Equal(byDraw[r], game.Tm.quizAnswers);
            draws.Add(r);
        }
        Assert.Equal(4, draws.Count);
        var hub = game.Fixture.Hub;
        Assert.Equal(("Sky?", "C", "W1", "W2", "W3"), (hub.questionQuestion, hub.questionCorrectAnswer, hub.questionWrongAnswer1, hub.questionWrongAnswer2, hub.questionWrongAnswer3));
    }

    [Fact]
    public void A_reward_collected_before_says_so_under_its_caption()
    {
        var store = new MemoryKeyValueStore();
        // A 2 under this key marks the reward as already collected. The offer still appears, with
        // its currency and value unchanged, and only the caption gets a second line.
        store.SetInt("1_REWARDED_ITEM_1", 2);
        var game = ChatGame.Open("%1\n+Reward+A ring+3+305\nNot yet.", store: store).Step(1.6);
        var hub = game.Fixture.Hub;
        Assert.Equal(("A ring\n(Item already collected)", "3", "305"), (hub.buttonRewardText, hub.rewardCurrency, hub.rewardValue));
        Assert.Equal("A ring\n(Item already collected)", game.Caption(game.Tm.buttonOneOption));
    }

    [Fact]
    public void The_previous_messages_line_shows_its_button_and_the_chat_goes_on()
    {
        // Unlike the offers, this line does not wait for its button: the next message arrives
        // within the same 1.6 seconds, and the button stays until it is tapped.
        var game = ChatGame.Open("%1\n+LoadPrevious+\nAfter it.").Step(1.6);
        Assert.Equal(["After it."], game.Texts());
        Assert.Equal(1, game.Store.GetInt("LOADPREVIOUSMESSAGESBUTTON_SHOW_1"));

        game.Fixture.Tap("LoadPreviousMessagesButton");
        Assert.False(game.Tm.loadPreviousMessagesButton!.ActiveSelf);
    }

    [Theory]
    [InlineData("+GiveMyName+", "What's your name?", ChatState.NameOffer)]
    [InlineData("+Question$Sky colour?$Blue$Red$Green$Pink", "Answer question!", ChatState.QuizOffer)]
    [InlineData("+Reward+A gift+1+25", "A gift", ChatState.RewardOffer)]
    public void Lines_that_need_the_player_stop_the_chat_and_show_their_offer(string line, string caption, ChatState waiting)
    {
        // Five seconds more than the first pass needs are longer than a reading delay for such a
        // short line, so the missing bubble means that the chat is waiting and not merely slow.
        var game = ChatGame.Open($"%1\n{line}\nNot yet.").Step(1.6 + 5);
        Assert.Empty(game.Bubbles());
        Assert.Equal(1, game.Tm.currentLine);
        Assert.Equal(waiting, game.Tm.chatState);
        Assert.Equal(caption, game.Caption(game.Tm.buttonOneOption));

        // A widget goes on after the reading delay; the chat then shows the line after the offer.
        game.Tm.StartCoroutine(game.Tm.WaitGifNext());
        Assert.Equal(ChatState.ReadingDelay, game.Tm.chatState);
        game.Step(2.1);
        Assert.Equal(["Not yet."], game.Texts());
    }
}
