using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the item catalogue's look-up and grant until the catalogue lands with its own.
public sealed partial class ItemManager
{
    public string itemType = "";
    public string itemName = "";
    public string itemDesc = "";
    public Image? itemTransform;
    public int itemRarity;
    public int itemPrice;
    public int skill1_bonus, skill2_bonus, skill3_bonus, skill4_bonus, skill5_bonus, skill6_bonus;
    public int price_normal = 10;
    public int price_rare = 30;
    public int price_epic = 60;
    public int price_legendary = 500;

    public void ItemListA() { var i = LookUp(1); (skill1_bonus, skill2_bonus) = (i.Bonus1, i.Bonus2); if (i.Id != itemID) itemPrice = 10; }

    public void ItemListB() { var i = LookUp(2); (skill3_bonus, skill4_bonus) = (i.Bonus1, i.Bonus2); }

    public void ItemListC() { var i = LookUp(3); (skill5_bonus, skill6_bonus) = (i.Bonus1, i.Bonus2); }

    private CatalogueItem LookUp(int kind)
    {
        var item = ItemCatalogue.Find(itemID) is { } found && found.Kind == kind ? found : ItemCatalogue.Find(kind * 100)!;
        (itemName, itemDesc, itemRarity) = (item.Name, item.Description, item.Rarity);
        itemPrice = item.Rarity switch { 2 => price_rare, 3 => price_epic, 4 => price_legendary, _ => price_normal };
        return item;
    }

    public void GiveItem()
    {
        var store = Game.Store;
        var key = SaveGameManager.ItemCountKey(itemID);
        store.SetInt(key, store.GetInt(key, 0) + 1);
        store.Save();
    }
}
