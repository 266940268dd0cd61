namespace Chatlore.Game.Economy;

// The smallest form until the achievements land with their own: the avatar count's tier check does nothing yet.
public sealed partial class AchievementManager
{
    public void CheckAch4TierNewReachedOrNot() { }
}
