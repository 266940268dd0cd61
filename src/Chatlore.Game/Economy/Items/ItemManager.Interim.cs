namespace Chatlore.Game.Economy;

// The smallest form until the inventory lands with its own.
public sealed partial class ItemManager
{
    // The three kind panels of the inventory, opened from the profile and by the reward overlay's item information.
    public void OnItemAOpenClick() { }

    public void OnItemBOpenClick() { }

    public void OnItemCOpenClick() { }
}
