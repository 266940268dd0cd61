using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class ItemManager : Component
{
}
