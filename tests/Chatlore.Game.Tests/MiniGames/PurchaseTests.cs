/*
 * Checks what gems buy on the practice screen and inside an open game: skill levels and instant
 * clears. The tests set the gems in the store, tap a button or call its handler, and compare the
 * stored levels and gems afterwards. Handlers are called directly where the button takes no tap or
 * where the state is forced to one that normal play may not reach. A refused purchase must leave
 * both level and gems as they were.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

[Collection(SceneCollection.Name)]
public sealed class PurchaseTests
{
    /// <summary>
    /// Stores the level for game 2, the spell game, before the start, then sets the gems and opens
    /// the practice screen, so its cards are shown with both in place.
    /// </summary>
    private static ChatGame PracticeSpell(int gems, int level)
    {
        var game = HubGame.AtChallenge("%1\nWaiting.", skills: (2, level));
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        return game;
    }

    [Theory]
    [InlineData(47, 10, 11, 0)]  // requiredGems[10] = 12: 47 - 12 = 35 left, plus the level reward
    [InlineData(11, 10, 10, 11)] // one gem short: nothing changes
    public void A_skill_level_is_bought_with_the_next_levels_gems(int gems, int level, int after, int gemsAfterIfRefused)
    {
        var game = PracticeSpell(gems, level);
        Assert.Contains("12", game.Fixture.VisibleTexts());
        Assert.True(game.Mgm().priceGem[2]!.ActiveInHierarchy, "a price is shown with the gem icon");
        game.Fixture.Tap("BuySkillButton2");
        Assert.Equal(after, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        // Only the refused row has equal levels before and after; the gem count in the other row
        // is not read.
        if (after == level)
        {
            Assert.Equal(gemsAfterIfRefused, game.Gems());
            Assert.True(game.Fixture.Hub.shopm._panelShopNotEnough!.ActiveSelf);
            return;
        }
        // 47 - 12 leaves 35, so anything above that must come from the level reward.
        Assert.True(game.Gems() > gems - 12, "the purchase rolls the level reward");
        // The bought level also has to reach the active save slot, from which the chat copies its
        // levels at start.
        Assert.Equal(11, game.Store.GetInt("SAVE1_SKILL_LVL2"));
        Assert.Contains("Level:11/100", game.Fixture.VisibleTexts());
        Assert.Contains("13", game.Fixture.VisibleTexts()); // requiredGems[11]
        Assert.Contains(game.Fixture.Analytics.Events, e => e.Name == "button_upgrade_spellcasting" && Equals(e.Parameters?["gemSpent"], 12));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(250)]
    public void No_purchase_raises_a_level_past_100(int mapped)
    {
        // Starting at 99 makes the one real purchase land exactly on the top level, with plenty of
        // gems left for the refused ones.
        var game = PracticeSpell(5000, 99);
        var buy = game.Mgm().buttonBuyUpg2!;
        game.Fixture.Tap("BuySkillButton2");
        game.CollectReward();
        Assert.Equal(100, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        // The top level's card says "MAX" on a button that takes no tap, without the gem of a price.
        Assert.Contains("MAX", game.Fixture.VisibleTexts());
        Assert.False(buy.GetComponent<Button>()!.Interactable);
        Assert.False(game.Mgm().priceGem[2]!.ActiveSelf);
        var gems = game.Gems();
        // The button no longer takes taps, so the handler is called directly to show that it
        // refuses by itself.
        buy.OnBuyUpgradeButtonClick();
        Assert.Equal(100, game.Store.GetInt("CURRENT_LEVEL_GAME2"));

        (game.Fixture.Hub.maxLvlMapped, game.Fixture.Hub.buttonUpgradesMiniGameMapped) = (mapped, 2);
        // This second way to buy works from the level and game mapped in the hub. Both are forced
        // here, with the level at the top (100) or beyond it (250), and neither may raise the
        // level or take gems.
        buy.OnUpgradeGemButtonClick();
        Assert.Equal(100, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        Assert.Equal(gems, game.Gems());
    }

    [Fact]
    public void A_lock_purchase_raises_only_the_lock_games_highest_level()
    {
        var game = PracticeSpell(100, 1);
        // Gives the lock game's current level a known value. Stepping through its levels writes
        // this key, so a purchase that changed it would also move the player's place.
        game.Store.SetInt("CURRENT_LEVEL_GAME1", 1);
        (game.Fixture.Hub.maxLvlMapped, game.Fixture.Hub.buttonUpgradesMiniGameMapped) = (1, 1);
        game.Mgm().buttonBuyUpg1!.OnUpgradeGemButtonClick();
        Assert.Equal((2, 1), (game.Store.GetInt("MAX_LEVEL_GAME1"), game.Store.GetInt("CURRENT_LEVEL_GAME1")));
    }

    /// <summary>
    /// The price for level 7 is 18 gems in story mode: 18 pays exactly and leaves 0, while 17 is
    /// one short and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(18, true)]
    [InlineData(17, false)]
    public void A_story_instant_clear_costs_twice_the_level_and_stops_the_game_before_its_panel(int gems, bool clears)
    {
        var game = HubGame.AtChallenge("%1\n+MiniGame+5+7\nAfter.").WithStandIn(5);
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("ButtonRight");
        game.Fixture.Tap("InstantButton5");
        var placeholder = (PlaceholderMiniGame)game.Mgm().games[5]!;
        Assert.Equal(clears, game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        if (!clears)
        {
            Assert.Equal(17, game.Gems());
            Assert.True(game.Fixture.Hub.shopm._panelShopNotEnough!.ActiveSelf);
            return;
        }
        Assert.Equal(0, game.Gems());
        Assert.False(placeholder.playing);
        var potions = game.Potions();
        // With playing already false, OnLoseClick returns before Rules.LoseAttempt, so a late tap
        // behind the panel can't cost a potion.
        placeholder.OnLoseClick();
        Assert.Equal(potions, game.Potions());
        game.Fixture.Tap("LevelClearedContinueButton");
        game.CollectReward();
        Assert.Equal("Great job, you have cleared Agility Level 7.", game.Texts()[0]);
        Assert.Contains(game.Fixture.Analytics.Events, e => e.Name == "button_unlock_agility");
    }

    [Fact]
    public void A_practice_instant_clear_wins_the_highest_level_at_its_own_price()
    {
        // Four gems are enough to clear level 2 in practice, where a clear moves straight on to
        // level 3 without the story's panel.
        var game = PracticeSpell(4, 2);
        game.Fixture.Tap("PracticePlayButton2");
        game.Fixture.Tap("InstantButton2");
        Assert.Equal(3, game.Store.GetInt("CURRENT_LEVEL_GAME2"));
        game.Step(1); // the camera slides over to the next level
        Assert.Contains("LEVEL\n3/100", game.Fixture.VisibleTexts());
    }

    /// <summary>
    /// Game 3 is the one open. The rows name no game, a number outside the six games, and a real
    /// game that isn't open.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("7")]
    [InlineData("4")]
    public void An_instant_clear_for_a_game_that_is_not_open_takes_no_gems(string? number)
    {
        var game = HubGame.AtChallenge("%1\n+MiniGame+3+7\nAfter.");
        game.Store.SetInt("GEMS", 500);
        game.Fixture.Tap("ButtonRight");
        // Changed only after game 3 has opened, so the manager's number and the open game disagree
        // when the handler runs. The 500 gems rule out a refusal for lack of money.
        game.Mgm().miniGameNumber = number;
        game.Mgm().buttonInstant[3]!.GetComponent<InstantChallengeUnlock>()!.OnIstantUnlockButtonClick();
        Assert.Equal(500, game.Gems());
        Assert.False(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
    }
}
