/*
 * Keeps network time by storing a server answer together with the unscaled clock at that moment
 * and adding the time elapsed since. Awake makes the first query and Update repeats it once the
 * answer is too old. Initialize waits for the reply on the calling thread and reports the outcome
 * in GM.gm.dr.gotNetworkTime, so GM.gm.dr must exist before this component is added.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form of network time until the services' full one (worker thread, deadline, retries) lands.
public sealed partial class Clockmere : Component
{
    private static Clockmere? _instance;

    public ulong refreshInterval = 64;
    public bool isUpdating;
    public ulong syncUnscaledMs;
    public ulong networkMsAtSync;

    public static Clockmere Instance =>
        _instance is { IsDestroyed: false } live ? live : GM.gm.Scene.Create(nameof(Clockmere)).AddComponent<Clockmere>();

    /// <summary>Network milliseconds since 1900-01-01 UTC.</summary>
    public ulong time => networkMsAtSync - syncUnscaledMs + UnscaledMs;

    public DateTime dateTime => Epoch.AddTicks((long)time * TimeSpan.TicksPerMillisecond);

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private ulong UnscaledMs => (ulong)(Time.UnscaledTime * 1000);

    protected override void Awake()
    {
        _instance = this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older instance
        // leaves a newer one registered.
        if (_instance == this) _instance = null;
    }

    public void Initialize()
    {
        if (isUpdating) return;
        var now = Game.Services.NetworkTime.Query("pool.ntp.org", 123, TimeSpan.FromSeconds(3));
        GM.gm.dr.gotNetworkTime = now is not null;
        if (now is { } utc)
        {
            // Both values must be stored together, since time is built from the pair: an answer of
            // 5000 taken at clock 2000 reads 6500 at clock 3500. A failed query leaves the old
            // pair in place.
            networkMsAtSync = (ulong)((utc.ToUniversalTime() - Epoch).Ticks / TimeSpan.TicksPerMillisecond);
            syncUnscaledMs = UnscaledMs;
        }
    }

    protected override void Update()
    {
        if (UnscaledMs - syncUnscaledMs > refreshInterval * 1000) Initialize();
    }
}
