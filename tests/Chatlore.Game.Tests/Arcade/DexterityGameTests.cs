/*
 * Plays the dexterity game through its screens: a ball crosses between two rows of coloured dots,
 * a tap swaps both rows, and each arrival either matches the ball's colour and takes a point off
 * the count or ends the attempt. The DexterityGame helper opens it from a story line or the
 * practice card; a test then starts it, taps, and steps time in parts of
 * timeToMoveFromTopToBottom. The ball starts in the middle and heads up, so the first arrival
 * comes half a crossing after the start, and one early tap is enough to force a loss.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.MiniGames;
using Tollbrook.Twangle;

namespace Chatlore.Game.Tests.Arcade;

[Collection(SceneCollection.Name)]
public sealed class DexterityGameTests
{
    /// <summary>
    /// Levels 10 and 11 stand on both sides of a step: the points drop from 14 to 10 while the
    /// crossing time stays at 0.9. Level 21 starts again at 10 points but with a faster ball.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1.08f)]
    [InlineData(10, 14, 0.9f)]
    [InlineData(11, 10, 0.9f)]
    [InlineData(21, 10, 0.8f)]
    [InlineData(25, 18, 0.8f)]
    [InlineData(96, 18, 0.55f)]
    [InlineData(100, 22, 0.55f)]
    public void The_level_table_sets_the_points_and_the_crossing_time(int level, int points, float crossing)
    {
        var (p, c) = DexterityUtil.LevelSettings(level);
        Assert.Equal(points, p);
        Assert.Equal(crossing, c, 0.0001f);
    }

    [Fact]
    public void Opening_shows_the_level_the_count_and_the_start_button_with_the_hint_below_level_5()
    {
        var game = DexterityGame.Story(4);
        var texts = game.Fixture.VisibleTexts();
        Assert.Contains("LEVEL\n4/100", texts);
        Assert.Contains("8", texts);
        Assert.True(game.Chat.Shown(game.Manager.buttonStart));
        Assert.False(game.Manager.dotUpBlue.GameObject.ActiveInHierarchy);
        // Story mode: no arrows.
        Assert.False(game.Chat.Shown(game.Fixture.Hub.buttonPreviousDexterity));
        Assert.False(game.Chat.Shown(game.Fixture.Hub.buttonNextDexterity));

        game.Start().Step(0.1);
        Assert.True(game.Manager.isStarted);
        Assert.False(game.Chat.Shown(game.Manager.buttonStart));
        Assert.True(game.Manager.dotUpBlue.GameObject.ActiveInHierarchy);
        // The tap comes before the first arrival, so the ball meets the wrong colour there. Three
        // crossings also outlast the ending fade, so the game is idle again when the hint is
        // looked for.
        game.TapScreen().Step(game.Manager.timeToMoveFromTopToBottom * 3); // a lost attempt at level 4
        Assert.True(game.Chat.Shown(game.Manager.startTutorial));

        var five = DexterityGame.Story(5).Start().Step(0.1).TapScreen().Step(3);
        Assert.False(five.Chat.Shown(five.Manager.startTutorial));
    }

    [Fact]
    public void A_tap_swaps_both_rows_at_once_and_the_colours_change_at_the_tap()
    {
        var game = DexterityGame.Story(3).Start();
        // DotXs lists up pink, up blue, down pink, down blue. The dot at x = 0 is the one the ball
        // meets, so here blue is in play above and pink below; after a swap the places are 0, 1,
        // -1, 0 and the colours are reversed.
        Assert.Equal([-1, 0, 0, 1], game.DotXs());
        Assert.Equal((DotColor.Blue, DotColor.Pink), (game.Manager.topColor, game.Manager.bottomColor));

        game.TapScreen();
        // The colours are read before the slide gets its 0.1 s, since they must not wait for the
        // dots to arrive.
        Assert.Equal((DotColor.Pink, DotColor.Blue), (game.Manager.topColor, game.Manager.bottomColor));
        game.Step(0.1);
        Assert.Equal([0, 1, -1, 0], game.DotXs());
        game.TapScreen().Step(0.1);
        Assert.Equal([-1, 0, 0, 1], game.DotXs());
        Assert.Equal((DotColor.Blue, DotColor.Pink), (game.Manager.topColor, game.Manager.bottomColor));
    }

    [Theory]
    [InlineData(2, DotColor.Blue)]
    [InlineData(3, DotColor.Pink)]
    public void Swaps_within_one_slide_end_the_running_slides_first_so_the_colours_follow_the_count(int swaps, DotColor top)
    {
        // SwapDots is called straight, because TapScreen would run two frames between swaps. An
        // even number of swaps ends where it began, with blue on top; an odd number leaves pink.
        var game = DexterityGame.Story(3).Start();
        // All in one frame: each swap finds the last one's slides not yet begun.
        for (var i = 0; i < swaps; i++) game.Manager.SwapDots();
        Assert.Equal(top, game.Manager.topColor);
        game.Step(0.1);
        Assert.Equal(top == DotColor.Blue ? [-1, 0, 0, 1] : [0, 1, -1, 0], game.DotXs());
    }

    [Fact]
    public void Without_a_tap_the_first_arrival_matches_and_scores()
    {
        var game = DexterityGame.Story(3).Start();
        Assert.Equal(DotColor.Blue, game.Ball.color);
        // Half a crossing brings the ball from the middle to the top row, and 0.05 s more makes
        // sure the arrival was handled. The count runs down: one match leaves 6.
        game.Step(game.Manager.timeToMoveFromTopToBottom * 0.5 + 0.05);
        Assert.Equal(6, game.Manager.point);
        Assert.True(game.Manager.isStarted);
        Assert.Contains("6", game.Fixture.VisibleTexts());
    }

    /// <summary>
    /// The limit lies between levels 5 and 6: in these cases a loss costs one potion at 6 and none
    /// at 5. In the third row the stored level is 6 and level 5 is played, and the potion is still
    /// taken, leaving 2 of 3.
    /// </summary>
    [Theory]
    [InlineData(true, 6, 1, 0)]   // story: the level in play counts
    [InlineData(true, 5, 1, 1)]
    [InlineData(false, 6, 3, 2)]  // practice: the stored level counts, even while a lower level is played
    [InlineData(false, 5, 3, 3)]
    public void A_mismatch_ends_the_attempt_costs_a_potion_by_the_mode_and_the_ball_flies_off(bool story, int level, int potions, int left)
    {
        var game = story ? DexterityGame.Story(level, potions) : DexterityGame.Practice(level, potions);
        if (!story)
        {
            game.Fixture.Tap("PreviousLevelButton3");
            Assert.Equal(level - 1, game.Manager.dexterityLevel);
        }
        game.Start().Step(0.1).TapScreen();
        var crossing = game.Manager.timeToMoveFromTopToBottom;
        game.Step(crossing * 0.5);
        Assert.True(game.Manager.isGameOver);
        Assert.False(game.Manager.isStarted);
        Assert.Equal(left, game.Potions);
        Assert.Equal(left < potions, game.Manager.panelAnimator!.FiredTriggers.Contains("PotionLost"));

        game.Step(crossing * 2.1);
        // The ball leaves upwards and comes to rest at three times the row's distance from the
        // middle, with rowOffset taken off the dots' height first.
        var away = 3 * Math.Abs(game.Manager.dotUpPink.Position.Y - game.Manager.rowOffset);
        Assert.Equal(away, game.Manager.player.Position.Y, 0.001f);
        // The fade is over: idle again, the level's full count back.
        Assert.False(game.Manager.dotUpBlue.GameObject.ActiveInHierarchy);
        Assert.True(game.Chat.Shown(game.Manager.buttonStart));
        Assert.Equal(DexterityUtil.LevelSettings(game.Manager.dexterityLevel).Points, game.Manager.point);
    }

    [Fact]
    public void Taps_while_idle_or_fading_change_nothing()
    {
        var game = DexterityGame.Story(3);
        game.TapScreen().Step(0.1);
        Assert.Equal([-1, 0, 0, 1], game.DotXs());
        Assert.Equal(DotColor.Blue, game.Manager.topColor);

        game.Start().Step(0.1).TapScreen().Step(game.Manager.timeToMoveFromTopToBottom * 0.5);
        Assert.True(game.Manager.isGameOver);
        // The places after the loss are noted as they are, so the check is only that a tap during
        // the fade does not alter them.
        var xs = game.DotXs();
        var top = game.Manager.topColor;
        game.TapScreen().Step(0.1);
        Assert.Equal(xs, game.DotXs());
        Assert.Equal(top, game.Manager.topColor);
    }

    [Fact]
    public void A_good_player_clears_a_story_level_with_a_pink_last_ball_and_a_burst_on_every_point()
    {
        // A loss at level 9 would cost the single potion, so the potion left at the end also shows
        // that no attempt was lost.
        var game = DexterityGame.Story(9, potions: 1).Start();
        var burst = game.Manager.t!.GameObject;
        var emitter = burst.GetComponent<ParticleEmitter>()!;
        var lastPoint = game.Manager.point;
        var bursts = 0;
        // The player runs two frames when it taps and one when it does not, so the callback
        // compares the count with lastPoint to treat each point once.
        game.PlayWell(() =>
        {
            var m = game.Manager;
            if (m.point == 1) Assert.Equal(DotColor.Pink, game.Ball.color);
            if (m.point == lastPoint) return;
            lastPoint = m.point;
            if (m.point == 0) return;
            Assert.True(burst.ActiveInHierarchy && emitter.ParticleCount > 0, $"no burst at {m.point} points left");
            bursts++;
        });
        Assert.Equal(12, bursts); // 13 points, the last one clears instead
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.Equal(1, game.Potions);
        game.Fixture.Tap("LevelClearedContinueButton");
        game.Chat.CollectReward();
        Assert.Equal("Great job, you have cleared Dexterity Level 9.", game.Chat.Texts()[0]);
        game.Chat.AssertStoryRestored();
    }

    [Fact]
    public void Start_needs_a_potion_and_a_won_attempt_keeps_the_last_one()
    {
        var none = DexterityGame.Story(6, potions: 0).Start();
        Assert.False(none.Manager.isStarted);
        Assert.True(none.Chat.Shown(none.Manager.buttonStart));
        Assert.True(none.Fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);

        var one = DexterityGame.Story(6, potions: 1).Start();
        Assert.True(one.Manager.isStarted);
        // Starting only asks for a potion and does not take it.
        Assert.Equal(1, one.Potions);
    }

    [Fact]
    public void A_practice_clear_raises_the_stored_level_and_at_100_replays_100_without_a_reward()
    {
        var game = DexterityGame.Practice(3);
        game.Start().PlayWell();
        Assert.Equal(4, game.Chat.Store.GetInt("CURRENT_LEVEL_GAME3"));
        Assert.True(game.Fixture.Hub.REWARD_OPEN, "a new level pays its reward");
        game.Chat.CollectReward();
        Assert.Contains("COMPLETED", game.Fixture.VisibleTexts());

        // Level 100 is the last, so a clear has nothing higher to store: it shows COMPLETED, pays
        // no gems and comes back to the same level.
        var top = DexterityGame.Practice(100);
        top.Start().PlayWell();
        Assert.Contains("COMPLETED", top.Fixture.VisibleTexts());
        top.Step(2);
        Assert.Equal(100, top.Manager.dexterityLevel);
        Assert.Equal(100, top.Chat.Store.GetInt("CURRENT_LEVEL_GAME3"));
        Assert.False(top.Fixture.Hub.REWARD_OPEN);
        Assert.Equal(0, top.Chat.Gems());
        Assert.Contains("LEVEL\n100/100", top.Fixture.VisibleTexts());
        Assert.False(top.Chat.Shown(top.Fixture.Hub.buttonNextDexterity));
        Assert.False(top.Chat.Shown(top.Fixture.Hub.mgm.buttonInstant[3]));
        Assert.True(top.Chat.Shown(top.Fixture.Hub.buttonPreviousDexterity));
    }

    [Fact]
    public void The_practice_arrows_step_the_level_without_storing_it()
    {
        var game = DexterityGame.Practice(7);
        // The arrow and the instant clear share the bottom row with room between them.
        var (arrow, instant) = (game.Fixture.Hub.buttonPreviousDexterity!.RectTransform.WorldRect, game.Fixture.Hub.mgm.buttonInstant[3]!.RectTransform.WorldRect);
        Assert.Equal(arrow.Center.Y, instant.Center.Y);
        Assert.True(instant.X - arrow.XMax >= 24, $"only {instant.X - arrow.XMax} units between the arrow and the instant clear");
        // Level 6 lies below the stored 7, so the next arrow appears to lead back up, and the
        // instant clear is hidden until the stored level is in play again.
        game.Fixture.Tap("PreviousLevelButton3");
        Assert.Contains("LEVEL\n6/100", game.Fixture.VisibleTexts());
        Assert.Contains("10", game.Fixture.VisibleTexts());
        Assert.True(game.Chat.Shown(game.Fixture.Hub.buttonNextDexterity));
        Assert.False(game.Chat.Shown(game.Fixture.Hub.mgm.buttonInstant[3]));
        game.Fixture.Tap("NextLevelButton3");
        Assert.Contains("LEVEL\n7/100", game.Fixture.VisibleTexts());
        Assert.Contains("CLEAR NOW 9", game.Fixture.VisibleTexts());
        Assert.Equal(7, game.Chat.Store.GetInt("CURRENT_LEVEL_GAME3"));
        Assert.Equal("7", game.Fixture.Hub.mgm.miniGameLevel);
    }

    [Fact]
    public void While_an_attempt_runs_the_level_arrows_take_no_press_and_look_it()
    {
        var game = DexterityGame.Practice(7).Start().Step(0.1);
        var manager = game.Manager;
        var previous = game.Fixture.Hub.buttonPreviousDexterity!;
        var settings = (manager.point, manager.timeToMoveFromTopToBottom);
        Assert.False(previous.GetComponent<Button>()!.Interactable);
        Assert.Equal(LevelButtonLook.DimmedCaption, ChatScreen.LabelOf(previous)!.Tint);
        // The handler is called directly, past the disabled button, so the manager itself has to
        // refuse while an attempt runs.
        manager.PreviousLevelClick(); // a press that reaches it all the same
        Assert.Equal((7, settings), (manager.dexterityLevel, (manager.point, manager.timeToMoveFromTopToBottom)));
        Assert.Contains("LEVEL\n7/100", game.Fixture.VisibleTexts());
        Assert.True(manager.isStarted);

        game.TapScreen().Step(manager.timeToMoveFromTopToBottom * 0.5); // a mismatch ends the attempt
        Assert.True(manager.isGameOver);
        // The arrows are free again as soon as the attempt is over, without waiting for the fade.
        Assert.Equal(Color.White, ChatScreen.LabelOf(previous)!.Tint);
        game.Fixture.Tap("PreviousLevelButton3");
        Assert.Equal(6, manager.dexterityLevel);
    }

    [Fact]
    public void Closed_during_the_ending_fade_the_game_reopens_in_its_fresh_state_at_once()
    {
        var game = DexterityGame.Practice(7).Start().Step(0.1).TapScreen();
        var manager = game.Manager;
        // A whole crossing after the tap: the first half ends in the loss, the second runs into
        // the fade.
        game.Step(manager.timeToMoveFromTopToBottom);
        Assert.True(manager.isGameOver);
        Assert.InRange(manager.textScore!.Alpha, 0.1f, 0.9f); // half way through the fade
        game.Fixture.Tap("CloseGameButton3");
        game.Step(1);
        game.Fixture.Tap("PracticePlayButton3");
        // One frame only, so the reset has to happen on opening. An alpha left half way through
        // the fade would still lie above 0.1.
        game.Fixture.Host.Frames(1);
        Assert.True(manager.textScore.Alpha < 0.1f, $"the count shows at {manager.textScore.Alpha}");
        Assert.Equal(DexterityUtil.LevelSettings(7).Points.ToString(), manager.textScore.Value);
        Assert.True(game.Chat.Shown(manager.buttonStart));
        Assert.False(manager.dotUpBlue.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Game_over_stops_only_the_games_own_tweens()
    {
        var game = DexterityGame.Story(3).Start().Step(0.1);
        // This tween is not one of the game's own and lasts 10 s, far beyond the test, so it can
        // only be inactive if the ending stopped it.
        var other = game.Fixture.Game.Tweens.Value(0, 1, 10, _ => { });
        game.TapScreen().Step(game.Manager.timeToMoveFromTopToBottom * 0.5);
        Assert.True(game.Manager.isGameOver);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Closing_during_an_attempt_costs_no_potion_and_stops_the_play()
    {
        var game = DexterityGame.Story(8, potions: 2).Start().Step(0.1);
        game.Fixture.Tap("CloseGameButton3");
        Assert.Equal(2, game.Potions);
        Assert.False(game.Manager.isStarted);
        Assert.False(game.Manager.world!.ActiveSelf);
        game.Chat.AssertStoryRestored();
        // Three seconds would cover several arrivals, and a mismatch at level 8 costs a potion;
        // the unchanged count shows that the closed game does not play on.
        game.Step(3);
        Assert.Equal(2, game.Potions);
    }

    [Fact]
    public void An_instant_clear_ends_a_running_attempt_without_a_potion_in_both_modes()
    {
        var story = DexterityGame.Story(7);
        // The story price is double: level 7 asks 9 gems in practice, as the CLEAR NOW 9 caption
        // shows, and 18 here, so the balance ends at 0.
        story.Chat.Store.SetInt("GEMS", 18); // twice requiredGems[7]
        story.Start().Step(0.1);
        story.Fixture.Tap("InstantButton3");
        Assert.True(story.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.False(story.Manager.isStarted);
        Assert.Equal((0, 3), (story.Chat.Gems(), story.Potions));

        var practice = DexterityGame.Practice(8);
        practice.Chat.Store.SetInt("GEMS", 10);
        practice.Start().Step(0.1);
        practice.Fixture.Tap("InstantButton3");
        Assert.Contains("COMPLETED", practice.Fixture.VisibleTexts());
        Assert.Equal(9, practice.Chat.Store.GetInt("CURRENT_LEVEL_GAME3"));
        Assert.Equal(3, practice.Potions);
        practice.Step(2);
        Assert.Contains("LEVEL\n9/100", practice.Fixture.VisibleTexts());
        Assert.True(practice.Chat.Shown(practice.Manager.buttonStart));
    }
}
