using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;
using Ruvelle;

namespace Chatlore.Game.Tests.Economy;

/// <summary>
/// A random source for spins: every real draw gives <paramref name="real"/>, the slice draw (0 to 7) gives
/// <paramref name="slice"/>, and every other integer draw its lowest value.
/// </summary>
internal sealed class SpinRandom(float real, int slice) : IRandomSource
{
    public int Slice { get; set; } = slice;
    public int Range(int minInclusive, int maxExclusive) => (minInclusive, maxExclusive) == (0, 8) ? Slice : minInclusive;
    public float Range(float min, float max) => real;
    public double NextDouble() => real;
}

internal static class WheelGame
{
    /// <summary>The shell game with the wheel's random draws fixed (r = 0.5, so a spin lasts 2.5 s and ends at 1800 + 45 × slice).</summary>
    public static GameFixture Open(int slice = 0, IKeyValueStore? store = null) =>
        ShellGame.Open(store, random: new SpinRandom(0.5f, slice));

    public static SpinWheel Wheel(GameFixture game) => game.Hub._SpinWheel!;

    public static int Stored(GameFixture game, string key, int def = 0) => game.Store.GetInt(key, def);
}
