/*
 * Checks the item catalogue and the look-ups built on it. ItemListA, ItemListB and ItemListC read
 * itemID and leave the name, rarity, price and bonuses in fields of im, so each test sets the id
 * first and reads the fields after the call. GiveItem works on that same state and comes last,
 * once the id, the kind letter and the look-up are in place.
 */
namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class ItemCatalogueTests
{
    [Fact]
    public void The_catalogue_has_51_items_whose_index_fixes_their_rarity()
    {
        Assert.Equal(51, ItemCatalogue.All.Count);
        Assert.Equal(51, ItemCatalogue.All.Select(i => i.Id).Distinct().Count());
        foreach (var item in ItemCatalogue.All)
        {
            Assert.Equal(ItemCatalogue.RarityOfIndex(item.Index), item.Rarity);
            Assert.Same(item, ItemCatalogue.Find(item.Id));
        }
        // 317 lies just past 316, which has a price below, and -101 shows that a negative id finds
        // nothing.
        foreach (var id in new[] { 0, 99, 117, 199, 217, 317, 400, -101 }) Assert.Null(ItemCatalogue.Find(id));
    }

    [Fact]
    public void A_look_up_writes_only_its_kind_bonuses_and_each_rarity_has_its_price()
    {
        var im = new GameFixture().Hub.im;
        (im.skill5_bonus, im.skill6_bonus) = (0, 0);
        im.itemID = 110;
        im.ItemListA();
        im.itemID = 210;
        im.ItemListB();
        // Item 110 fills bonuses 1 and 2 and item 210 fills 3 and 4. The wand's pair survives the
        // second look-up, and 5 and 6 keep the zeros set above.
        Assert.Equal((6, 6, 8, 4, 0, 0), (im.skill1_bonus, im.skill2_bonus, im.skill3_bonus, im.skill4_bonus, im.skill5_bonus, im.skill6_bonus));
        Assert.Equal(("Emerald Cloak", 3, 60), (im.itemName, im.itemRarity, im.itemPrice));
        Assert.Same(im.imageB_epic2, im.itemTransform!.Sprite);

        foreach (var (id, price) in new[] { (104, 30), (207, 30), (303, 30), (316, 500), (301, 10) })
        {
            im.itemID = id;
            if (id < 200) im.ItemListA(); else if (id < 300) im.ItemListB(); else im.ItemListC();
            Assert.Equal(price, im.itemPrice);
        }
    }

    [Theory]
    [InlineData(117)]
    [InlineData(99)]
    public void A_wand_outside_the_wands_describes_the_first_wand_at_ten_gems(int id)
    {
        var im = new GameFixture().Hub.im;
        // With the normal price at 15, the fallback wand still costs 10, while the fallback cloak
        // below follows the field and costs 15.
        im.price_normal = 15;
        im.itemID = id;
        im.ItemListA();
        Assert.Equal(("Second-hand wand", 1, 10, 1, 1), (im.itemName, im.itemRarity, im.itemPrice, im.skill1_bonus, im.skill2_bonus));

        im.itemID = 217;
        im.ItemListB();
        Assert.Equal(("Grandpa’s cloak", 15), (im.itemName, im.itemPrice));
    }

    [Fact]
    public void Giving_an_item_adds_a_copy_under_its_kind_key_and_counts_epic_and_legendary_ones()
    {
        var game = new GameFixture();
        var (im, hub, store) = (game.Hub.im, game.Hub, game.Store);
        // 312 comes twice, so its key must count copies and reach 2. 201 raises none of the three
        // rarity counters.
        foreach (var id in new[] { 312, 312, 115, 201 })
        {
            im.itemID = id;
            im.itemType = ItemCatalogue.KindLetter(id / 100);
            if (id < 200) im.ItemListA(); else if (id < 300) im.ItemListB(); else im.ItemListC();
            im.GiveItem();
        }
        Assert.Equal((2, 1, 1), (store.GetInt("ITEM_C_312", 0), store.GetInt("ITEM_A_115", 0), store.GetInt("ITEM_B_201", 0)));
        Assert.Equal((0, 2, 1), (hub.colledtedRareItems, hub.colledtedEpicItems, hub.colledtedLegendaryItems));
        Assert.Equal((2, 1), (store.GetInt("COLLECTED_EPIC_ITEMS", 0), store.GetInt("COLLECTED_LEGENDARY_ITEMS", 0)));
    }
}
