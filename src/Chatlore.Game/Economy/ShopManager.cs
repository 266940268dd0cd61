using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class ShopManager : Component
{
}
