using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class DailyGiftPanel : Component
{
}
