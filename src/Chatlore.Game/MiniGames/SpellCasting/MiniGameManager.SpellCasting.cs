using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

public sealed partial class MiniGameManager
{
    /// <summary>The spell-casting game's measuring camera: its size and aspect give the board's measures; it draws nothing.</summary>
    public Camera? _cameraDex;
}
