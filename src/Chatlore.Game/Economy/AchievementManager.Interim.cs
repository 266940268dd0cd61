namespace Chatlore.Game.Economy;

// The smallest form until the achievement table lands with its own: the collected-item and avatar-count tier checks.
public sealed partial class AchievementManager
{
    public void CheckAch4TierNewReachedOrNot() { }

    public void CheckAch6TierNewReachedOrNot() { }

    public void CheckAch7TierNewReachedOrNot() { }

    public void CheckAch8TierNewReachedOrNot() { }
}
