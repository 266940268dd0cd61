/*
 * Builds the save-slot interface in code and hands its live parts to the objects that run it.
 * Build stacks one card per slot on the tab, then makes the save, load and delete dialogs, storing
 * cards, message texts, buttons and dialog shades in gm.savem and gm.sm, which must both be set
 * before the call. Card creates one slot's labels, bars and buttons and stores them in the fields
 * of its SaveGamePanel, whose own methods handle the clicks. Texts that depend on a save start out
 * empty here.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the save-slot tab of the profile (three slot cards) and, on the dialog layer, its save, load and delete
/// confirmations, and wires them to <see cref="SaveGameManager"/> and the UI shell's dialog panels.
/// </summary>
public static class SaveGamePanelView
{
    public const string PanelName = "SaveSlotsPanel";

    private const float CardWidth = 1000;
    /// <summary>
    /// The contents nearly use up this height: the story rows end at 282, the skill levels at 362,
    /// and the buttons start at 460 - 24 - 70 = 366. A shorter card would push the buttons into the
    /// skills.
    /// </summary>
    private const float CardHeight = 460;
    private const float CardGap = 16;
    private const float CardsTop = 24;
    private const float Inset = 40;
    /// <summary>
    /// Four buttons and three gaps take 4 × 215 + 3 × 20 = 920, exactly the card's width less both
    /// insets, so a wider button or gap would break the right margin.
    /// </summary>
    private const float ButtonWidth = 215;
    private const float ButtonHeight = 70;
    private const float ButtonGap = 20;

    private const float NameFontSize = 48;
    private const float NameMinFontSize = 30;
    /// <summary>
    /// The name ends at 40 + 620 = 660, just short of the active caption, whose box starts at 1000
    /// - 116 - 220 = 664.
    /// </summary>
    private const float NameWidth = 620;
    private const float BodyFontSize = 32;
    private const float SmallFontSize = 27;

    private static readonly Color BarBack = ShellLook.RaisedColor;
    private static readonly Color BarFill = ShellLook.AccentColor;
    private static readonly Color CheckmarkColor = Color.FromBytes(96, 206, 120);

    private const string ActiveCaption = "ACTIVE";
    private const string LoadQuestion = "Load this saved game? Progress you have not saved will be lost.";
    /// <summary>
    /// In the order of textSavedSkillLvl1 to textSavedSkillLvl6; Card reads one caption per skill,
    /// so a shorter list would throw.
    /// </summary>
    private static readonly string[] SkillCaptions = ["Lock", "Spell", "Dexterity", "Logic", "Agility", "Mana"];

    /// <summary>The slot cards fill <paramref name="tab"/>; the confirmations go on <paramref name="dialogs"/>.</summary>
    public static GameObject Build(Scene scene, GM gm, GameObject tab, GameObject dialogs)
    {
        var savem = gm.savem;
        var sm = gm.sm;
        var root = ShellLook.Stretched(scene, PanelName, tab);

        // Slots count from 1, so slot p sits at index p - 1. The assignment after the loop reads
        // three cards: a smaller SlotCount would make it throw, and a larger one would build cards
        // the manager never receives from here.
        var cards = new SaveGamePanel[SaveGameManager.SlotCount];
        // The cards' tops fall at 24, 500 and 976, one card and one gap apart.
        for (var p = 1; p <= SaveGameManager.SlotCount; p++)
            cards[p - 1] = Card(scene, root, p, CardsTop + (p - 1) * (CardHeight + CardGap));
        (savem.save1Panel, savem.save2Panel, savem.save3Panel) = (cards[0], cards[1], cards[2]);

        // The message starts empty and its label goes to the manager, since the wording is not
        // fixed here as it is for the load dialog.
        var save = DialogsView.Dialog(scene, dialogs, "SaveDialog", null, "");
        savem.textSavePanelDesc = save.Message;
        savem.buttonPanelSaveYes = DialogsView.Button(scene, save, "SaveDialogYesButton", "YES", 0, savem.SaveGameButtonYesClick);
        savem.buttonPanelSaveNo = DialogsView.Button(scene, save, "SaveDialogNoButton", "NO", 1, savem.SaveGameButtonNoClick, quiet: true);
        // DONE sits at 0.5, halfway between YES at 0 and NO at 1. It only hides the shade and does
        // not go through the manager, so no state may depend on this click.
        savem.buttonPanelSaveDone = DialogsView.Button(scene, save, "SaveDialogDoneButton", "DONE", 0.5f, () => save.Shade.SetActive(false));
        sm.panelSaveGame = save.Shade;

        // With a fixed question and no DONE button, this dialog leaves no label or button with the
        // manager, only the two handlers.
        var load = DialogsView.Dialog(scene, dialogs, "LoadDialog", null, LoadQuestion);
        DialogsView.Button(scene, load, "LoadDialogYesButton", "YES", 0, savem.LoadGameButtonYesClick);
        DialogsView.Button(scene, load, "LoadDialogNoButton", "NO", 1, savem.LoadGameButtonNoClick, quiet: true);
        sm.panelLoadSaveGame = load.Shade;

        var delete = DialogsView.Dialog(scene, dialogs, "DeleteDialog", null, "");
        savem.textDeletePanelDesc = delete.Message;
        savem.buttonPanelDeleteYes = DialogsView.Button(scene, delete, "DeleteDialogYesButton", "YES", 0, savem.DeleteGameButtonYesClick, danger: true);
        savem.buttonPanelDeleteNo = DialogsView.Button(scene, delete, "DeleteDialogNoButton", "NO", 1, savem.DeleteGameButtonNoClick, quiet: true);
        savem.buttonPanelDeleteDone = DialogsView.Button(scene, delete, "DeleteDialogDoneButton", "DONE", 0.5f, () => delete.Shade.SetActive(false));
        sm.panelDeleteGame = delete.Shade;
        return root;
    }

    /// <summary>
    /// Builds the card of slot p, counted from 1, with its upper edge at top. The component is
    /// added early because its fields are filled as the parts are made, and the buttons are bound
    /// to that same instance, so a click acts on the card with the matching saveProfileID.
    /// </summary>
    private static SaveGamePanel Card(Scene scene, GameObject parent, int p, float top)
    {
        var go = ShellLook.Placed(scene, "SaveSlot" + p, parent, new(0.5f, 0), new(CardWidth, CardHeight), new(0, top));
        ShellLook.Fill(go, ShellLook.CardColor, ShellLook.CardRadius);
        var card = go.AddComponent<SaveGamePanel>();
        card.saveProfileID = p;

        // The name stays on one line: shrunk when long, and cut at the holder's edge past the smallest size.
        var nameHolder = ShellLook.Placed(scene, "NameHolder", go, Vector2.Zero, new(NameWidth, 64), new(Inset, 22));
        nameHolder.AddComponent<RectMask>();
        card.textSavedName = ShellLook.Label(scene, "Name", nameHolder, "", NameFontSize);
        card.textSavedName.Wrap = false;
        // Otherwise tag-like characters in a saved name would be read as formatting instead of
        // being shown.
        card.textSavedName.RichText = false;
        var fit = nameHolder.AddComponent<ShrinkTextToWidth>();
        (fit.label, fit.maxFontSize, fit.minFontSize) = (card.textSavedName, NameFontSize, NameMinFontSize);
        card.textSavedTime = Label(scene, go, "Time", "", SmallFontSize, Vector2.Zero, new(620, 36), new(Inset, 88), color: ShellLook.DimTextColor);

        card.imageCheckmark = ShellLook.Icon(scene, "Checkmark", go, "Check", CheckmarkColor);
        card.imageCheckmark.RectTransform.Place(new(1, 0), new(56, 56), new(-Inset, 28));
        // The caption's right edge lies 116 in from the card's: the inset of 40, the checkmark's
        // 56 and a gap of 20.
        card.textActivate = Label(scene, go, "ActiveCaption", ActiveCaption, BodyFontSize, new(1, 0), new(220, 56), new(-Inset - 76, 28), Alignment.MiddleRight, CheckmarkColor);

        var labels = new Text[3];
        var bars = new Slider[3];
        for (var n = 1; n <= 3; n++)
        {
            // Rows start at 138, 188 and 238. The bar is 22 high in a row of 44, so it goes 11
            // lower to be centred.
            var y = 138 + (n - 1) * 50f;
            Label(scene, go, "Story" + n + "Caption", "Story " + n, BodyFontSize, Vector2.Zero, new(220, 44), new(Inset, y));
            var track = ShellLook.Fill(ShellLook.Placed(scene, "Story" + n + "Bar", go, Vector2.Zero, new(500, 22), new(250, y + 11)), BarBack, 11);
            var fill = ShellLook.Fill(ShellLook.Stretched(scene, "Fill", track.GameObject), BarFill, 11);
            // A progress display: the player cannot drag it, and it is not greyed out for that.
            var bar = track.GameObject.AddComponent<Slider>();
            bar.FillRect = fill.RectTransform;
            bar.Interactable = false;
            bar.DisabledColor = Color.White;
            bars[n - 1] = bar;
            // The bar ends at 250 + 500 = 750 and this box starts at 1000 - 40 - 170 = 790, so the
            // two stay apart.
            labels[n - 1] = Label(scene, go, "Story" + n + "Progress", "", BodyFontSize, new(1, 0), new(170, 44), new(-Inset, y), Alignment.MiddleRight);
        }
        (card.textSavedProgressStory1, card.textSavedProgressStory2, card.textSavedProgressStory3) = (labels[0], labels[1], labels[2]);
        (card.progressSliderStory1, card.progressSliderStory2, card.progressSliderStory3) = (bars[0], bars[1], bars[2]);

        var skills = new Text[6];
        // (1000 - 80) / 6 gives columns of about 153.3; caption and level share a column's x and
        // width, so centring lines them up.
        var skillWidth = (CardWidth - 2 * Inset) / skills.Length;
        for (var k = 1; k <= skills.Length; k++)
        {
            var x = Inset + (k - 1) * skillWidth;
            Label(scene, go, "Skill" + k + "Caption", SkillCaptions[k - 1], SmallFontSize, Vector2.Zero, new(skillWidth, 32), new(x, 292), Alignment.MiddleCenter, ShellLook.DimTextColor);
            skills[k - 1] = Label(scene, go, "Skill" + k + "Level", "", BodyFontSize, Vector2.Zero, new(skillWidth, 40), new(x, 322), Alignment.MiddleCenter);
        }
        (card.textSavedSkillLvl1, card.textSavedSkillLvl2, card.textSavedSkillLvl3, card.textSavedSkillLvl4, card.textSavedSkillLvl5, card.textSavedSkillLvl6) =
            (skills[0], skills[1], skills[2], skills[3], skills[4], skills[5]);

        // The slot number keeps button names distinct between cards, as in SaveSlot2LoadButton,
        // while labels such as Time have the same name on each card.
        var name = "SaveSlot" + p;
        card.buttonActivate = CardButton(scene, go, name + "ActivateButton", "ACTIVATE", 0, card.ActivateSaveButtonClick);
        card.buttonLoad = CardButton(scene, go, name + "LoadButton", "LOAD", 1, card.LoadGameButtonClick);
        card.buttonSave = CardButton(scene, go, name + "SaveButton", "SAVE", 2, card.SaveGameButtonClick);
        card.buttonDelete = CardButton(scene, go, name + "DeleteButton", "DELETE", 3, card.DeleteGameButtonClick);
        return card;
    }

    /// <summary>
    /// A slot action along the card's foot. Its face is white so the card's action looks (white, or white at alpha 100
    /// when disabled) keep their meaning; the colour comes from the button's tint, which does not dim it again.
    /// </summary>
    private static GameObject CardButton(Scene scene, GameObject card, string name, string caption, int index, Action onClick)
    {
        var go = ShellLook.Button(scene, card, name, caption, onClick, fontSize: SmallFontSize + 3);
        go.GetComponent<Button>()!.DisabledColor = ShellLook.AccentColor;
        // Anchored to the card's lower left corner: indexes 0 to 3 give x at 40, 275, 510 and 745,
        // the last button ending at 960.
        go.RectTransform.Place(new(0, 1), new(ButtonWidth, ButtonHeight), new(Inset + index * (ButtonWidth + ButtonGap), -24));
        return go;
    }

    /// <summary>
    /// Creates the text, then places it. With a right-hand anchor, x must be negative to move
    /// inwards; a null colour is passed on to ShellLook.Label.
    /// </summary>
    private static Text Label(Scene scene, GameObject parent, string name, string value, float size, Vector2 anchor, Vector2 box, Vector2 position,
        Alignment alignment = Alignment.MiddleLeft, Color? color = null)
    {
        var text = ShellLook.Label(scene, name, parent, value, size, alignment, color);
        text.RectTransform.Place(anchor, box, position);
        return text;
    }
}
