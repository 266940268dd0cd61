namespace Chatlore.Game.Economy;

// The smallest form of the daily-gift flag until the daily gifts' full one lands.
public sealed partial class DailyGiftPanel
{
    public bool dailyGiftReward;
}
