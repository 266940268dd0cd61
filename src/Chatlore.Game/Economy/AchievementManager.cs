using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The twelve achievements with five tiers each.</summary>
public sealed partial class AchievementManager : Component
{
    /// <summary>Achievement 5, the main story: tier 5 once story 3 is finished; becomes claimable when the tier rises.</summary>
    public void CheckAch5TierNewReachedOrNot()
    {
        var savem = GM.gm.savem;
        ReachTier(5, Game.Store.GetInt(savem.ACH_MAIN_STORY_COMPLETED, savem.ACH_MAIN_STORY_COMPLETED_DEF) == 1 ? 5 : 0);
    }

    /// <summary>Achievement 12, the social page: tier 5 once the player accepted the invitation.</summary>
    public void CheckAch12TierNewReachedOrNot() =>
        ReachTier(12, Game.Store.GetInt(SaveGameManager.FACEBOOK_LIKED, SaveGameManager.FACEBOOK_LIKED_DEF) == 2 ? 5 : 0);

    /// <summary>Fills the achievements tab's twelve rows; comes with the achievements.</summary>
    public void OpenAchievements() { }

    /// <summary>
    /// A tier above the stored one, while the achievement is not finished, becomes claimable (each key saved at once)
    /// and raises the achievements tab's badge and the row's own.
    /// </summary>
    private void ReachTier(int n, int tier)
    {
        var savem = GM.gm.savem;
        var store = Game.Store;
        if (tier <= store.GetInt(SaveGameManager.AchTierKey(n), savem.ACH_TIER_DEF)
            || store.GetInt(SaveGameManager.AchTierStatusKey(n), savem.ACH_TIER_STATUS_DEF) >= 2) return;
        savem.SaveGameInt(SaveGameManager.AchTierStatusKey(n), 1);
        savem.SaveGameInt(SaveGameManager.AchTierKey(n), tier);
        GM.gm.not.SwitchOnAchievementTabNotification();
        GM.gm.not.SwitchOnAchievementNotification(n);
    }
}
