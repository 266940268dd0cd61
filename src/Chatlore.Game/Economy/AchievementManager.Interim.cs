namespace Chatlore.Game.Economy;

// The smallest form until the achievements' full one lands.
public sealed partial class AchievementManager
{
    /// <summary>Achievement 2, the map locations.</summary>
    public void CheckAch2TierNewReachedOrNot() { }
}
