using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The jump game's references on the hub.
public sealed partial class GM
{
    public Tollbrook.Skipjar.JumpGameManager? jumpGameManager;
    /// <summary>The jump game's panel; its animator takes "GemCollected" and "PotionLost".</summary>
    public GameObject? jumpGamePanel;
    /// <summary>The jump game's practice level arrows.</summary>
    public GameObject? buttonPreviousJump, buttonNextJump;
}
