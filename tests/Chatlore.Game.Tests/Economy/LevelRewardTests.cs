/*
 * Checks how a mini-game level's reward is chosen and paid, first through the calculations of
 * LevelReward and then through ShowRewardLogic in a running game. The scene tests put the game
 * number, the level text and the story flag into mgm, call ShowRewardLogic, and read the overlay
 * and the stored balances. The overlay is left with two calls of OnRewardLayerClick and a step of
 * time between them, because the first starts the count-up and a tap during it is ignored.
 */
namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class LevelRewardTests
{
    /// <summary>
    /// The rows are the two edges of each tier: level 20 is still tier 1 and 21 is tier 2. A range
    /// starts at five times the tier less one, so tier 3 gives 10 to 14, except that tier 1 starts
    /// at 1 and so cannot pay zero gems.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(20, 1, 1, 4)]
    [InlineData(21, 2, 5, 9)]
    [InlineData(40, 2, 5, 9)]
    [InlineData(41, 3, 10, 14)]
    [InlineData(60, 3, 10, 14)]
    [InlineData(61, 4, 15, 19)]
    [InlineData(80, 4, 15, 19)]
    [InlineData(81, 5, 20, 24)]
    [InlineData(100, 5, 20, 24)]
    public void Levels_fall_into_tiers_of_twenty_with_their_gem_ranges(int level, int tier, int low, int high)
    {
        Assert.Equal(tier, LevelReward.Tier(level));
        Assert.Equal((low, high), LevelReward.GemRange(level));
    }

    /// <summary>
    /// The shares are cumulative: with 40 for gems and 30 for spins, draws up to 40 give gems, 41
    /// to 70 give spins, and potions take what is left.
    /// </summary>
    [Theory]
    [InlineData(1, RewardKind.Gems)]
    [InlineData(40, RewardKind.Gems)]
    [InlineData(41, RewardKind.Spins)]
    [InlineData(70, RewardKind.Spins)]
    [InlineData(71, RewardKind.Potions)]
    [InlineData(99, RewardKind.Potions)]
    public void The_draw_chooses_gems_spins_or_potions_by_the_default_shares(int a, RewardKind kind) =>
        Assert.Equal(kind, LevelReward.CurrencyOf(a, 40, 30));

    /// <summary>
    /// The rows sit on both sides of each limit: up to 60 gives one potion, 61 to 90 two, and 91
    /// already five.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(90, 2)]
    [InlineData(91, 5)]
    public void Potions_come_as_one_two_or_five(int b, int potions) => Assert.Equal(potions, LevelReward.Potions(b));

    [Theory]
    // price × cover ÷ show, rounded half to even, then ÷ spin cost truncated; clamped to 1..5.
    [InlineData(5, 1f, 2f, 1, 2)]     // 2.5 → 2
    [InlineData(7, 1f, 2f, 1, 4)]     // 3.5 → 4
    [InlineData(1, 1f, 1f, 20, 1)]    // rounds to 0 spins: 1
    [InlineData(39, 1f, 1f, 20, 1)]   // 1.95 → 1
    [InlineData(60, 1f, 1f, 10, 5)]   // 6 spins: 5
    [InlineData(547, 1f, 1f, 20, 5)]
    [InlineData(90, 1f, 1f, 20, 4)]
    [InlineData(90, 1f, 0f, 20, 1)]   // a tier that cannot divide pays the least
    [InlineData(90, 1f, 1f, 0, 1)]
    public void Spin_rewards_follow_the_level_price_and_stay_between_one_and_five(int price, float cover, float show, int spinCost, int spins) =>
        Assert.Equal(spins, LevelReward.Spins(price, cover, show, spinCost));

    /// <summary>
    /// A number out of range is not moved to the nearest limit: "101" becomes 1, not 100. "05" and
    /// "5" give the same number, which the once-only rule in story mode depends on.
    /// </summary>
    [Theory]
    [InlineData("5", 5)]
    [InlineData("05", 5)]
    [InlineData("100", 100)]
    [InlineData("0", 1)]
    [InlineData("101", 1)]
    [InlineData("-3", 1)]
    [InlineData("abc", 1)]
    [InlineData("", 1)]
    public void A_level_that_is_not_1_to_100_counts_as_level_1(string text, int level) => Assert.Equal(level, LevelReward.Level(text));

    [Fact]
    public void In_story_mode_each_game_and_level_pays_once_whatever_the_level_text()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var (hub, cm, mgm) = (game.Hub, game.Cm, game.Hub.mgm);
        (mgm.miniGameNumber, mgm.miniGameLevel, mgm.miniGameFromStory) = ("3", "05", true);
        // The kind is drawn at random, so the three balances are summed and a payment shows
        // whichever one it went to.
        var wallet = game.Gems + game.Potions + game.Spins;
        cm.ShowRewardLogic();
        Assert.True(cm.showReward);
        Assert.True(hub.REWARD_OPEN);
        Assert.True(game.OverlayShown);
        // The key is built from the parsed level, so "05" is stored as 5. The value 2 marks the
        // level as paid, and a missing key reads as 1.
        Assert.Equal(2, game.Store.GetInt("REWARDED_GAME_3_LEVEL_5", 1));
        Assert.True(game.Gems + game.Potions + game.Spins > wallet);
        // The pending amounts are emptied once they are credited, so a later call cannot pay them
        // again.
        Assert.Equal((0, 0, 0), (cm._addGems, cm._addHearths, cm._addSpins));
        cm.OnRewardLayerClick();
        game.Step(0.5);
        cm.OnRewardLayerClick();
        // The closing tap of a won challenge posts its bubble and continues the story.
        game.Step(0.2);
        // The message keeps the level text as it was given, "05", unlike the key.
        Assert.Contains("Great job, you have cleared Dexterity Level 05.", game.Texts);

        // "5" leads to the key that "05" marked, so this call must pay nothing and open nothing.
        mgm.miniGameLevel = "5";
        wallet = game.Gems + game.Potions + game.Spins;
        cm.ShowRewardLogic();
        Assert.False(cm.showReward);
        Assert.False(hub.REWARD_OPEN);
        Assert.False(game.OverlayShown);
        Assert.Equal(wallet, game.Gems + game.Potions + game.Spins);
    }

    [Fact]
    public void In_practice_a_reward_is_rolled_on_every_call_the_caller_asks_for()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var (cm, mgm) = (game.Cm, game.Hub.mgm);
        (mgm.miniGameNumber, mgm.miniGameLevel, mgm.miniGameFromStory) = ("2", "70", false);
        // The level is marked as paid beforehand to show that practice does not heed the mark.
        game.Store.SetInt("REWARDED_GAME_2_LEVEL_70", 2);
        for (var i = 0; i < 3; i++)
        {
            var wallet = game.Gems + game.Potions + game.Spins;
            // The test plays the caller's part here: in practice it is the caller who asks for a
            // reward by setting this flag.
            cm.showReward = true;
            cm.ShowRewardLogic();
            Assert.True(game.OverlayShown);
            Assert.Contains(cm.shownReward!.Kind, new[] { RewardKind.Gems, RewardKind.Potions, RewardKind.Spins });
            Assert.Equal(wallet + cm.shownReward.Amount, game.Gems + game.Potions + game.Spins);
            // Level 70 is in tier 4, whose gems run from 15 to 19.
            if (cm.shownReward.Kind == RewardKind.Gems) Assert.InRange(cm.shownReward.Amount, 15, 19);
            cm.OnRewardLayerClick();
            game.Step(0.5);
            cm.OnRewardLayerClick();
        }
    }

    /// <summary>
    /// The shares make the draw certain: 100 for gems leaves room for nothing else, and zero for
    /// both gems and spins leaves only potions.
    /// </summary>
    [Theory]
    [InlineData(100, 0, RewardKind.Gems)]
    [InlineData(0, 100, RewardKind.Spins)]
    [InlineData(0, 0, RewardKind.Potions)]
    public void A_level_reward_reads_its_amount_from_the_moment_the_overlay_opens(int percGem, int percSpin, RewardKind kind)
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var (hub, cm, mgm) = (game.Hub, game.Cm, game.Hub.mgm);
        (hub._rewardPercGem, hub._rewardPercFreeSpin) = (percGem, percSpin);
        (mgm.miniGameNumber, mgm.miniGameLevel, mgm.miniGameFromStory) = ("4", "30", true);
        cm.ShowRewardLogic();
        Assert.Equal(kind, cm.shownReward!.Kind);
        Assert.True(cm.shownReward.Amount > 0);
        // Read before any tap, so the amount must be on the label from the start and not only
        // after the count-up.
        Assert.Equal("x" + cm.shownReward.Amount, game.Label);
        cm.OnRewardLayerClick();
        game.Step(0.5);
        Assert.Equal("x" + cm.shownReward.Amount, game.Label);
    }

    [Fact]
    public void A_skill_purchase_reward_shows_the_level_it_reached_and_its_game()
    {
        var game = RewardGame.Open("+Reward+A pouch+1+25");
        var (cm, mgm) = (game.Cm, game.Hub.mgm);
        (mgm.miniGameNumber, mgm.miniGameLevel, mgm.miniGameFromStory) = ("5", "12", false);
        (cm.showReward, cm.showSkillUpgrade) = (true, true);
        cm.ShowRewardLogic();
        Assert.True(cm.rewardSkillUpgradePanel!.ActiveSelf);
        Assert.Equal("UPGRADED TO\nLVL 12", cm.rewardLayerSkillUpgradeText!.PlainText);
        // Game number 5 lights the fifth picture alone; the array follows the order of the game
        // numbers.
        Assert.Equal([false, false, false, false, true, false],
            new[] { cm.imageLock, cm.imageSpell, cm.imageDex, cm.imageLogic, cm.imageJump, cm.imageDodge }.Select(i => i!.ActiveSelf));
    }
}
