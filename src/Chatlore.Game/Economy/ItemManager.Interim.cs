namespace Chatlore.Game.Economy;

// The smallest form until the items land: no item is equipped, so no skill bonus counts.
public sealed partial class ItemManager
{
    public void InitActiveItemsOnProfile() { }
}
