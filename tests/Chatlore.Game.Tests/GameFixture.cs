using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Composition;

namespace Chatlore.Game.Tests;

/// <summary>
/// The real game scene on the headless host: an in-memory store (or the one a test passes, such as a SQLite
/// file it reopens), a seeded random source and recording services, in a window of <c>screenSize</c> pixels (540×960
/// unless given; a test may pass its own random source). Step the fake clock, then read the hub, the store and the log. <see cref="Close"/> closes the game
/// as its window does (pause notification, then a save); Dispose only lets go of the store, saving nothing, as a
/// killed game would.
/// </summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="configure">Changes the fakes before the game starts (a real time client, a data folder of the test's own).</param>
    public GameFixture(IKeyValueStore? store = null, string? contentRoot = null, int seed = 1, Vector2? screenSize = null,
        IRandomSource? random = null, Func<GameServices, GameServices>? configure = null)
        : this(_ => store ?? new MemoryKeyValueStore(), contentRoot, seed, screenSize, random, configure)
    {
    }

    /// <summary>The game on the real SQLite store at <paramref name="storeFile"/>; a second fixture on the same file reopens the game.</summary>
    public GameFixture(string storeFile, string? contentRoot = null, int seed = 1, Vector2? screenSize = null)
        : this(log => new SqliteKeyValueStore(storeFile, log), contentRoot, seed, screenSize, null, null)
    {
    }

    private GameFixture(Func<Log, IKeyValueStore> openStore, string? contentRoot, int seed, Vector2? screenSize, IRandomSource? random,
        Func<GameServices, GameServices>? configure)
    {
        LogSink = new MemoryLogSink();
        var log = new Log(LogSink);
        Store = openStore(log);
        Services = FakeServices.Create(Store, log, new ResourceLoader(contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"), log)) with
        {
            Analytics = Analytics,
            Random = random ?? new SeededRandom(seed),
        };
        if (configure is not null) Services = configure(Services);
        Host = new HeadlessHost(Services);
        // The screen's shape is read when the scene is built, as a phone's is at start.
        if (screenSize is { } size) Host.Game.ScreenSize = size;
        GameScene.Register(Host.Game);
        Host.Game.LoadSceneNow(GameScene.Name);
        Hub.savem.Clock = () => Now;
    }

    /// <summary>The UTC time the game's clock reads ("now" of a save's time stamp).</summary>
    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 5, 0, DateTimeKind.Utc);

    public HeadlessHost Host { get; }
    public Chatlore.Engine.Game Game => Host.Game;
    public GameServices Services { get; }
    public IKeyValueStore Store { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public MemoryLogSink LogSink { get; }
    public GM Hub => GM.gm;
    public SaveGameManager Saves => Hub.savem;

    public void Dispose() => (Store as IDisposable)?.Dispose();

    /// <summary>Collects a reward the overlay shows, if it shows one: the first tap counts it up, the second closes it.</summary>
    public GameFixture CollectReward()
    {
        if (Hub.cm._rewardLayer is not { ActiveInHierarchy: true }) return this;
        return Tap("RewardLayer").Step(1).Tap("RewardLayer").Step(0.2);
    }

    /// <summary>Closes the game as the window's close does; false when its save failed.</summary>
    public bool Close() => Host.Close();

    public GameFixture Step(double seconds)
    {
        Host.Step(seconds);
        return this;
    }

    /// <summary>Taps the active object of that name or path ending, as a player would.</summary>
    public GameFixture Tap(string nameOrPath)
    {
        Host.Tap(nameOrPath);
        return this;
    }

    /// <summary>Taps as a touchpad does, pressing and releasing before one frame runs.</summary>
    public GameFixture QuickTap(string nameOrPath)
    {
        Host.QuickTap(nameOrPath);
        return this;
    }

    public GameFixture Type(string text)
    {
        Host.Type(text);
        return this;
    }

    /// <summary>The texts a player sees, in draw order.</summary>
    public List<string> VisibleTexts() => Host.VisibleTexts();
}

/// <summary>Tests that build the game scene share the hub's static and never run in parallel with each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Game scene";
}
