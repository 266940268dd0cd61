using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class DailyReward : Component
{
}
