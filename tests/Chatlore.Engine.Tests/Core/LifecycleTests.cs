/*
 * Pins the basic lifecycle order: creation steps on load, Start and Update in the first frame,
 * late waking of inactive objects, and destruction at the end of a frame. Probes share one journal
 * per test, so the order across objects can be compared as a single list.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// A lower number goes first. Components without the attribute follow in the order they were
    /// created.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class FirstProbe : Component
    {
        public List<string> Journal = new();
        protected internal override void Awake() => Journal.Add("first.Awake");
        protected internal override void Start() => Journal.Add("first.Start");
    }

    [Fact]
    public void All_creation_steps_run_before_any_start_and_the_first_type_leads()
    {
        var journal = new List<string>();
        var host = TestGame.Host(scene =>
        {
            scene.Create("A").AddComponent<LifecycleProbe>().Configure(journal, "a");
            scene.Create("B").AddComponent<LifecycleProbe>().Configure(journal, "b");
            // Created last on purpose: only its execution order can put it at the head of the
            // lists below.
            scene.Create("Hub").AddComponent<FirstProbe>().Journal = journal;
        });
        // Waking is done in passes over the whole scene: the last Awake comes before the first
        // OnEnable. FirstProbe writes no OnEnable entry.
        Assert.Equal(["first.Awake", "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable"], journal);
        journal.Clear();
        host.Frames(1);
        Assert.Equal(["first.Start", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_deactivation_disables()
    {
        var journal = new List<string>();
        GameObject? child = null;
        var host = TestGame.Host(scene =>
        {
            var parent = scene.Create("Parent");
            // The child itself stays switched on; it is inactive only through its parent.
            parent.SetActive(false);
            child = scene.Create("Child", parent.Transform);
            child.AddComponent<LifecycleProbe>().Configure(journal, "c");
        });
        host.Frames(2);
        Assert.Empty(journal);
        child!.Transform.Parent!.GameObject.SetActive(true);
        // Activating the parent wakes the child within the call, with no frame needed. Start and
        // Update wait for the next frame.
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
        host.Frames(1);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], journal);
        journal.Clear();
        child.Transform.Parent.GameObject.SetActive(false);
        host.Frames(1);
        // OnDisable is the only entry, so the frame after the switch-off brought no Update.
        Assert.Equal(["c.OnDisable"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_safe_while_walking_children()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        var host = TestGame.Host(scene =>
        {
            parent = scene.Create("Parent");
            for (var i = 0; i < 3; i++) scene.Create("Child" + i, parent.Transform).AddComponent<LifecycleProbe>().Configure(journal, "c" + i);
        });
        host.Frames(1);
        journal.Clear();
        // Destroy only marks the object, so the list of children does not change under the loop.
        foreach (var child in parent!.Transform.Children) child.GameObject.Destroy();
        // All three are still attached until the frame ends.
        Assert.Equal(3, parent.Transform.ChildCount);
        host.Frames(1);
        Assert.Equal(0, parent.Transform.ChildCount);
        // Updates are left out because the marked objects still get one in their last frame. What
        // remains shows that each object is disabled and destroyed before the next one's turn.
        Assert.Equal(["c0.OnDisable", "c0.OnDestroy", "c1.OnDisable", "c1.OnDestroy", "c2.OnDisable", "c2.OnDestroy"], journal.Where(j => !j.EndsWith("Update")));
    }
}

