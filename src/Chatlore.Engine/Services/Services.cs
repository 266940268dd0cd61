namespace Chatlore.Engine;

/// <summary>Custom analytics events with fixed names.</summary>
public interface IAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}

public enum VideoResult { Finished, Skipped, Failed }

/// <summary>Rewarded video: a video the player chooses to watch for a reward.</summary>
public interface IRewardedVideo
{
    bool IsReady(string placement);
    void Show(string placement, Action<VideoResult> onResult);
}

/// <summary>Sharing a saved screenshot with a text, as a phone's share sheet would.</summary>
public interface IShare
{
    void ShareImage(string imagePath, string subject, string text);
}

/// <summary>Opening an outside link (a store page, a mail link).</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link when its scheme is allowed; returns false (and logs) otherwise.</summary>
    bool Open(string url);
}

/// <summary>One time query of a network time server; runs on a worker thread.</summary>
public interface INetworkTimeSource
{
    DateTime? Query(string host, int port, TimeSpan timeout);
}

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The one random source of the game, so every draw can be seeded.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> to below <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float Range(float min, float max);

    double NextDouble();
}

/// <summary>
/// Draws from .NET's generator: seeded with a number for repeatable runs (tests, the checkers), or from the system with
/// <see cref="FromSystem"/>, so each start of the game draws differently.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    private SeededRandom(Random random) => _random = random;

    /// <summary>A source seeded by the system: a different sequence on every start.</summary>
    public static SeededRandom FromSystem() => new(new Random());

    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
    public double NextDouble() => _random.NextDouble();
}
