using Chatlore.Engine;
using Tollbrook.Twangle;
using Tollbrook.UI;

namespace Chatlore.Game.Core;

// The dexterity game's references on the hub.
public sealed partial class GM
{
    public DexterityGameManager dexterityGameManager = null!;
    public UIController? dexterityGameUIController;
    /// <summary>The dexterity panel; its animator takes "PotionLost".</summary>
    public GameObject? dexterityGamePanel;
    public GameObject? buttonStartDexGame;
}
