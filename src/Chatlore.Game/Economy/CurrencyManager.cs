using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The wallet: gems, potions and spins, and the reward overlay.</summary>
public sealed partial class CurrencyManager : Component
{
    /// <summary>The wallet's amounts as last loaded; the counters show these.</summary>
    public int _currentGems;
    public int _currentHearths;
    public int _currentSpins;

    public void CheckCurrentGems() => _currentGems = Game.Store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF);

    public void CheckCurrentPotions() => _currentHearths = Game.Store.GetInt(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF);

    public void CheckCurrentSpins() => _currentSpins = Game.Store.GetInt(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF);
}
