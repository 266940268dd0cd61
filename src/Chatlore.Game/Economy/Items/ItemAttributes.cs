using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>One inventory row: the item it shows, its equip button and its sell button.</summary>
public sealed class ItemAttributes : Component
{
    public int noOfOwnedItem;
    /// <summary>The kind letter "A", "B" or "C".</summary>
    public string type = "";
    public int ID;
    public Text? item_name, desc;
    public Image? image;
    public int rarity;
    public Text? textRarity;
    public int price;
    public Text? skill1_bonus, skill2_bonus, skill3_bonus, skill4_bonus, skill5_bonus, skill6_bonus;
    public GameObject? skill1_icon, skill2_icon, skill3_icon, skill4_icon, skill5_icon, skill6_icon;
    public Text? selectText;
    public GameObject? selectCheckmark, badgeNoOfItems;
    public Text? noOfItems;
    public Button? buttonSell;
    public Text? textSellPrice;
    public Image? buttonSellBg;
    public Text? buttonSellText;
    public Image? buttonSellGem;
    public GameObject? tutorialSelectWeapon, dotItemNotification;

    public Text?[] SkillTexts => [skill1_bonus, skill2_bonus, skill3_bonus, skill4_bonus, skill5_bonus, skill6_bonus];
    public GameObject?[] SkillIcons => [skill1_icon, skill2_icon, skill3_icon, skill4_icon, skill5_icon, skill6_icon];

    /// <summary>Whether this row's item is the one stored as equipped for its kind.</summary>
    public bool IsEquipped => GM.gm.im.EquippedId(type) == ID;

    /// <summary>
    /// Equips this row's item: every row of the kind reads "SELECT" with a usable sell button, this one "SELECTED" with
    /// its sell button off, and the choice is stored at once. The bonuses follow when the kind's panel closes.
    /// </summary>
    public void OnSelectItemClick()
    {
        var gm = GM.gm;
        var im = gm.im;
        gm.sm.PlayClickSoundOnClick();
        foreach (var row in im.RowsOf(type))
        {
            row.ShowSelected(false);
            if (type == "B" && row.ID == ItemManager.TutorialCloakId) im.PassCloakTutorial(row);
        }
        ShowSelected(true);
        gm.savem.SaveGameInt(SaveGameManager.SelectedItemKey(type), ID);
    }

    /// <summary>Offers one copy for sale on the sell panel. A row with no copy left, or the equipped item, is not offered.</summary>
    public void OnSellItemButtonClick()
    {
        var gm = GM.gm;
        var im = gm.im;
        gm.sm.PlayClickSoundOnClick();
        if (noOfOwnedItem < 1 || IsEquipped)
        {
            Game.Log.Info($"Item {ID} is not offered for sale: {(IsEquipped ? "it is equipped" : "no copy is held")}.");
            return;
        }
        im.OfferForSale(this);
    }

    /// <summary>The equipped mark and the sell look that goes with it.</summary>
    public void ShowSelected(bool selected)
    {
        if (selectText is not null) selectText.Value = selected ? ItemManager.SelectedCaption : ItemManager.SelectCaption;
        selectCheckmark?.SetActive(selected);
        GM.gm.im.ApplySellLook(this, !selected);
    }
}
