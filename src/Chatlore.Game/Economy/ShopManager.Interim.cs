using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the shop's two offers until the shop's full one lands: each shows its panel when the scene has one.
public sealed partial class ShopManager
{
    public int delta;
    public GameObject? _panelShopNotEnough, _panelShopOutOfPotions;

    public void OpenNotEnoughShop()
    {
        Log.Info($"Not enough gems: {delta} more needed.");
        if (_panelShopNotEnough is null) return;
        _panelShopNotEnough.SetActive(true);
        GM.gm.SHOP_OPEN = true;
    }

    public void CheckIfPlayerIsOutOfPotions()
    {
        GM.gm.cm.CheckCurrentPotions();
        if (GM.gm.cm._currentHearths >= 1) return;
        Log.Info("Out of potions.");
        if (_panelShopOutOfPotions is null) return;
        _panelShopOutOfPotions.SetActive(true);
        GM.gm.SHOP_OPEN = true;
    }
}
