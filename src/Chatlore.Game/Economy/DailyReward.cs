using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the hourly reward on network time, its once-a-second tick, the daily gifts' preparation and the rating prompt's pacing.</summary>
public sealed class DailyReward : Component
{
}
