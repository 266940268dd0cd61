using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

public sealed class StoryManager : Component
{
}
