using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the items: counts, equipment and its skill bonuses, selling, and the equipped items loaded at start.</summary>
public sealed partial class ItemManager : Component
{
    /// <summary>The item the item manager currently holds (100–116, 200–216, 300–316).</summary>
    public int itemID;

    /// <summary>Rebuilds the open item kind's inventory list; comes with the items.</summary>
    public void ListItems() { }
}
