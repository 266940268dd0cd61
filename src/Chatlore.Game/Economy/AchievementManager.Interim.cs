namespace Chatlore.Game.Economy;

// The smallest form of the decisions achievement's check until the achievements land: the count is stored by the
// choice buttons, and the tier is worked out from it when the achievements come.
public sealed partial class AchievementManager
{
    public void CheckAch9TierNewReachedOrNot() { }
}
