/*
 * Plays the tutorial through the game fixture, by taps and stepped time, and checks which guide,
 * pointer and chat state each step leaves behind. The first test walks the steps in story order,
 * so each tap relies on the state the one before it reached. The others set up one moment each: a
 * very short tap, a step reached under an overlay, a step hidden by a game or reward, and the
 * typewriter. Those that set the story line by hand stop the running chat first, so that it does
 * not move on by itself.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

/// <summary>Story 1 as shipped, played from its first line through every tutorial step to the robe.</summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialTests
{
    /// <summary>
    /// Tests the condition before each step of 0.1 s, so a condition that already holds costs no
    /// game time. With the default limit of 120 s it gives up after about 1200 steps, and the last
    /// assert then names what was awaited.
    /// </summary>
    private static void StepUntil(GameFixture game, Func<bool> done, string what, double most = 120)
    {
        for (var t = 0.0; t < most && !done(); t += 0.1) game.Step(0.1);
        Assert.True(done(), "Never reached: " + what);
    }

    [Fact]
    public void Story_one_teaches_the_chat_the_choices_the_challenges_and_the_reward_and_waits_at_the_robe_step()
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder);
        var tm = game.Hub.tm;
        var tut = game.Hub.tut;
        // Asks for the whole hierarchy, so an object that is switched on under a hidden parent
        // counts as not shown.
        bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };
        // How dark the darkening is: 1 once it has faded in.
        float Darkness() => Shown(tut.tutorialDarkenBg) ? tut.tutorialDarkenBg!.GetComponent<CanvasGroup>()!.Alpha : 0;

        // Steps "1" and "2": the guide welcomes the god; the bubble's button goes on.
        StepUntil(game, () => tut.tutorialID == "1" && Shown(tut.buttonTutorial), "step 1's button");
        Assert.Equal((7, ChatState.Tutorial), (tm.currentLine, tm.chatState));
        Assert.Equal(TutorialManager.StepText("1"), tut.textTutorialDescription!.Value);
        Assert.False(Shown(tut.tutorialDarkenBg));
        game.Tap("ButtonTutorial");
        Assert.Contains("tutorial_started", game.Analytics.Names);
        StepUntil(game, () => tut.tutorialID == "2" && Shown(tut.buttonTutorial), "step 2's button");
        Assert.Equal("Sure!", ChatScreen.LabelOf(tut.buttonTutorial)!.Value);
        game.Tap("ButtonTutorial");

        // The name: a pointer at the one-option button.
        StepUntil(game, () => tm.chatState == ChatState.NameOffer, "the name offer");
        Assert.True(Shown(tut.tutorialMiddle));
        // The pointer has to go as soon as the offer is taken, before the name is typed.
        game.Tap("ButtonOneOption").Step(0.1);
        Assert.False(Shown(tut.tutorialMiddle));
        game.Type("Ann").Tap("NameInputButton");

        // Step "3": the first choice.
        StepUntil(game, () => tut.tutorialID == "3" && Shown(tut.tutorialTwoButtons), "step 3's pointers");
        Assert.Equal(ChatState.Choice, tm.chatState);
        // Step "2" sent its display out while the darkening was hidden; step "3" still darkens the screen.
        Assert.True(Shown(tut.tutorialCharacterRight));
        Assert.Equal(1f, Darkness());
        game.Tap("ButtonLeft").Step(0.5);
        Assert.False(Shown(tut.tutorialTwoButtons) || Shown(tut.tutorialCharacterRight));

        // Step "4": the first challenge points at the play button; the skill check waits for step "5".
        StepUntil(game, () => tut.tutorialID == "4" && Shown(tut.tutorialRightButton), "step 4's pointer");
        Assert.Equal((58, ChatState.Challenge), (tm.currentLine, tm.chatState));
        // Counted before the tap on the wrong button. An unchanged state alone would not show that
        // the tap added no message to the chat.
        var messages = tm.grid!.Transform.ChildCount;
        game.Tap("ButtonLeft").Step(1);
        Assert.Equal((ChatState.Challenge, messages), (tm.chatState, tm.grid.Transform.ChildCount));
        game.Tap("ButtonRight").Step(0.2);
        Assert.False(Shown(tut.tutorialRightButton));
        game.Step(0.1);
        // The play button has opened a real mini game. It is flown to its end, left by its
        // continue button and its reward collected, so that the chat can go on to step 5.
        new Arcade.JumpPlay(game).FlyToTheEnd();
        game.Tap("LevelClearedContinueButton").CollectReward();

        StepUntil(game, () => tut.tutorialID == "5" && Shown(tut.tutorialLeftButton), "step 5's pointer");
        Assert.Equal(61, tm.currentLine);
        // The mirror of step 4: now the play button must do nothing and the left button runs the
        // skill check.
        game.Tap("ButtonRight").Step(0.2);
        Assert.Equal(ChatState.Challenge, tm.chatState);
        game.Tap("ButtonLeft").Step(0.5);
        Assert.False(Shown(tut.tutorialLeftButton) || Shown(tut.tutorialCharacterRight));
        game.CollectReward();
        // Rows without a label give null here, which simply does not match the text.
        Assert.Contains("Great job, you have cleared Lock picking Level 1.", tm.grid.Transform.Children.Select(c => ChatScreen.LabelOf(c.GameObject)?.PlainText));

        // Step "6": the robe as a reward, then step "7" waits for the profile.
        StepUntil(game, () => tut.tutorialID == "6" && Shown(tut.tutorialMiddle), "step 6's pointer");
        Assert.Equal((68, ChatState.RewardOffer), (tm.currentLine, tm.chatState));
        game.Tap("ButtonOneOption").CollectReward();
        StepUntil(game, () => tut.tutorialID == "7" && Shown(tut.tutorialProfileFinger), "step 7's pointer");
        Assert.Equal((TutorialManager.ProfileStepLine, ChatState.Tutorial), (tm.currentLine, tm.chatState));
        // Ten more seconds must change nothing, since this step waits for the player and not for a
        // timer.
        game.Step(10);
        Assert.Equal(ChatState.Tutorial, tm.chatState);
    }

    [Fact]
    public void A_touchpad_tap_on_Okay_pressed_and_released_within_one_frame_takes_exactly_one_step()
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder);
        var tm = game.Hub.tm;
        var tut = game.Hub.tut;
        StepUntil(game, () => tut.tutorialID == "1" && tut.buttonTutorial is { ActiveInHierarchy: true }, "step 1's button");

        // Press and release fall in the same frame, which could be missed or be taken twice. Both
        // show below: the list must hold one event, and the line must go from 7 to 8, no further.
        game.QuickTap("ButtonTutorial");
        Assert.Equal(["tutorial_started"], game.Analytics.Names.Where(n => n.StartsWith("tutorial", StringComparison.Ordinal)));
        Assert.Equal(8, tm.currentLine);
        StepUntil(game, () => tut.tutorialID == "2" && tut.buttonTutorial is { ActiveInHierarchy: true }, "step 2's button");
        game.QuickTap("ButtonTutorial");
        StepUntil(game, () => tm.chatState == ChatState.NameOffer, "the name offer");
    }

    [Fact]
    public void A_tutorial_step_reached_under_an_overlay_shows_on_the_return_to_the_chat()
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder);
        var tut = game.Hub.tut;
        game.Step(0.1);
        // The chat is stopped so that only the call below moves the line: from 57, NextTextLine
        // goes to 58, where step 4 stands.
        game.Hub.tm.StopChatSequences();
        game.Hub.tm.currentLine = 57;
        game.Hub.sm.OnShopBottomOpenClick();
        game.Hub.tm.NextTextLine();
        // With the shop open the tutorial is already on but has no step id yet; the id is set when
        // the overlay closes.
        Assert.True(tut.tutorialOn);
        Assert.Equal("", tut.tutorialID);

        game.Hub.sm.OnOverlayCancelClick();
        Assert.Equal("4", tut.tutorialID);
        // The id is there at once, but the pointer comes on later in the step's display, hence the
        // two seconds.
        game.Step(2);
        Assert.True(tut.tutorialRightButton!.ActiveInHierarchy);
    }

    [Fact]
    public void A_step_is_seen_over_the_chat_only_never_over_a_mini_game_or_a_reward()
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder);
        var (hub, tut) = (game.Hub, game.Hub.tut);
        game.Step(0.1);
        hub.tm.StopChatSequences();
        var welcome = TutorialManager.StepText("1")!;
        // Looks for the text among what is visible on screen. The bubble's active flag would not
        // do, because the bubble can be active beneath a game that covers it.
        bool Seen() => game.VisibleTexts().Contains(welcome);

        // Step "1" begins, and a game opens before its guide and bubble have come on: they come on under the game, unseen.
        (hub.tm.currentLine, hub.tm.typeOfLine) = (7, Chatlore.Game.Story.Script.LineTypes.Tutorial);
        tut.CheckTutorialLine();
        hub.mgm.OnDexterityGameOpenClick();
        game.Step(3);
        // Being active yet unseen shows that the display ran on under the game, so closing the
        // game is enough to reveal it.
        Assert.True(tut.tutorialMessageBubble!.ActiveSelf);
        Assert.False(Seen());
        hub.mgm.OnDexterityGameCloseClick();
        game.Step(2);
        Assert.True(Seen());

        // A reward over the chat hides the step until it is collected.
        hub.wc.dailyGiftReward = true;
        (hub.cm.showRewardGem, hub.cm._addGems) = (true, 5);
        hub.cm.AddStaticRewards();
        game.Step(0.1);
        Assert.False(Seen());
        game.CollectReward();
        Assert.True(Seen());
    }

    [Fact]
    public void The_typewriter_types_two_characters_between_pauses_and_shows_the_follow_up_when_done()
    {
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder);
        var tut = game.Hub.tut;
        var writer = tut.textTutorialDescriptionLeft!.GetComponent<UITextTypeWriter>()!;
        tut.tutorialMessageBubbleLeft!.SetActive(true);
        (writer.story, writer.showWhenTextFinished) = ("Hello", tut.tutorialLeftButton);
        writer.StartAutoTypingTutorial();
        // The first pair is typed by the start call itself, before a frame passes. Each frame then
        // adds up to two characters: "He", "Hell", "Hello", the last one adding only the odd
        // letter.
        Assert.Equal("He", tut.textTutorialDescriptionLeft.Value);
        game.Host.Frames(1);
        Assert.Equal("Hell", tut.textTutorialDescriptionLeft.Value);
        game.Host.Frames(1);
        Assert.Equal("Hello", tut.textTutorialDescriptionLeft.Value);
        // The follow-up object comes on in the same frame as the last character.
        Assert.True(tut.tutorialLeftButton!.ActiveSelf);
    }
}
