namespace Chatlore.Engine;

/// <summary>Keeps every event sent; the game's tests read <see cref="Events"/>.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> _events = new();
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> Events => _events;
    public IEnumerable<string> Names => _events.Select(e => e.Name);
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => _events.Add((name, parameters));
}

/// <summary>
/// A rewarded video that answers with <see cref="NextResult"/> inside <see cref="Show"/> (the game's side hands it
/// over on a later frame). Starts initialised unless told otherwise.
/// </summary>
public sealed class FakeRewardedVideo : IRewardedVideo
{
    public VideoResult NextResult { get; set; } = VideoResult.Finished;
    public bool Ready { get; set; } = true;
    public bool IsInitialized { get; set; } = true;
    public List<(string GameId, bool TestMode)> Initializations { get; } = new();
    public List<string> Shown { get; } = new();
    public void Initialize(string gameId, bool testMode)
    {
        Initializations.Add((gameId, testMode));
        IsInitialized = true;
    }
    public bool IsReady(string placement) => Ready;
    public void Show(string placement, Action<VideoResult> onResult)
    {
        Shown.Add(placement);
        onResult(Ready ? NextResult : VideoResult.Failed);
    }
}

public sealed class RecordingShare : IShare
{
    public List<(string ImagePath, string Subject, string Text)> Shared { get; } = new();
    public void ShareImage(string imagePath, string subject, string text) => Shared.Add((imagePath, subject, text));
}

/// <summary>Records links and folders instead of opening them, with the same rules as the desktop opener.</summary>
public sealed class RecordingLinkOpener(string dataDirectory) : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public List<string> OpenedFolders { get; } = new();
    public bool Open(string url)
    {
        if (!LinkRules.IsAllowed(url)) return false;
        Opened.Add(url);
        return true;
    }
    public bool OpenFolder(string path)
    {
        if (LinkRules.FolderLink(path, dataDirectory) is null) return false;
        OpenedFolders.Add(Path.GetFullPath(path));
        return true;
    }
}

/// <summary>A network time that answers <see cref="Now"/> at once, or fails while it is null; counts its queries.</summary>
public sealed class FakeNetworkTime : INetworkTimeSource
{
    private int _queries;
    public DateTime? Now { get; set; } = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public int Queries => Volatile.Read(ref _queries);
    public (string Host, int Port, TimeSpan Timeout) LastQuery { get; private set; }
    public NetworkTimeAnswer Query(string host, int port, TimeSpan timeout)
    {
        Interlocked.Increment(ref _queries);
        LastQuery = (host, port, timeout);
        return Now is { } now ? NetworkTimeAnswer.Time(NtpTime.ToMilliseconds(now)) : NetworkTimeAnswer.Failed("no network (fake)");
    }
}

/// <summary>Runs each work at once on the calling thread, so tests on the fake clock see the same frames every run.</summary>
public sealed class InlineWorkers : IWorkerThreads
{
    public int Started { get; private set; }
    public IWorker Start(string name, Action work)
    {
        Started++;
        work();
        return Done.Instance;
    }

    private sealed class Done : IWorker
    {
        public static readonly Done Instance = new();
        public bool IsAlive => false;
    }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>Which outside links the game may open: web and mail links, and the data folder with the folders inside it.</summary>
public static class LinkRules
{
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";

    /// <summary>
    /// The file:// link of <paramref name="path"/> when it is an existing folder that is the data folder or lies inside
    /// it (after resolving "." and ".."); null otherwise.
    /// </summary>
    public static string? FolderLink(string path, string dataDirectory)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || string.IsNullOrWhiteSpace(dataDirectory)) return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var inside = full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside && Directory.Exists(full) ? new Uri(full).AbsoluteUri : null;
    }
}

/// <summary>Services for tests and benchmarks: the given store, log and resources, and a recording or silent fake for everything else.</summary>
public static class FakeServices
{
    public static GameServices Create(IKeyValueStore store, Log log, ResourceLoader resources) => new()
    {
        Store = store,
        Log = log,
        Resources = resources,
        Audio = new SilentAudioDevice(),
        Analytics = new RecordingAnalytics(),
        Video = new FakeRewardedVideo(),
        Share = new RecordingShare(),
        Links = new RecordingLinkOpener(Path.GetTempPath()),
        NetworkTime = new FakeNetworkTime(),
        Workers = new InlineWorkers(),
        Clipboard = new MemoryClipboard(),
        Random = new SeededRandom(1),
        TextMeasurer = new MonospaceTextMeasurer(),
        Textures = new HeadlessTextureFactory(),
        DataDirectory = Path.GetTempPath(),
        Version = "0.1.0",
    };
}
