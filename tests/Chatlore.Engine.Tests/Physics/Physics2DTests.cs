/*
 * Checks 2D physics: contacts of fast and slow bodies, triggers, impulses, raycasts, repeatability
 * and allocation. PhysicsWorld.Host makes each frame one step of 0.02 s and sets gravity to zero
 * unless a test gives one. Scenes are mostly built with its Circle and Box helpers, which attach a
 * ContactProbe, and with Body, which adds a rigidbody. A typical test runs some frames and then
 * compares the contact lists the probes have gathered.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;
using static Chatlore.Engine.Tests.Physics.PhysicsWorld;

namespace Chatlore.Engine.Tests.Physics;

public sealed class Physics2DTests
{
    // A shot of impulse 50 on mass 1 moves 1 unit per 0.02 s step: far more than the targets are thick.
    [Theory]
    [InlineData("dot", 2.05f)]
    [InlineData("dot", 2.5f)]
    [InlineData("dot", 7.93f)]
    [InlineData("box", 2.5f)]
    [InlineData("box", 3.02f)]
    [InlineData("box", 11.47f)]
    public void A_fast_shot_never_passes_a_small_target(string shape, float y)
    {
        // At y 2.5 the shot stands at 2 and then at 3, and 0.5 is more than the two radii of 0.1
        // together, so no step ends in an overlap and the path between steps has to be tested. At
        // 2.05 a step does end in one.
        var host = Host(scene =>
        {
            var shot = Circle(scene, "Shot", Vector2.Zero, 0.1f);
            Body(shot).AddImpulse(new Vector2(0, 50));
            if (shape == "dot") Circle(scene, "Target", new(0, y), 0.1f);
            else Box(scene, "Target", new(0, y), new(0.6f, 0.1f));
        });
        host.Frames(20);
        Assert.Equal(["solid Target"], host.Contacts("Shot"));
        Assert.Equal(["solid Shot"], host.Contacts("Target"));
        // 50 is still the velocity the impulse gave: a solid contact is reported but does not slow
        // the body.
        Assert.Equal(new Vector2(0, 50), host.Find("Shot").GetComponent<Rigidbody2D>()!.Velocity);
    }

    [Fact]
    public void A_shot_meets_a_kinematic_dot_carried_by_a_turning_parent_once_on_both_sides()
    {
        var host = Host(scene =>
        {
            var ring = scene.Create("Ring");
            // After 30 frames at 3 degrees the dot has gone from 2, 4 to 0, 6. The shot covers 40
            // / 2 * 0.02 = 0.4 per step, so 30 steps carry it from -6 to 6 as well.
            ring.Transform.LocalPosition = new(0, 4);
            ring.AddComponent<Spinner>().DegreesPerFrame = 3;
            // Starts a quarter turn away; the ring brings it over the shot's line as the shot arrives.
            var dot = Circle(scene, "Dot", new(2, 0), 0.15f, ring.Transform);
            Body(dot, kinematic: true);
            var shot = Circle(scene, "Shot", new(0, -6), 0.15f);
            Body(shot).Mass = 2;
            shot.GetComponent<Rigidbody2D>()!.AddImpulse(new Vector2(0, 40));
        });
        // The frames after the meeting leave time for a second report to show up if there were
        // one.
        host.Frames(60);
        Assert.Equal(["solid Dot"], host.Contacts("Shot"));
        Assert.Equal(["solid Shot"], host.Contacts("Dot"));
    }

    [Fact]
    public void Contacts_need_an_enabled_collider_and_solid_ones_a_dynamic_body()
    {
        var host = Host(scene =>
        {
            var a = Circle(scene, "KinematicA", Vector2.Zero, 1);
            Body(a, kinematic: true);
            var b = Circle(scene, "KinematicB", new(0.5f, 0), 1);
            Body(b, kinematic: true);
            var off = Circle(scene, "Off", new(10, 0), 1);
            off.GetComponent<CircleCollider2D>()!.Enabled = false;
            Box(scene, "Wall", new(10, 0.5f), Vector2.One);
            // Gravity is zero here, so this circle stays where it overlaps both Off and Wall, and
            // may report just Wall.
            Body(Circle(scene, "Falling", new(10, 0), 0.5f));
        });
        host.Frames(5);
        // The two kinematic circles overlap from the start, so the empty list comes from neither
        // being dynamic.
        Assert.Empty(host.Contacts("KinematicA"));
        Assert.Empty(host.Contacts("Off"));
        Assert.Equal(["solid Wall"], host.Contacts("Falling"));
    }

    [Fact]
    public void Two_balls_entering_a_trigger_in_one_step_give_two_calls_and_staying_inside_gives_no_more()
    {
        var host = Host(scene =>
        {
            var floor = Box(scene, "Floor", new(0, 0), new(10, 1));
            floor.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            foreach (var (name, x) in new[] { ("BallA", -2f), ("BallB", 3f) })
            {
                var ball = Circle(scene, name, new(x, 1.5f), 0.4f);
                Body(ball, kinematic: true);
                // Both balls sink 0.3 per step and reach the floor in the same step. They touch it
                // from y 0.9 down to -0.9, so they spend several steps inside.
                ball.AddComponent<Mover>().PerStep = new(0, -0.3f);
            }
        });
        host.Frames(10);
        Assert.Equal(["trigger BallA", "trigger BallB"], host.Contacts("Floor"));
        Assert.Equal(["trigger Floor"], host.Contacts("BallA"));
        Assert.Equal(["trigger Floor"], host.Contacts("BallB"));
    }

    [Fact]
    public void A_body_less_trigger_moved_by_position_meets_the_floor_and_meets_it_again_after_leaving()
    {
        var host = Host(scene =>
        {
            Box(scene, "Floor", new(0, 0), new(10, 1));
            var pickup = Circle(scene, "Pickup", new(0, 2), 0.4f);
            pickup.GetComponent<CircleCollider2D>()!.IsTrigger = true;
            pickup.AddComponent<Mover>().PerStep = new(0, -0.25f);
        });
        host.Frames(10);
        Assert.Equal(["trigger Floor"], host.Contacts("Pickup"));
        Assert.Equal(["trigger Pickup"], host.Contacts("Floor"));
        var pickup = host.Find("Pickup");
        // Stopped first, or the mover would go on shifting the position set next.
        pickup.GetComponent<Mover>()!.Enabled = false;
        pickup.Transform.Position = new(0, 5);
        // The steps spent away from the floor end the first contact, so the return counts as a new
        // one.
        host.Frames(2);
        pickup.Transform.Position = new(0, 0);
        host.Frames(2);
        Assert.Equal(["trigger Floor", "trigger Floor"], host.Contacts("Pickup"));
    }

    [Fact]
    public void Gravity_and_impulses_move_a_dynamic_body_and_a_kinematic_switch_stops_it()
    {
        var host = Host(scene => Body(Circle(scene, "Ball", Vector2.Zero, 0.5f)).Mass = 2, gravity: new Vector2(0, -10));
        var body = host.Find("Ball").GetComponent<Rigidbody2D>()!;
        host.Frames(1);
        // -10 * 0.02 = -0.2 whatever the mass, while the impulse of 4 below is divided by the mass
        // of 2.
        Assert.Equal(-0.2f, body.Velocity.Y, 5);
        body.AddImpulse(new Vector2(4, 0));
        Assert.Equal(2f, body.Velocity.X);
        body.IsKinematic = true;
        var at = body.Transform.Position;
        body.AddImpulse(new Vector2(4, 0));
        host.Frames(5);
        Assert.Equal(at, body.Transform.Position);
        // Host overrides gravity, so the default is read from a fresh Game.
        Assert.Equal(new Vector2(0, -9.81f), new Game(FakeServices.Create(new MemoryKeyValueStore(), new Log(), new ResourceLoader(".", new Log()))).Physics2D.Gravity);
    }

    [Fact]
    public void A_collider_gains_a_body_added_at_run_time()
    {
        var host = Host(scene =>
        {
            Circle(scene, "Dot", Vector2.Zero, 0.2f);
            Box(scene, "Wall", new(0, 3), new(4, 0.2f));
        });
        host.Frames(3);
        // The collider has already been through steps without a body. At 0.2 per step the dot
        // touches the wall's lower face once its centre passes 2.7, in step 14.
        var body = Body(host.Find("Dot"));
        body.Velocity = new Vector2(0, 10);
        host.Frames(30);
        Assert.Equal(["solid Wall"], host.Contacts("Dot"));
    }

    public static TheoryData<float, float, float, float> RayFaces => new()
    {
        // origin x, origin y, direction degrees → expected normal degrees (box turned 30°).
        { -5, 0, 0, 180 + 30 },
        { 5, 0, 180, 30 },
        { 0, 5, 270, 90 + 30 },
        { 0, -5, 90, 270 + 30 },
    };

    [Theory]
    [MemberData(nameof(RayFaces))]
    public void A_ray_reports_the_normal_of_the_face_it_hits(float x, float y, float directionDegrees, float normalDegrees)
    {
        var host = Host(scene => Box(scene, "Brick", Vector2.Zero, new(2, 2), 30));
        var dir = Angle(directionDegrees);
        var hit = host.Game.Physics2D.Raycast(new(x, y), dir, 10);
        Assert.Equal("Brick", hit.GameObject?.Name);
        var expected = Angle(normalDegrees);
        Assert.True(Vector2.Distance(expected, hit.Normal) < 1e-4f, $"normal {hit.Normal}, expected {expected}");
        // The face is 1 / cos 30, about 1.15, from the centre along the ray, so the distance from
        // 5 units away is about 3.85.
        Assert.InRange(hit.Distance, 3.5f, 4.5f);
        Assert.True(Vector2.Distance(new Vector2(x, y) + dir * hit.Distance, hit.Point) < 1e-4f);
    }

    [Fact]
    public void Rays_see_triggers_skip_masked_layers_stop_at_their_length_and_hit_from_inside_at_zero()
    {
        var host = Host(scene =>
        {
            var ball = Circle(scene, "Ball", new(0, 2), 0.5f);
            ball.Layer = 8;
            ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
            Box(scene, "Brick", new(0, 5), new(2, 1));
        });
        var physics = host.Game.Physics2D;
        Assert.Equal("Ball", physics.Raycast(Vector2.Zero, Vector2.UnitY, 10).GameObject?.Name);
        var past = physics.Raycast(Vector2.Zero, Vector2.UnitY, 10, LayerMask.AllBut(8));
        // The brick is 1 high around y 5, so its lower face is at 4.5, and the length of 4.4 below
        // falls just short.
        Assert.Equal(("Brick", 4.5f), (past.GameObject?.Name, past.Distance));
        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitY, 4.4f, LayerMask.AllBut(8)).Hit);
        Assert.False(physics.Raycast(Vector2.Zero, -Vector2.UnitY).Hit);

        // The origin lies within the brick, so the hit has distance 0, the origin as its point and
        // a normal opposite to the ray. The direction need not be a unit vector.
        var inside = physics.Raycast(new(0.5f, 5.2f), new Vector2(1, 1), 3);
        Assert.Equal(("Brick", 0f, new Vector2(0.5f, 5.2f)), (inside.GameObject?.Name, inside.Distance, inside.Point));
        Assert.True(Vector2.Distance(-Vector2.Normalize(new Vector2(1, 1)), inside.Normal) < 1e-6f);
    }

    [Fact]
    public void Two_runs_give_identical_positions_and_contacts()
    {
        static (List<Vector2> Positions, List<string> Contacts) Run()
        {
            var host = Host(scene =>
            {
                Box(scene, "Floor", new(0, -5), new(20, 1));
                for (var i = 0; i < 12; i++)
                {
                    var ball = Circle(scene, $"Ball{i}", new(-5 + i * 0.9f, i * 0.7f), 0.3f);
                    Body(ball).Velocity = new Vector2(MathF.Sin(i) * 3, MathF.Cos(i * 1.3f) * 4);
                }
            }, gravity: new Vector2(0, -9.81f));
            host.Frames(80);
            var positions = new List<Vector2>();
            var contacts = new List<string>();
            for (var i = 0; i < 12; i++)
            {
                positions.Add(host.Find($"Ball{i}").Transform.Position);
                contacts.AddRange(host.Contacts($"Ball{i}"));
            }
            contacts.AddRange(host.Contacts("Floor"));
            return (positions, contacts);
        }
        var first = Run();
        var second = Run();
        // Equality is exact, with no tolerance, so a different order of pairs or of float
        // operations between the runs could show up here.
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Contacts, second.Contacts);
        // Keeps the comparison from passing on runs in which nothing touched the floor.
        Assert.Contains("solid Floor", first.Contacts);
    }

    [Fact]
    public void A_steady_physics_step_allocates_nothing()
    {
        var host = Host(scene =>
        {
            // The Circle and Box helpers are not used, because their ContactProbe builds strings
            // and would allocate.
            var floor = scene.Create("Floor");
            floor.Transform.LocalPosition = new(0, -4);
            var box = floor.AddComponent<BoxCollider2D>();
            box.Size = new(20, 1);
            box.IsTrigger = true;
            floor.AddComponent<ContactCounter>();
            for (var i = 0; i < 40; i++)
            {
                var ball = scene.Create($"Ball{i}");
                ball.Transform.LocalPosition = new(-8 + i * 0.4f, (i % 7) - 2);
                ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
                ball.AddComponent<ContactCounter>();
                // Odd balls are dynamic and fall 0.04 per step. One that starts at y -1 with
                // radius 0.3 reaches the floor's top at -3.5 after about 55 steps, within the
                // measured steps 51 to 100.
                Body(ball, kinematic: i % 2 == 0).Velocity = new Vector2(0, -2);
                ball.AddComponent<Mover>().PerStep = new(0, i % 2 == 0 ? 0.01f : 0);
            }
        });
        // Warms up first, so that compilation and the growth of buffers can happen before the
        // count is taken.
        host.Frames(50);
        var counter = host.Find("Floor").GetComponent<ContactCounter>()!;
        var contacts = counter.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            host.Frames(1);
            host.Game.Physics2D.Raycast(new(0, 3), -Vector2.UnitY, 10, LayerMask.AllBut(8));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counter.Count > contacts, "No contact began while allocations were measured.");
    }

    private sealed class ContactCounter : Component, ITriggerEnter2DHandler, ICollisionEnter2DHandler
    {
        public int Count;
        public void OnTriggerEnter2D(Collider2D other) => Count++;
        public void OnCollisionEnter2D(Collision2D collision) => Count++;
    }

    /// <summary>
    /// Turns an angle in degrees, counter-clockwise from the x axis, into a unit vector: 90 gives
    /// 0, 1 up to rounding.
    /// </summary>
    private static Vector2 Angle(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
