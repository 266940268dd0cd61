using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class CurrencyManager : Component
{
}
