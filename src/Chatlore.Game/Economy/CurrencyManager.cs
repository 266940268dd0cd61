using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The wallet: gems, potions and spins, and the reward overlay.</summary>
public sealed class CurrencyManager : Component
{
    /// <summary>The wallet's amounts as last loaded; the counters show these.</summary>
    public int _currentGems;
    public int _currentHearths;
    public int _currentSpins;

    public void CheckCurrentGems() => _currentGems = Game.Store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF);

    public void CheckCurrentPotions() => _currentHearths = Game.Store.GetInt(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF);

    public void CheckCurrentSpins() => _currentSpins = Game.Store.GetInt(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF);

    // The pending reward: which currency the next AddStaticRewards pays, and the signed amounts AddGems, AddHearths and AddSpins add.
    public bool showRewardGem, showRewardPotion, showRewardItem, showRewardSpin;
    public int _addGems, _addHearths, _addSpins;
    /// <summary>The reward overlay's double-the-reward offer.</summary>
    public GameObject? doubleRewardSection;

    /// <summary>Will add <see cref="_addGems"/> to the stored gems, reload them and save; comes with the wallet.</summary>
    public void AddGems() { }

    /// <summary>Will add <see cref="_addHearths"/> to the stored potions, reload them and save; comes with the wallet.</summary>
    public void AddHearths() { }

    /// <summary>Will add <see cref="_addSpins"/> to the stored spins, reload them and save; comes with the wallet.</summary>
    public void AddSpins() { }

    /// <summary>Will credit the pending reward and open the reward overlay for it; comes with the wallet.</summary>
    public void AddStaticRewards() { }
}
