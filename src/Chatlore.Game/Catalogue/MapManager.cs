using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

public sealed class MapManager : Component
{
}
