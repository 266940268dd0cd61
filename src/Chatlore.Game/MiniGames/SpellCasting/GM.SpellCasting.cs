namespace Chatlore.Game.Core;

// The spell-casting game's three components, set by its view.
public sealed partial class GM
{
    public DaggerGameManager daggerGameManager = null!;
    public LevelManager levelManager = null!;
    public CanvasManager? daggerGameCanvas;
}
