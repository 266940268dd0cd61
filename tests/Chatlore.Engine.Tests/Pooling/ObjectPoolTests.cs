/*
 * Checks how an ObjectPool builds, hands out, parks and reuses copies of a registered template,
 * and which callbacks a component sees on the way. Build makes a headless host with a pool, an
 * offset content object and a two-level template, and returns them in a Setup whose Built counter
 * rises with each run of the template's builder. The tests spawn and despawn through the pool and
 * compare the journal kept by Bubble with the expected callback order. Built tells a reused copy
 * from a newly built one, and Frames moves the host on where Start or a destruction has to take
 * effect.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Bubble : Component, IPoolable
    {
        public string Text = "";
        /// <summary>
        /// Starts as "?" so that a copy whose Awake has not run differs from one that woke before
        /// its text was set, which would hold an empty string.
        /// </summary>
        public string TextAtAwake = "?";
        public List<string> Journal = new();
        protected internal override void Awake() { TextAtAwake = Text; Journal.Add("Awake"); }
        protected internal override void OnEnable() => Journal.Add("OnEnable");
        protected internal override void Start() => Journal.Add("Start");
        protected internal override void OnDisable() => Journal.Add("OnDisable");
        public void OnSpawned() => Journal.Add("OnSpawned");
        public void OnDespawned() => Journal.Add("OnDespawned");
    }

    private sealed class Setup
    {
        public required HeadlessHost Host;
        public required ObjectPool Pool;
        public required Template Bubble;
        public required Transform Content;
        public int Built;
    }

    private static Setup Build()
    {
        ObjectPool? pool = null;
        Transform? content = null;
        var host = TestGame.Host(scene =>
        {
            pool = scene.Create("Pool").AddComponent<ObjectPool>();
            content = scene.Create("Content").Transform;
            // The offset makes world and local positions differ: a copy spawned at world (130, 40)
            // under this parent must get local position (30, 40).
            content.LocalPosition = new(100, 0);
        });
        // The builder below captures this variable, which is assigned only after Register returns;
        // a builder run before that would hit a null setup.
        Setup? setup = null;
        var template = host.Game.Templates.Register("Bubble", (scene, parent) =>
        {
            setup!.Built++;
            var go = scene.Create("Bubble", parent);
            // The text is set after AddComponent returns, so Awake can see "hello" only if the
            // creation callbacks wait for the builder to finish.
            go.AddComponent<Bubble>().Text = "hello";
            scene.Create("Label", go.Transform).AddComponent<Bubble>().Text = "label";
            return go;
        });
        setup = new Setup { Host = host, Pool = pool!, Bubble = template, Content = content! };
        return setup;
    }

    [Fact]
    public void Instantiate_runs_creation_steps_after_the_builder_has_set_the_fields()
    {
        var s = Build();
        var go = s.Host.Game.Templates.Instantiate("Bubble", s.Content);
        var bubble = go.GetComponent<Bubble>()!;
        Assert.Same(s.Content, go.Transform.Parent);
        Assert.Equal(("hello", "label"), (bubble.TextAtAwake, go.Transform.GetChild(0).GameObject.GetComponent<Bubble>()!.TextAtAwake));
        Assert.Equal(["Awake", "OnEnable"], bubble.Journal);
        s.Host.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start"], bubble.Journal);
        Assert.Throws<KeyNotFoundException>(() => s.Host.Game.Templates.Instantiate("Nope"));
    }

    [Fact]
    public void A_despawned_copy_is_parked_under_the_pool_and_handed_out_again()
    {
        var s = Build();
        var first = s.Pool.Spawn(s.Bubble, new Vector2(130, 40), 15, s.Content);
        var bubble = first.GetComponent<Bubble>()!;
        Assert.Equal(new Vector2(130, 40), first.Transform.Position);
        Assert.Equal(new Vector2(30, 40), first.Transform.LocalPosition);
        Assert.Equal(15, first.Transform.LocalRotation);
        Assert.Equal(["Awake", "OnEnable", "OnSpawned"], bubble.Journal);
        Assert.Equal(1, s.Pool.SpawnedCount(s.Bubble));

        s.Host.Frames(1);
        s.Pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(s.Pool.Transform, first.Transform.Parent);
        // OnDespawned must come before OnDisable, so a component can still clean up while it is
        // enabled.
        Assert.Equal(["Awake", "OnEnable", "OnSpawned", "Start", "OnDespawned", "OnDisable"], bubble.Journal);
        Assert.Equal((0, 1), (s.Pool.SpawnedCount(s.Bubble), s.Pool.DespawnedCount(s.Bubble)));
        // Despawning a copy that is already parked must not throw, and the next spawn must still
        // hand out this same copy.
        s.Pool.Despawn(first);

        bubble.Journal.Clear();
        var again = s.Pool.Spawn(s.Bubble, s.Content);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(s.Content, again.Transform.Parent);
        // Awake and Start belong to the first life of a copy; reuse repeats only OnEnable and
        // OnSpawned.
        Assert.Equal(["OnEnable", "OnSpawned"], bubble.Journal);
        Assert.Equal(1, s.Built);
        // The pool's callbacks reach components on child objects too, not just on the root.
        Assert.Equal("OnSpawned", again.Transform.GetChild(0).GameObject.GetComponent<Bubble>()!.Journal[^1]);
    }

    [Fact]
    public void A_destroyed_copy_leaves_the_pool_for_good()
    {
        var s = Build();
        var a = s.Pool.Spawn(s.Bubble);
        var b = s.Pool.Spawn(s.Bubble);
        s.Pool.Despawn(a);
        // One copy is destroyed while parked and the other while spawned, so both of the pool's
        // counts have to drop to zero.
        a.Destroy();
        b.Destroy();
        s.Host.Frames(1);
        Assert.Equal((0, 0), (s.Pool.SpawnedCount(s.Bubble), s.Pool.DespawnedCount(s.Bubble)));
        // A destroyed copy handed back must neither throw nor be parked, or the next spawn could
        // return it.
        s.Pool.Despawn(b);

        var c = s.Pool.Spawn(s.Bubble);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.False(c.IsDestroyed);
        Assert.Equal(3, s.Built);
    }

    [Fact]
    public void Prewarmed_copies_are_built_asleep_and_used_first()
    {
        var s = Build();
        s.Pool.Prewarm(s.Bubble, 3);
        Assert.Equal(3, s.Built);
        Assert.Equal(3, s.Pool.DespawnedCount(s.Bubble));
        var parked = s.Pool.Transform.GetChild(0).GameObject;
        // An empty journal shows that a prewarmed copy has not even had Awake; that callback waits
        // for its first spawn.
        Assert.Empty(parked.GetComponent<Bubble>()!.Journal);
        for (var i = 0; i < 3; i++) s.Pool.Spawn(s.Bubble, s.Content);
        // Three spawns use up the three parked copies, so the builder has not run a fourth time.
        Assert.Equal(3, s.Built);
        Assert.Equal(["Awake", "OnEnable", "OnSpawned"], parked.GetComponent<Bubble>()!.Journal);
    }

    [Fact]
    public void Despawning_an_object_the_pool_did_not_hand_out_is_left_alone_with_a_warning()
    {
        var log = new MemoryLogSink();
        ObjectPool? pool = null;
        GameObject? stranger = null;
        var host = TestGame.Host(scene =>
        {
            pool = scene.Create("Pool").AddComponent<ObjectPool>();
            stranger = scene.Create("Stranger");
        }, log);
        pool!.Despawn(stranger!);
        Assert.True(stranger!.ActiveSelf);
        Assert.Null(stranger.Transform.Parent);
        Assert.Contains(log.Messages, m => m.Contains("did not hand out 'Stranger'"));
        _ = host;
    }
}
