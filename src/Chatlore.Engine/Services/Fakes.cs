namespace Chatlore.Engine;

/// <summary>Keeps every event sent; the game's tests read <see cref="Events"/>.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> _events = new();
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> Events => _events;
    public IEnumerable<string> Names => _events.Select(e => e.Name);
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) => _events.Add((name, parameters));
}

/// <summary>A rewarded video that answers with <see cref="NextResult"/> at once.</summary>
public sealed class FakeRewardedVideo : IRewardedVideo
{
    public VideoResult NextResult { get; set; } = VideoResult.Finished;
    public bool Ready { get; set; } = true;
    public List<string> Shown { get; } = new();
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

/// <summary>Records links instead of opening them, with the same scheme rule as the desktop opener.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public bool Open(string url)
    {
        if (!LinkRules.IsAllowed(url)) return false;
        Opened.Add(url);
        return true;
    }
}

public sealed class FakeNetworkTime : INetworkTimeSource
{
    public DateTime? Now { get; set; } = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public DateTime? Query(string host, int port, TimeSpan timeout) => Now;
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

/// <summary>Which outside links the game may open: only web and mail links.</summary>
public static class LinkRules
{
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";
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
        Links = new RecordingLinkOpener(),
        NetworkTime = new FakeNetworkTime(),
        Clipboard = new MemoryClipboard(),
        Random = new SeededRandom(1),
        TextMeasurer = new MonospaceTextMeasurer(),
        Textures = new HeadlessTextureFactory(),
        DataDirectory = Path.GetTempPath(),
        Version = "0.1.0",
    };
}
