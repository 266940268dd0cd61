using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the wallet's operations and pending reward until the wallet with its reward overlay lands.
public sealed partial class CurrencyManager
{
    public int _addGems, _addHearths, _addSpins;
    public bool showRewardGem, showRewardPotion, showRewardItem, showRewardSpin;
    public GameObject? doubleRewardSection;

    public void AddGems() => Add(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF, _addGems, CheckCurrentGems);

    public void AddHearths() => Add(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF, _addHearths, CheckCurrentPotions);

    public void AddSpins() => Add(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF, _addSpins, CheckCurrentSpins);

    private void Add(string key, int def, int delta, Action reload)
    {
        Game.Store.SetInt(key, Game.Store.GetInt(key, def) + delta);
        reload();
        Game.Store.Save();
    }

    /// <summary>Credits the pending reward (first flag of gem, potion, item, spin) and refreshes the counters.</summary>
    public void AddStaticRewards()
    {
        var sm = GM.gm.sm;
        if (showRewardGem) AddGems();
        else if (showRewardPotion) AddHearths();
        else if (showRewardItem) AddItem();
        else if (showRewardSpin) AddSpins();
        sm.SetGemsOnAllPanels();
        sm.SetHearthsOnAllPanels();
        sm.SetSpinsOnAllPanels();
    }

    public void AddItem()
    {
        var im = GM.gm.im;
        if (!int.TryParse(GM.gm.rewardValue, out var id) || id is < 100 or > 399) return;
        im.itemID = id;
        im.itemType = ((char)('A' + id / 100 - 1)).ToString();
        im.GiveItem();
    }
}
