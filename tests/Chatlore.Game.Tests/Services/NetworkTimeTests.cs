using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Services;

/// <summary>Network time on the fake clock: when a sync starts, how its attempts end, and when it stalls.</summary>
[Collection(SceneCollection.Name)]
public sealed class NetworkTimeTests
{
    private static readonly DateTime ServerNow = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    private static (GameFixture Game, FakeNetworkTime Time) Open(DateTime? serverNow, IWorkerThreads? workers = null)
    {
        var time = new FakeNetworkTime { Now = serverNow };
        var game = ShellGame.Open(configure: s => s with { NetworkTime = time, Workers = workers ?? s.Workers });
        // The hourly reward restarts a stalled sync every few seconds; these tests watch the network time on its own.
        game.Hub.dr.CancelInvoke();
        return (game, time);
    }

    [Fact]
    public void A_good_answer_sets_the_time_and_the_ready_flag_and_the_clock_runs_on_from_it()
    {
        var (game, time) = Open(ServerNow);
        using var _ = game;
        var clock = Clockmere.Instance;
        Assert.True(game.Hub.dr.gotNetworkTime);
        Assert.False(clock.isUpdating);
        Assert.Equal(1, clock.retryCount);
        Assert.Equal(("pool.ntp.org", 123, TimeSpan.FromSeconds(3)), time.LastQuery);
        Assert.Contains(game.LogSink.Messages, m => m.Contains("Network time from pool.ntp.org:123: 2026-05-01 08:00:00.000 UTC"));

        Assert.Equal(ServerNow, NtpTime.ToDateTime(clock.networkMsAtSync));
        game.Step(2.5);
        var elapsedMs = (ulong)(game.Game.Time.UnscaledTime * 1000) - clock.syncUnscaledMs;
        Assert.InRange(elapsedMs, 2500UL, 3200UL);
        Assert.Equal(ServerNow.AddMilliseconds(elapsedMs), clock.dateTime);
    }

    [Fact]
    public void A_sync_repeats_once_the_last_good_answer_is_over_64_seconds_old_and_a_failing_resync_stalls_at_the_limit()
    {
        var (game, time) = Open(ServerNow);
        using var _ = game;
        var clock = Clockmere.Instance;
        var syncedAt = clock.syncUnscaledMs / 1000.0;

        game.Step(syncedAt + 64 - game.Game.Time.UnscaledTime - 0.05);
        Assert.Equal(1, time.Queries);
        game.Step(0.1);
        Assert.Equal(2, time.Queries);
        // The first good answer counted 1, the periodic one 2; a failing periodic sync then makes one attempt only.
        Assert.Equal(2, clock.retryCount);

        time.Now = null;
        game.Step(65);
        Assert.Equal(3, time.Queries);
        Assert.False(game.Hub.dr.gotNetworkTime);
        Assert.True(clock.isUpdating);
        Assert.Contains(game.LogSink.Messages, m => m.Contains("No network time after 3 attempts"));

        // Stalled: neither the periodic check, nor regained focus, nor Initialize alone starts a sync.
        game.Game.SendApplicationFocus(true);
        clock.Initialize();
        game.Step(70);
        Assert.Equal(3, time.Queries);

        time.Now = ServerNow;
        clock.isUpdating = false;
        clock.Initialize();
        game.Step(0.1);
        Assert.Equal(4, time.Queries);
        Assert.True(game.Hub.dr.gotNetworkTime);
    }

    [Fact]
    public void With_no_network_a_sync_makes_three_attempts_and_then_waits()
    {
        var (game, time) = Open(null);
        using var _ = game;
        game.Step(200);
        Assert.Equal(3, time.Queries);
        Assert.False(game.Hub.dr.gotNetworkTime);
        Assert.True(Clockmere.Instance.isUpdating);
    }

    [Fact]
    public void Requests_during_a_running_attempt_join_it_and_an_attempt_past_its_deadline_is_dropped()
    {
        var workers = new HeldWorkers();
        var (game, time) = Open(ServerNow, workers);
        using var _ = game;
        var clock = Clockmere.Instance;
        Assert.Single(workers.Started);

        // A user forces a restart, focus comes back: the running attempt is joined, no second worker starts.
        clock.isUpdating = false;
        clock.Initialize();
        game.Game.SendApplicationFocus(true);
        game.Step(1);
        Assert.Single(workers.Started);
        Assert.Equal(0, clock.retryCount);

        // Its 5 s deadline passes: the attempt fails and the next one starts on a worker of its own.
        game.Step(4.1);
        Assert.Equal(2, workers.Started.Count);
        Assert.False(game.Hub.dr.gotNetworkTime);
        Assert.Equal(1, clock.retryCount);

        // The abandoned worker's late answer reaches nobody; the new attempt's answer counts.
        time.Now = ServerNow.AddYears(-20);
        workers.Finish(0);
        game.Step(0.1);
        Assert.False(game.Hub.dr.gotNetworkTime);
        time.Now = ServerNow;
        workers.Finish(1);
        game.Step(0.1);
        Assert.True(game.Hub.dr.gotNetworkTime);
        Assert.Equal(ServerNow, clock.dateTime, TimeSpan.FromSeconds(1));
        Assert.Equal(2, workers.Started.Count);
    }

    /// <summary>Workers that run only when the test lets them, so an attempt can be kept in flight.</summary>
    private sealed class HeldWorkers : IWorkerThreads
    {
        public List<Held> Started { get; } = new();

        public IWorker Start(string name, Action work)
        {
            var held = new Held(work);
            Started.Add(held);
            return held;
        }

        public void Finish(int index) => Started[index].Run();

        public sealed class Held(Action work) : IWorker
        {
            public bool IsAlive { get; private set; } = true;

            public void Run()
            {
                work();
                IsAlive = false;
            }
        }
    }
}
