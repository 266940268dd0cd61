using Chatlore.Engine;

namespace Chatlore.Game.Story;

public sealed class TutorialManager : Component
{
}
