using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the gem shop: potion and spin packs, item chests and the free video rewards.</summary>
public sealed class ShopManager : Component
{
    /// <summary>The spin-pack panel; its counters are written while it is shown.</summary>
    public GameObject? _panelShopSpin;
    /// <summary>The out-of-potions offer; the free-potions video closes it when it finishes while it is shown.</summary>
    public GameObject? panelShopOutOfPotions;

    /// <summary>Will credit the first gem pack and show the shop's success panel; comes with the shop.</summary>
    public void SuccessBuyGemPack1() { }

    /// <summary>Will credit the video potion pack and show the shop's success panel; comes with the shop.</summary>
    public void SuccessBuyPotionPackVideo() { }
}
