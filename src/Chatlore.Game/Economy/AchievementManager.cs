using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The twelve achievements with five tiers each: the requirement and shown-reward table, the tier each counter
/// reaches, and the checks that make a newly reached tier claimable. Whoever changes a counter runs its check right
/// after; nothing checks on a timer.
/// </summary>
public sealed class AchievementManager : Component
{
    public const int Count = 12;
    public const int Tiers = 5;

    /// <summary>The twelve rows of the achievements tab, achievement 1 first.</summary>
    public AchiementPanel?[] panel_ach = new AchiementPanel?[Count];
    /// <summary>Two objects of the tab's list that opening the tab puts before every row.</summary>
    public GameObject? ropes, panelInfo;

    /// <summary>Per achievement: the counter values that reach tiers 1 to 5, and the rewards the row shows for them.</summary>
    public static readonly IReadOnlyList<(int[] Req, int[] Give)> Table =
    [
        ([10, 50, 100, 250, 600], [25, 50, 100, 200, 500]),
        ([2, 3, 6, 10, 25], [1, 5, 10, 15, 20]),
        ([1, 10, 50, 250, 1000], [1, 2, 5, 10, 50]),
        // Items: the row shows a quantity of 1.
        ([1, 3, 5, 10, 25], [1, 1, 1, 1, 1]),
        ([1, 1, 1, 1, 1], [100, 100, 100, 100, 100]),
        ([1, 10, 25, 100, 500], [20, 50, 100, 250, 500]),
        ([1, 10, 25, 100, 500], [20, 50, 100, 250, 500]),
        ([1, 2, 3, 4, 5], [50, 100, 200, 300, 400]),
        ([25, 100, 500, 2500, 10000], [1, 1, 1, 1, 1]),
        ([1, 5, 10, 25, 100], [1, 5, 10, 25, 100]),
        ([1, 1, 1, 1, 1], [50, 50, 50, 50, 50]),
        ([1, 1, 1, 1, 1], [50, 50, 50, 50, 50]),
    ];

    /// <summary>Requirement of tier <paramref name="tier"/> (1 to 5) of achievement <paramref name="n"/>.</summary>
    public static int Requirement(int n, int tier) => Table[n - 1].Req[tier - 1];

    public static int ShownReward(int n, int tier) => Table[n - 1].Give[tier - 1];

    /// <summary>
    /// The counter of achievement <paramref name="n"/> as it stands. Achievements 5, 11 and 12 count 1 once done; their
    /// tier jumps from 0 to 5 (see <see cref="CurrentTier"/>).
    /// </summary>
    public int Counter(int n)
    {
        var gm = GM.gm;
        var store = Game.Store;
        var savem = gm.savem;
        return n switch
        {
            1 => gm.mgm.crtTotalLvl,
            2 => store.GetInt(savem.LOCATIONS_UNLOCKED, 0),
            3 => gm.totalSpins,
            4 => gm.am.collectedAvatars,
            5 => store.GetInt(savem.ACH_MAIN_STORY_COMPLETED, savem.ACH_MAIN_STORY_COMPLETED_DEF) == 1 ? 1 : 0,
            6 => gm.colledtedRareItems,
            7 => gm.colledtedEpicItems,
            8 => gm.colledtedLegendaryItems,
            9 => gm.decisionsMade,
            10 => gm.collectedHourlyRewards,
            11 => store.GetInt(SaveGameManager.APP_RATED, SaveGameManager.APP_RATED_DEF) == 2 ? 1 : 0,
            12 => store.GetInt(SaveGameManager.FACEBOOK_LIKED, SaveGameManager.FACEBOOK_LIKED_DEF) == 2 ? 1 : 0,
            _ => 0,
        };
    }

    /// <summary>The tier (0 to 5) the counter of achievement <paramref name="n"/> reaches now.</summary>
    public int CurrentTier(int n)
    {
        var x = Counter(n);
        if (n is 5 or 11 or 12) return x == 1 ? Tiers : 0;
        var tier = 0;
        while (tier < Tiers && x >= Requirement(n, tier + 1)) tier++;
        return tier;
    }

    public int CheckAch1TierCurrent() => CurrentTier(1);
    public int CheckAch2TierCurrent() => CurrentTier(2);
    public int CheckAch3TierCurrent() => CurrentTier(3);
    public int CheckAch4TierCurrent() => CurrentTier(4);
    public int CheckAch5TierCurrent() => CurrentTier(5);
    public int CheckAch6TierCurrent() => CurrentTier(6);
    public int CheckAch7TierCurrent() => CurrentTier(7);
    public int CheckAch8TierCurrent() => CurrentTier(8);
    public int CheckAch9TierCurrent() => CurrentTier(9);
    public int CheckAch10TierCurrent() => CurrentTier(10);
    public int CheckAch11TierCurrent() => CurrentTier(11);
    public int CheckAch12TierCurrent() => CurrentTier(12);

    public void CheckAch1TierNewReachedOrNot() => CheckTierNewReached(1);
    public void CheckAch2TierNewReachedOrNot() => CheckTierNewReached(2);
    public void CheckAch3TierNewReachedOrNot() => CheckTierNewReached(3);
    public void CheckAch4TierNewReachedOrNot() => CheckTierNewReached(4);
    public void CheckAch5TierNewReachedOrNot() => CheckTierNewReached(5);
    public void CheckAch6TierNewReachedOrNot() => CheckTierNewReached(6);
    public void CheckAch7TierNewReachedOrNot() => CheckTierNewReached(7);
    public void CheckAch8TierNewReachedOrNot() => CheckTierNewReached(8);
    public void CheckAch9TierNewReachedOrNot() => CheckTierNewReached(9);
    public void CheckAch10TierNewReachedOrNot() => CheckTierNewReached(10);
    public void CheckAch11TierNewReachedOrNot() => CheckTierNewReached(11);
    public void CheckAch12TierNewReachedOrNot() => CheckTierNewReached(12);

    /// <summary>
    /// A tier above the stored one, while the achievement is not finished, becomes claimable (each key saved at once)
    /// and raises the achievements tab's badge and the row's own. Only the highest tier reached counts: an unclaimed
    /// lower tier is replaced by it.
    /// </summary>
    public void CheckTierNewReached(int n)
    {
        var savem = GM.gm.savem;
        var store = Game.Store;
        var tier = CurrentTier(n);
        if (tier <= store.GetInt(SaveGameManager.AchTierKey(n), savem.ACH_TIER_DEF)
            || store.GetInt(SaveGameManager.AchTierStatusKey(n), savem.ACH_TIER_STATUS_DEF) >= 2) return;
        savem.SaveGameInt(SaveGameManager.AchTierStatusKey(n), 1);
        savem.SaveGameInt(SaveGameManager.AchTierKey(n), tier);
        GM.gm.not.SwitchOnAchievementTabNotification();
        GM.gm.not.SwitchOnAchievementNotification(n);
    }

    /// <summary>Whether achievement <paramref name="n"/> has a tier waiting to be claimed (its status key reads 1).</summary>
    public bool Claimable(int n) =>
        Game.Store.GetInt(SaveGameManager.AchTierStatusKey(n), GM.gm.savem.ACH_TIER_STATUS_DEF) == 1;

    /// <summary>Whether any of the twelve has a tier waiting; the tab and the profile button show a badge while one has.</summary>
    public bool AnyClaimable()
    {
        for (var n = 1; n <= Count; n++)
            if (Claimable(n)) return true;
        return false;
    }

    /// <summary>
    /// Prepares the twelve rows as the tab opens: claimable rows move to the top, finished ones to the end, and
    /// <see cref="panelInfo"/> then <see cref="ropes"/> before them all.
    /// </summary>
    public void OpenAchievements()
    {
        foreach (var row in panel_ach) row?.InitAchPanel();
        panelInfo?.Transform.SetAsFirstSibling();
        ropes?.Transform.SetAsFirstSibling();
    }
}
