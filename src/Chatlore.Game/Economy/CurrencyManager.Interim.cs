namespace Chatlore.Game.Economy;

// The smallest form of the wallet's gem change until the wallet lands with its own.
public sealed partial class CurrencyManager
{
    public int _addGems;

    public void AddGems()
    {
        var store = Game.Store;
        store.SetInt(SaveGameManager.GEMS, store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF) + _addGems);
        CheckCurrentGems();
        store.Save();
    }
}
