namespace Chatlore.Game.Economy;

// The smallest form of achievement 10's check until the achievements' full one lands.
public sealed partial class AchievementManager
{
    public void CheckAch10TierNewReachedOrNot() { }
}
