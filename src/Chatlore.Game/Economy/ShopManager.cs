using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class ShopManager : Component
{
    /// <summary>The spin-pack panel; its counters are written while it is shown.</summary>
    public GameObject? _panelShopSpin;
}
