namespace Chatlore.Game.Economy;

// The smallest form until the achievement table lands with its own: the collected-item achievements.
public sealed partial class AchievementManager
{
    public void CheckAch6TierNewReachedOrNot() { }

    public void CheckAch7TierNewReachedOrNot() { }

    public void CheckAch8TierNewReachedOrNot() { }
}
