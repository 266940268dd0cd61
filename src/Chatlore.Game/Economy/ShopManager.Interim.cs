using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the shop's not-enough-gems offer, success panel and video rewards until the gem shop lands with its own.
public sealed partial class ShopManager
{
    public int delta;
    public GameObject? _panelShopNotEnough, _panelShopSuccess;
    public GameObject? successAvatar2, successAvatar3, successAvatar4, successAvatar5, successAvatar6, successAvatar7, successAvatar8;
    public Text? textNowGem, textNowPotion;
    public GameObject? panelShopOutOfPotions;

    public void OpenNotEnoughShop()
    {
        _panelShopNotEnough?.SetActive(true);
        GM.gm.SHOP_OPEN = true;
    }

    public void OpenSuccessShop()
    {
        _panelShopNotEnough?.SetActive(false);
        _panelShopSuccess?.SetActive(true);
    }

    public void SuccessBuyGemPack1() { }

    public void SuccessBuyPotionPackVideo() { }
}
