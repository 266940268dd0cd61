using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The twelve achievements with five tiers each.</summary>
public sealed class AchievementManager : Component
{
    /// <summary>Achievement 5, the main story: tier 5 once story 3 is finished; becomes claimable when the tier rises.</summary>
    public void CheckAch5TierNewReachedOrNot()
    {
        var savem = GM.gm.savem;
        var store = Game.Store;
        var tier = store.GetInt(savem.ACH_MAIN_STORY_COMPLETED, savem.ACH_MAIN_STORY_COMPLETED_DEF) == 1 ? 5 : 0;
        if (tier > store.GetInt(savem.ACH5_TIER, savem.ACH_TIER_DEF)
            && store.GetInt(savem.ACH5_TIER_STATUS, savem.ACH_TIER_STATUS_DEF) < 2)
        {
            savem.SaveGameInt(savem.ACH5_TIER_STATUS, 1);
            savem.SaveGameInt(savem.ACH5_TIER, tier);
        }
    }
}
