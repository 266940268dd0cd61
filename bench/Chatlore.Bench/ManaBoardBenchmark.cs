/*
 * Measures the engine's physics on a board where balls bounce between bricks, walls and floor.
 * Setup builds the scene through BenchHost with the frame time equal to the fixed step, plays 200
 * frames and checks that the board is really in play. FixedStep then advances that same host, so
 * state carries over from one invocation to the next. Each Ball steers itself by its own ray,
 * while its trigger handler only counts floor contacts for the check in Setup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;

namespace Chatlore.Bench;

/// <summary>
/// One fixed step of a mana-focus board: 100 balls on their own layer, each moved by position and casting one ray per
/// step past its own layer (bouncing off what it hits), kinematic bodies meeting a trigger floor; 56 bricks, three
/// walls and 10 trigger pickups. Goal: at most 0.5 ms and 0 B per step.
/// </summary>
[MemoryDiagnoser]
public class ManaBoardBenchmark
{
    private const double Step = 0.02;
    /// <summary>
    /// Shared by the balls and left out of their rays, so a ray that starts inside its own ball's
    /// circle does not hit that ball or another.
    /// </summary>
    private const int BallLayer = 8;
    private HeadlessHost _host = null!;

    private sealed class Ball : Component, ITriggerEnter2DHandler
    {
        public Vector2 Direction;
        public int FloorContacts;

        protected override void FixedUpdate()
        {
            const float speed = 10;
            var dt = Time.DeltaTime;
            Transform.Position += Direction * dt * speed;
            // At a step of 0.02 s a ball moves 10 * 0.02 = 0.2 units, and the ray then looks 0.24
            // ahead of the new position. The extra fifth lets a surface be seen before the next
            // move can carry the ball's centre past it.
            var hit = Game.Physics2D.Raycast(Transform.Position, Direction, speed * dt * 1.2f, LayerMask.AllBut(BallLayer));
            // Balls fly through pickups without turning. Anything else the ray reports, the floor
            // trigger included, mirrors the direction, which keeps its length and so the speed.
            if (hit.Collider is { } c && !c.GameObject.CompareTag("Pickable")) Direction = Vector2.Reflect(Direction, hit.Normal);
        }

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GameObject.CompareTag("Floor")) FloorContacts++;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchHost.Build(Build, Step);
        _host.Game.Time.FixedDeltaTime = Step;
        _host.Game.Physics2D.Gravity = Vector2.Zero;
        _host.Frames(200);
        // The board must be in play, not measuring balls that escaped or never met anything.
        var balls = _host.Game.Scene.FindObjectsOfType<Ball>();
        var floor = 0;
        foreach (var ball in balls)
        {
            var p = ball.Transform.Position;
            // The inner faces lie at x = -4.5 and 4.5, y = 0 and y = 15, so these limits allow a
            // small overshoot but catch a ball that got through.
            if (MathF.Abs(p.X) > 4.6f || p.Y < -0.5f || p.Y > 15.2f) throw new InvalidOperationException($"{ball.Name} left the board at {p}.");
            floor += ball.FloorContacts;
        }
        if (floor == 0) throw new InvalidOperationException("No ball reached the floor while the board warmed up.");
    }

    private static void Build(Scene scene)
    {
        void Box(string name, string tag, Vector2 at, Vector2 size, bool trigger = false)
        {
            var go = scene.Create(name);
            go.Tag = tag;
            go.Transform.LocalPosition = at;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.IsTrigger = trigger;
        }
        // A board 9 wide, from y = 0 (the floor) to y = 15.
        Box("LeftWall", "Untagged", new(-4.55f, 7.5f), new(0.1f, 16));
        Box("RightWall", "Untagged", new(4.55f, 7.5f), new(0.1f, 16));
        Box("TopWall", "Untagged", new(0, 15.05f), new(10, 0.1f));
        Box("Floor", "Floor", new(0, -0.05f), new(10, 0.1f), trigger: true);
        var grid = scene.Create("Grid");
        for (var row = 0; row < 8; row++)
            for (var column = 0; column < 7; column++)
            {
                var brick = scene.Create($"Cell_{column}", grid.Transform);
                brick.Tag = "Hitable";
                brick.Transform.LocalPosition = new(-3.6f + column * 1.2f, 14 - row * 1.1f);
                brick.AddComponent<BoxCollider2D>().Size = new(0.9f, 0.8f);
            }
        for (var i = 0; i < 10; i++)
        {
            var pickup = scene.Create("AddBall", grid.Transform);
            pickup.Tag = "Pickable";
            pickup.Transform.LocalPosition = new(-4 + i * 0.9f, 4.5f);
            var circle = pickup.AddComponent<CircleCollider2D>();
            circle.Radius = 0.3f;
            circle.IsTrigger = true;
        }
        for (var i = 0; i < 100; i++)
        {
            var ball = scene.Create($"Ball{i}");
            ball.Tag = "Ball";
            ball.Layer = BallLayer;
            ball.Transform.LocalPosition = new(-4 + (i % 10) * 0.85f, 0.6f + (i / 10) * 0.35f);
            ball.AddComponent<CircleCollider2D>().Radius = 0.12f;
            ball.AddComponent<Rigidbody2D>().IsKinematic = true;
            // The angle a * 3 runs from 0.9 to about 7.73 radians, more than a full turn, so the
            // balls spread widely; normalizing gives them one speed.
            var a = 0.3f + i * 0.023f;
            ball.AddComponent<Ball>().Direction = Vector2.Normalize(new Vector2(MathF.Cos(a * 3), MathF.Sin(a * 3) + 0.2f));
        }
    }

    [Benchmark]
    public void FixedStep() => _host.Frames(1);
}
