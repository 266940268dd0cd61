using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The mana-focus game's parts the rest of the game reaches through the hub.
public sealed partial class GM
{
    public Tollbrook.Pellum.ManaFocusGameManager dodgeGameManager = null!;
    /// <summary>The mana-focus panel's animator: "GemCollected" for a gem pickup, "PotionLost" for a lost attempt.</summary>
    public Animator? dodgeGamePanel;
    public GameObject? buttonPreviousDodge, buttonNextDodge;
}
