using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the wallet of gems, potions and spins and the reward overlay that credits and shows pending rewards.</summary>
public sealed class CurrencyManager : Component
{
}
