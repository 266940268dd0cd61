using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

[Collection(SceneCollection.Name)]
public sealed class AttemptAndPracticeTests
{
    /// <summary>The practice pages in order hold games 2, 5, 3, 6, 1, 4.</summary>
    private static readonly int[] PageOfGame = [-1, 4, 0, 2, 5, 1, 3];

    private static ChatGame Practice(int number, int potions = 3, int gems = 0, params (int Game, int Level)[] skills)
    {
        var game = HubGame.AtChallenge("%1\nWaiting.", potions, skills);
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        for (var i = 0; i < PageOfGame[number]; i++)
        {
            game.Fixture.Tap("PracticePagerNextButton");
            game.Step(1);
        }
        return game;
    }

    [Theory]
    [InlineData(5, 1, 3)]
    [InlineData(6, 1, 2)]
    [InlineData(6, 0, 0)]
    public void A_lost_story_attempt_costs_a_potion_above_level_5_whatever_the_stored_level(int level, int potions, int left)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+6+{level}\nAfter.", potions == 0 ? 3 : potions == 1 ? 3 : potions);
        if (potions == 0) game.Store.SetInt("HEARTHS", 1);
        game.Fixture.Tap("ButtonRight");
        game.Fixture.Tap("LoseButton6");
        Assert.Equal(left, game.Potions());
        var placeholder = (PlaceholderMiniGame)game.Mgm().games[6]!;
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
        var game = Practice(6, skills: (6, 6));
        game.Fixture.Tap("PracticePlayButton6");
        Assert.Contains("LEVEL:6/100", game.Fixture.VisibleTexts());
        game.Fixture.Tap("PreviousLevelButton6");
        Assert.Contains("LEVEL:5/100", game.Fixture.VisibleTexts());
        game.Fixture.Tap("LoseButton6");
        Assert.Equal(2, game.Potions());

        var rules = game.Mgm().rules;
        game.Store.SetInt("CURRENT_LEVEL_GAME1", 4);
        game.Store.SetInt("MAX_LEVEL_GAME1", 40);
        Assert.False(rules.LoseAttempt(1, 40));
    }

    [Fact]
    public void Practice_arrows_stop_at_1_and_at_the_highest_level_where_the_instant_clear_shows_instead()
    {
        var game = Practice(6, skills: (6, 2));
        game.Fixture.Tap("PracticePlayButton6");
        var mgm = game.Mgm();
        Assert.Contains("LEVEL:2/100", game.Fixture.VisibleTexts());
        Assert.False(game.Shown(((PlaceholderMiniGame)mgm.games[6]!).buttonNext));
        Assert.Contains("CLEAR NOW 4", game.Fixture.VisibleTexts()); // level 2's own price in practice
        game.Fixture.Tap("PreviousLevelButton6");
        Assert.Contains("LEVEL:1/100", game.Fixture.VisibleTexts());
        Assert.False(game.Shown(((PlaceholderMiniGame)mgm.games[6]!).buttonPrevious));
        Assert.False(game.Shown(mgm.buttonInstant[6]));
        game.Fixture.Tap("NextLevelButton6");
        Assert.Contains("LEVEL:2/100", game.Fixture.VisibleTexts());
    }

    [Fact]
    public void A_practice_win_at_the_highest_level_raises_it_with_a_reward_and_a_win_below_raises_nothing()
    {
        var game = Practice(6, skills: (6, 2));
        game.Fixture.Hub.videoShownAfter = 5;
        game.Fixture.Tap("PracticePlayButton6");
        game.Fixture.Tap("WinButton6");
        game.CollectReward();
        Assert.Equal(3, game.Store.GetInt("CURRENT_LEVEL_GAME6"));
        Assert.Equal(3, game.Store.GetInt("SAVE1_SKILL_LVL6"));
        var gems = game.Gems();
        Assert.True(gems > 0);
        Assert.Contains("LEVEL:3/100", game.Fixture.VisibleTexts());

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
        Assert.Equal(next, game.Mgm().rules.PracticeLevelUp(2, stored));
        Assert.Equal(expectedStored, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
    }

    [Fact]
    public void The_puzzle_plays_the_level_after_the_last_one_solved_and_counts_a_solve_from_0()
    {
        var fresh = PuzzleGame.Practice();
        Assert.Contains("LEVEL:1/100", fresh.Fixture.VisibleTexts());
        Assert.True(fresh.Game.Shown(fresh.Mgm._puzzleNextLevel));
        Assert.False(fresh.Game.Shown(fresh.Mgm.buttonInstant[4]));

        var seven = PuzzleGame.Practice(solved: 7);
        Assert.Contains("LEVEL:8/100", seven.Fixture.VisibleTexts());
        Assert.Contains("10", seven.Fixture.VisibleTexts()); // the instant clear's price
        seven.WatchShuffle().Solve().Game.Step(2);
        Assert.Equal(8, seven.Game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        Assert.Contains("LEVEL:9/100", seven.Fixture.VisibleTexts());
    }

    [Fact]
    public void A_puzzle_restart_from_the_failure_panel_without_a_potion_keeps_the_puzzle_stopped()
    {
        var game = Practice(4, potions: 1, skills: (4, 7));
        game.Fixture.Tap("PracticePlayButton4");
        var mgm = game.Mgm();
        mgm.FailedToCompleteOverlay();
        Assert.True(mgm.FAILED_OPEN);
        game.Store.SetInt("HEARTHS", 0);
        mgm.RestartMiniGame();
        Assert.True(mgm.FAILED_OPEN);
        Assert.False(game.Fixture.Hub.sm.panelFailedToComplete!.ActiveSelf);
        Assert.True(game.Fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);

        mgm.FailedToCompleteOverlay();
        mgm.FailedToCompleteOverlayFadeOut();
        Assert.False(mgm.FAILED_OPEN);
        Assert.False(mgm._CanvasOverlay!.ActiveSelf);
        Assert.Equal(0, mgm.OpenGameNumber);
    }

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
        game.Fixture.Hub.sm.LikeTheGame();
        Assert.False(game.Fixture.Hub.sm.panelLikeTheGame!.ActiveSelf);
        Assert.False(game.Fixture.Hub.RATING_OPEN);
        game.Fixture.Tap("CloseGameButton3");
        Assert.True(game.Fixture.Hub.sm.panelLikeTheGame.ActiveSelf);
    }
}
