using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the save-slot tab (three slot cards) and its save, load and delete confirmations, and wires them to
/// <see cref="SaveGameManager"/> and the UI shell's dialog panels. The tab starts hidden; the profile screen shows it.
/// </summary>
public static class SaveGamePanelView
{
    public const string PanelName = "SaveSlotsPanel";
    public const int SortOrder = 40;

    private const float CardWidth = 1000;
    private const float CardHeight = 520;
    private const float CardGap = 30;
    private const float CardsTop = 190;
    private const float Inset = 40;
    private const float ButtonWidth = 215;
    private const float ButtonHeight = 70;
    private const float ButtonGap = 20;
    private const float DialogWidth = 880;
    private const float DialogHeight = 520;

    private const float TitleFontSize = 64;
    private const float NameFontSize = 52;
    private const float NameMinFontSize = 30;
    private const float NameWidth = 620;
    private const float BodyFontSize = 34;
    private const float SmallFontSize = 28;

    private static readonly Color Backdrop = Color.FromBytes(18, 14, 28, 240);
    private static readonly Color CardColor = Color.FromBytes(52, 42, 74);
    private static readonly Color BarBack = Color.FromBytes(28, 22, 40);
    private static readonly Color BarFill = Color.FromBytes(184, 219, 76);
    private static readonly Color ButtonColor = Color.FromBytes(122, 84, 170);
    private static readonly Color ButtonPressedColor = Color.FromBytes(92, 60, 134);
    private static readonly Color CheckmarkColor = Color.FromBytes(120, 205, 95);
    private static readonly Color TextColor = Color.White;
    private static readonly Color DimTextColor = Color.FromBytes(196, 186, 222);
    private static readonly Color DialogShade = Color.FromBytes(0, 0, 0, 170);
    private static readonly Color DialogColor = Color.FromBytes(64, 52, 90);

    private const string Title = "SAVE SLOTS";
    private const string ActiveCaption = "ACTIVE";
    private const string LoadQuestion = "Load this saved game? Progress you have not saved will be lost.";
    private static readonly string[] SkillCaptions = ["Lock", "Spell", "Dexterity", "Logic", "Agility", "Mana"];

    public static void Build(Scene scene, GM gm)
    {
        var savem = gm.savem;
        var sm = gm.sm;
        var root = scene.CreateUI(PanelName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.RectTransform.Stretch();
        Fill(root, Backdrop);
        Label(scene, "Title", root, Title, TitleFontSize, Alignment.MiddleCenter).RectTransform.Place(new(0.5f, 0), new(CardWidth, 100), new(0, 60));

        var cards = new SaveGamePanel[SaveGameManager.SlotCount];
        for (var p = 1; p <= SaveGameManager.SlotCount; p++)
            cards[p - 1] = Card(scene, root, p, CardsTop + (p - 1) * (CardHeight + CardGap));
        (savem.save1Panel, savem.save2Panel, savem.save3Panel) = (cards[0], cards[1], cards[2]);

        var save = Dialog(scene, root, "SaveDialog", out var saveText);
        savem.textSavePanelDesc = saveText;
        savem.buttonPanelSaveYes = DialogButton(scene, save, "SaveDialogYesButton", "YES", 0, savem.SaveGameButtonYesClick);
        savem.buttonPanelSaveNo = DialogButton(scene, save, "SaveDialogNoButton", "NO", 1, savem.SaveGameButtonNoClick);
        savem.buttonPanelSaveDone = DialogButton(scene, save, "SaveDialogDoneButton", "DONE", 0.5f, () => save.SetActive(false));
        sm.panelSaveGame = save;

        var load = Dialog(scene, root, "LoadDialog", out var loadText);
        loadText.Value = LoadQuestion;
        DialogButton(scene, load, "LoadDialogYesButton", "YES", 0, savem.LoadGameButtonYesClick);
        DialogButton(scene, load, "LoadDialogNoButton", "NO", 1, savem.LoadGameButtonNoClick);
        sm.panelLoadSaveGame = load;

        var delete = Dialog(scene, root, "DeleteDialog", out var deleteText);
        savem.textDeletePanelDesc = deleteText;
        savem.buttonPanelDeleteYes = DialogButton(scene, delete, "DeleteDialogYesButton", "YES", 0, savem.DeleteGameButtonYesClick);
        savem.buttonPanelDeleteNo = DialogButton(scene, delete, "DeleteDialogNoButton", "NO", 1, savem.DeleteGameButtonNoClick);
        savem.buttonPanelDeleteDone = DialogButton(scene, delete, "DeleteDialogDoneButton", "DONE", 0.5f, () => delete.SetActive(false));
        sm.panelDeleteGame = delete;

        root.SetActive(false);
    }

    private static SaveGamePanel Card(Scene scene, GameObject parent, int p, float top)
    {
        var go = scene.CreateUI("SaveSlot" + p, parent.Transform);
        go.RectTransform.Place(new(0.5f, 0), new(CardWidth, CardHeight), new(0, top));
        Fill(go, CardColor).CornerRadius = 24;
        var card = go.AddComponent<SaveGamePanel>();
        card.saveProfileID = p;

        // The name stays on one line: shrunk when long, and cut at the holder's edge past the smallest size.
        var nameHolder = scene.CreateUI("NameHolder", go.Transform);
        nameHolder.RectTransform.Place(Vector2.Zero, new(NameWidth, 70), new(Inset, 28));
        nameHolder.AddComponent<RectMask>();
        card.textSavedName = Label(scene, "Name", nameHolder, "", NameFontSize);
        card.textSavedName.RectTransform.Stretch();
        card.textSavedName.Wrap = false;
        card.textSavedName.RichText = false;
        var fit = nameHolder.AddComponent<ShrinkTextToWidth>();
        (fit.label, fit.maxFontSize, fit.minFontSize) = (card.textSavedName, NameFontSize, NameMinFontSize);
        card.textSavedTime = Label(scene, "Time", go, "", SmallFontSize, color: DimTextColor);
        card.textSavedTime.RectTransform.Place(Vector2.Zero, new(620, 40), new(Inset, 102));

        card.imageCheckmark = Fill(scene.CreateUI("Checkmark", go.Transform), CheckmarkColor);
        card.imageCheckmark.CornerRadius = 30;
        card.imageCheckmark.RectTransform.Place(new(1, 0), new(60, 60), new(-Inset, 32));
        card.textActivate = Label(scene, "ActiveCaption", go, ActiveCaption, BodyFontSize, Alignment.MiddleRight, CheckmarkColor);
        card.textActivate.RectTransform.Place(new(1, 0), new(220, 60), new(-Inset - 80, 32));

        var labels = new Text[3];
        var bars = new Slider[3];
        for (var n = 1; n <= 3; n++)
        {
            var y = 160 + (n - 1) * 56f;
            Label(scene, "Story" + n + "Caption", go, "Chapter " + n, BodyFontSize).RectTransform.Place(Vector2.Zero, new(220, 44), new(Inset, y));
            var track = Fill(scene.CreateUI("Story" + n + "Bar", go.Transform), BarBack);
            track.CornerRadius = 12;
            track.RectTransform.Place(Vector2.Zero, new(500, 26), new(270, y + 9));
            var fill = Fill(scene.CreateUI("Fill", track.GameObject.Transform), BarFill);
            fill.CornerRadius = 12;
            fill.RectTransform.Stretch();
            // A progress display: the player cannot drag it, and it is not greyed out for that.
            var bar = track.GameObject.AddComponent<Slider>();
            bar.FillRect = fill.RectTransform;
            bar.Interactable = false;
            bar.DisabledColor = Color.White;
            bars[n - 1] = bar;
            labels[n - 1] = Label(scene, "Story" + n + "Progress", go, "", BodyFontSize, Alignment.MiddleRight);
            labels[n - 1].RectTransform.Place(new(1, 0), new(170, 44), new(-Inset, y));
        }
        (card.textSavedProgressStory1, card.textSavedProgressStory2, card.textSavedProgressStory3) = (labels[0], labels[1], labels[2]);
        (card.progressSliderStory1, card.progressSliderStory2, card.progressSliderStory3) = (bars[0], bars[1], bars[2]);

        var skills = new Text[6];
        var skillWidth = (CardWidth - 2 * Inset) / skills.Length;
        for (var k = 1; k <= skills.Length; k++)
        {
            var x = Inset + (k - 1) * skillWidth;
            Label(scene, "Skill" + k + "Caption", go, SkillCaptions[k - 1], SmallFontSize, Alignment.MiddleCenter, DimTextColor)
                .RectTransform.Place(Vector2.Zero, new(skillWidth, 36), new(x, 332));
            skills[k - 1] = Label(scene, "Skill" + k + "Level", go, "", BodyFontSize, Alignment.MiddleCenter);
            skills[k - 1].RectTransform.Place(Vector2.Zero, new(skillWidth, 44), new(x, 368));
        }
        (card.textSavedSkillLvl1, card.textSavedSkillLvl2, card.textSavedSkillLvl3, card.textSavedSkillLvl4, card.textSavedSkillLvl5, card.textSavedSkillLvl6) =
            (skills[0], skills[1], skills[2], skills[3], skills[4], skills[5]);

        var name = "SaveSlot" + p;
        card.buttonActivate = CardButton(scene, go, name + "ActivateButton", "ACTIVATE", 0, card.ActivateSaveButtonClick);
        card.buttonLoad = CardButton(scene, go, name + "LoadButton", "LOAD", 1, card.LoadGameButtonClick);
        card.buttonSave = CardButton(scene, go, name + "SaveButton", "SAVE", 2, card.SaveGameButtonClick);
        card.buttonDelete = CardButton(scene, go, name + "DeleteButton", "DELETE", 3, card.DeleteGameButtonClick);
        return card;
    }

    private static GameObject CardButton(Scene scene, GameObject card, string name, string caption, int index, Action onClick)
    {
        var go = MakeButton(scene, card, name, caption, onClick);
        go.RectTransform.Place(new(0, 1), new(ButtonWidth, ButtonHeight), new(Inset + index * (ButtonWidth + ButtonGap), -28));
        return go;
    }

    private static GameObject Dialog(Scene scene, GameObject parent, string name, out Text description)
    {
        var shade = scene.CreateUI(name, parent.Transform);
        shade.RectTransform.Stretch();
        Fill(shade, DialogShade);
        var box = scene.CreateUI("Box", shade.Transform);
        box.RectTransform.Place(new(0.5f, 0.5f), new(DialogWidth, DialogHeight));
        Fill(box, DialogColor).CornerRadius = 28;
        description = Label(scene, "Description", box, "", BodyFontSize + 6, Alignment.MiddleCenter);
        description.RectTransform.Stretch(Inset, Inset, Inset, ButtonHeight + 2 * Inset);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A dialog button along the bottom of the box: 0 left, 0.5 centre, 1 right.</summary>
    private static GameObject DialogButton(Scene scene, GameObject dialog, string name, string caption, float place, Action onClick)
    {
        var box = dialog.Transform.Find("Box")!.GameObject;
        var go = MakeButton(scene, box, name, caption, onClick);
        go.RectTransform.Place(new(place, 1), new(300, ButtonHeight + 10), new((0.5f - place) * 2 * Inset, -Inset));
        return go;
    }

    private static GameObject MakeButton(Scene scene, GameObject parent, string name, string caption, Action onClick)
    {
        var go = scene.CreateUI(name, parent.Transform);
        Fill(go, Color.White).CornerRadius = 16;
        // The face is white so the card's action looks (white, or white at alpha 100 when disabled) keep
        // their meaning; the button's colour comes from the control's tint, which does not dim it again.
        var button = go.AddComponent<Button>();
        button.NormalColor = ButtonColor;
        button.PressedColor = ButtonPressedColor;
        button.DisabledColor = ButtonColor;
        button.OnClick.AddListener(onClick);
        var label = Label(scene, "Label", go, caption, BodyFontSize, Alignment.MiddleCenter);
        label.RectTransform.Stretch();
        return go;
    }

    private static Image Fill(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(Scene scene, string name, GameObject parent, string value, float size,
        Alignment alignment = Alignment.MiddleLeft, Color? color = null)
    {
        var text = scene.CreateUI(name, parent.Transform).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color ?? TextColor;
        text.RaycastTarget = false;
        return text;
    }
}
