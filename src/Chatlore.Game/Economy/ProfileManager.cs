using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The profile screen: the player's name, the wallet, skills and equipment.</summary>
public sealed partial class ProfileManager : Component
{
    public Text? _gemText;
    public Text? _potionText;
    public Text? _nameText;

    /// <summary>
    /// Fills the profile as it opens: the counters, the player's name, and the profile badge off when it is shown.
    /// The skill levels and the equipped items come with the items.
    /// </summary>
    public void OnProfileOpenClick()
    {
        var gm = GM.gm;
        gm.sm.SetHearthsOnAllPanels();
        gm.sm.SetGemsOnAllPanels();
        if (_nameText is not null)
        {
            // A player's name is shown as typed, never read as markup.
            _nameText.RichText = false;
            _nameText.Value = Game.Store.GetString(SaveGameManager.USER_NAME, SaveGameManager.USER_NAME_DEF);
        }
        if (Game.Store.GetInt(SaveGameManager.NOTIFICATION_BOTTOM_PROFILE, SaveGameManager.NOTIFICATION_DEF) == 2)
            gm.not.SwitchOffProfileNotification();
    }
}
