using System.Globalization;

namespace Chatlore.Game.Economy;

/// <summary>The rules of the level reward roll, apart from the draws themselves.</summary>
public static class LevelReward
{
    public const int MinLevel = 1, MaxLevel = 100;
    /// <summary>Spins a level reward pays at least and at most, whatever the scene's tier values.</summary>
    public const int MinSpins = 1, MaxSpins = 5;

    /// <summary>The level as a number from 1 to 100; anything else counts as level 1, as the mini-game hub plays it.</summary>
    public static int Level(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= MinLevel and <= MaxLevel ? level : MinLevel;

    /// <summary>Tier 1 below level 21, then one tier per 20 levels up to tier 5 from level 81.</summary>
    public static int Tier(int level) => level switch { <= 20 => 1, <= 40 => 2, <= 60 => 3, <= 80 => 4, _ => 5 };

    /// <summary>The gem reward's range of a level's tier, both ends included: 1–4, 5–9, 10–14, 15–19, 20–24.</summary>
    public static (int Low, int High) GemRange(int level) => Tier(level) switch
    {
        1 => (1, 4),
        var tier => (5 * (tier - 1), 5 * (tier - 1) + 4),
    };

    /// <summary>Gems up to the gem share of a draw <paramref name="a"/> from 1 to 99, spins up to the spin share after it, potions beyond.</summary>
    public static RewardKind CurrencyOf(int a, int percGem, int percSpin) =>
        a <= percGem ? RewardKind.Gems : a <= percGem + percSpin ? RewardKind.Spins : RewardKind.Potions;

    /// <summary>
    /// Spins worth the level's gem price scaled by its tier pair, in single precision and rounded half to even, divided
    /// by the gems a spin costs; always 1 to 5. A spin cost or tier value that cannot divide pays the least.
    /// </summary>
    public static int Spins(int levelPrice, float coverCost, float showReward, int spinCost)
    {
        if (spinCost <= 0 || showReward == 0) return MinSpins;
        var gems = MathF.Round(levelPrice * (coverCost / showReward), MidpointRounding.ToEven);
        if (float.IsNaN(gems)) return MinSpins;
        var spins = gems / spinCost;
        return spins <= MinSpins ? MinSpins : spins > MaxSpins ? MaxSpins : (int)spins;
    }

    /// <summary>Potions by a draw <paramref name="b"/> from 1 to 99: 1 up to 60, 2 up to 90, else 5.</summary>
    public static int Potions(int b) => b <= 60 ? 1 : b <= 90 ? 2 : 5;
}
