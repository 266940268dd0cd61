namespace Chatlore.Engine;

/// <summary>Custom analytics events with fixed names.</summary>
public interface IAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}

public enum VideoResult { Finished, Skipped, Failed }

/// <summary>
/// Rewarded video: a video the player chooses to watch for a reward. The service answers each <see cref="Show"/>
/// with one result, from any thread and at any time; the game reaches it through <see cref="Game.Videos"/>, which
/// hands the result over on a later frame.
/// </summary>
public interface IRewardedVideo
{
    bool IsInitialized { get; }

    /// <summary>Starts the service for the product's advertising id; in test mode it shows test videos only.</summary>
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);
    void Show(string placement, Action<VideoResult> onResult);
}

/// <summary>Sharing a saved screenshot with a text, as a phone's share sheet would.</summary>
public interface IShare
{
    void ShareImage(string imagePath, string subject, string text);
}

/// <summary>Opening an outside link (a store page, a mail link), or the game's data folder.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link when its scheme is allowed; returns false (and logs) otherwise.</summary>
    bool Open(string url);

    /// <summary>Shows a folder in the desktop's file manager: only the data folder or a folder inside it; false (and logged) otherwise.</summary>
    bool OpenFolder(string path);
}

/// <summary>One answer of a network time server: milliseconds since 1900-01-01 00:00 UTC, or why there is none.</summary>
public readonly record struct NetworkTimeAnswer(ulong MillisecondsSince1900, string? Failure)
{
    public bool Ok => Failure is null;
    public static NetworkTimeAnswer Time(ulong milliseconds) => new(milliseconds, null);
    public static NetworkTimeAnswer Failed(string why) => new(0, why);
}

/// <summary>One time request and its reply, with its own socket; called on a worker thread.</summary>
public interface INetworkTimeSource
{
    /// <param name="timeout">The socket's send and receive time-out.</param>
    NetworkTimeAnswer Query(string host, int port, TimeSpan timeout);
}

/// <summary>Runs work off the main thread (the network time query); the fakes run it at once.</summary>
public interface IWorkerThreads
{
    IWorker Start(string name, Action work);
}

public interface IWorker
{
    /// <summary>The work is still running.</summary>
    bool IsAlive { get; }
}

/// <summary>Each work on a background thread of its own, which never keeps the program from ending.</summary>
public sealed class BackgroundThreads : IWorkerThreads
{
    public IWorker Start(string name, Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true, Name = name };
        thread.Start();
        return new ThreadWorker(thread);
    }

    private sealed class ThreadWorker(Thread thread) : IWorker
    {
        public bool IsAlive => thread.IsAlive;
    }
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
