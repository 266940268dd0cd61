using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the item grant until the items land.
public sealed partial class ItemManager
{
    public string itemType = "";
    public int itemRarity;

    /// <summary>One more copy of <see cref="itemID"/>; rare, epic and legendary grants count for their achievements.</summary>
    public void GiveItem()
    {
        var gm = GM.gm;
        var key = SaveGameManager.ItemCountKey(itemID);
        Game.Store.SetInt(key, Game.Store.GetInt(key, 0) + 1);
        Game.Store.Save();
        var index = itemID % 100;
        itemRarity = index <= 2 ? 1 : index <= 8 ? 2 : index <= 13 ? 3 : 4;
        switch (itemRarity)
        {
            case 2:
                gm.savem.SaveGameInt(gm.savem.COLLECTED_RARE_ITEMS, ++gm.colledtedRareItems);
                gm.acm.CheckAch6TierNewReachedOrNot();
                break;
            case 3:
                gm.savem.SaveGameInt(gm.savem.COLLECTED_EPIC_ITEMS, ++gm.colledtedEpicItems);
                gm.acm.CheckAch7TierNewReachedOrNot();
                break;
            case 4:
                gm.savem.SaveGameInt(gm.savem.COLLECTED_LEGENDARY_ITEMS, ++gm.colledtedLegendaryItems);
                gm.acm.CheckAch8TierNewReachedOrNot();
                break;
        }
    }
}
