using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the three daily gifts, collected once per network-time day.</summary>
public sealed partial class DailyGiftPanel : Component
{
}
