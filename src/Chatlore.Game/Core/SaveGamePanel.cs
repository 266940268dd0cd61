using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// One save-slot card of the profile screen: the character's name, the time of the save, the progress of the
/// first three stories and the six skill levels of its slot, the active mark, and the slot's four actions.
/// The card holds nothing of its own: every fill reads the slot from the store.
/// </summary>
public sealed class SaveGamePanel : Component
{
    /// <summary>Look of an action the card offers, and of one it does not (white at alpha 100 of 255).</summary>
    public static readonly Color EnabledActionColor = Color.FromBytes(255, 255, 255, 255);
    public static readonly Color DisabledActionColor = Color.FromBytes(255, 255, 255, 100);

    /// <summary>The slot of this card, 1 to 3.</summary>
    public int saveProfileID;

    public GameObject? buttonActivate;
    public Text? textActivate;
    public Image? imageCheckmark;
    public Text? textSavedName;
    public Text? textSavedProgressStory1, textSavedProgressStory2, textSavedProgressStory3;
    public Text? textSavedTime;
    public Text? textSavedSkillLvl1, textSavedSkillLvl2, textSavedSkillLvl3, textSavedSkillLvl4, textSavedSkillLvl5, textSavedSkillLvl6;
    /// <summary>Progress bars of stories 1 to 3, 0 to 1.</summary>
    public Slider? progressSliderStory1, progressSliderStory2, progressSliderStory3;
    /// <summary>The slot's actions; each object carries a button, an image and a text label among its children.</summary>
    public GameObject? buttonDelete, buttonSave, buttonLoad;

    private IKeyValueStore Store => Game.Store;
    private static SaveGameManager Saves => GM.gm.savem;

    /// <summary>Fills the card from its own slot; any other slot number does nothing.</summary>
    public void InitSaveGamePanel()
    {
        switch (saveProfileID)
        {
            case 1: InitSave1(); break;
            case 2: InitSave2(); break;
            case 3: InitSave3(); break;
        }
    }

    // The slot comes from the operation, not from saveProfileID.
    public void InitSave1() => InitSave(1);
    public void InitSave2() => InitSave(2);
    public void InitSave3() => InitSave(3);

    private void InitSave(int p)
    {
        InitActiveProfile();
        if (textSavedName is not null)
        {
            // A player's name is shown as typed, never read as markup.
            textSavedName.RichText = false;
            textSavedName.Value = Store.GetString(SaveGameManager.SlotCharacterNameKey(p), SaveGameManager.EmptySlotName);
        }
        (Text? Label, Slider? Bar)[] stories =
            [(textSavedProgressStory1, progressSliderStory1), (textSavedProgressStory2, progressSliderStory2), (textSavedProgressStory3, progressSliderStory3)];
        for (var n = 1; n <= stories.Length; n++)
        {
            var v = Store.GetInt(SaveGameManager.SlotStoryProgressKey(p, n), 0);
            var (label, bar) = stories[n - 1];
            if (label is not null) label.Value = N(v) + "/100%";
            if (bar is not null) bar.Value = v / 100f;
        }
        if (textSavedTime is not null)
        {
            // Like the name, the time is text from the file, shown as it stands.
            textSavedTime.RichText = false;
            textSavedTime.Value = Store.GetString(SaveGameManager.SlotTimeKey(p), SaveGameManager.EmptySlotTime);
        }
        // A slot in use shows the levels loading it gives (a level it never stored plays as 1); a free one shows 0.
        var free = Store.GetString(SaveGameManager.SlotCharacterNameKey(p), SaveGameManager.EmptySlotName) == SaveGameManager.EmptySlotName;
        Text?[] skills = [textSavedSkillLvl1, textSavedSkillLvl2, textSavedSkillLvl3, textSavedSkillLvl4, textSavedSkillLvl5, textSavedSkillLvl6];
        for (var k = 1; k <= skills.Length; k++)
        {
            var level = free ? Store.GetInt(SaveGameManager.SlotSkillLevelKey(p, k), 0) : SaveGameManager.LoadedSkillLevel(Store, p, k);
            if (skills[k - 1] is { } label) label.Value = "LVL " + N(level);
        }
        InitButtonStates();
    }

    /// <summary>The check mark and the caption show only on the active slot's card.</summary>
    public void InitActiveProfile()
    {
        var active = ActiveSlot() == saveProfileID;
        if (textActivate is not null) textActivate.Enabled = active;
        if (imageCheckmark is not null) imageCheckmark.Enabled = active;
    }

    /// <summary>An empty slot can only be saved into; the active slot can never be deleted; save is always possible.</summary>
    public void InitButtonStates()
    {
        var empty = textSavedName?.Value == SaveGameManager.EmptySlotName;
        SetAction(buttonDelete, !empty && ActiveSlot() != saveProfileID);
        SetAction(buttonSave, true);
        SetAction(buttonLoad, !empty);
    }

    /// <summary>Makes this slot the active one without loading it: later saves go here, and the next launch starts from it.</summary>
    public void ActivateSaveButtonClick()
    {
        var savem = Saves;
        GM.gm.sm.PlayClickSoundOnClick();
        savem.SaveGameInt(savem.ACTIVE_SAVE_PROFILE, saveProfileID);
        savem.activeSaveProfile = Store.GetInt(savem.ACTIVE_SAVE_PROFILE, saveProfileID);
        savem.save1Panel?.InitSave1();
        savem.save2Panel?.InitSave2();
        savem.save3Panel?.InitSave3();
    }

    public void LoadGameButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        Saves.loadPanelOpenedFromID = saveProfileID;
        Saves.InitLoadGamePanel();
    }

    public void SaveGameButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        Saves.savePanelOpenedFromID = saveProfileID;
        Saves.InitSaveGamePanel();
    }

    public void DeleteGameButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        Saves.deletePanelOpenedFromID = saveProfileID;
        Saves.InitDeleteGamePanel();
    }

    // Clearing a slot removes every key of its game, so nothing of it comes back through a later save, load
    // or activation. The delete dialog saves the store right after.
    public void DeleteSave1() => DeleteSave(1);
    public void DeleteSave2() => DeleteSave(2);
    public void DeleteSave3() => DeleteSave(3);

    internal void DeleteSave(int p)
    {
        Saves.ClearSlot(p);
        InitSave(p);
    }

    private int ActiveSlot() => Store.GetInt(Saves.ACTIVE_SAVE_PROFILE, Saves.ACTIVE_SAVE_PROFILE_DEF);

    private static void SetAction(GameObject? action, bool enabled)
    {
        if (action is null) return;
        var color = enabled ? EnabledActionColor : DisabledActionColor;
        if (action.GetComponentInChildren<Button>(includeInactive: true) is { } button) button.Interactable = enabled;
        if (action.GetComponentInChildren<Image>(includeInactive: true) is { } image) image.Color = color;
        if (action.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Color = color;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
