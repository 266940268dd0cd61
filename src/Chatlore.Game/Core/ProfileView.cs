/*
 * Creates the profile screen and hands its texts, images and badges to the managers that update
 * them. Build makes the frame, puts the tab row into its header, fills the first tab here and
 * leaves the saves and achievements tabs, the inventory and the avatar shop to their own views.
 * The first tab holds, from top to bottom, the avatar and name, the skill card and the equipment
 * slots, all placed by fixed offsets. Skills are numbered in two ways, by game and by item skill,
 * and the arrays here turn each numbering into the matching fields.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the profile screen: its three tabs in the header — the profile with the player's name, wallet and
/// equipment slots; the save slots; the twelve achievements — and the badges on them.
/// </summary>
public static class ProfileView
{
    /// <summary>
    /// The position in this list is the panel's index: Build fills panels 0, 1 and 2 in this order
    /// and puts the achievements badge on button 2.
    /// </summary>
    private static readonly string[] TabCaptions = ["Profile", "Saves", "Achievements"];
    /// <summary>
    /// Slot i belongs to item kind A, B or C in that order and shows the item skills at indices 2i
    /// and 2i + 1, so reordering the captions alone would mislabel the slots.
    /// </summary>
    private static readonly string[] SlotCaptions = ["Wand", "Cloak", "Ring"];

    /// <summary>The twelve achievements, by row.</summary>
    public static readonly string[] AchievementTitles =
    [
        "Total skill level", "Map locations", "Wheel spins", "Avatars collected", "Main story finished", "Rare items",
        "Epic items", "Legendary items", "Decisions made", "Hourly rewards", "Rating the game", "Social page",
    ];

    /// <summary>
    /// Also the path by which the tutorial pointer finds the button, which the frame creates
    /// directly under its header.
    /// </summary>
    public const string CloseButtonName = "ProfileCloseButton";
    public const string NameButtonName = "ProfileNameButton";
    public const string RenameButtonName = "ProfileRenameButton";
    private const float AvatarSize = 220;
    /// <summary>The width of the profile's cards, and of the header over them.</summary>
    private const float CardsWidth = 960;
    /// <summary>Where the name, the wallet and the header's buttons begin, right of the avatar.</summary>
    private const float InfoLeft = AvatarSize + 40;
    /// <summary>
    /// The lower limit for shrinking a long name; the upper one is the title size.
    /// </summary>
    private const float NameMinFontSize = 34;
    private static readonly Vector2 HeaderButtonSize = new(240, 70);
    /// <summary>
    /// Followed by the game's number, not its position on the card: Mana focus, second in the
    /// table, is ProfileSkill6.
    /// </summary>
    public const string SkillButtonName = "ProfileSkill";
    private const float SkillIconSize = 56;

    public static void Build(Scene scene, GM gm, GameObject dialogs)
    {
        var sm = gm.sm;
        // The title is empty because the tab row takes its place in the header.
        var parts = OverlayFrame.Build(scene, gm, "PanelProfile", "", "ProfileIn", "ProfileOut", CloseButtonName, canvasPanel: true);
        (sm.panelProfile, sm.canvasProfileAnimator) = (parts.Root.GetComponent<Canvas>(), parts.Animator);
        // The right inset of 150 ends the row before the header's right edge, where the close
        // button stands.
        var tabs = TabsView.Build<TabProfileNavigator>(scene, parts.Content, "ProfileTab", TabCaptions, row: parts.Header, rightInset: 150);

        BuildProfileTab(scene, gm, tabs.Panels[0], parts.Header);
        InventoryView.Build(scene, gm, parts.Frame, dialogs);
        AvatarShopView.Build(scene, gm, dialogs);
        SaveGamePanelView.Build(scene, gm, tabs.Panels[1], dialogs);
        AchievementsView.Build(scene, gm, tabs.Panels[2]);
        // Needs the tab row, so it can only come after TabsView.Build.
        gm.not.dotAchievementsTab = ShellLook.Badge(scene, tabs.Buttons[2], new(-14, 10));
    }

    /// <summary>
    /// The profile tab: the avatar (it opens the avatar shop), name and wallet; the six stored skill levels with the
    /// equipped bonus of each; the equipped wand, cloak and ring, each opening its inventory.
    /// </summary>
    private static void BuildProfileTab(Scene scene, GM gm, GameObject tab, GameObject header)
    {
        var (pm, im, am) = (gm.pm, gm.im, gm.am);
        // The avatar, name and wallet stand over the cards below, centred with them on a wide screen.
        var top = ShellLook.Placed(scene, "Header", tab, new(0.5f, 0), new(CardsWidth, 260), new(0, 30));
        var avatar = ShellLook.Placed(scene, "Avatar", top, new(0, 0), new(AvatarSize, AvatarSize));
        // A corner radius of half the side, 110 of 220, makes the square a circle.
        ShellLook.Fill(avatar, ShellLook.RaisedColor, AvatarSize / 2);
        var open = avatar.AddComponent<Button>();
        (open.NormalColor, open.PressedColor) = (Color.White, ShellLook.QuietPressedColor);
        open.OnClick.AddListener(am.OnAvatarShopOpenClick);
        // The avatars' pictures lie on top of each other in the circle, with avatar n at index n -
        // 1. Only the first is active after building; showing another means switching its object
        // on and the rest off.
        var layers = new GameObject?[AvatarManager.AvatarCount];
        for (var n = 1; n <= layers.Length; n++)
        {
            var layer = ShellLook.Stretched(scene, "A" + n, avatar, 14, 14, 14, 14).AddComponent<Image>();
            (layer.Sprite, layer.PreserveAspect, layer.RaycastTarget) = (scene.Game.Resources.LoadSprite(AvatarShopView.Picture(n)), true, false);
            layer.GameObject.SetActive(n == 1);
            layers[n - 1] = layer.GameObject;
        }
        gm.fm.profileAvatars = layers;

        // A tap on the name renames the player, as the rename button does.
        var name = ShellLook.Placed(scene, NameButtonName, top, new(0, 0), new(CardsWidth - InfoLeft, 80), new(InfoLeft, 4));
        // The clear fill is the button's target graphic: invisible at rest, it takes the pressed
        // colour while the name is held down.
        var face = ShellLook.Fill(name, Color.Clear);
        var rename = name.AddComponent<Button>();
        (rename.TargetGraphic, rename.NormalColor, rename.PressedColor) = (face, Color.Clear, ShellLook.QuietPressedColor);
        rename.OnClick.AddListener(pm.OnChangeNameClick);
        // Wrapping is off so that the name stays on one line for the shrinking below, and rich
        // text is off so that markup typed into a name shows as plain characters.
        pm._nameText = ShellLook.Label(scene, "Label", name, "", ShellLook.TitleSize);
        (pm._nameText.Wrap, pm._nameText.RichText) = (false, false);
        var fit = name.AddComponent<ShrinkTextToWidth>();
        (fit.label, fit.maxFontSize, fit.minFontSize) = (pm._nameText, ShellLook.TitleSize, NameMinFontSize);
        (pm._gemText, pm._potionText) = ShellLook.Counters(scene, top, new(0, 0), new(InfoLeft, 94));
        am.buttonAvatarShop = ShellLook.Button(scene, top, "AvatarShopButton", "AVATARS", am.OnAvatarShopOpenClick, ShellLook.QuietButtonColor, ShellLook.QuietPressedColor, ShellLook.CaptionSize);
        am.buttonAvatarShop.RectTransform.Place(new(0, 0), HeaderButtonSize, new(InfoLeft, 182));
        // Starts at 260 + 240 + 20 = 520, right of the avatar button with a gap of 20, and ends at
        // 760 within the 960 of the header.
        ShellLook.Button(scene, top, RenameButtonName, "RENAME", pm.OnChangeNameClick, ShellLook.QuietButtonColor, ShellLook.QuietPressedColor, ShellLook.CaptionSize)
            .RectTransform.Place(new(0, 0), HeaderButtonSize, new(InfoLeft + HeaderButtonSize.X + 20, 182));

        // The blocks do not push each other down: the header covers 30 to 290 of the tab, the
        // skill card 310 to 740, the heading 760 to 820 and the slots 830 to 1210. A taller block
        // needs new offsets for the ones below it.
        BuildSkills(scene, gm, tab);

        var heading = ShellLook.Strip(scene, "EquipmentHeading", tab, 60, 760);
        ShellLook.Label(scene, "Label", heading, "EQUIPMENT", ShellLook.CaptionSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        var slots = ShellLook.Placed(scene, "Equipment", tab, new(0.5f, 0), new(CardsWidth, 380), new(0, 830));
        var row = slots.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (30, true, true);
        // Same order as SlotCaptions, since the loop uses one index for both.
        Action[] openKind = [im.OnItemAOpenClick, im.OnItemBOpenClick, im.OnItemCOpenClick];
        var badges = new GameObject[SlotCaptions.Length];
        var pictures = new Image[SlotCaptions.Length];
        // Two lines per slot, indexed by item skill from 0 and not by slot.
        var bonusLines = new Text[6];
        for (var i = 0; i < SlotCaptions.Length; i++)
        {
            // The letter is counted up from A, which gives ItemASlot, ItemBSlot and ItemCSlot.
            var slot = ShellLook.Button(scene, slots, "Item" + (char)('A' + i) + "Slot", "", openKind[i], ShellLook.CardColor, ShellLook.RaisedColor);
            slot.GetComponent<Image>()!.CornerRadius = ShellLook.CardRadius;
            var well = ShellLook.Placed(scene, "Well", slot, new(0.5f, 0), new(150, 150), new(0, 30));
            ShellLook.Fill(well, ShellLook.RaisedColor, 40).RaycastTarget = false;
            pictures[i] = ShellLook.Icon(scene, "Picture", well, "Star", ShellLook.TextColor);
            pictures[i].RectTransform.Stretch(24, 24, 24, 24);
            // White replaces the tint given to the icon, so the image shows a sprite in its own
            // colours.
            pictures[i].Color = Color.White;
            ShellLook.Label(scene, "Caption", ShellLook.Strip(scene, "Caption", slot, 50, 190), SlotCaptions[i], ShellLook.SmallSize, Alignment.MiddleCenter);
            for (var k = 0; k < 2; k++)
            {
                // The ring, i = 2, gets skills 4 and 5, in the strips Bonus5 and Bonus6. The two
                // strips start at 246 and 294 and end at 338, inside the slot's height of 380.
                var skill = 2 * i + k;
                var line = ShellLook.Strip(scene, "Bonus" + (skill + 1), slot, 44, 246 + 48 * k);
                ShellLook.Label(scene, "Name", line, InventoryView.SkillNames[skill], ShellLook.CaptionSize - 2, Alignment.MiddleLeft, ShellLook.DimTextColor)
                    .RectTransform.Stretch(30, 0, 0, 0);
                bonusLines[skill] = ShellLook.Label(scene, "Value", line, "", ShellLook.CaptionSize - 2, Alignment.MiddleRight, ShellLook.SpinColor);
                bonusLines[skill].RectTransform.Stretch(0, 0, 30, 0);
            }
            badges[i] = ShellLook.Badge(scene, slot, new(-26, 26), 34);
        }
        (im.imageA_selected, im.imageB_selected, im.imageC_selected) = (pictures[0], pictures[1], pictures[2]);
        (im.text_skill1_bonus_item, im.text_skill2_bonus_item, im.text_skill3_bonus_item) = (bonusLines[0], bonusLines[1], bonusLines[2]);
        (im.text_skill4_bonus_item, im.text_skill5_bonus_item, im.text_skill6_bonus_item) = (bonusLines[3], bonusLines[4], bonusLines[5]);
        (gm.not.dotProfileItemA, gm.not.dotProfileItemB, gm.not.dotProfileItemC) = (badges[0], badges[1], badges[2]);

        // The tutorial's last step points at the cloak slot, then at the profile's close button.
        var cloakSlot = slots.Transform.Children.ElementAt(1).GameObject;
        // Index 1 is the cloak only while the row's children are just the slots in caption order;
        // another child added before it would move the pointer.
        gm.tut.tutorialProfileWeapon = InventoryView.Pointer(scene, cloakSlot, "TutorialProfileWeapon", new(-30, -100), "Forward");
        // Under the close button, turned up at it: beside it, the tabs drawn after it would cover the pointer.
        if (header.Transform.Find(CloseButtonName)?.GameObject is { } close)
        {
            // Measured between centres: half the button, half the pointer and this gap. For the
            // button's 96 units that is 48 + 12 = 60 plus half the pointer's size. If the header
            // has no close button, tutorialCancel is not set here.
            const float CancelPointerGap = 12;
            var button = close.RectTransform.SizeDelta;
            var pointer = InventoryView.Pointer(scene, close, "TutorialCancel", new(button.X / 2, (button.Y + InventoryView.PointerSize) / 2 + CancelPointerGap), "Forward");
            // Placed by its centre, about which it turns.
            pointer.RectTransform.Pivot = new(0.5f, 0.5f);
            pointer.Transform.LocalRotation = 90;
            gm.tut.tutorialCancel = pointer;
        }
    }

    /// <summary>The six games in the profile's order, with each game's stored level and the item skill that raises it.</summary>
    private static readonly (string Name, int Game, int ItemSkill)[] Skills =
    [
        ("Spell casting", 2, 1), ("Mana focus", 6, 2), ("Agility", 5, 3), ("Dexterity", 3, 4), ("Lock picking", 1, 5), ("Logic", 4, 6),
    ];

    /// <summary>
    /// Fills the skill card from the Skills table and stores the texts under two numberings: levels
    /// by game - 1, bonuses by item skill - 1. Agility is game 5 and item skill 3, so its level
    /// goes through levels[4] to _jumpText and its bonus through bonuses[2] to
    /// text_skill3_bonus_skill. Both columns of the table must hold each number from 1 to 6 once; a
    /// repeated number would overwrite one text and leave another field null.
    /// </summary>
    private static void BuildSkills(Scene scene, GM gm, GameObject tab)
    {
        var (pm, im) = (gm.pm, gm.im);
        // Built once before the loop, because all six cells share it.
        var purchase = SkillPurchaseView.Build(scene, gm);
        var card = ShellLook.Placed(scene, "Skills", tab, new(0.5f, 0), new(CardsWidth, 430), new(0, 310));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
        var heading = ShellLook.Strip(scene, "Heading", card, 80, 10);
        ShellLook.Label(scene, "Label", heading, "SKILLS", ShellLook.CaptionSize, Alignment.MiddleLeft, ShellLook.DimTextColor).RectTransform.Stretch(40, 0, 0, 0);
        pm._totalSkillText = ShellLook.Label(scene, "Total", heading, "", ShellLook.SmallSize + 4, Alignment.MiddleRight);
        // The total ends 160 units from the right edge and its bonus 40, which leaves 120 units
        // for the bonus between them.
        pm._totalSkillText.RectTransform.Stretch(0, 0, 160, 0);
        im.text_skillTotal_bonus_skill = ShellLook.Label(scene, "TotalBonus", heading, "", ShellLook.SmallSize + 4, Alignment.MiddleRight, ShellLook.SpinColor);
        im.text_skillTotal_bonus_skill.RectTransform.Stretch(0, 0, 40, 0);
        var levels = new Text[6];
        var bonuses = new Text[6];
        // Two columns, filled row by row: entry 3, Dexterity, stands at x = 30 + 460 = 490 and y =
        // 100 + 106 = 206. The last row ends at 408 of the card's 430, so a seventh entry would
        // not fit.
        for (var i = 0; i < Skills.Length; i++)
        {
            var (title, game, skill) = Skills[i];
            // Each game's cell buys its next level.
            var cell = ShellLook.Placed(scene, SkillButtonName + game, card, new(0, 0), new(440, 96), new(30 + i % 2 * 460, 100 + i / 2 * 106));
            SkillPurchaseView.MakeProfileBuyButton(cell, game, purchase);
            MiniGameView.GameIcon(scene, "Icon", cell, game).RectTransform.Place(new(0, 0.5f), new(SkillIconSize, SkillIconSize), new(16, 0));
            // The icon takes 16 to 72, so the name starts at 84 with 12 units between them.
            ShellLook.Label(scene, "Name", cell, title, ShellLook.CaptionSize).RectTransform.Stretch(28 + SkillIconSize, 0, 150, 0);
            levels[game - 1] = ShellLook.Label(scene, "Level", cell, "", ShellLook.SmallSize, Alignment.MiddleRight);
            levels[game - 1].RectTransform.Stretch(0, 0, 100, 0);
            // The bonus ends 26 units from the cell's right edge and the level 100, which leaves
            // 74 units for the bonus before it runs into the level.
            bonuses[skill - 1] = ShellLook.Label(scene, "Bonus", cell, "", ShellLook.CaptionSize, Alignment.MiddleRight, ShellLook.SpinColor);
            bonuses[skill - 1].RectTransform.Stretch(0, 0, 26, 0);
        }
        (pm._lockPickingText, pm._spellCastingText, pm._dexterityText, pm._logicText, pm._jumpText, pm._dodgeText) =
            (levels[0], levels[1], levels[2], levels[3], levels[4], levels[5]);
        (im.text_skill1_bonus_skill, im.text_skill2_bonus_skill, im.text_skill3_bonus_skill) = (bonuses[0], bonuses[1], bonuses[2]);
        (im.text_skill4_bonus_skill, im.text_skill5_bonus_skill, im.text_skill6_bonus_skill) = (bonuses[3], bonuses[4], bonuses[5]);
    }
}
