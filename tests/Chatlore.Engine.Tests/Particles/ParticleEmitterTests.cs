/*
 * Checks what a ParticleEmitter emits, how its particles move and expire, and how they are drawn
 * on a canvas and in the world. The Host helper builds a scene with one seeded emitter, which the
 * test configures while the scene is being built; the test then steps the clock and inspects the
 * particles or the recorded circles. The world-space test builds its own scene, as it needs a
 * camera and a canvas.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private sealed class CircleRecorder : IRenderer
    {
        public readonly List<(Vector2 Centre, float Radius, Color Color)> Circles = new();
        public void BeginFrame(Vector2 screenSize) { }
        public void EndFrame() { }
        public void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0) { }
        public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) { }
        public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void DrawCircle(Vector2 centre, float radius, Color color) => Circles.Add((centre, radius, color));
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        public Texture? CaptureFrame(string name) => null;
    }

    /// <summary>
    /// The seed is fixed by default so that random lives and directions repeat from run to run.
    /// LoadSceneNow runs the builder before it returns, which is why emitter is set by then.
    /// </summary>
    private static (HeadlessHost Host, ParticleEmitter Emitter) Host(Action<ParticleEmitter> configure, int seed = 7)
    {
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)) with
        {
            Random = new SeededRandom(seed),
        });
        ParticleEmitter? emitter = null;
        host.Game.RegisterScene("Test", scene =>
        {
            var spark = scene.CreateUI("Spark");
            // The rect's centre lands at 550, 550, the point where particles start.
            spark.RectTransform.Place(new(0, 0), new(100, 100), new(500, 500));
            emitter = spark.AddComponent<ParticleEmitter>();
            configure(emitter);
        });
        host.Game.LoadSceneNow("Test");
        return (host, emitter!);
    }

    [Fact]
    public void A_burst_emits_its_count_up_to_the_limit_and_particles_expire_with_their_life()
    {
        var (host, emitter) = Host(e =>
        {
            e.BurstCount = 20;
            e.MaxParticles = 15;
            e.Life = new(0.2f, 1.0f);
            e.Duration = 0;
        });
        // No frame has been run yet: the burst of 20 is cut to 15 during the load.
        Assert.Equal(15, emitter.ParticleCount);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(new Vector2(550, 550), p.Position));
        Assert.False(emitter.IsEmitting);
        host.Step(0.6);
        // Lives are drawn from 0.2 to 1.0 s, so at 0.6 s some particles have gone and some remain;
        // at 1.0 s none can be left.
        Assert.InRange(emitter.ParticleCount, 1, 14);
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(p.Life > p.Age));
        host.Step(0.4);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Theory]
    [InlineData(false, 2.0, 10)]
    [InlineData(true, 2.0, 20)]
    public void Rate_over_time_emits_for_the_duration_and_again_when_looping(bool loop, double seconds, int expected)
    {
        var (host, emitter) = Host(e =>
        {
            e.RateOverTime = 10;
            e.Duration = 1;
            e.Loop = loop;
            e.Life = FloatRange.Constant(100);
            e.MaxParticles = 1000;
        });
        host.Step(seconds);
        // 10 per second gives 10 in one duration of 1 s, or 20 over two loops. The range allows
        // one fewer, in case the last falls just beyond the final frame.
        Assert.InRange(emitter.ParticleCount, expected - 1, expected);
        Assert.Equal(loop, emitter.IsEmitting);
    }

    [Fact]
    public void Particles_fly_within_the_cone_fall_with_gravity_and_are_the_same_for_the_same_seed()
    {
        static ParticleEmitter Run(int seed)
        {
            var (host, emitter) = Host(e =>
            {
                e.BurstCount = 50;
                e.Direction = new(1, 0);
                e.Spread = 90;
                e.Speed = new(50, 100);
                e.Gravity = new(0, 200);
                e.Duration = 0;
            }, seed);
            host.Frames(1);
            Assert.All(emitter.Particles.ToArray(), p =>
            {
                // One frame of gravity, 200 / 60, is taken off to recover the launch direction. A
                // spread of 90 means 45 degrees to either side, with a little room for float
                // error.
                var angle = MathF.Atan2(p.Velocity.Y - 200 / 60f, p.Velocity.X) * 180 / MathF.PI;
                Assert.InRange(angle, -45.01f, 45.01f);
            });
            host.Step(0.5);
            return emitter;
        }
        var a = Run(3).Particles.ToArray();
        var b = Run(3).Particles.ToArray();
        var c = Run(4).Particles.ToArray();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // The steepest upward launch is 100 * sin 45, about 71, and half a second of gravity adds
        // 100, so the particles must be falling by now; y grows downwards.
        Assert.All(a, p => Assert.True(p.Velocity.Y > 0));
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_life_when_drawn_on_a_canvas()
    {
        var (host, emitter) = Host(e =>
        {
            e.BurstCount = 1;
            e.Speed = FloatRange.Constant(0);
            e.Life = FloatRange.Constant(1);
            e.StartSize = 10;
            e.EndSize = 30;
            e.StartColor = Color.White;
            e.EndColor = Color.Red.WithAlpha(0);
            e.Duration = 0;
        });
        host.Step(0.5);
        var renderer = new CircleRecorder();
        emitter.DrawOnCanvas(renderer, new CanvasDrawContext(0.5f, new Vector2(10, 20), 0.8f));
        var (centre, radius, color) = Assert.Single(renderer.Circles);
        // At half its life the particle is 20 wide. The context scales by 0.5 and shifts by 10,
        // 20, so 550 becomes 275 plus the shift and the radius of 10 becomes 5. Green is halfway
        // from 1 to 0, and alpha is 0.5 * 0.8.
        Assert.Equal(new Vector2(10 + 275, 20 + 275), centre);
        Assert.Equal(5f, radius, 2);
        Assert.Equal(0.5f, color.G, 2);
        Assert.Equal(0.4f, color.A, 2);
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_deactivation_clears_them()
    {
        var (host, emitter) = Host(e =>
        {
            e.RateOverTime = 30;
            e.Loop = true;
            e.Life = FloatRange.Constant(1);
        });
        host.Step(0.5);
        emitter.Stop();
        var left = emitter.ParticleCount;
        // About 15 particles exist after 0.5 s at 30 per second, and none is old enough to expire
        // in the next frame, so an equal count shows that emission has ended.
        Assert.True(left > 10);
        host.Frames(1);
        Assert.Equal(left, emitter.ParticleCount);
        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        emitter.PlayOnAwake = false;
        emitter.GameObject.SetActive(true);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void On_a_world_object_particles_are_drawn_through_the_main_camera_and_not_without_one()
    {
        Camera? camera = null;
        var host = TestGame.Host(scene =>
        {
            var eye = scene.Create("Main Camera");
            eye.Transform.LocalPosition = new(10, 0);
            camera = eye.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 4; // 960 px high window: 120 px per unit
            var spark = scene.Create("Spark");
            spark.Transform.LocalPosition = new(11, 2);
            var e = spark.AddComponent<ParticleEmitter>();
            e.BurstCount = 1;
            e.Speed = FloatRange.Constant(0);
            e.StartSize = e.EndSize = 0.5f;
            e.Duration = 0;
            var canvas = scene.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var glow = scene.CreateUI("Glow", canvas.Transform).AddComponent<ParticleEmitter>();
            glow.BurstCount = 1;
            glow.Duration = 0;
            glow.Speed = FloatRange.Constant(0);
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        var circles = recorder.Calls.Where(c => c.Kind == DrawKind.Circle).ToList();
        Assert.Equal(2, circles.Count); // the canvas one once, on its canvas
        var circle = circles[0];
        // The camera's position maps to the window centre, 270, 480. The spark is 1 unit right and
        // 2 up, and screen y grows downwards, hence +120 and -240; its size of 0.5 units is 60 px.
        Assert.Equal(new Vector2(270 + 120, 480 - 240), circle.Rect.Center);
        Assert.Equal(60, circle.Rect.Width, 3);
        Assert.Equal(new Vector2(11, 2), camera!.ScreenToWorld(circle.Rect.Center));
        Assert.Same(camera, host.Game.World.MainCamera);

        camera.GameObject.SetActive(false);
        host.Frames(1);
        Assert.Null(host.Game.World.MainCamera);
        // Just the canvas emitter is left to draw. A single circle also relies on the recorder
        // holding the latest frame's calls alone.
        Assert.Single(recorder.Calls, c => c.Kind == DrawKind.Circle);
    }
}
