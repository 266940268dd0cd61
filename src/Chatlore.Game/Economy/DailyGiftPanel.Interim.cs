namespace Chatlore.Game.Economy;

// The smallest form of the daily gifts' reward flag until the daily gifts land.
public sealed partial class DailyGiftPanel
{
    /// <summary>True only while a daily gift's reward is shown.</summary>
    public bool dailyGiftReward;
}
