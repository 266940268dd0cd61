/*
 * Plays the jump game inside the real scene and checks its rules from outside, through the
 * manager's public fields, the key-value store and the texts on screen. JumpPlay opens the game
 * from a story challenge or from the practice card, then sets the pointer before each frame, so a
 * flight is a run of held frames that follow the platform at nextZ. Attempts go from a hold that
 * launches the ball, through landings that lower point, to isGameOver, which is where FlyToTheEnd
 * stops and lets go. Some tests skip the flight and call CheckLanding, SpawnPlatform,
 * OnPlatformHit or RestartGame directly to pin down one rule. Seeds are passed when the game is
 * opened, so platform positions repeat from run to run.
 */
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Content;
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Game.Tests.Story;
using Tollbrook.Skipjar;

namespace Chatlore.Game.Tests.Arcade;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because state such
/// as JumpUtil.random is static, so tests running side by side would disturb each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class JumpGameTests
{
    /// <summary>The platform a level's first landing after the start is on: the first of the row, 5 ahead.</summary>
    private const float FirstZ = 5;

    /// <summary>
    /// Offsets are measured from the platform's centre. An offset of 1.15 still lands and 1.25
    /// falls, so the edge lies between them on x, and 2.5 is half way to the next platform, 5
    /// further on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]      // on the platform
    [InlineData(1.15f, 0f, true)]   // on its side edge
    [InlineData(0f, 1.15f, true)]   // on its front edge
    [InlineData(1.25f, 0f, false)]  // just beside it
    [InlineData(0f, 2.5f, false)]   // in the gap to the next
    public void The_downward_ray_decides_between_a_landing_and_a_fall(float dx, float dz, bool lands)
    {
        // The default script asks for level 1, which needs 5 landings; the counts asserted below
        // start from that.
        var play = JumpPlay.Story();
        play.Chat.Step(0.3); // the new platforms drop into place
        var jump = play.Jump;
        var platform = play.PlatformAt(FirstZ)!.Transform3D.Position;
        // The ball is put in place by hand and CheckLanding is called without a bounce, so the
        // offset alone decides the result.
        jump.playerParent.Position = new(platform.X + dx, 0, platform.Z + dz);
        jump.nextZ = 10;
        jump.CheckLanding();
        // A landing takes the count from 5 to 4. A fall leaves it at 5 and ends the attempt.
        Assert.Equal(lands ? 4 : 5, jump.point);
        Assert.Equal(!lands, jump.isGameOver);
    }

    /// <summary>
    /// Both launches leave from the platform the ball rests on. The first keeps the count at 5,
    /// while the one after the start button lowers it to 4 before the ball has come down anywhere.
    /// </summary>
    [Fact]
    public void The_first_launch_after_loading_does_not_count_its_platform_but_the_first_after_a_restart_does()
    {
        var play = JumpPlay.Story();
        var jump = play.Jump;
        // The opening row is seven platforms at z 0, 5, 10 and so on to 30, the first of them
        // under the ball.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i * 5f), play.Platforms().Select(p => p.Transform3D.Position.Z).Order());
        play.Hold(0);
        Assert.True(jump.gameIsStarted);
        Assert.Equal(5, jump.point);

        // The first platforms lie at most 0.5 off the centre line and reach a little over 1.15 to
        // each side, so steering to -3.5 misses them. The count still being 5 afterwards shows
        // that no landing came before the fall.
        play.FlyToTheEnd(aim: () => -3.5f);
        Assert.True(jump.isGameOver);
        Assert.Equal(5, jump.point);
        Assert.False(play.Chat.Shown(jump.buttonStart));
        play.Chat.Step(1.1); // the ball drops out of sight, then the start button returns
        Assert.True(play.Chat.Shown(jump.buttonStart));

        // The button restores the full count and recentres the ball but does not launch it; that
        // takes the hold that follows.
        play.Fixture.Tap("JumpStartButton");
        Assert.Equal(5, jump.point);
        Assert.Equal(0, jump.playerParent.Position.X);
        play.Hold(0);
        Assert.Equal(4, jump.point);
        Assert.Equal("4", jump.pointText!.Value);
    }

    /// <summary>
    /// Level 1 gives 1 + 4 = 5 landings and level 100 gives 104. The count must also appear on
    /// screen, not just in the field.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(100, 104)]
    public void A_level_needs_its_number_plus_4_landings(int level, int landings)
    {
        var play = JumpPlay.Story($"%1\n+MiniGame+5+{level}\nAfter.");
        Assert.Equal(landings, play.Jump.point);
        Assert.Contains(landings.ToString(), play.Fixture.VisibleTexts());
        Assert.Contains($"LEVEL\n{level}/100", play.Fixture.VisibleTexts());
    }

    /// <summary>
    /// With the default aim each held frame points at the x of the platform at nextZ, so the win
    /// comes from steering alone. The story resumes after the panel's continue button and the
    /// reward, in that order.
    /// </summary>
    [Fact]
    public void A_seeded_story_run_of_level_1_is_won_by_steering_and_hands_back_to_the_story()
    {
        var play = JumpPlay.Story();
        var jump = play.Jump;
        play.FlyToTheEnd();
        Assert.Equal(0, jump.point);
        Assert.Equal(3, play.Potions);
        Assert.True(play.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.True(play.Fixture.Hub.mgm._CanvasOverlay!.ActiveSelf);
        Assert.False(play.Chat.Shown(jump.buttonStart));

        play.Fixture.Tap("LevelClearedContinueButton").CollectReward();
        play.Chat.AssertStoryRestored();
        play.Chat.Step(2);
        Assert.Equal(["Great job, you have cleared Agility Level 1.", "After."], play.Chat.Texts());
    }

    /// <summary>
    /// Unlike a story clear, a practice clear shows no level-cleared panel. It stores the next
    /// level at once and leaves the start button to begin it.
    /// </summary>
    [Fact]
    public void A_practice_clear_shows_completed_raises_the_stored_level_and_waits_for_the_start_button()
    {
        var play = JumpPlay.Practice();
        var jump = play.Jump;
        play.FlyToTheEnd();
        Assert.Equal(JumpGameManager.Completed, jump.pointText!.Value);
        Assert.Equal(2, jump.jumpLevel);
        Assert.Equal(2, play.Chat.Store.GetInt("CURRENT_LEVEL_GAME5", 1));
        Assert.Contains("LEVEL\n2/100", play.Fixture.VisibleTexts());
        Assert.True(play.Chat.Shown(jump.buttonStart));
        Assert.False(play.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        play.Fixture.CollectReward(); // the level reward of a new highest level
        // The ball is back at x 0 and y 0 but keeps the z it had reached, so the row goes on from
        // there.
        Assert.Equal(Vector3.Zero with { Z = jump.playerParent.Position.Z }, jump.playerParent.Position);

        // FlyToTheEnd does nothing while isGameOver is set, so the next level has to be started
        // before the second flight. Level 2 then needs 2 + 4 = 6 landings.
        play.Fixture.Tap("JumpStartButton");
        Assert.Equal(6, jump.point);
        play.FlyToTheEnd();
        Assert.Equal(3, jump.jumpLevel);
    }

    [Fact]
    public void A_restart_in_mid_flight_ends_the_running_bounce_so_only_one_chain_goes_on()
    {
        // Level 10 needs 14 landings, more than about 4 seconds of bouncing can use up, so the
        // attempt cannot be cleared before the counts are taken.
        var play = JumpPlay.Practice(stored: 10);
        var jump = play.Jump;
        // At about 0.6 s a bounce, 0.9 s ends in the middle of the second one, which is the state
        // the restart has to interrupt.
        play.Fly(0.9);
        Assert.True(jump.gameIsStarted && !jump.isGameOver);
        var target = jump.nextZ;

        jump.RestartGame(); // with the pointer still held the next bounce starts at once
        Assert.Equal(target, jump.playerParent.Position.Z);
        // Drops the clips played up to the restart, so that the count below covers the new chain
        // alone.
        play.TakePlayedClips();
        play.Fly(3);
        // A bounce lasts 2T (about 0.6 s at the start): five complete in 3 s; a second chain would double them.
        var bounces = play.TakePlayedClips().Count(c => c.StartsWith("Bounce"));
        Assert.InRange(bounces, 4, 5);
        // The launch made by the restart moves nextZ one step on before any counted bounce. With 4
        // bounces counted it must stand 25 past the target; a second chain advancing nextZ as well
        // would break the match.
        Assert.Equal(target + 5 * (bounces + 1), jump.nextZ);
        Assert.InRange(jump.playerParent.Position.Z, jump.nextZ - 5, jump.nextZ);
    }

    /// <summary>
    /// Goes from level 20 down to 16, up to 19 and back to 16, each change restarting the level.
    /// Comparing the number of coroutines at the same level shows whether a restart left an older
    /// one running.
    /// </summary>
    [Fact]
    public void Restarts_never_stack_platform_sequences()
    {
        var play = JumpPlay.Practice(stored: 20);
        for (var i = 0; i < 4; i++) play.Fixture.Tap("PreviousLevelButton5");
        var running = play.Game.Coroutines.Count;
        for (var i = 0; i < 3; i++) play.Fixture.Tap("NextLevelButton5");
        for (var i = 0; i < 3; i++) play.Fixture.Tap("PreviousLevelButton5");
        Assert.Equal(running, play.Game.Coroutines.Count);
        play.Fly(8);
        Assert.False(play.Jump.isGameOver);
        // The row has moved on by now, so it is compared with its own first platform. Seven
        // platforms exactly 5 apart mean that each was recycled once per turn, without a gap or a
        // double.
        var row = play.Platforms().Select(p => p.Transform3D.Position.Z).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 7).Select(i => row[0] + 5 * i), row);
    }

    [Fact]
    public void A_gem_on_a_platform_is_credited_once_on_landing_with_its_sound_and_the_panel_trigger()
    {
        var play = JumpPlay.Practice(stored: 3);
        var jump = play.Jump;
        // Hides whatever gems the seed produced, so that the one switched on below is the sole
        // source of the credit.
        foreach (var p in play.Platforms()) p.GetComponent<Platform>()!.diamond!.SetActive(false);
        var platform = play.PlatformAt(FirstZ)!.GetComponent<Platform>()!;
        platform.diamond!.SetActive(true);
        play.TakePlayedClips();
        // One bounce takes about 0.6 s, so 0.7 s covers the landing on the first platform and
        // little more. The longer flight at the end shows that the gem is not credited again.
        play.Fly(0.7);
        Assert.Equal(1, play.Gems);
        Assert.False(platform.diamond.ActiveSelf);
        Assert.Contains("Gem", play.TakePlayedClips());
        Assert.Contains("GemCollected", play.Fixture.Hub.jumpGamePanel!.GetComponent<Animator>()!.FiredTriggers);
        Assert.Equal("1", play.Fixture.Hub.sm.textGemsJumpGame!.Value);
        play.Fly(1.5);
        Assert.Equal(1, play.Gems);
    }

    /// <summary>
    /// Level 1 starts at exactly 5 landings, the upper end of the range without gems. One call
    /// without a gem would prove little, so the sequence is restarted 60 times on each platform.
    /// </summary>
    [Fact]
    public void No_gem_appears_while_5_or_fewer_landings_are_needed()
    {
        var play = JumpPlay.Practice(stored: 1, seed: 7);
        foreach (var p in play.Platforms()) for (var i = 0; i < 60; i++) p.GetComponent<Platform>()!.RestartSequence();
        Assert.DoesNotContain(play.Platforms(), p => p.GetComponent<Platform>()!.diamond!.ActiveSelf);
    }

    /// <summary>
    /// Level 5 is the last that is free of charge and level 6 the first that costs a potion. In the
    /// practice row the ball falls on level 3 and still costs one, because the stored level is 10.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0)]
    [InlineData(true, 6, 1)]
    [InlineData(false, 3, 1)] // practice: the stored level 10 counts, not the level in play
    public void A_fall_costs_a_potion_by_the_level_that_counts_in_each_mode(bool story, int level, int lost)
    {
        var play = story ? JumpPlay.Story($"%1\n+MiniGame+5+{level}\nAfter.") : JumpPlay.Practice(stored: 10);
        // Steps practice down from 10 to 3 with seven taps. In story mode the level already
        // matches, so the loop does not run.
        for (var l = play.Jump.jumpLevel; l > level; l--) play.Fixture.Tap("PreviousLevelButton5");
        Assert.Equal(level, play.Jump.jumpLevel);
        play.FlyToTheEnd(aim: () => 3.5f);
        Assert.Equal(3 - lost, play.Potions);
        Assert.Equal(lost == 1, play.Fixture.Hub.jumpGamePanel!.GetComponent<Animator>()!.FiredTriggers.Contains("PotionLost"));
    }

    /// <summary>
    /// Level 6 is the lowest level on which a fall costs a potion, so keeping all 3 here shows that
    /// the charge belongs to the fall and not to the end of an attempt.
    /// </summary>
    [Fact]
    public void A_clear_costs_no_potion_even_above_level_5()
    {
        var play = JumpPlay.Story("%1\n+MiniGame+5+6\nAfter.");
        play.FlyToTheEnd();
        Assert.Equal(0, play.Jump.point);
        Assert.Equal(3, play.Potions);
    }

    [Fact]
    public void Without_a_potion_a_hold_opens_the_offer_and_no_bounce_starts()
    {
        var play = JumpPlay.Story(potions: 0);
        play.Hold(0, frames: 10);
        Assert.False(play.Jump.gameIsStarted);
        Assert.True(play.Fixture.Hub.SHOP_OPEN);
        Assert.True(play.Fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);
    }

    /// <summary>
    /// The height is given from the bottom: 0.7 is 30 % below the top edge and so inside the dead
    /// zone, 0.6 is 40 % below it and so in play.
    /// </summary>
    [Theory]
    [InlineData(0.7f, false)] // in the top 35 % of the screen
    [InlineData(0.6f, true)]
    public void Only_a_hold_in_the_lower_part_of_the_screen_starts_the_ball(float fromBottom, bool starts)
    {
        var play = JumpPlay.Story();
        play.Hold(0, frames: 3, fromBottom: fromBottom);
        Assert.Equal(starts, play.Jump.gameIsStarted);
    }

    [Fact]
    public void Platforms_are_placed_5_apart_straight_ahead_first_then_further_off_the_centre_line()
    {
        var play = JumpPlay.Practice(seed: 3);
        var jump = play.Jump;
        var platform = play.PlatformAt(FirstZ)!.GetComponent<Platform>()!;
        // Starts the count of placed platforms again, because the sideways limit depends on it.
        // One platform is then placed 200 times in place of a whole row.
        jump.platformStartCount = 0;
        for (var count = 1; count <= 200; count++)
        {
            // Read before the call, since placing a platform moves the index on. With index 6 the
            // platform must stand at z 35.
            var index = jump.spawnIndex;
            jump.SpawnPlatform(platform);
            var p = platform.Transform3D.Position;
            Assert.Equal((index + 1) * 5f, p.Z);
            // The first 3 placements stay within 0.5 of the centre line, the 4th to 9th within 1
            // and the later ones within 2.5, so a row starts easy and spreads out.
            var bound = count <= 3 ? 0.5f : count <= 9 ? 1f : 2.5f;
            Assert.InRange(p.X, -bound, bound);
        }

        // A platform recycled once the attempt is over stays where it is.
        jump.isGameOver = true;
        var before = platform.Transform3D.Position;
        platform.Recycle();
        Assert.Equal((before.X, before.Z), (platform.Transform3D.Position.X, platform.Transform3D.Position.Z));
    }

    [Fact]
    public void Shuffling_keeps_the_colours_and_leaves_a_one_colour_list_as_it_is()
    {
        // The shuffle draws from this static generator, so a fixed seed makes the result
        // repeatable. The single-colour list is the edge case: there is no other order to find,
        // and the call still has to return.
        JumpUtil.random = new SeededRandom(5);
        List<Color> one = [Color.White];
        JumpUtil.Shuffle(one);
        Assert.Equal([Color.White], one);
        // ToList makes a copy, so the shared colour table is not shuffled along with it. Sorting
        // both sides then takes the order out of the comparison.
        var colours = Tollbrook.Skipjar.JumpGameView.PlatformColors.ToList();
        JumpUtil.Shuffle(colours);
        Assert.Equal(Tollbrook.Skipjar.JumpGameView.PlatformColors.OrderBy(c => c.R), colours.OrderBy(c => c.R));
    }

    [Fact]
    public void Every_third_landing_turns_the_row_to_the_next_colour()
    {
        var play = JumpPlay.Practice(stored: 2);
        var jump = play.Jump;
        var first = jump.plateformMaterial.Color;
        play.Fly(1.5); // the launch is not counted, then two landings: 6 → 4 left
        Assert.Equal(4, jump.point);
        Assert.Equal(first, jump.plateformMaterial.Color);
        play.Fly(1.4); // the third (3 left) turns the colour over a second; the fourth leaves it
        Assert.Equal(2, jump.point);
        // The new colour is at the front of the list, and the material must have reached it
        // exactly: the one-second change is over and the fourth landing started no other.
        Assert.Equal(jump.colors[0], jump.plateformMaterial.Color);

        // A fall right after a change finishes the change instead of leaving the row half way.
        play.Fly(0.3);
        // Forces a colour change on demand: the hit takes the count from 4 to 3, the same step
        // that turned the colour above. The wanted colour is read after the hit, when the list
        // already starts with it.
        jump.point = 4;
        jump.OnPlatformHit();
        var wanted = jump.colors[0];
        play.FlyToTheEnd(aim: () => -3.5f);
        Assert.True(jump.isGameOver);
        Assert.Equal(wanted, jump.plateformMaterial.Color);
    }

    [Fact]
    public void A_fall_stops_only_the_jump_games_tweens()
    {
        var play = JumpPlay.Story();
        // A 30-second tween that does not belong to the jump game. The fall comes long before it
        // would run out, so finding it inactive would mean that the game had stopped it.
        var other = play.Game.Tweens.Value(0, 1, 30, _ => { });
        play.FlyToTheEnd(aim: () => -3.5f);
        Assert.True(play.Jump.isGameOver);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void In_flight_the_arrows_and_the_instant_clear_are_disabled_and_look_it_and_the_close_button_waits()
    {
        var play = JumpPlay.Practice(stored: 4);
        var hub = play.Fixture.Hub;
        // The icon's own colour and its tint are separate values. Dimming changes the tint alone,
        // so going back to white restores the look without having to remember the arrow colour.
        var previousIcon = hub.buttonPreviousJump!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var instantCaption = ChatScreen.LabelOf(hub.mgm.buttonInstant[5])!;
        Assert.Equal((LevelButtonLook.ArrowTint, Color.White, Color.White), (previousIcon.Color, previousIcon.Tint, instantCaption.Tint));
        // Nothing of the screens under the game floats over its world or takes its taps.
        var rewardButtons = UiSystem.RootCanvasOf(hub.dailyRewardButton!)!;
        Assert.False(rewardButtons.Enabled);
        play.Fly(0.5);
        foreach (var button in (GameObject?[])[hub.buttonPreviousJump, hub.buttonNextJump, hub.mgm.buttonInstant[5]])
            Assert.False(button!.GetComponent<Button>()!.Interactable);
        Assert.Equal((LevelButtonLook.DimmedCaption, LevelButtonLook.DimmedCaption), (previousIcon.Tint, instantCaption.Tint));
        // The tap must be ignored in flight: the game stays open at the same level. The same tap
        // closes it once the ball has fallen and the start button is back.
        play.Fixture.Tap("CloseGameButton5");
        Assert.Equal(5, hub.mgm.OpenGameNumber);
        Assert.Equal(4, play.Jump.jumpLevel);

        play.FlyToTheEnd(aim: () => -3.5f);
        play.Chat.Step(1.1);
        Assert.True(hub.buttonPreviousJump!.GetComponent<Button>()!.Interactable);
        Assert.Equal(Color.White, previousIcon.Tint);
        play.Fixture.Tap("CloseGameButton5");
        Assert.Equal(0, hub.mgm.OpenGameNumber);
        Assert.True(rewardButtons.Enabled);
    }

    /// <summary>
    /// The 50 gems let the purchase go through. Level 3 is then set up with 3 + 4 = 7 landings but
    /// waits for a hold before the ball moves.
    /// </summary>
    [Fact]
    public void A_practice_instant_clear_levels_up_and_starts_the_next_level()
    {
        var play = JumpPlay.Practice(stored: 2, gems: 50);
        play.Fixture.Tap("InstantButton5");
        Assert.Contains(play.Fixture.Analytics.Events, e => e.Name == "button_unlock_agility");
        Assert.Equal(3, play.Jump.jumpLevel);
        Assert.Equal(3, play.Chat.Store.GetInt("CURRENT_LEVEL_GAME5", 1));
        Assert.Equal(7, play.Jump.point);
        Assert.False(play.Jump.gameIsStarted);
    }

    [Fact]
    public void A_story_instant_clear_shows_the_level_cleared_panel_and_the_ball_stays_put()
    {
        var play = JumpPlay.Story("%1\n+MiniGame+5+5\nAfter.");
        play.Chat.Store.SetInt("GEMS", 30);
        play.Fixture.Tap("InstantButton5");
        Assert.True(play.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        // Holding for ten frames would normally launch the ball; behind the level-cleared panel it
        // must not. Letting go afterwards keeps the held pointer out of the taps that follow.
        play.Hold(0, frames: 10).Release();
        Assert.False(play.Jump.gameIsStarted);
        play.Fixture.Tap("LevelClearedContinueButton").CollectReward();
        play.Chat.Step(2);
        Assert.Equal(["Great job, you have cleared Agility Level 5.", "After."], play.Chat.Texts());
    }

    /// <summary>
    /// Building the fixture is enough, without opening the jump game. A longest frame of 1/12 s
    /// holds five fixed steps of 1/60 s.
    /// </summary>
    [Fact]
    public void The_jump_game_sets_the_fixed_step_and_the_longest_frame_for_the_whole_game()
    {
        var game = new GameFixture();
        Assert.Equal(1.0 / 60, game.Game.Time.FixedDeltaTime, 9);
        Assert.Equal(1.0 / 12, game.Game.Time.MaximumDeltaTime, 9);
    }

    [Fact]
    public void Story_1s_jump_challenge_won_during_tutorial_step_4_closes_the_step_and_goes_on()
    {
        var store = new MemoryKeyValueStore();
        // This key holds the potions. Without any, the hold that should launch the ball would open
        // the shop's offer.
        store.SetInt("HEARTHS", 3);
        var chat = ChatGame.Open("", savedChapter: 5, store: store, content: ShippedContent.Folder);
        // Lets the chat run for up to 60 seconds until it reaches a challenge. If it never does,
        // the assertion on the current line fails instead of the test hanging.
        for (var i = 0; i < 120 && chat.Tm.chatState != ChatState.Challenge; i++) chat.Step(0.5);
        Assert.Equal("+MiniGame+5+1", chat.Tm.textLines[chat.Tm.currentLine]);
        var tut = chat.Fixture.Hub.tut;
        // The step's bubble comes a moment after the offer, however far into a step the offer fell.
        for (var i = 0; i < 20 && tut.tutorialMessageBubble?.ActiveInHierarchy != true; i++) chat.Step(0.1);
        Assert.Equal((true, "4"), (tut.tutorialOn, tut.tutorialID));
        Assert.True(tut.tutorialMessageBubble!.ActiveInHierarchy);

        chat.Fixture.Tap("ButtonRight");
        chat.Fixture.Host.Frames(2);
        // Wraps the chat that is already open, after the same tap and two frames that
        // JumpPlay.Story uses to enter the game.
        var play = new JumpPlay(chat);
        play.FlyToTheEnd();
        chat.Fixture.Tap("LevelClearedContinueButton");
        // Checked before the reward is collected, so it is the continue button that has to close
        // the tutorial step.
        Assert.False(tut.tutorialMessageBubble.ActiveSelf);
        Assert.False(tut.tutorialCharacter!.ActiveSelf);
        Assert.False(tut.tutorialDarkenBg!.ActiveSelf);
        chat.Fixture.CollectReward();
        chat.Step(3);
        Assert.Contains("Great job, you have cleared Agility Level 1.", chat.Texts());
        Assert.Equal(2, store.GetInt("58_GIVEUP_1", 1));
    }
}
