using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The items: the catalogue look-up into one scratch record that every caller shares in turn, the price of each
/// rarity, the 51 item sprites, and granting a copy of an item. Counts, equipment and its skill bonuses, selling and the
/// inventory lists are in the other parts of this class.
/// </summary>
public sealed partial class ItemManager : Component
{
    // The scratch record: each look-up overwrites it, so a caller reads it right after its own look-up.
    /// <summary>The item the item manager currently holds (100–116, 200–216, 300–316).</summary>
    public int itemID;
    /// <summary>The kind letter "A", "B" or "C"; set by the caller, never by a look-up.</summary>
    public string itemType = "";
    public string itemName = "";
    public string itemDesc = "";
    /// <summary>The look-up puts the item's sprite on this image; readers take the sprite back from it.</summary>
    public Image? itemTransform;
    public int itemRarity;
    public int itemPrice;
    // Skill levels the item adds, by item skill; a look-up writes only its kind's two.
    public int skill1_bonus, skill2_bonus, skill3_bonus, skill4_bonus, skill5_bonus, skill6_bonus;

    // What a copy sells for, by rarity.
    public int price_normal = 10;
    public int price_rare = 30;
    public int price_epic = 60;
    public int price_legendary = 500;
    /// <summary>The wand look-up's price for an id outside the wands, whatever <see cref="price_normal"/> says.</summary>
    public const int WandFallbackPrice = 10;

    // The 51 item sprites, by kind, rarity and place in the rarity band.
    public Sprite? imageA_normal1, imageA_normal2, imageA_normal3;
    public Sprite? imageA_rare1, imageA_rare2, imageA_rare3, imageA_rare4, imageA_rare5, imageA_rare6;
    public Sprite? imageA_epic1, imageA_epic2, imageA_epic3, imageA_epic4, imageA_epic5;
    public Sprite? imageA_legendary1, imageA_legendary2, imageA_legendary3;
    public Sprite? imageB_normal1, imageB_normal2, imageB_normal3;
    public Sprite? imageB_rare1, imageB_rare2, imageB_rare3, imageB_rare4, imageB_rare5, imageB_rare6;
    public Sprite? imageB_epic1, imageB_epic2, imageB_epic3, imageB_epic4, imageB_epic5;
    public Sprite? imageB_legendary1, imageB_legendary2, imageB_legendary3;
    public Sprite? imageC_normal1, imageC_normal2, imageC_normal3;
    public Sprite? imageC_rare1, imageC_rare2, imageC_rare3, imageC_rare4, imageC_rare5, imageC_rare6;
    public Sprite? imageC_epic1, imageC_epic2, imageC_epic3, imageC_epic4, imageC_epic5;
    public Sprite? imageC_legendary1, imageC_legendary2, imageC_legendary3;

    /// <summary>Looks up the wand <see cref="itemID"/>: name, description, sprite, rarity, price and skills 1 and 2.</summary>
    public void ItemListA()
    {
        var item = LookUp(1);
        (skill1_bonus, skill2_bonus) = (item.Bonus1, item.Bonus2);
        if (item.Id != itemID) itemPrice = WandFallbackPrice;
    }

    /// <summary>Looks up the cloak <see cref="itemID"/>: name, description, sprite, rarity, price and skills 3 and 4.</summary>
    public void ItemListB()
    {
        var item = LookUp(2);
        (skill3_bonus, skill4_bonus) = (item.Bonus1, item.Bonus2);
    }

    /// <summary>Looks up the ring <see cref="itemID"/>: name, description, sprite, rarity, price and skills 5 and 6.</summary>
    public void ItemListC()
    {
        var item = LookUp(3);
        (skill5_bonus, skill6_bonus) = (item.Bonus1, item.Bonus2);
    }

    /// <summary>
    /// Writes the kind's row of <see cref="itemID"/> into the scratch record (all but the bonuses). An id outside the
    /// kind describes the kind's first item.
    /// </summary>
    private CatalogueItem LookUp(int kind)
    {
        var item = ItemCatalogue.Find(itemID) is { } found && found.Kind == kind ? found : ItemCatalogue.Find(kind * 100)!;
        itemName = item.Name;
        itemDesc = item.Description;
        itemRarity = item.Rarity;
        itemPrice = PriceOf(item.Rarity);
        if (itemTransform is not null) itemTransform.Sprite = SpritesOf(kind)[item.Index];
        return item;
    }

    /// <summary>The price setting of a rarity.</summary>
    public int PriceOf(int rarity) => rarity switch
    {
        ItemCatalogue.Rare => price_rare,
        ItemCatalogue.Epic => price_epic,
        ItemCatalogue.Legendary => price_legendary,
        _ => price_normal,
    };

    /// <summary>The 17 sprites of a kind (1 wands, 2 cloaks, 3 rings) in index order.</summary>
    public Sprite?[] SpritesOf(int kind) => kind switch
    {
        1 =>
        [
            imageA_normal1, imageA_normal2, imageA_normal3, imageA_rare1, imageA_rare2, imageA_rare3, imageA_rare4, imageA_rare5, imageA_rare6,
            imageA_epic1, imageA_epic2, imageA_epic3, imageA_epic4, imageA_epic5, imageA_legendary1, imageA_legendary2, imageA_legendary3,
        ],
        2 =>
        [
            imageB_normal1, imageB_normal2, imageB_normal3, imageB_rare1, imageB_rare2, imageB_rare3, imageB_rare4, imageB_rare5, imageB_rare6,
            imageB_epic1, imageB_epic2, imageB_epic3, imageB_epic4, imageB_epic5, imageB_legendary1, imageB_legendary2, imageB_legendary3,
        ],
        _ =>
        [
            imageC_normal1, imageC_normal2, imageC_normal3, imageC_rare1, imageC_rare2, imageC_rare3, imageC_rare4, imageC_rare5, imageC_rare6,
            imageC_epic1, imageC_epic2, imageC_epic3, imageC_epic4, imageC_epic5, imageC_legendary1, imageC_legendary2, imageC_legendary3,
        ],
    };

    /// <summary>
    /// Adds one copy of the item in the scratch record (the caller has set <see cref="itemID"/> and
    /// <see cref="itemType"/> and run the kind's look-up), saved at once, and counts a rare, epic or legendary one
    /// towards its achievement. Nothing on screen changes here.
    /// </summary>
    public void GiveItem()
    {
        var store = Game.Store;
        var key = SaveGameManager.ItemCountKey(itemType, itemID);
        store.SetInt(key, store.GetInt(key, 0) + 1);
        store.Save();

        var gm = GM.gm;
        var savem = gm.savem;
        switch (itemRarity)
        {
            case ItemCatalogue.Rare:
                savem.SaveGameInt(savem.COLLECTED_RARE_ITEMS, ++gm.colledtedRareItems);
                gm.acm.CheckAch6TierNewReachedOrNot();
                break;
            case ItemCatalogue.Epic:
                savem.SaveGameInt(savem.COLLECTED_EPIC_ITEMS, ++gm.colledtedEpicItems);
                gm.acm.CheckAch7TierNewReachedOrNot();
                break;
            case ItemCatalogue.Legendary:
                savem.SaveGameInt(savem.COLLECTED_LEGENDARY_ITEMS, ++gm.colledtedLegendaryItems);
                gm.acm.CheckAch8TierNewReachedOrNot();
                break;
        }
    }
}
