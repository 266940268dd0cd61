/*
 * Checks the twelve achievements from counter to reward. SetCounter puts a value where the game
 * keeps that counter, a CheckAch call stores the tier it reaches in ACHn_TIER and
 * ACHn_TIER_STATUS, and the rows in panel_ach show and claim it. Status 0 means nothing to claim,
 * 1 means claimable, and 2 at tier 5 means finished. A counter change alone does not update tier
 * or row: the check has to run, and then the tab has to open or InitAchPanel be called.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class AchievementTests
{
    /// <summary>Puts <paramref name="value"/> into the counter of achievement <paramref name="n"/> where the game keeps it.</summary>
    private static void SetCounter(GameFixture game, int n, int value)
    {
        // Some counters live in the store and others in fields of the hub. Achievements 1 and 4
        // have derived counters, so their source keys are set and the hub's own recount is run.
        var hub = game.Hub;
        var store = game.Store;
        switch (n)
        {
            case 1:
                // Game 1 carries the rest of the total over the five others at level 1.
                store.SetInt("MAX_LEVEL_GAME1", value - 5);
                // For a value of 10, game 1 gets 5 and the five others add 1 each, which makes 10.
                // Values below 6 would put game 1 under level 1.
                hub.mgm.CheckMiniGameLevels();
                break;
            case 2: store.SetInt("LOCATIONS_UNLOCKED", value); break;
            case 3: hub.totalSpins = value; break;
            case 4:
                // Starts at 2 because avatar 1 is owned from the start. For a value of 5, avatars
                // 2 to 5 become owned (2) and 6 to 8 stay unowned (1), five in all with avatar 1.
                for (var a = 2; a <= 8; a++) store.SetInt("PURCHASED_AVATAR" + a, a <= value ? 2 : 1);
                hub.am.CheckWhichAvatarIsBought();
                break;
            case 5: store.SetInt("ACH_MAIN_STORY_COMPLETED", value); break;
            case 6: hub.colledtedRareItems = value; break;
            case 7: hub.colledtedEpicItems = value; break;
            case 8: hub.colledtedLegendaryItems = value; break;
            case 9: hub.decisionsMade = value; break;
            case 10: hub.collectedHourlyRewards = value; break;
            case 11: store.SetInt("APP_RATED", value); break;
            case 12: store.SetInt("FACEBOOK_LIKED", value); break;
        }
    }

    /// <summary>
    /// A key that was not written reads as 0, so an untouched achievement gives (0, 0).
    /// </summary>
    private static (int Tier, int Status) State(GameFixture game, int n) =>
        (game.Store.GetInt($"ACH{n}_TIER"), game.Store.GetInt($"ACH{n}_TIER_STATUS"));

    /// <summary>
    /// The rows sit on or near the limits. Achievement 9 stays at 0 with 24 decisions, reaches tier
    /// 1 at 25 and tier 2 at 100. Achievements 11 and 12 jump from 0 to tier 5 once their key reads
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 0)]
    [InlineData(1, 10, 1)]
    [InlineData(1, 600, 5)]
    [InlineData(2, 1, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 49, 2)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 8, 3)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 0, 0)]
    [InlineData(7, 25, 3)]
    [InlineData(8, 1, 1)]
    [InlineData(9, 24, 0)]
    [InlineData(9, 25, 1)]
    [InlineData(9, 100, 2)]
    [InlineData(10, 100, 5)]
    [InlineData(11, 1, 0)]
    [InlineData(11, 2, 5)]
    [InlineData(12, 2, 5)]
    public void A_counter_makes_only_the_highest_tier_it_reaches_claimable_and_raises_the_badges(int n, int counter, int tier)
    {
        using var game = ShellGame.Open();
        SetCounter(game, n, counter);
        game.Hub.acm.CheckTierNewReached(n);
        Assert.Equal(tier, game.Hub.acm.CurrentTier(n));
        // When no tier is reached the keys stay at 0 and no badge lights up. Otherwise the tier is
        // stored with status 1, and both the row's badge and the tab's badge come on.
        Assert.Equal(tier == 0 ? (0, 0) : (tier, 1), State(game, n));
        Assert.Equal(tier > 0, game.Hub.not.AchievementDot(n)!.ActiveSelf);
        Assert.Equal(tier > 0, game.Hub.not.dotAchievementsTab!.ActiveSelf);
        Assert.Equal(tier > 0 ? 2 : 0, game.Store.GetInt("NOTIFICATION_ACHIEMENT" + n));
    }

    [Fact]
    public void An_unclaimed_tier_is_replaced_by_a_higher_one_and_a_finished_achievement_never_changes()
    {
        using var game = ShellGame.Open();
        var acm = game.Hub.acm;
        // 30 decisions reach tier 1 and 150 reach tier 2. The unclaimed tier 1 is overwritten, so
        // a single claim is waiting afterwards.
        SetCounter(game, 9, 30);
        acm.CheckAch9TierNewReachedOrNot();
        SetCounter(game, 9, 150);
        acm.CheckAch9TierNewReachedOrNot();
        Assert.Equal((2, 1), State(game, 9));

        // Tier 5 with status 2 is the finished state, which the check must leave alone however
        // high the counter goes.
        game.Store.SetInt("ACH10_TIER", 5);
        game.Store.SetInt("ACH10_TIER_STATUS", 2);
        SetCounter(game, 10, 1000);
        acm.CheckAch10TierNewReachedOrNot();
        Assert.Equal((5, 2), State(game, 10));
        Assert.False(game.Hub.not.dotAchievement10!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_tab_puts_claimable_rows_first_and_finished_rows_last_after_the_info_card()
    {
        using var game = ShellGame.Open();
        var acm = game.Hub.acm;
        // Two achievements are made claimable and one is finished before the tab opens, because
        // the rows are sorted as it opens.
        SetCounter(game, 3, 1);
        acm.CheckAch3TierNewReachedOrNot();
        SetCounter(game, 8, 1);
        acm.CheckAch8TierNewReachedOrNot();
        game.Store.SetInt("ACH6_TIER", 5);
        game.Store.SetInt("ACH6_TIER_STATUS", 2);
        game.Tap("NavProfileButton").Tap("ProfileTab3Button").Step(0.1);

        var order = acm.panel_ach[0]!.Transform.Parent!.Children.Select(c => c.GameObject.Name).ToList();
        // Avatar 1 is owned from the start: its recount makes achievement 4 claimable as the tab opens, and the row shows
        // it at once, active, with its badge.
        Assert.Equal(["Ropes", "PanelInfo", "Achievement8", "Achievement4", "Achievement3", "Achievement1", "Achievement2"], order.Take(7));
        // The claimable rows stand in falling order (8, 4, 3) and the untouched ones in rising
        // order, with the finished row 6 behind them.
        Assert.Equal("Achievement6", order[^1]);
        Assert.Equal((1, 1), State(game, 4));
        // The array starts at 0, so achievement n is found at n - 1.
        var row4 = acm.panel_ach[3]!;
        Assert.Equal("1/1", row4.ach_progressText!.Value);
        Assert.True(row4.ach_button!.GetComponent<Button>()!.Interactable);
        Assert.True(game.Hub.not.dotAchievement4!.ActiveSelf);
        var row6 = acm.panel_ach[5]!;
        // A finished row trades its claim button for the badge and the checkmark.
        Assert.True(row6.ach_badge!.ActiveSelf && row6.ach_comlCheckmark!.GameObject.ActiveSelf);
        Assert.False(row6.ach_button!.ActiveSelf);
        Assert.Contains("Spin the Wheel of Fortune 1 time.", game.VisibleTexts());
    }

    [Fact]
    public void A_claim_pays_the_tier_through_the_wallet_and_the_row_moves_on_to_the_next_tier()
    {
        using var game = ShellGame.Open();
        var acm = game.Hub.acm;
        SetCounter(game, 8, 1);
        acm.CheckAch8TierNewReachedOrNot();
        game.Tap("NavProfileButton").Tap("ProfileTab3Button").Step(0.1);
        var row = acm.panel_ach[7]!;
        Assert.Equal(("1/1", "Collect 1 legendary item.", "x50"), (row.ach_progressText!.Value, row.ach_reqSentence!.Value, row.ach_rewardValue!.Value));
        Assert.True(row.ach_button!.GetComponent<Button>()!.Interactable);
        Assert.True(row.star1!.GameObject.ActiveSelf);

        game.Tap("ClaimButton8");
        // The gems are in the store as soon as the tap returns, before the overlay is collected.
        // The same 50 after collecting proves that the reward is not paid twice.
        Assert.Equal(50, game.Store.GetInt("GEMS"));
        // Paid through the reward overlay, which shows the claim; collecting it pays nothing more.
        Assert.True(game.Hub.cm._rewardLayer!.ActiveSelf);
        game.CollectReward();
        Assert.False(game.Hub.cm._rewardLayer.ActiveSelf);
        Assert.Equal(50, game.Store.GetInt("GEMS"));
        // Claiming keeps the tier at 1 and sets the status back to 0. With that state the row
        // speaks of the next tier, so the same count of 1 now reads "1/2".
        Assert.Equal((1, 0), State(game, 8));
        Assert.Equal(("1/2", "Collect 2 legendary items.", "x100"), (row.ach_progressText.Value, row.ach_reqSentence.Value, row.ach_rewardValue.Value));
        Assert.False(row.ach_button.GetComponent<Button>()!.Interactable);
        Assert.False(game.Hub.not.dotAchievement8!.ActiveSelf);
        // Achievement 4 (one avatar, recounted as the tab opened) still waits: the tab keeps its badge.
        Assert.True(game.Hub.not.dotAchievementsTab!.ActiveSelf);
        Assert.Contains("button_collect_achivement8_tier1", game.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_stale_claim_pays_what_the_store_says_now_and_a_second_tap_pays_nothing()
    {
        using var game = ShellGame.Open();
        var acm = game.Hub.acm;
        SetCounter(game, 3, 1);
        acm.CheckAch3TierNewReachedOrNot();
        game.Tap("NavProfileButton").Tap("ProfileTab3Button").Step(0.1);
        var row = acm.panel_ach[2]!;
        // The counter moves on while the row still offers tier 1.
        SetCounter(game, 3, 10);
        acm.CheckAch3TierNewReachedOrNot();
        // The default of 2 gives a starting number when the key has not been written yet.
        var spins = game.Store.GetInt("SPINS", 2);

        // The row was drawn for tier 1, but the claim reads tier 2 from the store and pays that
        // one reward. It leaves status 0, so the second click finds nothing to claim.
        row.ClaimButtonClick();
        Assert.Equal(spins + 2, game.Store.GetInt("SPINS"));
        Assert.Equal((2, 0), State(game, 3));
        row.ClaimButtonClick();
        Assert.Equal(spins + 2, game.Store.GetInt("SPINS"));
        Assert.Equal((2, 0), State(game, 3));
    }

    [Fact]
    public void Finishing_the_main_story_pays_tier_5_at_once_and_finishes_the_row_for_good()
    {
        using var game = ShellGame.Open();
        var acm = game.Hub.acm;
        SetCounter(game, 5, 1);
        acm.CheckAch5TierNewReachedOrNot();
        game.Tap("NavProfileButton").Tap("ProfileTab3Button").Step(0.1);
        var row = acm.panel_ach[4]!;
        Assert.Equal(("1/1", "x100", 1f), (row.ach_progressText!.Value, row.ach_rewardValue!.Value, row.ach_slider!.Value));
        Assert.True(row.star5!.GameObject.ActiveSelf);

        game.Tap("ClaimButton5");
        // At tier 5 a claim ends with status 2 rather than 0, since no further tier follows.
        Assert.Equal((100, (5, 2)), (game.Store.GetInt("GEMS"), State(game, 5)));
        Assert.True(row.ach_comlCheckmark!.GameObject.ActiveSelf && row.ach_badge!.ActiveSelf);
        Assert.False(row.ach_button!.ActiveSelf);
        // Opening the tab again sorts the rows anew, and the finished one moves to the last place,
        // index Count - 1.
        game.Hub.acm.OpenAchievements();
        Assert.Equal(row.Transform.Parent!.Children.Count - 1, row.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// With status 0 the row speaks of the tier after the stored one: tier 1 with 12 levels shows
    /// "12/50", the task of tier 2. With status 1 it speaks of the stored tier itself, as that one
    /// is waiting to be claimed. The count is not capped at the goal, hence "12000/10000".
    /// </summary>
    [Theory]
    [InlineData(1, 12, 1, 0, "12/50", "Reach Total skill level 50.", "x50")]
    [InlineData(6, 0, 0, 0, "0/1", "Collect 1  rare item.", "x20")]
    [InlineData(4, 5, 3, 1, "5/5", "Collect 5 avatars.", "x1 epic item")]
    [InlineData(9, 12000, 5, 1, "12000/10000", "Make 10000 decisions.", "x1 legendary item")]
    public void A_row_shows_the_task_progress_and_reward_of_the_tier_it_speaks_of(int n, int counter, int tier, int status,
        string progress, string sentence, string reward)
    {
        using var game = ShellGame.Open();
        SetCounter(game, n, counter);
        // The tier is written directly, without the check, so each row can pair any counter with
        // any state.
        game.Store.SetInt($"ACH{n}_TIER", tier);
        game.Store.SetInt($"ACH{n}_TIER_STATUS", status);
        game.Hub.acm.panel_ach[n - 1]!.InitAchPanel();
        var row = game.Hub.acm.panel_ach[n - 1]!;
        Assert.Equal((progress, sentence, reward), (row.ach_progressText!.Value, row.ach_reqSentence!.Value, row.ach_rewardValue!.Value));
        Image[] stars = [row.star1!, row.star2!, row.star3!, row.star4!, row.star5!];
        // The stars count the stored tier, not the one in the text: the first case lights one star
        // while it asks for tier 2.
        Assert.Equal(tier, stars.Count(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_item_claim_grants_the_rows_item_and_counts_its_rarity()
    {
        using var game = ShellGame.Open();
        // 25 decisions reach tier 1, whose reward is an item and not gems.
        SetCounter(game, 9, 25);
        game.Hub.acm.CheckAch9TierNewReachedOrNot();
        game.Hub.acm.panel_ach[8]!.InitAchPanel();
        game.Hub.acm.panel_ach[8]!.ClaimButtonClick();
        Assert.Equal((1, 1), (game.Store.GetInt("ITEM_B_205"), game.Store.GetInt("COLLECTED_RARE_ITEMS")));
        // The granted item is rare, so the claim raises that count to 1, which makes tier 1 of
        // achievement 6 claimable without a separate check here.
        Assert.Equal((1, 1), State(game, 6));
    }
}
