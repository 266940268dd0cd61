using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// Selling one copy of an item for its catalogue price, on the sell panel.
public sealed partial class ItemManager
{
    public const string SoldCaption = " SOLD";
    public const string SellTitle = "Sell this item?";
    /// <summary>The panel's title once the sale is made: the question is answered.</summary>
    public const string SoldTitle = "Item sold";
    public const double CountUpDelay = 0.1;
    public const double CountUpStep = 0.01;

    public GameObject? sell_buttonYes, sell_buttonNo, sell_buttonDone;
    public int sell_sellPrice;
    public Text? sell_textSellValue;
    public Image? sell_imageSellItem;
    public Text? sell_textTitle;

    /// <summary>Shows the sell panel for one copy of <paramref name="row"/>'s item.</summary>
    public void OfferForSale(ItemAttributes row)
    {
        var sm = GM.gm.sm;
        sm.panelSellItem?.SetActive(true);
        sell_buttonYes?.SetActive(true);
        sell_buttonNo?.SetActive(true);
        sell_buttonDone?.SetActive(false);
        SetSellTitle(SellTitle);
        sm.SetHearthsOnAllPanels();
        sm.SetGemsOnAllPanels();
        sell_sellPrice = row.price;
        if (sell_textSellValue is not null) sell_textSellValue.Value = "x" + row.price;
        (itemType, itemID, noOfItem) = (row.type, row.ID, row.noOfOwnedItem);
        if (sell_imageSellItem is not null && row.image is not null) sell_imageSellItem.Sprite = row.image.Sprite;
    }

    /// <summary>
    /// Sells the offered copy: the price goes into the wallet and is counted up on the panel, the count drops by one and
    /// the kind's rows are made again. A copy no longer held, or the equipped item, is not sold.
    /// </summary>
    public void OnSellItemYesClick()
    {
        var gm = GM.gm;
        var store = Game.Store;
        gm.sm.PlayClickSoundOnClick();
        var countKey = SaveGameManager.ItemCountKey(itemID);
        var count = store.GetInt(countKey, 0);
        if (count < 1 || EquippedId(itemType) == itemID)
        {
            Game.Log.Warning($"Item {itemID} was not sold: {(count < 1 ? "no copy is held" : "it is equipped")}; nothing changed.");
            return;
        }
        gm.sm.SuccessSoundPlay();
        var cm = gm.cm;
        cm.CheckCurrentGems();
        cm._addGems = sell_sellPrice;
        cm.AddGems();
        StartCoroutine(CountUpSellGems());
        store.SetInt(countKey, count - 1);
        store.Save();
        sell_buttonYes?.SetActive(false);
        sell_buttonNo?.SetActive(false);
        sell_buttonDone?.SetActive(true);
        if (sell_textSellValue is not null) sell_textSellValue.Value = SoldCaption;
        SetSellTitle(SoldTitle);
        if (GridOf(itemType) is { } grid)
            foreach (var row in grid.Transform.Children.ToArray()) row.GameObject.Destroy();
        ListItems();
    }

    private void SetSellTitle(string title)
    {
        if (sell_textTitle is not null) sell_textTitle.Value = "<b>" + title + "</b>";
    }

    /// <summary>Counts the sell panel's gems up from the total before the sale, in steps that shrink as the total nears.</summary>
    public IEnumerator<Wait> CountUpSellGems()
    {
        yield return Wait.Seconds(CountUpDelay);
        var cm = GM.gm.cm;
        var target = cm._currentGems;
        var value = target - cm._addGems;
        while (value < target)
        {
            var gap = target - value;
            value += gap >= 1000 ? 200 : gap >= 100 ? 20 : gap >= 50 ? 2 : 1;
            if (GM.gm.sm.textGemsSellItem is { } label) label.Value = "x" + value;
            yield return Wait.Seconds(CountUpStep);
        }
    }
}
