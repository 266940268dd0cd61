/*
 * Builds the inventory's interface and stores its changing parts on gm.im, gm.sm and gm.tut, which
 * must exist before Build runs. Build makes one hidden panel per item kind under the profile
 * frame, registers Row as the template for the list entries, and adds the sell dialog under the
 * dialog layer. The grids are left empty here. A row made from the template carries an
 * ItemAttributes component that holds its labels, images and buttons and receives its clicks, so
 * code that fills or restyles a row works through that component rather than by searching for
 * children.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Builds the three inventory panels over the profile (a scrolling grid of rows each), the row template and the sell
/// panel on the dialog layer.
/// </summary>
public static class InventoryView
{
    /// <summary>
    /// The key under which Build registers Row; code that looks the template up by name must use
    /// this constant.
    /// </summary>
    public const string RowTemplateName = "itemPanel";
    /// <summary>
    /// Ordered by kind: entry 0 titles panel A, 1 panel B and 2 panel C, the same order as
    /// catalogue kinds 1 to 3.
    /// </summary>
    public static readonly string[] KindTitles = ["Wands", "Cloaks", "Rings"];
    /// <summary>The skill names shown beside the bonuses, by item skill 1 to 6.</summary>
    public static readonly string[] SkillNames = ["Spell", "Mana", "Agility", "Dexterity", "Lock", "Logic"];

    /// <summary>
    /// Used twice: as the grid's cell height and in Row's text insets. Changing it stretches the
    /// description, since name and rarity are held at fixed distances from the top.
    /// </summary>
    public const float RowHeight = 270;
    /// <summary>
    /// The grid's cell width, which also sets how much room the skill strip gets between the
    /// picture and the buttons.
    /// </summary>
    public const float RowWidth = 1000;
    /// <summary>
    /// Row derives the left edge of its texts from this, so a larger well pushes the texts right.
    /// </summary>
    private const float WellSize = 170;
    /// <summary>
    /// The column kept for the two buttons: they are 230 wide and 24 from the right edge, so they
    /// reach 254 in, while the texts stop at 280.
    /// </summary>
    private const float ActionWidth = 250;
    // The sell button's colours; dimmed to alpha 100 of 255 while its item is equipped.
    private static readonly Color SellBg = new(0.55f, 0.36f, 0.12f);
    private static readonly Color SellText = Color.FromBytes(252, 213, 151);
    private static readonly Color SellGem = ShellLook.GemColor;
    public static readonly Color PointerColor = new(1.0f, 0.78f, 0.30f);
    /// <summary>
    /// Pointer uses half of this, 36, as the corner radius, which makes the square a full circle.
    /// </summary>
    public const float PointerSize = 72;

    public static void Build(Scene scene, GM gm, GameObject frame, GameObject dialogs)
    {
        var im = gm.im;
        var sm = gm.sm;
        (im.sellBgColor, im.sellTextColor, im.sellGemColor) = (SellBg, SellText, SellGem);
        // Row is passed as a method, not called here; what is kept in im.itemPanel is the result
        // of registering it.
        im.itemPanel = scene.Game.Templates.Register(RowTemplateName, Row);
        // Despite the field's name, this holds an Image component, on an object of its own under
        // the item manager.
        im.itemTransform = scene.Create("ItemLookUp", im.Transform).AddComponent<Image>();

        (sm.panelItemA, im.gridItemA) = KindPanel(scene, frame, "PanelItemA", KindTitles[0], "ItemACloseButton", im.OnItemACloseClick);
        (sm.panelItemB, im.gridItemB) = KindPanel(scene, frame, "PanelItemB", KindTitles[1], "ItemBCloseButton", im.OnItemBCloseClick, out var closeB);
        (sm.panelItemC, im.gridItemC) = KindPanel(scene, frame, "PanelItemC", KindTitles[2], "ItemCCloseButton", im.OnItemCCloseClick);
        // Only the cloak panel gives out its close button, because this pointer is attached to it.
        // The pointer starts 70 left of the button and is 72 wide, so it just touches the button's
        // edge.
        gm.tut.tutorialProfileClose = Pointer(scene, closeB, "TutorialProfileClose", new(-70, 0), "Forward");

        BuildSellPanel(scene, gm, dialogs);
    }

    /// <summary>
    /// For the kinds whose close button needs no further wiring; it drops the out value.
    /// </summary>
    private static (GameObject, GameObject) KindPanel(Scene scene, GameObject frame, string name, string title, string closeName, Action onClose) =>
        KindPanel(scene, frame, name, title, closeName, onClose, out _);

    /// <summary>A hidden panel over the profile: a header with the kind's name and close button, and a scrolling grid of rows.</summary>
    private static (GameObject Panel, GameObject Grid) KindPanel(Scene scene, GameObject frame, string name, string title, string closeName,
        Action onClose, out GameObject close)
    {
        var panel = ShellLook.Stretched(scene, name, frame);
        ShellLook.Fill(panel, ShellLook.SurfaceColor);
        var header = ShellLook.Strip(scene, "Header", panel, ShellLook.HeaderHeight);
        ShellLook.Label(scene, "Title", header, "<b>" + title + "</b>", ShellLook.TitleSize).RectTransform.Stretch(ShellLook.Margin, 0, 160, 0);
        close = ShellLook.IconButton(scene, header, closeName, "Back", onClose);
        close.RectTransform.Place(new(1, 0.5f), new(96, 96), new(-ShellLook.Margin + 8, 0));

        var viewport = ShellLook.Stretched(scene, "Scroll", panel, 0, ShellLook.HeaderHeight, 0, 0);
        // The transparent image gives the scroll area a surface for drags; the rows' card and well
        // backgrounds have RaycastTarget off and so do not take them.
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Cuts off rows scrolled outside the area, which would otherwise run over the header.
        viewport.AddComponent<RectMask>();
        var grid = scene.CreateUI("Grid", viewport.Transform);
        // Anchored along the top edge with its pivot at the top centre, the grid takes the
        // viewport's width and grows downwards as rows are added.
        var rt = grid.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta) = (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero);
        var layout = grid.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (new(RowWidth, RowHeight), new(0, 24), GridConstraint.FixedColumnCount, 1);
        (layout.Padding, layout.ChildAlignment) = (new Thickness(0, 10, 0, 40), Alignment.TopCenter);
        // Takes the grid's height from its rows, which tells the scroll view how far it can move.
        // Three rows need 3 × 270 + 2 × 24 + 50 of padding = 908; without this the height would
        // stay at the zero set above.
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = grid.RectTransform;
        panel.SetActive(false);
        return (panel, grid);
    }

    /// <summary>One inventory row: picture with its count and new-item dot, name, rarity, description, bonuses, equip and sell.</summary>
    private static GameObject Row(Scene scene, Transform? parent)
    {
        // The row gets no size of its own; the grid's cell size provides it, and the insets below
        // count on those 1000 by 270.
        var row = scene.CreateUI("ItemRow", parent);
        ShellLook.Fill(row, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
        // The parts below are stored on this component and the click handlers are bound to it, so
        // each row acts on its own item.
        var a = row.AddComponent<ItemAttributes>();

        var well = ShellLook.Placed(scene, "Well", row, new(0, 0.5f), new(WellSize, WellSize), new(30, 0));
        ShellLook.Fill(well, ShellLook.RaisedColor, 40).RaycastTarget = false;
        a.image = ShellLook.Icon(scene, "Picture", well, "Star", ShellLook.TextColor);
        a.image.RectTransform.Stretch(26, 26, 26, 26);
        // Overrides the text colour passed to Icon, so the item's picture is not drawn in that
        // tint.
        a.image.Color = Color.White;
        var badge = ShellLook.Placed(scene, "Count", well, new(1, 0), new(76, 48), new(10, -10));
        ShellLook.Fill(badge, ShellLook.AccentColor, 24).RaycastTarget = false;
        a.noOfItems = ShellLook.Label(scene, "Label", badge, "", ShellLook.CaptionSize, Alignment.MiddleCenter);
        a.badgeNoOfItems = badge;
        a.dotItemNotification = ShellLook.Badge(scene, well, new(-WellSize + 8, 8), 34);

        // Comes to 30 + 170 + 28 = 228: the well's offset, its width and a gap.
        const float textLeft = 30 + WellSize + 28;
        a.item_name = ShellLook.Label(scene, "Name", row, "", ShellLook.SmallSize + 2);
        // Stretch takes insets from left, top, right and bottom, so the bottom one is the height
        // minus where the text ends. The name takes 20 to 66 from the top, the rarity 64 to 100,
        // the description 104 to 206, and the skill strip the 48 below that.
        a.item_name.RectTransform.Stretch(textLeft, 20, ActionWidth + 30, RowHeight - 66);
        a.textRarity = ShellLook.Label(scene, "Rarity", row, "", ShellLook.CaptionSize);
        a.textRarity.RectTransform.Stretch(textLeft, 64, ActionWidth + 30, RowHeight - 100);
        // Rich text is turned off below, so a description shows its characters as written instead
        // of having them read as markup.
        a.desc = ShellLook.Label(scene, "Description", row, "", ShellLook.CaptionSize - 3, Alignment.TopLeft, ShellLook.DimTextColor);
        (a.desc.Wrap, a.desc.RichText) = (true, false);
        a.desc.RectTransform.Stretch(textLeft, 104, ActionWidth + 30, 64);

        var skills = ShellLook.Placed(scene, "Skills", row, new(0, 1), new(RowWidth - textLeft - ActionWidth - 30, 48), new(textLeft, -16));
        // Child width control is off, so the pills keep the width of 250 given to them in the
        // loop.
        var skillRow = skills.AddComponent<HorizontalLayoutGroup>();
        (skillRow.Spacing, skillRow.ControlChildWidth, skillRow.ChildAlignment) = (14, false, Alignment.MiddleLeft);
        var texts = new Text[6];
        var icons = new GameObject[6];
        // Builds a pill for each of the six skills, whatever the item's kind, since one template
        // serves all three. With s = 0 the object is Skill1 and reads "Spell"; SkillNames must
        // therefore keep at least six entries in skill order.
        for (var s = 0; s < 6; s++)
        {
            var pill = scene.CreateUI("Skill" + (s + 1), skills.Transform);
            pill.RectTransform.SizeDelta = new(250, 48);
            ShellLook.Fill(pill, ShellLook.RaisedColor, 24).RaycastTarget = false;
            ShellLook.Label(scene, "Name", pill, SkillNames[s], ShellLook.CaptionSize - 3, Alignment.MiddleLeft, ShellLook.DimTextColor).RectTransform.Stretch(18, 0, 0, 0);
            texts[s] = ShellLook.Label(scene, "Bonus", pill, "", ShellLook.CaptionSize - 1, Alignment.MiddleRight, ShellLook.SpinColor);
            texts[s].RectTransform.Stretch(0, 0, 18, 0);
            // The stored "icon" is the whole pill, so hiding it takes the skill's name and bonus
            // away too.
            icons[s] = pill;
        }
        (a.skill1_bonus, a.skill2_bonus, a.skill3_bonus, a.skill4_bonus, a.skill5_bonus, a.skill6_bonus) = (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5]);
        (a.skill1_icon, a.skill2_icon, a.skill3_icon, a.skill4_icon, a.skill5_icon, a.skill6_icon) = (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5]);

        var select = ShellLook.Button(scene, row, "SelectButton", ItemManager.SelectCaption, a.OnSelectItemClick, fontSize: ShellLook.CaptionSize + 1);
        select.RectTransform.Place(new(1, 0), new(ActionWidth - 20, 90), new(-24, 26));
        // Finds the label that the button helper made, so ShowSelected can swap its caption. The
        // next line relies on it being found and would throw if the button had no Text.
        a.selectText = select.GetComponentInChildren<Text>(true);
        a.selectText!.RectTransform.Stretch(16, 0, 50, 0);
        var check = ShellLook.Icon(scene, "Checkmark", select, "Check", ShellLook.TextColor);
        check.RectTransform.Place(new(1, 0.5f), new(36, 36), new(-20, 0));
        a.selectCheckmark = check.GameObject;
        a.tutorialSelectWeapon = Pointer(scene, select, "TutorialSelectWeapon", new(-ActionWidth + 40, 0), "Forward");

        // Assembled by hand because background, label, price and gem are each kept on the row,
        // letting the sell look recolour them separately.
        var sell = ShellLook.Placed(scene, "SellButton", row, new(1, 1), new(ActionWidth - 20, 90), new(-24, -26));
        a.buttonSellBg = ShellLook.Fill(sell, Color.White, 45);
        a.buttonSell = sell.AddComponent<Button>();
        (a.buttonSell.TargetGraphic, a.buttonSell.DisabledColor) = (a.buttonSellBg, Color.White);
        // The handler itself turns down an equipped item or one with no copies, so a click on this
        // button does not always open the sell panel.
        a.buttonSell.OnClick.AddListener(a.OnSellItemButtonClick);
        a.buttonSellText = ShellLook.Label(scene, "Label", sell, "SELL", ShellLook.CaptionSize + 1);
        a.buttonSellText.RectTransform.Stretch(22, 0, 0, 0);
        a.textSellPrice = ShellLook.Label(scene, "Price", sell, "", ShellLook.CaptionSize + 1, Alignment.MiddleRight);
        // The right inset of 70 leaves room for the gem, which takes up 22 to 62 from the edge.
        a.textSellPrice.RectTransform.Stretch(0, 0, 70, 0);
        a.buttonSellGem = ShellLook.Icon(scene, "Gem", sell, "Gem", Color.White);
        a.buttonSellGem.RectTransform.Place(new(1, 0.5f), new(40, 40), new(-22, 0));
        return row;
    }

    /// <summary>A tutorial pointer: a bright round arrow beside what the player should tap; hidden until its step shows it.</summary>
    public static GameObject Pointer(Scene scene, GameObject parent, string name, Vector2 offset, string icon)
    {
        var pointer = ShellLook.Placed(scene, name, parent, new(0, 0.5f), new(PointerSize, PointerSize), offset);
        // The arrow's disc ignores touches, so it does not block a tap meant for what lies under
        // it.
        ShellLook.Fill(pointer, PointerColor, PointerSize / 2).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", pointer, icon, ShellLook.BarColor).RectTransform.Stretch(16, 16, 16, 16);
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>The sell question: the item, its price and the wallet, then "SOLD" and a done button.</summary>
    private static void BuildSellPanel(Scene scene, GM gm, GameObject dialogs)
    {
        var (sm, im) = (gm.sm, gm.im);
        var dialog = Core.DialogsView.Dialog(scene, dialogs, "PanelSellItem", ItemManager.SellTitle, "");
        var card = dialog.Card;
        // Looks the title up by child name, so renaming "Title" in the dialog builder would make
        // this line throw. It is kept because the title's text changes after a sale.
        im.sell_textTitle = card.Transform.Find("Title")!.GameObject.GetComponent<Text>();
        // The picture, price and wallet counters take the space of the message, which was created
        // empty.
        dialog.Message.GameObject.SetActive(false);
        var well = ShellLook.Placed(scene, "Well", card, new(0.5f, 0), new(150, 150), new(-120, 150));
        ShellLook.Fill(well, ShellLook.RaisedColor, 36).RaycastTarget = false;
        im.sell_imageSellItem = ShellLook.Icon(scene, "Picture", well, "Star", ShellLook.TextColor);
        im.sell_imageSellItem.RectTransform.Stretch(22, 22, 22, 22);
        im.sell_imageSellItem.Color = Color.White;
        var price = ShellLook.Placed(scene, "Price", card, new(0.5f, 0), new(220, 80), new(110, 185));
        ShellLook.Icon(scene, "Gem", price, "Gem", ShellLook.GemColor).RectTransform.Place(new(0, 0.5f), new(56, 56));
        im.sell_textSellValue = ShellLook.Label(scene, "Value", price, "", ShellLook.BodySize);
        im.sell_textSellValue.RectTransform.Stretch(70, 0, 0, 0);
        (sm.textGemsSellItem, sm.textHearthsSellItem) = ShellLook.Counters(scene, card, new(0.5f, 0), new(0, 330));

        // KEEP and DONE only close the panel through gm.sm; SELL alone goes to gm.im to carry out
        // the sale. DONE is placed at 0.5, midway between the other two, because it takes their
        // place once the item is sold.
        im.sell_buttonNo = Core.DialogsView.Button(scene, dialog, "SellItemNoButton", "KEEP", 0, sm.OnSellItemCloseClick, quiet: true);
        im.sell_buttonYes = Core.DialogsView.Button(scene, dialog, "SellItemYesButton", "SELL", 1, im.OnSellItemYesClick);
        im.sell_buttonDone = Core.DialogsView.Button(scene, dialog, "SellItemDoneButton", "DONE", 0.5f, sm.OnSellItemCloseClick);
        sm.panelSellItem = dialog.Shade;
    }
}
