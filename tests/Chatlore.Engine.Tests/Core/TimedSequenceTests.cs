/*
 * Checks coroutine waits, the ways a running sequence is stopped, and repeating calls. Make builds
 * a host with one Runner and advances one frame before a test starts anything on it. Runner adds
 * to Journal as its waits end, and the tests step the host's clock and compare the journal.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class TimedSequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Journal = new();
        public bool Flag;

        public IEnumerator<Wait> Steps()
        {
            Journal.Add("begin");
            yield return Wait.Seconds(0.5);
            // The wait starts one frame in, at about 0.017 s, so 0.5 s later the clock reads
            // 0.517, shown as 0.52.
            Journal.Add($"after 0.5 at {Time.TimeSinceStart:0.00}");
            yield return Wait.Until(() => Flag);
            Journal.Add("flag");
            yield return Wait.NextFrame;
            Journal.Add("next frame");
        }

        public IEnumerator<Wait> Realtime()
        {
            yield return Wait.Realtime(1);
            Journal.Add($"real at {Time.UnscaledTime:0.00}");
        }
    }

    private static (HeadlessHost Host, Runner Runner) Make()
    {
        Runner? runner = null;
        var host = TestGame.Host(scene => runner = scene.Create("Runner").AddComponent<Runner>());
        host.Frames(1);
        return (host, runner!);
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_then_follows_its_waits()
    {
        var (host, r) = Make();
        r.StartCoroutine(r.Steps());
        Assert.Equal(["begin"], r.Journal);
        host.Step(0.4);
        Assert.Single(r.Journal);
        host.Step(0.2);
        Assert.Equal("after 0.5 at 0.52", r.Journal[1]);
        // Flag is still false, so a whole second passes without a new entry.
        host.Step(1);
        Assert.Equal(2, r.Journal.Count);
        r.Flag = true;
        host.Frames(1);
        Assert.Equal("flag", r.Journal[2]);
        host.Frames(1);
        Assert.Equal("next frame", r.Journal[3]);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("stop one")]
    [InlineData("stop all")]
    [InlineData("destroy")]
    public void A_sequence_stops_with_its_owner(string how)
    {
        var (host, r) = Make();
        var co = r.StartCoroutine(r.Steps());
        switch (how)
        {
            case "deactivate": r.GameObject.SetActive(false); break;
            case "stop one": r.StopCoroutine(co); break;
            case "stop all": r.StopAllCoroutines(); break;
            case "destroy": r.GameObject.Destroy(); break;
        }
        // One second is well past the 0.5 s wait, so a sequence still alive would have written a
        // second entry.
        host.Step(1);
        Assert.False(co.Running);
        Assert.Equal(["begin"], r.Journal);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale_and_repeating_calls_survive_stop_all()
    {
        var (host, r) = Make();
        host.Game.Time.TimeScale = 0;
        var ticks = 0;
        r.InvokeRepeating(() => ticks++, 0.1, 0.1);
        r.StartCoroutine(r.Realtime());
        r.StopAllCoroutines(); // stops the real-time sequence, not the repeating call
        r.StartCoroutine(r.Realtime());
        host.Step(1.1);
        // Both sequences would be due after 1.1 real seconds; one entry shows that the first was
        // stopped.
        Assert.Single(r.Journal);
        Assert.Equal(0, ticks); // scaled time stood still
        host.Game.Time.TimeScale = 1;
        host.Step(0.35);
        // 0.35 s of scaled time holds the calls at 0.1, 0.2 and 0.3.
        Assert.Equal(3, ticks);
        r.CancelInvoke();
        host.Step(1);
        Assert.Equal(3, ticks);
    }
}
