using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the shop's video rewards until the shop's full one lands.
public sealed partial class ShopManager
{
    public GameObject? panelShopOutOfPotions;

    public void SuccessBuyGemPack1() { }

    public void SuccessBuyPotionPackVideo() { }
}
