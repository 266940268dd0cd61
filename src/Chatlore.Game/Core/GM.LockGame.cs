namespace Chatlore.Game.Core;

// The lock-picking game's manager and needle, set by its view.
public sealed partial class GM
{
    public Tollbrook.Latchspin.LockGameManager lockGameManager = null!;
    public Tollbrook.Latchspin.Player lockGamePlayer = null!;
}
