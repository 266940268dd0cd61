using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The three inventory panels: one row per held item, the equipped mark, the new-item dot and the cloak tutorial.
public sealed partial class ItemManager
{
    public const string SelectCaption = "SELECT";
    public const string SelectedCaption = "SELECTED";
    /// <summary>The robe the first story gives and its tutorial has the player put on.</summary>
    public const int TutorialCloakId = 203;

    /// <summary>The template of one inventory row.</summary>
    public Template? itemPanel;
    /// <summary>The three grids whose children are the rows: wands, cloaks, rings.</summary>
    public GameObject? gridItemA, gridItemB, gridItemC;
    /// <summary>The last row made by the listing.</summary>
    public ItemAttributes? item;
    /// <summary>The count being listed, or the count of the row offered for sale.</summary>
    public int noOfItem;

    // The sell button's looks: usable, and dimmed to alpha 100 of 255 while its item is equipped.
    public Color sellBgColor = Color.White;
    public Color sellTextColor = Color.FromBytes(252, 213, 151);
    public Color sellGemColor = Color.White;
    public const byte DisabledSellAlpha = 100;

    /// <summary>The grid of a kind letter; any other letter has none.</summary>
    public GameObject? GridOf(string kind) => kind switch { "A" => gridItemA, "B" => gridItemB, "C" => gridItemC, _ => null };

    /// <summary>The rows of a kind's grid in their order; the grid of an unknown letter is the wands'.</summary>
    public IEnumerable<ItemAttributes> RowsOf(string kind) =>
        (GridOf(kind) ?? gridItemA)?.Transform.Children.Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.GetComponent<ItemAttributes>()).OfType<ItemAttributes>().ToArray()
        ?? [];

    /// <summary>The stored equipped id of a kind (defaults 100, 200, 300).</summary>
    public int EquippedId(string kind) =>
        Game.Store.GetInt(SaveGameManager.SelectedItemKey(kind), kind switch { "B" => 200, "C" => 300, _ => 100 });

    /// <summary>
    /// Brings the grid of <see cref="itemType"/> up to date with the store: a row for every held item (made once, put
    /// last), its count and its new-item dot. During the tutorial's cloak step the robe's row comes first, with its pointer.
    /// </summary>
    public void ListItems()
    {
        if (itemType is not ("A" or "B" or "C") || GridOf(itemType) is not { } grid) return;
        var kind = itemType[0] - 'A' + 1;
        var store = Game.Store;
        for (var id = kind * 100; id < kind * 100 + ItemCatalogue.ItemsPerKind; id++)
        {
            noOfItem = store.GetInt(SaveGameManager.ItemCountKey(id), 0);
            if (noOfItem < 1) continue;
            if (RowsOf(itemType).FirstOrDefault(r => r.ID == id) is { } row)
            {
                row.noOfOwnedItem = noOfItem;
                ShowNumberOfItemsorNot(row, noOfItem);
                ShowNewItemDot(row);
            }
            else MakeRow(grid, kind, id);
        }
        if (itemType == "B") ShowCloakTutorial();
    }

    private void MakeRow(GameObject grid, int kind, int id)
    {
        if (itemPanel is null) return;
        var row = Game.Templates.Instantiate(itemPanel, grid.Transform).GetComponent<ItemAttributes>()!;
        item = row;
        itemID = id;
        LookUpKind(kind);

        var bonuses = Bonuses;
        var texts = row.SkillTexts;
        var icons = row.SkillIcons;
        for (var skill = 0; skill < 6; skill++)
        {
            var ofKind = skill / 2 == kind - 1;
            if (texts[skill] is { } text) text.Value = ofKind ? "+" + bonuses[skill] + " lvl" : "";
            icons[skill]?.SetActive(ofKind);
        }
        ShowNumberOfItemsorNot(row, noOfItem);
        (row.noOfOwnedItem, row.type, row.ID, row.rarity, row.price) = (noOfItem, itemType, id, itemRarity, itemPrice);
        if (row.item_name is not null) row.item_name.Value = itemName;
        if (row.desc is not null) row.desc.Value = itemDesc;
        if (row.image is not null && itemTransform?.Sprite is { } sprite) row.image.Sprite = sprite;
        if (row.textSellPrice is not null) row.textSellPrice.Value = itemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetItemRarityText();
        var equipped = EquippedId(itemType);
        switch (kind) { case 1: itemA_ID_selected = equipped; break; case 2: itemB_ID_selected = equipped; break; default: itemC_ID_selected = equipped; break; }
        row.ShowSelected(equipped == id);
        ShowNewItemDot(row);
    }

    /// <summary>Runs the look-up of a kind (1 wands, 2 cloaks, 3 rings) for <see cref="itemID"/>.</summary>
    private void LookUpKind(int kind)
    {
        if (kind == 1) ItemListA();
        else if (kind == 2) ItemListB();
        else ItemListC();
    }

    private int[] Bonuses => [skill1_bonus, skill2_bonus, skill3_bonus, skill4_bonus, skill5_bonus, skill6_bonus];

    /// <summary>The new-item dot shows once: the first listing after the reward clears its mark.</summary>
    private void ShowNewItemDot(ItemAttributes row)
    {
        var key = SaveGameManager.ItemNotificationKey(row.ID);
        var isNew = Game.Store.GetInt(key, SaveGameManager.NOTIFICATION_DEF) == 2;
        row.dotItemNotification?.SetActive(isNew);
        if (isNew) GM.gm.savem.SaveGameInt(key, 1);
    }

    /// <summary>During the tutorial's cloak step the robe's row, whenever it was made, comes first with its pointer and no sale.</summary>
    private void ShowCloakTutorial()
    {
        if (GM.gm.tut.tutorialID != TutorialManager.ProfileStep) return;
        if (RowsOf("B").FirstOrDefault(r => r.ID == TutorialCloakId) is not { } robe) return;
        robe.tutorialSelectWeapon?.SetActive(true);
        robe.Transform.SetAsFirstSibling();
        ApplySellLook(robe, false);
    }

    /// <summary>Picking any cloak while the tutorial's cloak step waits ends it: the pointers move on to the close button.</summary>
    public void PassCloakTutorial(ItemAttributes robe)
    {
        var gm = GM.gm;
        var tut = gm.tut;
        if (tut.tutorialID != TutorialManager.ProfileStep
            || Game.Store.GetInt(gm.savem.TUTORIAL7_SHOWN, gm.savem.TUTORIAL_SHOWN_DEF) == 2) return;
        tut.tutorialProfileWeapon?.SetActive(false);
        robe.tutorialSelectWeapon?.SetActive(false);
        tut.tutorialProfileClose?.SetActive(true);
        gm.savem.SaveGameInt(gm.savem.TUTORIAL7_SHOWN, 2);
    }

    /// <summary>The rarity label of the row being made (<see cref="item"/>): the rarity's name in its colour; any other value reads as common.</summary>
    public void SetItemRarityText()
    {
        if (item?.textRarity is not { } label) return;
        (label.Value, label.Color) = itemRarity switch
        {
            ItemCatalogue.Rare => ("Rare", Color.FromBytes(106, 191, 132)),
            ItemCatalogue.Epic => ("Epic", Color.FromBytes(200, 98, 181)),
            ItemCatalogue.Legendary => ("Legendary", Color.FromBytes(246, 238, 24)),
            _ => ("Common", Color.FromBytes(234, 207, 167)),
        };
    }

    /// <summary>A row's count badge: hidden for a single copy, otherwise "x" and the count.</summary>
    public void ShowNumberOfItemsorNot(ItemAttributes row, int count)
    {
        row.badgeNoOfItems?.SetActive(count != 1);
        if (row.noOfItems is not null) row.noOfItems.Value = "x" + count;
    }

    public void EnableSellItem() { if (item is not null) ApplySellLook(item, true); }

    public void DisableSellItem() { if (item is not null) ApplySellLook(item, false); }

    /// <summary>The sell button of <paramref name="row"/>, usable or dimmed.</summary>
    public void ApplySellLook(ItemAttributes row, bool enabled)
    {
        if (row.buttonSell is not null) row.buttonSell.Interactable = enabled;
        Color Look(Color c) => enabled ? c : c with { A = DisabledSellAlpha / 255f };
        if (row.buttonSellBg is not null) row.buttonSellBg.Color = Look(sellBgColor);
        if (row.buttonSellText is not null) row.buttonSellText.Color = Look(sellTextColor);
        if (row.buttonSellGem is not null) row.buttonSellGem.Color = Look(sellGemColor);
    }

    // The profile's three item slots open their kind's panel; opening it clears the slot's badge.

    public void OnItemAOpenClick() => OpenKind("A", GM.gm.sm.panelItemA, SaveGameManager.NOTIFICATION_PROFILE_ITEMA, GM.gm.not.SwitchOffItemANotification);

    public void OnItemBOpenClick() => OpenKind("B", GM.gm.sm.panelItemB, SaveGameManager.NOTIFICATION_PROFILE_ITEMB, GM.gm.not.SwitchOffItemBNotification);

    public void OnItemCOpenClick() => OpenKind("C", GM.gm.sm.panelItemC, SaveGameManager.NOTIFICATION_PROFILE_ITEMC, GM.gm.not.SwitchOffItemCNotification);

    private void OpenKind(string kind, GameObject? panel, string badgeKey, Action switchOffBadge)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        panel?.SetActive(true);
        itemType = kind;
        ListItems();
        if (Game.Store.GetInt(badgeKey, SaveGameManager.NOTIFICATION_DEF) == 2) switchOffBadge();
    }

    // Closing a kind's panel applies what was equipped to the bonuses, the profile and a waiting challenge.

    public void OnItemACloseClick() => CloseKind(GM.gm.sm.panelItemA);

    /// <summary>At the tutorial's cloak step, closing the cloaks points on to the profile's own close button.</summary>
    public void OnItemBCloseClick()
    {
        var tut = GM.gm.tut;
        if (tut.tutorialProfileClose is { ActiveSelf: true } close)
        {
            tut.tutorialCancel?.SetActive(true);
            close.SetActive(false);
        }
        CloseKind(GM.gm.sm.panelItemB);
    }

    public void OnItemCCloseClick() => CloseKind(GM.gm.sm.panelItemC);

    private void CloseKind(GameObject? panel)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        panel?.SetActive(false);
        InitActiveItemsOnProfile();
    }
}
