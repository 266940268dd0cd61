using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the gem shop: potion and spin packs, item chests and the free video rewards.</summary>
public sealed partial class ShopManager : Component
{
    /// <summary>The spin-pack panel; its counters are written while it is shown.</summary>
    public GameObject? _panelShopSpin;
}
