using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Network time for the hourly reward, the daily gifts and the new-story countdown. It asks a time server (SNTP,
/// host and port from <see cref="NetworkTimeSettings"/>) at creation, whenever the last good answer is more than
/// <see cref="refreshInterval"/> seconds old and when the window regains focus, and tells the time from the last
/// answer plus the unscaled clock since. Each attempt runs on a worker under a 5 s deadline watched here on the main
/// thread, up to <see cref="maxRetry"/> attempts a sync. Its one ready flag is <c>DailyReward.gotNetworkTime</c>.
/// </summary>
public sealed class Clockmere : Component
{
    public const float QueryTimeout = 5;
    public const int SocketTimeoutMs = 3000;

    private static Clockmere? _instance;

    /// <summary>Seconds after the last good answer at which a new sync starts.</summary>
    public ulong refreshInterval = 64;
    public int maxRetry = 3;
    /// <summary>Attempts since the last reset (creation, <see cref="Initialize"/>, regained focus).</summary>
    public int retryCount;
    /// <summary>Unscaled milliseconds at the last good answer; 0 before the first.</summary>
    public ulong syncUnscaledMs;
    /// <summary>Network time of the last good answer, in milliseconds since 1900-01-01 UTC; 0 before the first.</summary>
    public ulong networkMsAtSync;
    /// <summary>A sync is running, or the last one failed and waits for a user to clear this and call <see cref="Initialize"/>.</summary>
    public bool isUpdating;
    public string timeServerHost = NetworkTimeSettings.DefaultHost;
    public int timeServerPort = NetworkTimeSettings.DefaultPort;

    private ThreadedTimeQuery? _attempt;
    private string? _lastStall;

    /// <summary>The one network time; made on the hub's scene when there is none.</summary>
    public static Clockmere Instance =>
        _instance is { IsDestroyed: false } live ? live : GM.gm.Scene.Create(nameof(Clockmere)).AddComponent<Clockmere>();

    /// <summary>The attempt in flight, if any.</summary>
    public ThreadedTimeQuery? RunningAttempt => _attempt;

    /// <summary>Network milliseconds since 1900-01-01 UTC; read it only while <c>DailyReward.gotNetworkTime</c> is true.</summary>
    public ulong time => networkMsAtSync - syncUnscaledMs + UnscaledMs;

    /// <summary>The network time as a UTC date; read it only while <c>DailyReward.gotNetworkTime</c> is true.</summary>
    public DateTime dateTime => NtpTime.ToDateTime(time);

    private ulong UnscaledMs => (ulong)(Time.UnscaledTime * 1000);

    protected override void Awake()
    {
        _instance = this;
        var settings = Game.Resources.LoadSettings(NetworkTimeSettings.AssetName, SettingsJson.Default.NetworkTimeSettings) ?? new NetworkTimeSettings();
        if (string.IsNullOrWhiteSpace(settings.Host) || settings.Port is < 1 or > 65535)
            Log.Warning($"The settings record '{NetworkTimeSettings.AssetName}' names no usable time server ('{settings.Host}', port {settings.Port}); " +
                $"the network time asks {NetworkTimeSettings.DefaultHost}:{NetworkTimeSettings.DefaultPort} instead.");
        else (timeServerHost, timeServerPort) = (settings.Host.Trim(), settings.Port);
        retryCount = 0;
        GetTime();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Resets the attempt count and asks for a sync.</summary>
    public void Initialize()
    {
        retryCount = 0;
        GetTime();
    }

    /// <summary>
    /// Starts a sync unless one is marked running. A request while an attempt is still in flight (a user cleared
    /// <see cref="isUpdating"/>) joins that attempt instead of starting a second worker.
    /// </summary>
    public void GetTime()
    {
        if (isUpdating) return;
        isUpdating = true;
        if (_attempt is null) StartCoroutine(SyncRoutine());
    }

    protected override void Update()
    {
        if (UnscaledMs - syncUnscaledMs > refreshInterval * 1000) GetTime();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) return;
        retryCount = 0;
        GetTime();
    }

    /// <summary>One attempt; a failed one is followed at once by the next while attempts are left.</summary>
    public IEnumerator<Wait> SyncRoutine()
    {
        var query = new ThreadedTimeQuery(this, QueryTimeout);
        _attempt = query;
        yield return Wait.While(() => query.keepWaiting);
        _attempt = null;
        retryCount++;
        var dr = GM.gm.dr;
        if (query.success)
        {
            dr.gotNetworkTime = true;
            networkMsAtSync = query.result;
            syncUnscaledMs = UnscaledMs;
            isUpdating = false;
            _lastStall = null;
            Log.Info($"Network time from {timeServerHost}:{timeServerPort}: {dateTime:yyyy-MM-dd HH:mm:ss.fff} UTC (attempt {retryCount}).");
            yield break;
        }
        dr.gotNetworkTime = false;
        if (retryCount < maxRetry)
        {
            isUpdating = true;
            StartCoroutine(SyncRoutine());
            yield break;
        }
        // Stalled: a user clears isUpdating and calls Initialize to try again. The same failure is logged once.
        if (_lastStall != query.failure)
            Log.Warning($"No network time after {retryCount} attempts: {query.failure}. Rewards that need the time wait until it is back.");
        _lastStall = query.failure;
    }
}
