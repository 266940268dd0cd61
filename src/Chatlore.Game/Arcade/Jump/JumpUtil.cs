using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>The jump game's random helpers; every draw of the game goes through <see cref="random"/>.</summary>
public static class JumpUtil
{
    /// <summary>One source for the whole game: seeded by the system until the manager hands it the game's own source.</summary>
    public static IRandomSource random = SeededRandom.FromSystem();

    /// <summary>A float from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static float RandomRange(float min, float max) => min + (max - min) * (float)random.NextDouble();

    /// <summary>Shuffles <paramref name="list"/> in place (Fisher–Yates); a list of fewer than two stays as it is.</summary>
    public static void Shuffle(IList<Color> list)
    {
        for (var k = list.Count; k >= 2; k--)
        {
            var j = random.Range(0, k);
            (list[j], list[k - 1]) = (list[k - 1], list[j]);
        }
    }
}
