using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>A practice page's button that buys the next skill level of its game.</summary>
public sealed class BuyUpgrade : Component
{
    /// <summary>Refreshes the price label ("MAX", or the next level's gems); comes with the skill purchases.</summary>
    public void UpgradeCostCheck() { }
}
