/*
 * Checks what winning, losing, clearing and replaying a mini-game does to potions, rewards and
 * stored levels, in the story and in practice. A test opens the hub with chosen potions and stored
 * levels, starts a game from the story or from its practice card, ends the attempt, and reads the
 * store and the visible texts. Where only the rules matter, a placeholder game with win and lose
 * buttons is played, while the puzzle tests watch the shuffle and solve a real board. The stored
 * level of a game is the highest one open in practice, and most checks turn on whether the level
 * played is at it or below it.
 */
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

[Collection(SceneCollection.Name)]
public sealed class AttemptAndPracticeTests
{
    /// <summary>The practice pages in order hold games 2, 5, 3, 6, 1, 4.</summary>
    private static readonly int[] PageOfGame = [-1, 4, 0, 2, 5, 1, 3];

    /// <summary>
    /// Opens the practice screen on the card of the given game, over a story that is waiting at a
    /// challenge. Gems are written straight into the store, and stored levels are passed as pairs
    /// of game and level.
    /// </summary>
    private static ChatGame Practice(int number, int potions = 3, int gems = 0, params (int Game, int Level)[] skills)
    {
        var game = HubGame.AtChallenge("%1\nWaiting.", potions, skills);
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        // The table is indexed by game number and gives the taps needed from the first page: none
        // for game 2, one for game 5, five for game 4. Its entry 0 only fills the place of a game
        // that does not exist.
        for (var i = 0; i < PageOfGame[number]; i++)
        {
            game.Fixture.Tap("PracticePagerNextButton");
            game.Step(1);
        }
        return game;
    }

    /// <summary>
    /// Level 5 is the last one that costs nothing, so 3 potions stay 3, while level 6 takes one. No
    /// stored level is passed in, so the level written in the story line has to decide.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3)]
    [InlineData(6, 1, 2)]
    [InlineData(6, 0, 0)]
    public void A_lost_story_attempt_costs_a_potion_above_level_5_whatever_the_stored_level(int level, int potions, int left)
    {
        // Each row opens with 3 potions. The row marked 0 then lowers the store to 1, so that the
        // loss takes the last potion.
        var game = HubGame.AtChallenge($"%1\n+MiniGame+5+{level}\nAfter.", potions == 0 ? 3 : potions == 1 ? 3 : potions).WithStandIn(5);
        if (potions == 0) game.Store.SetInt("HEARTHS", 1);
        game.Fixture.Tap("ButtonRight");
        game.Fixture.Tap("LoseButton5");
        Assert.Equal(left, game.Potions());
        var placeholder = (PlaceholderMiniGame)game.Mgm().games[5]!;
        // With the last potion gone no attempt starts: the game waits for the out-of-potions offer.
        Assert.Equal(left > 0, placeholder.playing);
        if (left == 0)
        {
            Assert.True(game.Fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);
            // The offer covers the game; a win that slips through starts nothing.
            placeholder.OnWinClick();
            Assert.False(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        }
    }

    [Fact]
    public void In_practice_the_stored_level_decides_the_potion_and_the_lock_game_its_selected_level()
    {
        // The stored level is 6, and the arrow then selects level 5. The loss still costs a
        // potion, 3 - 1 = 2, because the stored level counts and not the one being played.
        var game = Practice(5, skills: (5, 6)).WithStandIn(5);
        game.Fixture.Tap("PracticePlayButton5");
        Assert.Contains("LEVEL:6/100", game.Fixture.VisibleTexts());
        game.Fixture.Tap("PreviousLevelButton5");
        Assert.Contains("LEVEL:5/100", game.Fixture.VisibleTexts());
        game.Fixture.Tap("LoseButton5");
        Assert.Equal(2, game.Potions());

        var rules = game.Mgm().rules;
        // Game 1 stores a selected level beside its highest one. With 4 selected the answer is
        // false, although the highest level and the level passed in are both 40.
        game.Store.SetInt("CURRENT_LEVEL_GAME1", 4);
        game.Store.SetInt("MAX_LEVEL_GAME1", 40);
        Assert.False(rules.LoseAttempt(1, 40));
    }

    [Fact]
    public void Practice_arrows_stop_at_1_and_at_the_highest_level_where_the_instant_clear_shows_instead()
    {
        var game = Practice(6, skills: (6, 2)).WithStandIn(6);
        game.Fixture.Tap("PracticePlayButton6");
        var mgm = game.Mgm();
        Assert.Contains("LEVEL:2/100", game.Fixture.VisibleTexts());
        // Level 2 is the highest one stored, so there is nothing further to step to, and the clear
        // button is offered in place of the arrow.
        Assert.False(game.Shown(((PlaceholderMiniGame)mgm.games[6]!).buttonNext));
        Assert.Contains("CLEAR NOW 4", game.Fixture.VisibleTexts()); // level 2's own price in practice
        game.Fixture.Tap("PreviousLevelButton6");
        Assert.Contains("LEVEL:1/100", game.Fixture.VisibleTexts());
        Assert.False(game.Shown(((PlaceholderMiniGame)mgm.games[6]!).buttonPrevious));
        // Level 1 lies below the stored level 2, so there is nothing to clear here.
        Assert.False(game.Shown(mgm.buttonInstant[6]));
        game.Fixture.Tap("NextLevelButton6");
        Assert.Contains("LEVEL:2/100", game.Fixture.VisibleTexts());
    }

    [Fact]
    public void A_practice_win_at_the_highest_level_raises_it_with_a_reward_and_a_win_below_raises_nothing()
    {
        var game = Practice(6, skills: (6, 2)).WithStandIn(6);
        // Starts the counter at a known value. After the two wins below it must read 3, so the win
        // that raises nothing is counted too.
        game.Fixture.Hub.videoShownAfter = 5;
        game.Fixture.Tap("PracticePlayButton6");
        game.Fixture.Tap("WinButton6");
        game.CollectReward();
        // The win at level 2 writes 3 under both keys, the game's own level and the skill level of
        // the save.
        Assert.Equal(3, game.Store.GetInt("CURRENT_LEVEL_GAME6"));
        Assert.Equal(3, game.Store.GetInt("SAVE1_SKILL_LVL6"));
        // Read after the reward is collected, so the later win can be compared with a balance that
        // is already paid.
        var gems = game.Gems();
        Assert.True(gems > 0);
        Assert.Contains("LEVEL:3/100", game.Fixture.VisibleTexts());

        // Two steps back from level 3 reach level 1, and a win there must leave the stored 3 as it
        // is.
        game.Fixture.Tap("PreviousLevelButton6");
        game.Fixture.Tap("PreviousLevelButton6");
        game.Fixture.Tap("WinButton6");
        Assert.Equal(3, game.Store.GetInt("CURRENT_LEVEL_GAME6"));
        Assert.Equal(gems, game.Gems());
        Assert.Equal(3, game.Fixture.Hub.videoShownAfter);
        Assert.False(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);

        game.Fixture.Tap("CloseGameButton6");
        game.Step(0.5);
        Assert.True(game.Fixture.Hub.sm.practiceExpanded);
        Assert.Contains("Level:3/100", game.Fixture.VisibleTexts());
        game.AssertStoryRestored();
    }

    [Theory]
    [InlineData(99, 100, 100)]
    [InlineData(100, 100, 100)]
    public void A_practice_clear_never_goes_past_level_100(int stored, int expectedStored, int next)
    {
        var game = Practice(2, skills: (2, stored));
        // The call both stores the new level and returns the level to play next. From 99 both
        // become 100, and from 100 both stay there.
        Assert.Equal(next, game.Mgm().rules.PracticeLevelUp(2, stored));
        Assert.Equal(expectedStored, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
    }

    [Fact]
    public void A_puzzle_solve_pays_only_when_it_passes_the_stored_level_and_a_replay_pays_nothing()
    {
        var puzzle = PuzzleGame.Practice(); // a fresh player
        var (game, mgm, store) = (puzzle.Game, puzzle.Mgm, puzzle.Game.Store);
        Assert.Contains("LEVEL:1/100", puzzle.Fixture.VisibleTexts());
        Assert.False(game.Shown(mgm._puzzleNextLevel));
        Assert.True(game.Shown(mgm.buttonInstant[4]));
        // The shuffle has to be watched to its end before the board can be solved, and the two
        // seconds after it give the win time to be handled.
        puzzle.WatchShuffle().Solve().Game.Step(2);
        Assert.Equal(2, store.GetInt("CURRENT_LEVEL_GAME4"));
        Assert.Equal(2, store.GetInt("SAVE1_SKILL_LVL4"));
        Assert.True(game.Shown(puzzle.Fixture.Hub.cm._rewardLayer)); // level 1 counts for a new player
        game.CollectReward();
        // Taken once the reward is in, so any payment for a replay would show as a difference.
        var wallet = (game.Gems(), game.Potions(), store.GetInt("SPINS", 0));
        Assert.Contains("LEVEL:2/100", puzzle.Fixture.VisibleTexts());

        // Each round goes back to level 1, solves it and lands on level 2 again. The second round
        // shows that repeating a replay does not pay either.
        for (var round = 0; round < 2; round++)
        {
            puzzle.Game.Step(0.6);
            puzzle.WatchShuffle().Fixture.Tap("PreviousLevelButton4");
            puzzle.Game.Step(0.6);
            puzzle.WatchShuffle().Solve().Game.Step(2);
            Assert.False(game.Shown(puzzle.Fixture.Hub.cm._rewardLayer));
            Assert.Equal(2, store.GetInt("CURRENT_LEVEL_GAME4"));
            Assert.Equal(wallet, (game.Gems(), game.Potions(), store.GetInt("SPINS", 0)));
            Assert.Contains("LEVEL:2/100", puzzle.Fixture.VisibleTexts());
        }
    }

    [Fact]
    public void The_puzzle_plays_its_stored_level_and_a_solve_there_stores_the_next()
    {
        var seven = PuzzleGame.Practice(stored: 7);
        Assert.Contains("LEVEL:7/100", seven.Fixture.VisibleTexts());
        // At the stored level 7 the clear button shows, and the way back shows too because 7 is
        // above 1.
        Assert.True(seven.Game.Shown(seven.Mgm.buttonInstant[4]));
        Assert.True(seven.Game.Shown(seven.Mgm._puzzlePreviousLevel));
        seven.WatchShuffle().Solve().Game.Step(2);
        Assert.Equal(8, seven.Game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        seven.Game.CollectReward();
        Assert.Contains("LEVEL:8/100", seven.Fixture.VisibleTexts());
    }

    [Fact]
    public void A_refused_restart_from_the_failure_panel_keeps_it_up_so_the_puzzle_can_be_tried_again_or_closed()
    {
        // Stored level 7: the time-out takes the last potion and the out-of-potions offer opens over the failure panel.
        var puzzle = PuzzleGame.Practice(stored: 7, potions: 1);
        var (fixture, mgm) = (puzzle.Fixture, puzzle.Mgm);
        var board = puzzle.WatchShuffle().Board;
        // Steps half a second past the time the board has left, which makes the attempt fail by
        // time-out.
        puzzle.Game.Step(board.timeLeft + 0.5);
        Assert.Equal(0, puzzle.Game.Potions());
        Assert.True(fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);
        fixture.Tap("OutOfPotionsCloseButton");

        // With no potions the restart is refused: the offer opens again and the failure panel has
        // to stay underneath, or the player would be left with no way on.
        fixture.Tap("FailedRestartButton");
        Assert.True(fixture.Hub.shopm._panelShopOutOfPotions.ActiveSelf);
        Assert.True(mgm.FAILED_OPEN);
        Assert.True(fixture.Hub.sm.panelFailedToComplete!.ActiveSelf);
        fixture.Tap("OutOfPotionsCloseButton");

        // Potions bought: try again plays a fresh board that takes taps, with no shade left over it.
        puzzle.Game.Store.SetInt("HEARTHS", 2);
        fixture.Tap("FailedRestartButton");
        Assert.False(mgm.FAILED_OPEN);
        Assert.False(fixture.Hub.sm.panelFailedToComplete.ActiveSelf);
        Assert.False(mgm._CanvasOverlay!.ActiveSelf);
        // Lets the fresh board appear before its shuffle is watched.
        puzzle.Game.Step(0.6);
        puzzle.WatchShuffle().Solve().Game.Step(2);
        // One solve takes the stored level from 7 to 8, so neither the time-out nor the refused
        // restart changed it.
        Assert.Equal(8, puzzle.Game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        puzzle.Game.CollectReward();

        // Refused again and closed: the puzzle closes with the panel and its shade.
        puzzle.Game.Store.SetInt("HEARTHS", 0);
        // Opens the failure panel directly, which saves playing another board until its time runs
        // out.
        mgm.FailedToCompleteOverlay();
        fixture.Tap("FailedRestartButton");
        fixture.Tap("OutOfPotionsCloseButton");
        fixture.Tap("FailedCloseButton");
        Assert.False(mgm.FAILED_OPEN);
        Assert.False(mgm._CanvasOverlay.ActiveSelf);
        // Zero means that no game is open.
        Assert.Equal(0, mgm.OpenGameNumber);
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: a star is added at 33, at 66 and at 99.
    /// </summary>
    [Theory]
    [InlineData(32, 0)]
    [InlineData(33, 1)]
    [InlineData(65, 1)]
    [InlineData(66, 2)]
    [InlineData(98, 2)]
    [InlineData(99, 3)]
    public void Practice_cards_show_the_level_and_its_stars(int level, int stars)
    {
        var game = Practice(2, skills: (2, level));
        Assert.Contains($"Level:{level}/100", game.Fixture.VisibleTexts());
        Assert.Equal(stars, game.Mgm().stars[2].Count(s => s!.ActiveSelf));
    }

    [Fact]
    public void The_rating_question_waits_until_the_game_has_closed()
    {
        var game = HubGame.AtChallenge("%1\n+MiniGame+3+3\nAfter.");
        game.Fixture.Tap("ButtonRight");
        // Asked for while game 3 is open, the question must be held back and not dropped, so
        // closing the game brings it up with no second call.
        game.Fixture.Hub.sm.LikeTheGame();
        Assert.False(game.Fixture.Hub.sm.panelLikeTheGame!.ActiveSelf);
        Assert.False(game.Fixture.Hub.RATING_OPEN);
        game.Fixture.Tap("CloseGameButton3");
        Assert.True(game.Fixture.Hub.sm.panelLikeTheGame.ActiveSelf);
    }
}
