using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The wallet — gems, potions ("HEARTHS") and spins in the store — and the reward overlay through which every
/// pre-set reward is shown and the level reward roll is paid. A caller writes a signed amount into a delta field and
/// calls its add operation; the cached fields mirror the store after the last add or reload.
/// </summary>
public sealed partial class CurrencyManager : Component
{
    // Signed amounts the next add operation (or the pending reward) adds: positive grants, negative spends.
    public int _addGems, _addHearths, _addSpins;

    /// <summary>The wallet's amounts as last loaded; the counters show these.</summary>
    public int _currentGems;
    public int _currentHearths;
    public int _currentSpins;

    /// <summary>The gem price of mini-game level i + 1 at entry i (level 101 repeats level 100's).</summary>
    public int[] requiredGems =
    [
        1, 2, 4, 4, 6, 7, 8, 9, 10, 11,
        12, 13, 14, 16, 19, 19, 20, 21, 22, 24,
        29, 30, 31, 32, 36, 38, 40, 42, 46, 48,
        50, 54, 56, 58, 60, 64, 66, 66, 67, 68,
        69, 70, 72, 73, 74, 76, 77, 78, 79, 80,
        81, 82, 83, 86, 87, 88, 89, 90, 91, 100,
        150, 156, 162, 166, 176, 190, 208, 214, 240, 256,
        266, 278, 282, 290, 296, 304, 308, 316, 316, 328,
        350, 362, 372, 380, 390, 392, 395, 398, 400, 421,
        442, 463, 471, 484, 492, 505, 513, 526, 526, 547,
        547,
    ];

    public void AddGems() => _currentGems = Add(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF, _addGems);

    public void AddHearths() => _currentHearths = Add(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF, _addHearths);

    public void AddSpins() => _currentSpins = Add(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF, _addSpins);

    public void CheckCurrentGems() => _currentGems = Game.Store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF);

    public void CheckCurrentPotions() => _currentHearths = Game.Store.GetInt(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF);

    public void CheckCurrentSpins() => _currentSpins = Game.Store.GetInt(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF);

    /// <summary>
    /// Adds <paramref name="delta"/> to the stored balance and saves at once; returns the balance as stored. The wallet
    /// sets no bounds: every spender checks the balance first.
    /// </summary>
    private int Add(string key, int fallback, int delta)
    {
        var store = Game.Store;
        store.SetInt(key, store.GetInt(key, fallback) + delta);
        store.Save();
        return store.GetInt(key, fallback);
    }
}
