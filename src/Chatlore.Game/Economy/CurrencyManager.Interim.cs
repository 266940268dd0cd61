using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the wallet's pending reward and credits until the wallet's full one lands.
public sealed partial class CurrencyManager
{
    public bool showRewardGem, showRewardPotion, showRewardItem, showRewardSpin;
    public int _addGems, _addHearths, _addSpins;
    public GameObject? doubleRewardSection;

    public void AddGems() => _currentGems = Add(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF, _addGems);

    public void AddHearths() => _currentHearths = Add(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF, _addHearths);

    public void AddSpins() => _currentSpins = Add(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF, _addSpins);

    public void AddStaticRewards()
    {
        GM.gm.REWARD_OPEN = true;
        if (showRewardGem) AddGems();
        else if (showRewardPotion) AddHearths();
        else if (showRewardSpin) AddSpins();
        else GM.gm.REWARD_OPEN = false;
    }

    private int Add(string key, int fallback, int amount)
    {
        var total = Game.Store.GetInt(key, fallback) + amount;
        Game.Store.SetInt(key, total);
        Game.Store.Save();
        return total;
    }
}
