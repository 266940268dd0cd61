namespace Chatlore.Game.Economy;

// The smallest form until the achievement table lands with its own: the collected-item achievements and the map's.
public sealed partial class AchievementManager
{
    public void CheckAch6TierNewReachedOrNot() { }

    public void CheckAch7TierNewReachedOrNot() { }

    public void CheckAch8TierNewReachedOrNot() { }

    /// <summary>Achievement 2, the map locations.</summary>
    public void CheckAch2TierNewReachedOrNot() { }
}
