using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the wallet's credits and pending reward until the wallet's full one (with its overlay) lands.
public sealed partial class CurrencyManager
{
    public bool showRewardGem, showRewardPotion, showRewardItem, showRewardSpin;
    public int _addGems, _addHearths, _addSpins;
    public GameObject? doubleRewardSection;

    public void AddGems() => _currentGems = Add(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF, _addGems);

    public void AddHearths() => _currentHearths = Add(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF, _addHearths);

    public void AddSpins() => _currentSpins = Add(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF, _addSpins);

    public bool AddStaticRewards()
    {
        var paid = true;
        if (showRewardGem) AddGems();
        else if (showRewardPotion) AddHearths();
        else if (showRewardItem && int.TryParse(GM.gm.rewardValue, out var id)) Add(SaveGameManager.ItemCountKey(id), 0, 1);
        else if (showRewardSpin) AddSpins();
        else paid = false;
        (showRewardGem, showRewardPotion, showRewardItem, showRewardSpin) = (false, false, false, false);
        (_addGems, _addHearths, _addSpins) = (0, 0, 0);
        return paid;
    }

    private int Add(string key, int fallback, int amount)
    {
        Game.Store.SetInt(key, Game.Store.GetInt(key, fallback) + amount);
        Game.Store.Save();
        return Game.Store.GetInt(key, fallback);
    }
}
