using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The profile screen: the player's name, the wallet, the six stored skill levels and the equipped items.</summary>
public sealed partial class ProfileManager : Component
{
    public Text? _nameText, _gemText, _potionText;
    public Text? _totalSkillText, _spellCastingText, _lockPickingText, _dexterityText, _logicText, _jumpText, _dodgeText;
    /// <summary>Stored level of mini-games 1 to 6 (numbered by game, not by item skill).</summary>
    public int maxSkill1, maxSkill2, maxSkill3, maxSkill4, maxSkill5, maxSkill6;
    public int totalSkill;

    /// <summary>
    /// Fills the profile as it opens: the counters, the player's name, the skill levels and the equipped items, and the
    /// profile badge off when it is shown.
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
        UpgradeSkillsOnProfile();
        gm.im.InitActiveItemsOnProfile();
        if (Game.Store.GetInt(SaveGameManager.NOTIFICATION_BOTTOM_PROFILE, SaveGameManager.NOTIFICATION_DEF) == 2)
            gm.not.SwitchOffProfileNotification();
    }

    /// <summary>The six stored skill levels (default 1 each) and their sum, without item bonuses.</summary>
    public void UpgradeSkillsOnProfile()
    {
        var store = Game.Store;
        int Level(int game) => store.GetInt(SaveGameManager.SkillLevelKey(game), 1);
        (maxSkill1, maxSkill2, maxSkill3, maxSkill4, maxSkill5, maxSkill6) = (Level(1), Level(2), Level(3), Level(4), Level(5), Level(6));
        totalSkill = maxSkill1 + maxSkill2 + maxSkill3 + maxSkill4 + maxSkill5 + maxSkill6;
        Write(_totalSkillText, totalSkill);
        Write(_lockPickingText, maxSkill1);
        Write(_spellCastingText, maxSkill2);
        Write(_dexterityText, maxSkill3);
        Write(_logicText, maxSkill4);
        Write(_jumpText, maxSkill5);
        Write(_dodgeText, maxSkill6);
    }

    private static void Write(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The profile's name button opens the name input.</summary>
    public void OnChangeNameClick()
    {
        var sm = GM.gm.sm;
        sm.panelName?.SetActive(true);
        sm.ChainOpenSoundOnClick();
    }
}
