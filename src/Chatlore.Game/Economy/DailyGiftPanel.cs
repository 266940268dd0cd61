using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the three daily gifts, collected once per network-time day.</summary>
public sealed class DailyGiftPanel : Component
{
    /// <summary>True only while the reward overlay shows a daily gift; such an overlay leaves the story as it is.</summary>
    public bool dailyGiftReward;
}
