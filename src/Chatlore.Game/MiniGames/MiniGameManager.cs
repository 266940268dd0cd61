using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

public sealed class MiniGameManager : Component
{
}
