using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form until the services' full network time lands: one query on a worker at creation and every 64 s.
public sealed partial class Clockmere : Component
{
    public const string Host = "pool.ntp.org";
    public const int Port = 123;
    public const double RefreshSeconds = 64;

    private static Clockmere? _instance;
    private Task<DateTime?>? _query;
    private DateTime _answer;
    private double _answerAt;
    private double _askedAt = double.NegativeInfinity;

    public static Clockmere Instance =>
        _instance is { IsDestroyed: false } live ? live : GM.gm.Scene.Create(nameof(Clockmere)).AddComponent<Clockmere>();

    /// <summary>The network time as a UTC date; read it only while <c>DailyReward.gotNetworkTime</c> is true.</summary>
    public DateTime dateTime => _answer.AddSeconds(Time.UnscaledTime - _answerAt);

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (_query is null)
        {
            if (Time.UnscaledTime - _askedAt < RefreshSeconds) return;
            _askedAt = Time.UnscaledTime;
            var source = Game.Services.NetworkTime;
            _query = Task.Run(() => source.Query(Host, Port, TimeSpan.FromSeconds(3)));
            return;
        }
        if (!_query.IsCompleted) return;
        var answer = _query.IsCompletedSuccessfully ? _query.Result : null;
        _query = null;
        if (answer is { } time) (_answer, _answerAt) = (DateTime.SpecifyKind(time, DateTimeKind.Utc), Time.UnscaledTime);
        else Log.Warning("No network time this time; the new-story countdown waits for it.");
        GM.gm.dr.gotNetworkTime = answer is not null;
    }
}
