/*
 * Plays the spell-casting game through its story and practice entrances and checks shots, losses,
 * rewards, level arrows, enemies and layout. SpellGame opens a board and taps it at a fixed point;
 * the tests step the clock between taps, then read the manager's hit count, dots and game-over
 * flag along with the store and the visible panels. The waits are part of each test, because a tap
 * is ignored just after the set-up and between a loss and the rebuild.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames.SpellCasting;

[Collection(SceneCollection.Name)]
public sealed class SpellGameTests
{
    [Fact]
    public void Level_1_has_no_ring_and_six_taps_clear_it_in_story_mode_back_to_the_chat()
    {
        var game = SpellGame.Story("1");
        Assert.Contains("LEVEL\n1/100", game.Fixture.VisibleTexts());
        Assert.Empty(game.RingDots());
        // A tap within 0.1 s of the set-up does not fire, so the first shot waits until that time
        // has passed.
        game.Step(0.2);
        for (var shot = 1; shot <= 6; shot++)
        {
            game.TapBoard();
            game.Step(0.15);
        }
        // The last shot still has to land and the win to run its course before the panel is up.
        game.Step(1);
        Assert.Equal(6, game.Dgm().hitCount);
        Assert.True(game.Dgm().success);
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("LEVEL_PLAYED_GAME2", 1)); // story mode writes no practice key

        game.Fixture.Tap("LevelClearedContinueButton");
        game.AssertStoryRestored();
        game.CollectReward();
        Assert.False(game.Dgm().board!.ActiveSelf);
        // Inactive objects are searched as well, so dots that were only hidden and not destroyed
        // would be found.
        Assert.DoesNotContain(game.Fixture.Game.Scene.FindObjectsOfType<DotManager>(includeInactive: true), d => !d.IsDestroyed);
        Assert.Equal(["Great job, you have cleared Spell casting Level 1."], game.Texts());
    }

    [Fact]
    public void A_seeded_attempt_through_a_turning_ring_wins_in_six_hits()
    {
        var game = SpellGame.Story("4");
        Assert.Equal(3, game.RingDots().Count);
        // Level 4 has three dots on its ring, so each shot waits for a moment when its path is
        // clear of them.
        for (var shot = 0; shot < 6; shot++) game.FireWhenClear();
        Assert.Equal(6, game.Dgm().hitCount);
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        // A win costs no potion: the three from the start are still there.
        Assert.Equal(3, game.Potions());
    }

    /// <summary>
    /// The two rows sit on either side of the limit: a loss at level 5 leaves all 3 potions, one at
    /// level 6 leaves 2.
    /// </summary>
    [Theory]
    [InlineData("5", 3)]
    [InlineData("6", 2)]
    public void A_shot_into_an_obstacle_shakes_costs_a_potion_above_story_level_5_and_replays_the_level(string level, int potionsLeft)
    {
        var game = SpellGame.Story(level);
        var camera = game.Mgm().CameraStory!;
        // Just long enough for taps to count, and short enough that the ring has hardly turned
        // from its starting place.
        game.Step(0.12);
        game.TapBoard(); // the last ring dot starts on the firing line
        game.Step(0.1);
        Assert.True(game.Dgm().isGameOver);
        Assert.Equal(potionsLeft, game.Potions());
        Assert.NotEqual(System.Numerics.Vector2.Zero, camera.Transform.Position); // shaking
        Assert.Equal(1, game.Store.GetInt("GAMEOVER_COUNT", 0));

        // By now the shake has ended with the camera back at the origin, and the level has been
        // built again with a full queue of six.
        game.Step(0.3);
        Assert.Equal(System.Numerics.Vector2.Zero, camera.Transform.Position);
        Assert.Contains($"LEVEL\n{level}/100", game.Fixture.VisibleTexts());
        Assert.Equal((0, 6), (game.Dgm().hitCount, game.Dgm().Dots.Count));
        // The line names no enemy: the first attempt drew one, the replay reads the line again and shows the default.
        Assert.Equal("EnemySkeleton1", game.Dgm().enemy.SetUp);
        // The rebuilt dots fade in.
        Assert.All(game.Dgm().Dots, d => Assert.True(d.DotSprite!.Alpha < 1));
        // The fade has ended by now, and the alpha is compared to three decimals.
        game.Step(0.7);
        Assert.All(game.Dgm().Dots, d => Assert.Equal(1, d.DotSprite!.Alpha, 3));
        Assert.False(game.Dgm().isGameOver);
    }

    [Fact]
    public void Taps_fire_only_low_on_the_board_while_an_attempt_is_played()
    {
        var game = SpellGame.Story("1");
        game.TapBoard(); // within 0.1 s of the set-up
        Assert.Equal(6, game.Dgm().Dots.Count);
        game.Step(0.2);
        // Height 300 of 960 is about 31 % from the top, inside the dead zone that ends at 336. The
        // usual tap at 700 lies well below it.
        game.Press(new(270, 300)); // the top 35 % of the screen
        Assert.Equal(6, game.Dgm().Dots.Count);
        game.TapBoard();
        Assert.Equal(5, game.Dgm().Dots.Count);

        var lost = SpellGame.Story("6");
        lost.Step(0.12);
        lost.TapBoard();
        // Long enough for the shot to hit, short enough that the level is not yet rebuilt.
        lost.Step(0.05);
        lost.TapBoard(); // between the loss and the rebuild
        // Five and not six: the losing shot left the queue, and the second tap took no dot from
        // it.
        Assert.Equal(5, lost.Dgm().Dots.Count);
    }

    [Fact]
    public void A_press_on_a_control_neither_fires_nor_asks_for_potions()
    {
        // With neither potions nor gems, a press that reached both the button and the board would
        // open both offers.
        var game = SpellGame.Practice(3, potions: 0, gems: 0);
        var shop = game.Fixture.Hub.shopm;
        game.Step(0.5);
        game.Fixture.Tap("InstantButton2"); // no gems: the not-enough offer, and nothing else
        Assert.True(shop._panelShopNotEnough!.ActiveSelf);
        Assert.False(shop._panelShopOutOfPotions!.ActiveSelf);
        Assert.Equal(6, game.Dgm().Dots.Count);

        // Closes the first offer by hand, panel and flag, so that the next tap reaches the board.
        shop._panelShopNotEnough.SetActive(false);
        game.Fixture.Hub.SHOP_OPEN = false;
        game.TapBoard();
        // The same lack of potions now opens the offer because the tap is on the board, and it
        // still fires nothing.
        Assert.True(shop._panelShopOutOfPotions.ActiveSelf);
        Assert.Equal(6, game.Dgm().Dots.Count);
    }

    /// <summary>
    /// Each row holds the code, the enemy's set-up, its dot, the background's colour bytes and the
    /// hit sound. "7" and "99" match no enemy and get the same values as "10".
    /// </summary>
    public static TheoryData<string, string, string, (byte, byte, byte), string> Enemies => new()
    {
        { "00", "EnemyLucio", "dotShield", (154, 232, 215), "soundHitSword" },
        { "10", "EnemySkeleton1", "dotSkull", (202, 198, 138), "soundHitSkeleton" },
        { "44", "EnemyGuardian", "dotBook", (250, 213, 157), "soundHitMale" },
        { "7", "EnemySkeleton1", "dotSkull", (202, 198, 138), "soundHitSkeleton" },
        { "99", "EnemySkeleton1", "dotSkull", (202, 198, 138), "soundHitSkeleton" },
    };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void A_lines_enemy_code_picks_the_enemy_its_dots_background_and_sounds(string code, string setUp, string dot, (byte R, byte G, byte B) background, string hit)
    {
        // The fields follow the level in the challenge line: the enemy code comes first and the
        // spell last.
        var game = SpellGame.Story("3", $"+{code}+x+5");
        var dgm = game.Dgm();
        Assert.Equal(setUp, dgm.enemy.SetUp);
        Assert.Equal("SpellGame/" + dot, dgm.DotTemplate!.Name);
        // The dots on the ring have to be copies of the enemy's template, so their names are
        // checked as well as the template's.
        Assert.All(game.RingDots(), d => Assert.Equal(dot, d.Name));
        Assert.Equal(Color.FromBytes(background.R, background.G, background.B, 1), game.Mgm().CameraStory!.BackgroundColor);
        Assert.Equal(hit, dgm.enemy.HitSound);
        Assert.Equal("Fireball", dgm.spell.SetUp); // spell "5" is no spell of the four
        Assert.True(dgm.fireBall!.ActiveSelf);
        Assert.False(dgm.waterBall!.ActiveSelf);
    }

    [Fact]
    public void A_practice_replay_keeps_the_enemy_and_draws_a_new_spell()
    {
        var game = SpellGame.Practice(6);
        var enemy = game.Mgm().enemyAvatar;
        // A set, because a draw may repeat the spell before it. Only more than one different spell
        // over all rounds is asked for.
        var spells = new HashSet<string?> { game.Mgm().spellType };
        for (var loss = 0; loss < 6; loss++)
        {
            // Waits out the tap delay, then fires into the dot that starts on the firing line, so
            // each round is a loss while potions last.
            game.Step(0.12);
            game.TapBoard();
            game.Step(0.6);
            Assert.Equal(enemy, game.Mgm().enemyAvatar);
            spells.Add(game.Mgm().spellType);
        }
        Assert.True(spells.Count > 1);
        Assert.Equal(0, game.Potions()); // three potions at stored level 6, one per loss
    }

    [Fact]
    public void A_practice_win_raises_the_level_with_its_reward_and_slides_to_the_next()
    {
        var game = SpellGame.Practice(1);
        // Set to a known number, so that the count of 4 below shows exactly one step down.
        game.Fixture.Hub.videoShownAfter = 5;
        game.Step(0.2);
        for (var shot = 0; shot < 6; shot++)
        {
            game.TapBoard();
            game.Step(0.45); // each shot lands before the next is fired
        }
        Assert.Equal(2, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        Assert.Equal(2, game.Store.GetInt("SAVE1_SKILL_LVL2"));
        game.CollectReward();
        // Play started with 0 gems and 3 potions, so a sum above 3 means that something was paid,
        // whichever of the three kinds the reward was.
        Assert.True(game.Gems() + game.Potions() + game.Store.GetInt("SPINS", 0) > 3, "the level reward is paid");
        Assert.Equal(4, game.Fixture.Hub.videoShownAfter); // the enemy's death counts down the video break
        game.Step(1);
        Assert.Contains("LEVEL\n2/100", game.Fixture.VisibleTexts());
        Assert.Equal((2, 2), (game.Store.GetInt("LEVEL_GAME2"), game.Store.GetInt("LEVEL_PLAYED_GAME2")));
        // The slide to the next level must leave the camera at the origin, or the new board would
        // be off centre.
        Assert.Equal(System.Numerics.Vector2.Zero, game.Mgm().CameraStory!.Transform.Position);
        Assert.False(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
    }

    [Fact]
    public void Practice_arrows_run_from_level_1_to_the_highest_level_played_where_the_instant_clear_shows_instead()
    {
        var fresh = SpellGame.Practice(1);
        var screen = fresh.Screen();
        Assert.False(fresh.Shown(screen.buttonLastLevel!.GameObject));
        Assert.False(fresh.Shown(screen.buttonNextLevel!.GameObject));
        // The price list is indexed by level number, so entry 1 is the price of level 1.
        Assert.Contains("CLEAR NOW " + fresh.Fixture.Hub.cm.requiredGems[1], fresh.Fixture.VisibleTexts());

        // A stored level of 40 is the highest played, so there is a way back but none forward, and
        // the instant clear takes the next arrow's place.
        var high = SpellGame.Practice(40);
        screen = high.Screen();
        Assert.True(high.Shown(screen.buttonLastLevel!.GameObject));
        Assert.False(high.Shown(screen.buttonNextLevel!.GameObject));
        Assert.Contains("CLEAR NOW " + high.Fixture.Hub.cm.requiredGems[40], high.Fixture.VisibleTexts());
        high.Fixture.Tap("PreviousLevelButton2");
        high.Step(1);
        Assert.Contains("LEVEL\n39/100", high.Fixture.VisibleTexts());
        Assert.True(high.Shown(screen.buttonNextLevel.GameObject));
        Assert.False(high.Shown(high.Mgm().buttonInstant[2]));
        // Going back to look at an earlier level must not lower the stored progress.
        Assert.Equal(40, high.Store.GetInt("CURRENT_LEVEL_GAME2"));
        high.Fixture.Tap("NextLevelButton2");
        high.Step(1);
        Assert.Contains("LEVEL\n40/100", high.Fixture.VisibleTexts());
        Assert.Equal(40, high.Store.GetInt("CURRENT_LEVEL_GAME2"));

        // Level 100 is the last one, so there is neither a next level nor an instant clear to
        // offer.
        var top = SpellGame.Practice(100);
        Assert.False(top.Shown(top.Screen().buttonNextLevel!.GameObject));
        Assert.False(top.Shown(top.Mgm().buttonInstant[2]));
    }

    [Fact]
    public void A_story_instant_clear_stops_the_ring_and_shows_the_level_cleared_panel()
    {
        var game = SpellGame.Story("7");
        game.Store.SetInt("GEMS", 100);
        game.Step(0.2);
        game.Fixture.Tap("InstantButton2");
        Assert.Equal(100 - 18, game.Gems()); // twice the 8 gems of level 7
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        // The angle is read after the clear and again half a second later; a ring still turning
        // would have moved.
        var ring = game.Dgm().container.Transform.LocalRotation;
        game.Step(0.5);
        Assert.Equal(ring, game.Dgm().container.Transform.LocalRotation);
        Assert.True(game.Dgm().isGameOver);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("101")]
    [InlineData("ten")]
    public void A_challenge_level_out_of_range_plays_level_1(string level)
    {
        var game = SpellGame.Story(level);
        Assert.Contains("LEVEL\n1/100", game.Fixture.VisibleTexts());
        Assert.Equal(1, game.Dgm().currentLevelData.levelNumber);
        // The log has to quote the rejected text as it was written, which also covers "ten", a
        // word that is no number.
        Assert.Contains(game.Log, m => m.Contains($"\"{level}\""));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, -1)]
    public void Each_turn_of_the_ring_goes_on_from_where_the_last_ended_odd_levels_one_way_even_the_other(int level, int sign)
    {
        var game = SpellGame.Practice(level);
        var ring = game.Dgm().container.Transform;
        game.Step(6.05);
        // Multiplying by the sign makes both directions count upwards, so one range serves the odd
        // and the even level.
        var first = ring.LocalRotation * sign;
        Assert.InRange(first, 360, 519);
        game.Step(6.05);
        // Only the second turn's own angle is measured. If the ring had jumped back to its start,
        // the difference would be near 0 and not above 360.
        Assert.InRange(ring.LocalRotation * sign - first, 360, 519);
    }

    [Fact]
    public void Closing_stops_play_and_gives_the_story_camera_back_its_clear()
    {
        var game = SpellGame.Story("6");
        var camera = game.Mgm().CameraStory!;
        game.Step(0.12);
        game.TapBoard();
        // Closed right after a loss, while the shake and the rebuild are still to come, so closing
        // has to cancel both.
        game.Fixture.Tap("CloseGameButton2");
        game.Step(1);
        game.AssertStoryRestored();
        Assert.Equal(CameraClear.Nothing, camera.ClearFlags);
        // No tween may remain, since one left running would go on changing objects after the game
        // has closed.
        Assert.Equal(0, game.Fixture.Game.Tweens.Count);
        Assert.DoesNotContain(game.Fixture.Game.Scene.FindObjectsOfType<DotManager>(includeInactive: true), d => !d.IsDestroyed);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1080, 2400)]
    public void The_enemy_the_ring_and_the_queue_are_all_on_screen(int width, int height)
    {
        var game = SpellGame.Practice(40);
        game.Fixture.Game.ScreenSize = new(width, height);
        // The level is played again because the screen size changed after the board was first laid
        // out.
        game.Screen().PlayLevel(40, 0);
        game.Step(0.2);
        var camera = game.Mgm().CameraStory!;
        // Viewport coordinates run from 0 to 1, so testing the lowest and the highest corner
        // covers the whole box.
        bool OnScreen(Bounds b) =>
            camera.WorldToViewport(b.Min) is { X: >= 0, Y: >= 0 } && camera.WorldToViewport(b.Max) is { X: <= 1, Y: <= 1 };
        Assert.True(OnScreen(game.Dgm().destroyerCollider.Bounds));
        Assert.Equal(4, game.RingDots().Count);
        Assert.All(game.Dgm().AllDots(), d => Assert.True(OnScreen(d.DotSprite!.Bounds), d.Transform.Position.ToString()));
        // The enemy stands above the top of the ring, the queue starts below its bottom.
        var ring = game.Dgm().positionTouchBorder;
        // World y grows upwards and the ring is centred at 0, so its top is at +ring and its
        // bottom at −ring; one obstacle's size is kept free on both sides.
        Assert.True(game.Dgm().destroyerCollider.Bounds.Min.Y > ring + SpellGameView.ObstacleSize);
        Assert.True(game.Dgm().Dots[0].Transform.Position.Y < -ring - SpellGameView.ObstacleSize);
    }

    [Fact]
    public void The_window_pausing_stops_the_games_clock_until_it_resumes()
    {
        var game = SpellGame.Story("1");
        // A time scale of 0 stops the game's clock, and resuming has to bring it back to exactly
        // 1.
        game.Fixture.Game.SendApplicationPause(true);
        Assert.Equal(0, game.Fixture.Game.Time.TimeScale);
        game.Fixture.Game.SendApplicationPause(false);
        Assert.Equal(1, game.Fixture.Game.Time.TimeScale);
    }
}
