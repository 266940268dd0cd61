/*
 * Checks the two-button offers of the chat: plain choices, timed choices with their countdown, and
 * skill checks. Tests step to the offer, tap a button or let time pass, and then read the bubbles,
 * the button states and the stored answer. A tap posts the player's bubble and starts the chosen
 * chapter, while a countdown that runs out takes the time-over jump without a bubble. The buttons
 * and the countdown are used again for later offers, so several tests check that no tap or timer
 * outlives the offer it belonged to.
 */
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class ChoiceWidgetTests
{
    private const string Choice = "%1\n&#Go left$I take the stairs.\n->2\n&#Go right\n->3\n%2\nLeft it is.\n+EndOfStory+\n%3\nRight it is.\n+EndOfStory+";
    /// <summary>
    /// The third jump, with no option above it, makes the choice timed and names the chapter for
    /// time over.
    /// </summary>
    private const string Timed = "%1\n&#Fight\n->2\n&#Flee\n->3\n->4\n%2\nYou fight.\n+EndOfStory+\n%3\nYou flee.\n+EndOfStory+\n%4\nToo slow!\n+EndOfStory+";

    /// <summary>
    /// Interactable is only one of two barriers: a button can be interactable and still refuse a
    /// tap because its faded group lets taps through.
    /// </summary>
    private static bool Tappable(GameObject? button) => button!.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The left option has a text after the "$", and that text becomes the bubble. The right option
    /// has none, so its caption "Go right" is posted.
    /// </summary>
    [Theory]
    [InlineData("ButtonLeft", "I take the stairs.", 1, "Left it is.")]
    [InlineData("ButtonRight", "Go right", 2, "Right it is.")]
    public void A_tapped_option_posts_the_players_bubble_records_the_choice_and_plays_its_chapter(string button, string bubble, int stored, string next)
    {
        var game = ChatGame.Open(Choice).Step(1.6);
        Assert.Equal(ChatState.Choice, game.Tm.chatState);
        Assert.Contains("Go left", game.Fixture.VisibleTexts());

        game.Fixture.Tap(button);
        Assert.Equal([bubble], game.Texts());
        Assert.Equal(stored, game.Store.GetInt("4_LINE_BUTTON_1"));
        Assert.Equal(1, game.Store.GetInt("DECISIONS_MADE"));
        Assert.Contains(button == "ButtonLeft" ? "button_decision_left" : "button_decision_right", game.Fixture.Analytics.Events.Select(e => e.Name));

        // The offer has faded out: neither button takes a second tap, and the other is greyed out as well.
        game.Step(0.5);
        Assert.Contains("lets taps through", Assert.Throws<InvalidOperationException>(() => game.Fixture.Tap(button)).Message);
        Assert.False(Tappable(button == "ButtonLeft" ? game.Tm.buttonRight : game.Tm.buttonLeft));

        game.Step(0.6);
        Assert.False(game.Tm.buttonLeft!.ActiveSelf || game.Tm.buttonRight!.ActiveSelf);
        // Once hidden, both buttons are interactable again; without that the next offer would come
        // up greyed out.
        Assert.True(Tappable(game.Tm.buttonLeft) && Tappable(game.Tm.buttonRight));
        game.Step(3);
        Assert.Equal([bubble, next], game.Texts());
        Assert.Equal(1, game.Store.GetInt("DECISIONS_MADE"));
    }

    [Fact]
    public void A_timed_choice_that_runs_out_hides_its_buttons_and_takes_the_time_over_jump_once()
    {
        var game = ChatGame.Open(Timed).Step(1.8);
        var hub = game.Fixture.Hub;
        var countdown = hub.timedButtonSlider!.GetComponent<TimedButtonSlider>()!;
        Assert.True(hub.timedButtonSlider.ActiveSelf);
        Assert.True(hub.audioTicTac!.IsPlaying);
        Assert.Equal(["TimeChallenge"], hub.sm.practiceExpandAnimator!.FiredTriggers.Where(t => t == "TimeChallenge"));

        // Four seconds bring the slider near its middle and another 4.2 run it out. These waits
        // fit a countdown of about eight seconds and have to change along with
        // hub.timeToAnswerButtonSec.
        game.Step(4);
        Assert.InRange(countdown.slider!.Value, 0.4f, 0.6f);
        game.Step(4.2);
        Assert.Equal(3, game.Store.GetInt("4_LINE_BUTTON_1"));
        Assert.False(game.Tm.buttonLeft!.ActiveSelf || game.Tm.buttonRight!.ActiveSelf);
        Assert.False(hub.timedButtonSlider.ActiveSelf);
        Assert.False(hub.audioTicTac.IsPlaying);
        Assert.Equal(["Too slow!"], game.Texts());
        // A countdown that was still alive would take its jump again in these ten seconds and add
        // a bubble.
        game.Step(10);
        Assert.Equal(["Too slow!"], game.Texts());
        // Running out of time stores an answer but does not count as a decision of the player.
        Assert.Equal(0, game.Store.GetInt("DECISIONS_MADE"));
    }

    [Fact]
    public void A_tap_just_before_the_time_runs_out_ends_the_countdown_for_good()
    {
        var game = ChatGame.Open(Timed).Step(1.6);
        var hub = game.Fixture.Hub;
        // The wait is taken from the hub's own setting, so the tap lands about 0.2 seconds before
        // the end even if the countdown's length changes.
        game.Step(hub.timeToAnswerButtonSec - 0.2);
        Assert.Equal(ChatState.Choice, game.Tm.chatState);

        game.Fixture.Tap("ButtonRight");
        Assert.False(hub.timedButtonSlider!.ActiveSelf);
        Assert.False(hub.audioTicTac!.IsPlaying);
        game.Step(10);
        Assert.Equal(["Flee", "You flee."], game.Texts());
        // A 3 here would mean that the countdown had gone on after the tap and replaced the
        // player's answer.
        Assert.Equal(2, game.Store.GetInt("4_LINE_BUTTON_1"));
    }

    [Fact]
    public void A_story_restart_during_a_timed_choice_ends_the_offer_and_the_new_offer_counts_from_full()
    {
        var game = ChatGame.Open(Timed).Step(1.6 + 5);
        var hub = game.Fixture.Hub;
        // The checks that follow come without a step, so the restart has to end the offer within
        // the call itself and not on a later frame.
        hub.mm.LoadNewStory();
        Assert.False(hub.timedButtonSlider!.ActiveSelf);
        Assert.False(hub.audioTicTac!.IsPlaying);
        Assert.False(game.Tm.buttonLeft!.ActiveSelf || game.Tm.buttonRight!.ActiveSelf);
        Assert.Equal(ChatState.Idle, game.Tm.chatState);

        // About 0.25 seconds pass before the restarted chat begins, and then the usual 1.6 bring
        // it back to the choice.
        game.Step(0.25 + 1.6);
        Assert.Equal(ChatState.Choice, game.Tm.chatState);
        // The old offer had already used about five seconds. At most 1.5 may be missing now, which
        // a countdown continued from there would fail.
        Assert.InRange(hub.timedButtonSlider.GetComponent<TimedButtonSlider>()!.timeToAnswer, hub.timeToAnswerButtonSec - 1.5f, hub.timeToAnswerButtonSec);
        Assert.Equal(0, game.Store.GetInt("4_LINE_BUTTON_1"));
    }

    [Fact]
    public void The_countdown_rests_under_an_overlay_and_starts_again_from_full_on_return()
    {
        var game = ChatGame.Open(Timed).Step(1.6 + 3);
        var hub = game.Fixture.Hub;
        // Twenty seconds exceed the whole countdown, so the unanswered choice shows that it does
        // not run under the overlay.
        game.Fixture.Tap("NavShopButton").Step(20);
        Assert.Equal(ChatState.Choice, game.Tm.chatState);
        Assert.Equal(0, game.Store.GetInt("4_LINE_BUTTON_1"));

        hub.sm.OnOverlayCancelClick();
        game.Step(0.5);
        Assert.InRange(hub.timedButtonSlider!.GetComponent<TimedButtonSlider>()!.timeToAnswer, hub.timeToAnswerButtonSec - 0.5f, hub.timeToAnswerButtonSec);
        game.Fixture.Tap("ButtonLeft");
        Assert.Equal(["Fight"], game.Texts());
    }

    /// <summary>
    /// With 12 stored, the item makes it 13: that reaches level 13 and passes, but falls one short
    /// of level 14.
    /// </summary>
    [Theory]
    // The starting equipment adds 1 to every skill.
    [InlineData(12, 13, true)]
    [InlineData(12, 14, false)]
    public void The_skill_check_passes_when_the_stored_level_and_the_item_bonus_reach_the_lines_level(int stored, int level, bool passes)
    {
        var store = new MemoryKeyValueStore();
        // Every chat start copies the active slot's skill levels into the level keys.
        store.SetInt("SAVE1_SKILL_LVL1", stored);
        var game = ChatGame.Open($"%1\n+MiniGame+1+{level}\nThe lock opens.", store: store).Step(1.6);
        Assert.Contains("MY SKILL", game.Fixture.VisibleTexts());
        // The stored level and the item bonus are shown as separate texts, so the level must read
        // 12 here and not 13.
        Assert.Contains("LVL " + stored, game.Fixture.VisibleTexts());
        Assert.Contains("+1", game.Fixture.VisibleTexts());
        Assert.Contains("UNLOCK IT!", game.Fixture.VisibleTexts());
        Assert.Contains("LVL " + level, game.Fixture.VisibleTexts());

        game.Fixture.Tap("ButtonLeft");
        game.CollectReward().Step(3);
        var notice = game.Fixture.Hub.animatorLowSkill!;
        if (passes)
        {
            Assert.Equal(["Great job, you have cleared Lock picking Level " + level + ".", "The lock opens."], game.Texts());
            Assert.False(notice.GameObject.ActiveSelf);
            return;
        }
        // A failed check shows the notice, posts no bubble and stays on the same line. The buttons
        // have to be released again, because the player may now try the game instead.
        Assert.Empty(game.Texts());
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        Assert.False(game.Tm.buttonLeft!.GetComponent<OptionButtonClick>()!.isClicked);
        Assert.True(Tappable(game.Tm.buttonRight));
    }

    [Fact]
    public void An_offer_shown_again_after_an_overlay_takes_a_tap_even_when_its_button_was_tapped_before()
    {
        var game = ChatGame.Open("%1\n+MiniGame+1+50\nNot yet.").Step(1.6);
        game.Fixture.Tap("ButtonRight");
        game.Fixture.Tap("CloseGameButton1").Step(0.3);
        // Had the buttons kept their tapped state, the shell's return to the chat would still offer them afresh.
        game.Tm.buttonRight!.GetComponent<OptionButtonClick>()!.isClicked = true;
        // Each button gets a different stale state, the right one isClicked and the left one a
        // disabled Button, so the checks below cover the reset of both.
        game.Tm.buttonLeft!.GetComponent<Button>()!.Interactable = false;
        game.Fixture.Tap("NavShopButton").Step(1);
        game.Fixture.Hub.sm.OnOverlayCancelClick();
        game.Step(0.5);
        Assert.True(Tappable(game.Tm.buttonLeft));
        Assert.False(game.Tm.buttonRight.GetComponent<OptionButtonClick>()!.isClicked);
    }
}
