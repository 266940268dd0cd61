/*
 * Plays the lock-picking game through its real screens and checks its rules, its timing and the
 * way it hands back to the chat or the practice page. LockGame opens it and taps as a finger
 * would, pressing in one frame and releasing in the next. The first tap sets the needle turning,
 * and each later tap over the dot lowers dotsLeft, so tests call TapLock before Hit. A miss, or
 * letting the tip pass the dot, ends the attempt; the panel then shakes, slides and restarts the
 * level until the manager reports AtRest. Many tests therefore step a second or two before they
 * read the new state.
 */
using Chatlore.Engine;
using Tollbrook.Latchspin;

namespace Chatlore.Game.Tests.Arcade;

/// <summary>
/// Shares its collection with the jump game's tests, so xUnit does not run them side by side. The
/// flags ScreenShake.isShaking and ScreenMove.isMoving are static and would otherwise be seen
/// across tests.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class LockGameTests
{
    /// <summary>
    /// The rows sit around the points where the table changes course: level 12 asks for 12 dots,
    /// level 13 drops to 8, but the needle turns faster, 2.6 s instead of 2.7 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3.9f)]
    [InlineData(10, 10, 3.0f)]
    [InlineData(12, 12, 2.7f)]
    [InlineData(13, 8, 2.6f)]
    [InlineData(31, 15, 2.4f)]
    [InlineData(100, 24, 1.8f)]
    public void The_level_table_gives_the_dots_and_the_seconds_per_turn(int level, int dots, float seconds) =>
        Assert.Equal(new LockLevel(dots, seconds), LockLevel.Of(level));

    /// <summary>
    /// Range takes a start and a count, so 31 and 70 cover the levels 31 to 100 inclusive.
    /// </summary>
    [Fact]
    public void Every_level_from_31_to_100_needs_15_to_24_dots() =>
        Assert.All(Enumerable.Range(31, 70), level => Assert.InRange(LockLevel.Of(level).Dots, 15, 24));

    [Fact]
    public void On_level_1_the_first_tap_starts_the_needle_and_a_tap_on_the_dot_opens_the_lock()
    {
        var game = LockGame.Story(1);
        var texts = game.Fixture.VisibleTexts();
        Assert.Contains("LEVEL\n1/100", texts);
        Assert.Contains(LockGameView.Hint, texts);
        Assert.Equal(3.9f, game.Needle.time);

        // The tap that starts the needle is not judged against the dot, so the single dot of level
        // 1 is still to be hit.
        game.TapLock();
        Assert.Equal(1, game.Manager.dotsLeft);
        Assert.False(game.Needle.firstMove);
        Assert.False(game.Shown(game.Needle.tutorialText));
        var angle = game.Needle.GetRotation();
        game.Fixture.Step(0.2);
        // The needle turns toward the dot's side: counter-clockwise (increasing angle) when the dot is on the left.
        var turned = Angle.Normalized(game.Needle.GetRotation() - angle);
        // In 0.2 s at 3.9 s per turn the needle moves about 18°. Normalized, that reads as about
        // 18 when it turns counter-clockwise and about 342 when clockwise, so comparing with 180
        // tells the direction.
        Assert.Equal(game.Dot.isLeftOfScreen(), turned < 180);

        game.Hit();
        Assert.Equal(0, game.Manager.dotsLeft);
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.Contains("LockOpen", game.TakePlayedClips());
        game.Fixture.Step(0.3);
        Assert.True(game.Manager.lockRect!.LocalRotation < -10, "the shackle swings open");
    }

    [Fact]
    public void The_hub_closes_the_game_after_a_continue_only_once_the_lock_is_at_rest()
    {
        var game = LockGame.Story(1);
        game.TapLock().Hit();
        game.Fixture.Tap("LevelClearedContinueButton");
        // Half a second after the continue button the lock is still moving, so the hub has to keep
        // the game open. It closes during the next 1.5 s, once AtRest allows it.
        game.Fixture.Step(0.5);
        Assert.Equal(1, game.Fixture.Hub.mgm.OpenGameNumber);
        Assert.False(game.Manager.AtRest);
        game.Fixture.Step(1.5);
        Assert.Equal(0, game.Fixture.Hub.mgm.OpenGameNumber);
        Assert.Equal(2, game.Store.GetInt("1_GIVEUP_1"));
        game.Fixture.CollectReward().Step(5);
        Assert.Equal("After the lock.", game.Chat.Texts().Last());
    }

    /// <summary>
    /// Level 7 has 7 dots, so two hits leave 5. It is also above level 5, so the loss costs one of
    /// the 3 potions.
    /// </summary>
    [Fact]
    public void A_tap_beside_the_dot_loses_the_attempt_and_the_level_starts_again_from_its_full_count()
    {
        var game = LockGame.Story(7);
        game.TapLock().Hit(2);
        Assert.Equal(5, game.Manager.dotsLeft);
        game.Fixture.Host.Frames(1);
        Assert.False(game.TipOverDot); // the new dot lies 50° to 90° from the needle
        game.TapLock();
        Assert.True(game.Manager.isGameOver);
        Assert.False(game.Manager.AtRest);
        Assert.Equal(2, game.Potions);
        Assert.Contains("PotionLost", game.Manager.panelAnimator!.FiredTriggers);
        Assert.Contains("LockFail", game.TakePlayedClips());
        Assert.True(ScreenShake.isShaking);

        game.Fixture.Step(1);
        Assert.NotEqual(0, game.Manager.theGame.AnchoredPosition.X); // the level slides in again after the shake
        game.Fixture.Step(1);
        Assert.True(game.Manager.AtRest);
        // The restart brings back all 7 dots, not the 5 that were left, and takes no second
        // potion.
        Assert.Equal((7, 2), (game.Manager.dotsLeft, game.Potions));
        Assert.True(game.Needle.firstMove);
        Assert.Equal((0f, 0f), (game.Manager.theGame.AnchoredPosition.X, game.Manager.theGame.LocalRotation));
    }

    [Fact]
    public void Letting_the_tip_pass_over_the_dot_loses_and_costs_no_potion_on_level_5_or_below()
    {
        var game = LockGame.Story(1);
        game.TapLock().WaitUntilOverDot();
        // One second is about 92° at this level's speed, enough to carry the tip from the dot's
        // edge past its far side without a tap.
        game.Fixture.Step(1);
        Assert.True(game.Manager.isGameOver);
        Assert.Equal(3, game.Potions);
        Assert.DoesNotContain("PotionLost", game.Manager.panelAnimator!.FiredTriggers);
    }

    [Fact]
    public void A_dot_still_popping_in_is_hit_over_its_full_width()
    {
        var game = LockGame.Story(2);
        game.TapLock();
        // Moves the dot to a new place and starts its pop-in again. The scale below 0.5 confirms
        // that it is still small when the tap comes, so the hit test cannot depend on the size
        // drawn at that moment.
        game.Dot.DoPosition();
        Assert.True(game.Dot.GetDotTransform().LocalScale.X < 0.5f);
        // Over the new dot's edge, still inside its width of its centre.
        game.Needle.RectTransform.LocalRotation = game.Dot.GetRotation() + 14;
        Assert.True(game.TipOverDot);
        game.TapLock();
        Assert.Equal((1, false), (game.Manager.dotsLeft, game.Manager.isGameOver));
    }

    /// <summary>
    /// The pixel is 200 of 960 from the top, about 21 %, and so inside the dead zone. The later tap
    /// at 640 shows that the same needle does start from lower down.
    /// </summary>
    [Fact]
    public void A_tap_in_the_top_35_percent_of_the_screen_does_nothing_not_even_the_first_move()
    {
        var game = LockGame.Story(3);
        game.TapAt(LockGame.TopPixel);
        game.Fixture.Step(0.5);
        Assert.True(game.Needle.firstMove);
        Assert.Equal(0f, game.Needle.GetRotation());
        game.TapLock();
        Assert.False(game.Needle.firstMove);
    }

    [Fact]
    public void After_a_practice_clear_the_arrows_stop_at_1_and_at_the_new_highest_level()
    {
        var game = LockGame.Practice(highest: 2);
        Assert.Contains("LEVEL\n2/100", game.Fixture.VisibleTexts());
        Assert.True(game.Shown(game.Manager.buttonPreviousLevel!.GameObject));
        Assert.False(game.Shown(game.Manager.buttonNextLevel!.GameObject));
        Assert.Contains("CLEAR NOW 4", game.Fixture.VisibleTexts());

        // Level 2 needs two hits. The clear stores level 3 as both the highest and the current
        // level while the lock is still moving.
        game.TapLock().Hit(2);
        Assert.False(game.Manager.AtRest);
        Assert.Equal((3, 3), (game.Store.GetInt("MAX_LEVEL_GAME1"), game.Store.GetInt("CURRENT_LEVEL_GAME1")));
        Assert.True(game.Shown(game.Fixture.Hub.cm._rewardLayer), "a newly reached highest level pays its reward");
        game.Fixture.CollectReward();
        game.Fixture.Step(2);
        Assert.True(game.Manager.AtRest);
        Assert.Contains("LEVEL\n3/100", game.Fixture.VisibleTexts());
        Assert.False(game.Shown(game.Manager.buttonNextLevel.GameObject));
        Assert.True(game.Shown(game.Fixture.Hub.mgm.buttonInstant[1]));

        // Back on level 2, below the highest level, the next arrow returns and the instant clear
        // goes away, since it is offered at the highest unlocked level.
        game.Fixture.Tap("PreviousLevelButton1");
        game.Fixture.Step(1);
        Assert.Contains("LEVEL\n2/100", game.Fixture.VisibleTexts());
        Assert.True(game.Shown(game.Manager.buttonNextLevel.GameObject));
        Assert.False(game.Shown(game.Fixture.Hub.mgm.buttonInstant[1]));
        game.Fixture.Tap("PreviousLevelButton1");
        game.Fixture.Step(1);
        Assert.Equal(1, game.Store.GetInt("CURRENT_LEVEL_GAME1"));
        Assert.False(game.Shown(game.Manager.buttonPreviousLevel.GameObject));
    }

    [Fact]
    public void A_press_on_a_control_mid_attempt_is_no_needle_tap_and_an_arrow_abandons_the_attempt_without_a_loss()
    {
        var game = LockGame.Practice(highest: 8);
        game.TapLock();
        game.Fixture.Step(0.1);
        game.Fixture.Tap("InstantButton1"); // too few gems: the offer opens
        Assert.False(game.Manager.isGameOver);
        Assert.True(game.Shown(game.Fixture.Hub.shopm._panelShopNotEnough));
        // The offer has to be closed first, so that the arrow below it can be tapped.
        game.DismissShop();

        game.Fixture.Tap("PreviousLevelButton1");
        Assert.False(game.Manager.isGameOver);
        game.Fixture.Step(1);
        // Level 8 is above 5, so a loss would have cost a potion. Still having 3 shows that
        // leaving by the arrow does not count as one.
        Assert.Equal((3, 7), (game.Potions, game.Store.GetInt("CURRENT_LEVEL_GAME1")));
        Assert.True(game.Manager.AtRest);
        Assert.True(game.Needle.firstMove);
    }

    [Fact]
    public void Closing_the_shops_success_panel_over_the_lock_makes_the_next_tap_start_the_needle_again()
    {
        var game = LockGame.Story(3);
        game.TapLock();
        Assert.False(game.Needle.firstMove);
        // Opens and closes the panel directly, without a purchase, because closing it is what has
        // to put the needle back to waiting for its first tap.
        game.Fixture.Hub.shopm.OpenSuccessShop();
        game.Fixture.Hub.shopm.CloseSuccessShop();
        Assert.True(game.Needle.firstMove);
    }

    /// <summary>
    /// Level 6 is the lowest on which a loss costs a potion, so the single one is spent and the
    /// offer opens at once. After it is dismissed, a tap opens it again and the needle stays still.
    /// </summary>
    [Fact]
    public void A_loss_above_level_5_with_the_last_potion_opens_the_offer_and_no_attempt_starts_without_one()
    {
        var game = LockGame.Story(6, potions: 1);
        game.TapLock().Hit();
        game.Fixture.Host.Frames(1);
        game.TapLock();
        Assert.Equal(0, game.Potions);
        Assert.True(game.Shown(game.Fixture.Hub.shopm._panelShopOutOfPotions));
        game.DismissShop();
        game.Fixture.Step(2);
        game.TapLock();
        Assert.True(game.Needle.firstMove);
        Assert.True(game.Shown(game.Fixture.Hub.shopm._panelShopOutOfPotions));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_three_game_sounds_play_only_while_sound_effects_are_on(bool on)
    {
        var game = LockGame.Story(3);
        game.Fixture.Hub.tm.soundFXOn = on;
        // Clears what was played while the game opened, so that the list holds the sounds of the
        // attempts alone.
        game.TakePlayedClips();
        game.TapLock().Hit();
        game.Fixture.Host.Frames(1);
        game.TapLock();
        game.Fixture.Step(3);
        // The second attempt clears level 3 with its three dots. Together with the hit and the
        // miss before it, this gives each sound a reason to play, in the order touch, fail, open.
        game.TapLock().Hit(3);
        string[] sounds = ["LockTouch", "LockFail", "LockOpen"];
        Assert.Equal(on ? sounds : [], game.TakePlayedClips().Where(c => c.StartsWith("Lock", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void A_slide_ends_at_0_in_and_at_minus_the_screen_width_out_and_a_shake_of_0_only_sets_its_flag()
    {
        var game = LockGame.Story(3);
        var panel = game.Manager.theGame;
        var manager = game.Manager;
        manager.StartCoroutine(ScreenMove.Move(panel, moveIn: false));
        Assert.True(ScreenMove.isMoving);
        game.Fixture.Step(0.5);
        Assert.Equal((-1080f, false), (panel.AnchoredPosition.X, ScreenMove.isMoving));
        manager.StartCoroutine(ScreenMove.Move(panel, moveIn: true));
        // StartCoroutine runs the slide up to its first yield, so the panel has already jumped to
        // the right edge before a frame passes. It then slides in to exactly 0.
        Assert.InRange(panel.AnchoredPosition.X, 1000f, 1080f); // from the right edge
        game.Fixture.Step(0.5);
        Assert.Equal(0f, panel.AnchoredPosition.X);

        // The enumerator is advanced by hand, without the scheduler. A duration of 0 has to end on
        // the first step and leave the shaking flag down.
        using var shake = ScreenShake.Shake(panel, 0);
        Assert.False(shake.MoveNext());
        Assert.False(ScreenShake.isShaking);
    }

    [Fact]
    public void Closing_during_a_loss_waits_for_the_restart()
    {
        var game = LockGame.Story(3);
        game.TapLock().Hit();
        game.Fixture.Host.Frames(1);
        game.TapLock();
        // Tapped while the lost attempt is still shaking. The game is open 0.3 s later and closes
        // in the 2 s after that, once the restart has brought the lock to rest.
        game.Fixture.Tap("CloseGameButton1");
        game.Fixture.Step(0.3);
        Assert.Equal(1, game.Fixture.Hub.mgm.OpenGameNumber);
        game.Fixture.Step(2);
        Assert.Equal(0, game.Fixture.Hub.mgm.OpenGameNumber);
        Assert.Contains("MY SKILL", game.Fixture.VisibleTexts());
    }

    [Fact]
    public void Giving_up_mid_shake_leaves_no_shake_behind_and_the_next_opening_finds_the_panel_at_rest()
    {
        // Two challenges in a row: giving up the first, at level 3, leads on to the second, at
        // level 4. The second opening reuses the same panel, so any offset left by the interrupted
        // shake would show there.
        var game = LockGame.Story("%1\n+MiniGame+1+3+GiveUp+2\n%2\n+MiniGame+1+4\nEnd.");
        game.TapLock().Hit();
        game.Fixture.Host.Frames(1);
        game.TapLock();
        game.Fixture.Step(0.2);
        Assert.True(ScreenShake.isShaking);
        game.Fixture.Tap("GiveUpButton1");
        game.Fixture.Step(2.5);
        game.Fixture.Tap("ButtonRight");

        var panel = game.Manager.theGame;
        // Position and rotation are compared with exact zeros, because even a small leftover would
        // shift the lock for the next game.
        Assert.Equal((0f, 0f, 0f, 0f), (panel.AnchoredPosition.X, panel.LocalPosition.X, panel.LocalPosition.Y, panel.LocalRotation));
        Assert.False(ScreenShake.isShaking || ScreenMove.isMoving);
        Assert.True(game.Manager.AtRest);
        Assert.Equal(4, game.Manager.dotsLeft);
        game.TapLock().Hit();
        Assert.Equal(3, game.Manager.dotsLeft);
    }

    [Fact]
    public void Practice_at_level_100_shows_neither_next_nor_the_instant_clear_and_a_clear_replays_it_without_a_reward()
    {
        var game = LockGame.Practice(highest: 100);
        Assert.False(game.Shown(game.Manager.buttonNextLevel!.GameObject));
        Assert.False(game.Shown(game.Fixture.Hub.mgm.buttonInstant[1]));
        // Level 100 needs 24 hits. With no level above it, the clear stores 100 again, pays no
        // gems and sets up the same 24 dots.
        game.TapLock().Hit(24);
        Assert.True(game.Manager.isSuccess);
        game.Fixture.Step(2);
        Assert.Equal((100, 100, 0), (game.Store.GetInt("MAX_LEVEL_GAME1"), game.Store.GetInt("CURRENT_LEVEL_GAME1"), game.Gems));
        Assert.Equal(24, game.Manager.dotsLeft);
        Assert.Contains("LEVEL\n100/100", game.Fixture.VisibleTexts());
    }
}
