/*
 * Covers the corners of component and coroutine lifetime: changes made from inside Awake, Update
 * or a running coroutine, steps that throw, scene loads in mid-frame, and the application's pause,
 * focus and close notifications. Most tests build a small scene, act between frames or through a
 * probe's hooks, and compare a shared journal with the exact expected order. Where the test starts
 * a coroutine itself, a frame is run first so that scene start-up is over.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class LifecycleEdgeTests
{
    private sealed class Runner : Component
    {
        public List<string> Journal = new();

        /// <summary>
        /// Writes before waiting, so the first entry appears as soon as the coroutine starts and
        /// one more follows per frame. It never ends by itself.
        /// </summary>
        public IEnumerator<Wait> Ticks(string id)
        {
            for (var i = 0; ; i++)
            {
                Journal.Add($"{id}{i}");
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> Outer()
        {
            Journal.Add("outer");
            var inner = StartCoroutine(Ticks("inner"));
            // The inner coroutine never finishes, so the outer one stays parked here until it is
            // stopped.
            yield return Wait.For(inner);
            Journal.Add("outer after inner");
        }

        public IEnumerator<Wait> StopsAll()
        {
            try
            {
                Journal.Add("stopper");
                yield return Wait.NextFrame;
                // Called while this very coroutine is running, so it cannot be cut off here: it
                // goes on to the next yield and is ended there.
                StopAllCoroutines();
                Journal.Add("stopper goes on to its next wait");
                yield return Wait.NextFrame;
                Journal.Add("stopper resumed");
            }
            finally
            {
                // Runs when the iterator is disposed, which shows that a stopped coroutine gets
                // its clean-up, and gets it once.
                Journal.Add("stopper finally");
            }
        }
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_next_frame()
    {
        GameObject? go = null;
        var host = TestGame.Host(scene => go = scene.Create("A"));
        host.Frames(1);
        var journal = new List<string>();
        // The probe is configured before it is added, because on an active object in a running
        // scene Awake runs inside AddComponent and would otherwise miss the journal.
        go!.AddComponent(new LifecycleProbe().Configure(journal, "p"));
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        host.Frames(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], journal);
    }

    [Fact]
    public void An_awake_that_switches_its_own_object_off_keeps_the_other_components_asleep()
    {
        var journal = new List<string>();
        GameObject? child = null;
        var host = TestGame.Host(scene =>
        {
            var parent = scene.Create("Parent");
            // With the parent inactive the child's components stay asleep, so the hook below is in
            // place before Awake runs.
            parent.SetActive(false);
            child = scene.Create("Child", parent.Transform);
            var first = child.AddComponent<LifecycleProbe>().Configure(journal, "a");
            child.AddComponent<LifecycleProbe>().Configure(journal, "b");
            first.OnAwake = () => child!.SetActive(false);
        });
        child!.Transform.Parent!.GameObject.SetActive(true);
        host.Frames(1);
        // Once the first Awake has switched the object off, neither its own OnEnable nor the
        // second component's Awake may follow.
        Assert.Equal(["a.Awake"], journal);
        child.SetActive(true);
        host.Frames(1);
        // The first component does not wake a second time; it goes straight to OnEnable. The
        // second one wakes only now.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void An_awake_during_the_scene_start_can_switch_other_objects_on_and_off()
    {
        var journal = new List<string>();
        var host = TestGame.Host(scene =>
        {
            var hidden = scene.Create("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent<LifecycleProbe>().Configure(journal, "hidden");
            var a = scene.Create("A").AddComponent<LifecycleProbe>().Configure(journal, "a");
            var b = scene.Create("B");
            b.AddComponent<LifecycleProbe>().Configure(journal, "b");
            // Runs while the scene is still waking its objects: B is switched off before its turn,
            // and Hidden is switched on outside the normal order.
            a.OnAwake = () => { b.SetActive(false); hidden.SetActive(true); };
        });
        // Hidden wakes and enables inside the SetActive call, ahead of a's own OnEnable. B never
        // wakes, so it leaves no entry.
        Assert.Equal(["a.Awake", "hidden.Awake", "hidden.OnEnable", "a.OnEnable"], journal);
        host.Frames(1);
        // Skips the four entries checked above and leaves the updates out.
        Assert.Equal(["hidden.Start", "a.Start"], journal.Skip(4).Where(j => !j.EndsWith("Update")));
    }

    [Fact]
    public void A_component_switched_off_before_its_start_starts_when_switched_on_again()
    {
        var journal = new List<string>();
        LifecycleProbe? p = null;
        var host = TestGame.Host(scene => p = scene.Create("A").AddComponent<LifecycleProbe>().Configure(journal, "p"));
        // Loading the scene has already run Awake and OnEnable, but Start waits for the first
        // frame, which now finds the component disabled.
        p!.Enabled = false;
        host.Frames(2);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable"], journal);
        p.Enabled = true;
        host.Frames(1);
        // Start is held back, not lost: it comes after the second OnEnable and before the first
        // Update.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update"], journal);
    }

    [Fact]
    public void A_child_sequence_runs_until_its_destroyed_parent_goes_at_the_end_of_the_frame()
    {
        Runner? r = null;
        GameObject? parent = null;
        var host = TestGame.Host(scene =>
        {
            parent = scene.Create("Parent");
            r = scene.Create("Child", parent.Transform).AddComponent<Runner>();
        });
        host.Frames(1);
        var co = r!.StartCoroutine(r.Ticks("t"));
        // Only the parent is marked. The child's coroutine still gets this frame's step, writing
        // t1, before both objects go.
        parent!.Destroy();
        host.Frames(1);
        Assert.False(co.Running);
        host.Frames(2);
        // Without the stop at the end of that frame, the two further frames would have added t2
        // and t3.
        Assert.Equal(["t0", "t1"], r.Journal);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void A_sequence_started_by_another_runs_at_once_and_the_first_can_wait_for_it()
    {
        Runner? r = null;
        var host = TestGame.Host(scene => r = scene.Create("R").AddComponent<Runner>());
        host.Frames(1);
        var outer = r!.StartCoroutine(r.Outer());
        // StartCoroutine runs the body up to its first wait, so the inner entry is written before
        // the outer call returns.
        Assert.Equal(["outer", "inner0"], r.Journal);
        host.Frames(2);
        Assert.Equal(["outer", "inner0", "inner1", "inner2"], r.Journal);
        var inner = host.Game.Coroutines.Count;
        // The outer coroutine counts as alive while it waits for the inner one.
        Assert.Equal(2, inner);
        r.StopAllCoroutines();
        host.Frames(1);
        Assert.False(outer.Running);
    }

    [Fact]
    public void Stop_all_from_inside_a_sequence_lets_it_reach_its_next_wait_then_cleans_up_once()
    {
        Runner? r = null;
        var host = TestGame.Host(scene => r = scene.Create("R").AddComponent<Runner>());
        host.Frames(1);
        // Started before the stopper, so it is stepped first and still writes t1 in the frame in
        // which everything is stopped.
        var ticker = r!.StartCoroutine(r.Ticks("t"));
        var stopper = r.StartCoroutine(r.StopsAll());
        host.Frames(3);
        Assert.False(ticker.Running);
        Assert.False(stopper.Running);
        // There is no t2 and no "stopper resumed": both coroutines end in that first frame, though
        // three were run.
        Assert.Equal(["t0", "stopper", "t1", "stopper goes on to its next wait", "stopper finally"], r.Journal);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_other_components_and_sequences_run_on()
    {
        var journal = new List<string>();
        var log = new MemoryLogSink();
        Runner? r = null;
        var host = TestGame.Host(scene =>
        {
            scene.Create("Bad").AddComponent<LifecycleProbe>().Configure(journal, "bad").OnUpdate = () => throw new InvalidOperationException("boom");
            scene.Create("Good").AddComponent<LifecycleProbe>().Configure(journal, "good");
            r = scene.Create("R").AddComponent<Runner>();
        }, log);
        // Makes the game log exceptions from steps and carry on; otherwise the first one would
        // surface in the test.
        host.Game.RethrowExceptions = false;
        host.Frames(1);
        // The first run only reaches the wait, so the exception comes in the next frame, from the
        // scheduler and not from this call.
        r!.StartCoroutine(Failing());
        r.StartCoroutine(r.Ticks("t"));
        host.Frames(2);
        // One update from the frame before the coroutines were started and two after: the failing
        // probe stops nothing.
        Assert.Equal(3, journal.Count(j => j == "good.Update"));
        // t0 is written at the start, t1 and t2 in the two frames.
        Assert.Equal(["t0", "t1", "t2"], r.Journal);
        Assert.Contains(log.Entries, e => e.Message.Contains("frame step of Bad") && e.Message.Contains("boom"));
        Assert.Contains(log.Entries, e => e.Message.Contains("timed sequence of R") && e.Message.Contains("late"));

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("late");
        }
    }

    /// <summary>
    /// Both ways of loading must behave alike when called from inside a frame step; even the
    /// immediate one has to wait for the frame's end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Load_scene_from_a_frame_step_rebuilds_at_the_end_of_that_frame(bool now)
    {
        var journal = new List<string>();
        var builds = 0;
        // The hook needs the host, which does not exist yet while the scene is being built, so it
        // reads this variable later.
        HeadlessHost? hostRef = null;
        var host = TestGame.Host(scene =>
        {
            // Numbers the build, so that entries of the old scene (a1, b1) and the new one (a2,
            // b2) can be told apart.
            var n = ++builds;
            var a = scene.Create("A").AddComponent<LifecycleProbe>().Configure(journal, $"a{n}");
            scene.Create("B").AddComponent<LifecycleProbe>().Configure(journal, $"b{n}");
            // Only the first build asks for a load; otherwise the rebuilt scene would load itself
            // again in its next frame.
            if (n == 1) a.OnUpdate = () => { if (now) hostRef!.Game.LoadSceneNow("Test"); else hostRef!.Game.LoadScene("Test"); };
        });
        hostRef = host;
        host.Frames(1);
        Assert.Equal(2, builds);
        // b1 still updates after a1 has asked for the load. The old objects are then disabled and
        // destroyed one after the other, and the new scene wakes within the same frame.
        Assert.Equal(
            ["a1.Awake", "b1.Awake", "a1.OnEnable", "b1.OnEnable", "a1.Start", "b1.Start", "a1.Update", "b1.Update",
             "a1.OnDisable", "a1.OnDestroy", "b1.OnDisable", "b1.OnDestroy", "a2.Awake", "b2.Awake", "a2.OnEnable", "b2.OnEnable"],
            journal);
        host.Frames(1);
        // The sixteen entries checked above are skipped. The new scene's Start steps belong to the
        // next frame.
        Assert.Equal(["a2.Start", "b2.Start", "a2.Update", "b2.Update"], journal.Skip(16));
        // Four roots here would mean that the old scene's objects had stayed behind.
        Assert.Equal(2, host.Game.Scene.Roots.Count);
    }

    private sealed class Listener : Component
    {
        public List<string> Journal = new();
        public bool Throws;
        public Action? OnPause;
        protected internal override void OnApplicationPause(bool paused)
        {
            // Throws before writing, so a failing listener leaves no pause entry. Focus is not
            // affected by this switch.
            if (Throws) throw new InvalidOperationException("no save");
            Journal.Add($"{Name} paused={paused}");
            OnPause?.Invoke();
        }
        protected internal override void OnApplicationFocus(bool focused) => Journal.Add($"{Name} focused={focused}");
    }

    [Fact]
    public void Pause_and_focus_reach_every_woken_component_even_past_a_failing_one()
    {
        var journal = new List<string>();
        var host = TestGame.Host(scene =>
        {
            scene.Create("Broken").AddComponent(new Listener { Journal = journal, Throws = true });
            scene.Create("Hub").AddComponent(new Listener { Journal = journal });
            var asleep = scene.Create("Asleep");
            // Made inactive before the component is added, so its listener never wakes and must
            // get no notification.
            asleep.SetActive(false);
            asleep.AddComponent(new Listener { Journal = journal });
        });
        host.Game.RethrowExceptions = false;
        host.Game.SendApplicationFocus(false);
        host.Game.SendApplicationPause(true);
        // Broken appears for focus only, and Hub still gets the pause that comes after Broken's
        // exception.
        Assert.Equal(["Broken focused=False", "Hub focused=False", "Hub paused=True"], journal);
    }

    [Fact]
    public void Closing_sends_the_pause_notification_then_saves_what_was_set_even_past_a_failing_listener()
    {
        using var folder = new TempFolder();
        var path = folder.File("save.db");
        var log = new Log(new MemoryLogSink());
        // Disposed at the end of the block, so that the file is released before it is opened a
        // second time.
        using (var store = new SqliteKeyValueStore(path, log))
        {
            var host = new HeadlessHost(FakeServices.Create(store, log, new ResourceLoader(folder.Path, log)));
            host.Game.RegisterScene("Test", scene =>
            {
                scene.Create("Broken").AddComponent(new Listener { Throws = true });
                // Writes during the pause notification, so the value survives only if closing
                // saves after notifying.
                scene.Create("Hub").AddComponent(new Listener { OnPause = () => store.SetInt("set when paused", 1) });
            });
            host.Game.LoadSceneNow("Test");
            host.Game.RethrowExceptions = false;
            store.SetInt("set before", 2);

            Assert.True(host.Close());
        }

        // A new store on the same file can return only what was really written to disk, not what
        // the first one held in memory.
        using var reopened = new SqliteKeyValueStore(path, log);
        Assert.Equal((1, 2), (reopened.GetInt("set when paused"), reopened.GetInt("set before")));
    }
}
