using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Engine.Tests.Physics;

/// <summary>Records the contacts its object is told of, as "other object" names with a kind.</summary>
internal sealed class ContactProbe : Component, ITriggerEnter2DHandler, ICollisionEnter2DHandler
{
    public readonly List<string> Contacts = new();
    public void OnTriggerEnter2D(Collider2D other) => Contacts.Add("trigger " + other.Name);
    public void OnCollisionEnter2D(Collision2D collision) => Contacts.Add("solid " + collision.GameObject.Name);
}

/// <summary>Moves its object by a fixed step every physics step (a body-less or kinematic mover).</summary>
internal sealed class Mover : Component
{
    public Vector2 PerStep;
    protected internal override void FixedUpdate() => Transform.Position += PerStep;
}

/// <summary>Turns its object by a fixed angle every frame.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerFrame;
    protected internal override void Update() => Transform.LocalRotation += DegreesPerFrame;
}

/// <summary>A headless game whose frames are exactly one physics step of 0.02 s.</summary>
internal static class PhysicsWorld
{
    public const double Step = 0.02;

    public static HeadlessHost Host(Action<Scene> build, Vector2? gravity = null)
    {
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)), Step);
        host.Game.Time.FixedDeltaTime = Step;
        host.Game.Physics2D.Gravity = gravity ?? Vector2.Zero;
        host.Game.RegisterScene("Physics", build);
        host.Game.LoadSceneNow("Physics");
        return host;
    }

    public static GameObject Circle(Scene scene, string name, Vector2 at, float radius, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        go.AddComponent<ContactProbe>();
        return go;
    }

    public static GameObject Box(Scene scene, string name, Vector2 at, Vector2 size, float degrees = 0)
    {
        var go = scene.Create(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = degrees;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<ContactProbe>();
        return go;
    }

    public static Rigidbody2D Body(GameObject go, bool kinematic = false)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.IsKinematic = kinematic;
        return body;
    }

    public static List<string> Contacts(this HeadlessHost host, string name) => host.Game.Scene.Find(name)!.GetComponent<ContactProbe>()!.Contacts;
}
