/*
 * Checks the 2D world view: sprite bounds, the order and placement of draw calls, the choice of
 * main camera, conversions between screen, viewport and world, and a tween on a camera's
 * background. Draw builds a scene, installs a recording renderer and only then runs one frame, so
 * the drawing tests read back what that frame drew; tests on geometry use TestGame.Host directly.
 * The Camera and Sprite helpers fill in defaults for what a test does not care about.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.World;

public sealed class WorldViewTests
{
    private static (HeadlessHost Host, RecordingRenderer Recorder) Draw(Action<Scene> build)
    {
        var host = TestGame.Host(build);
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        return (host, recorder);
    }

    private static Camera Camera(Scene scene, string name, float depth = 0, float size = 5)
    {
        var camera = scene.Create(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.OrthographicSize = size;
        return camera;
    }

    private static SpriteRenderer Sprite(Scene scene, string name, Vector2 at, Transform? parent = null, int order = 0)
    {
        var go = scene.Create(name, parent);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        sprite.Color = new Color(0.5f, 0.5f, 0.5f);
        return sprite;
    }

    [Fact]
    public void Sprite_bounds_follow_size_scale_and_a_turned_parent()
    {
        SpriteRenderer? sprite = null;
        TestGame.Host(scene =>
        {
            var parent = scene.Create("Parent");
            parent.Transform.LocalPosition = new(10, 0);
            parent.Transform.LocalScale = new(2, 2);
            sprite = Sprite(scene, "Dot", new(1, 0), parent.Transform);
            sprite.Size = new(1, 0.5f);
            sprite.Transform.LocalScale = new(1, 3);
        });
        // The centre is 10 + 2 × 1 = 12. The size is 1 × 1 × 2 = 2 wide and 0.5 × 3 × 2 = 3 high.
        Assert.Equal(new Bounds(new(12, 0), new(2, 3)), sprite!.Bounds);
        sprite.Transform.Parent!.LocalRotation = 90;
        var turned = sprite.Bounds;
        // The parent's quarter turn moves the offset (2, 0) to (0, 2), and the bounds stay aligned
        // with the axes, so width and height change places.
        Assert.True(Vector2.Distance(new(10, 2), turned.Center) < 1e-4f && Vector2.Distance(new(3, 2), turned.Size) < 1e-4f, $"{turned}");
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_its_view_and_showing_only_its_layers_before_the_canvases()
    {
        var (_, recorder) = Draw(scene =>
        {
            var back = Camera(scene, "Back", depth: 5);
            // The alpha of 0.01 must not reach the clear, which is expected below in plain blue.
            back.BackgroundColor = new Color(0, 0, 1, 0.01f);
            back.CullingMask = LayerMask.AllBut(3);
            var front = Camera(scene, "Front", depth: 10);
            front.ClearFlags = CameraClear.Nothing;
            front.CullingMask = LayerMask.Only(3);
            // Made last but with the lowest depth, so it must draw first; creation order would put
            // it at the end.
            Camera(scene, "First", depth: -1).BackgroundColor = Color.Black;
            Sprite(scene, "Plain", Vector2.Zero);
            var onThree = Sprite(scene, "OnThree", Vector2.One);
            onThree.GameObject.Layer = 3;
            onThree.Color = Color.White;
            var canvas = scene.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            scene.CreateUI("Panel", canvas.Transform).AddComponent<Image>().Color = Color.Red;
        });
        var calls = recorder.Calls.Select(c => (c.Kind, c.Color)).ToList();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal(
        [
            (DrawKind.Clear, Color.Black), (DrawKind.Rect, grey), (DrawKind.Rect, Color.White), // "First", every layer
            (DrawKind.Clear, new Color(0, 0, 1)), (DrawKind.Rect, grey),                        // "Back", all but 3
            (DrawKind.Rect, Color.White),                                                        // "Front", only 3, no clear
            (DrawKind.Rect, Color.Red),                                                          // the canvas
        ], calls);
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_hierarchy_and_turn_with_their_parent()
    {
        var (host, recorder) = Draw(scene =>
        {
            Camera(scene, "Eye", size: 4.8f); // 960 px high: 100 px per unit
            // The quarter turn takes the sprite's (1, 0) to (0, 1) in the world. That is 100 px
            // above the middle of a 540 by 960 screen, and as screen y grows downwards the centre
            // lands at (270, 380).
            var ring = scene.Create("Ring");
            ring.Transform.LocalRotation = 90;
            Sprite(scene, "Top", new(1, 0), ring.Transform, order: 2).Color = Color.Red;
            Sprite(scene, "Middle", Vector2.Zero, order: 1).Color = Color.Green;
            Sprite(scene, "LaterMiddle", Vector2.Zero, order: 1).Color = Color.Blue;
            // Made last and given no sorting order, the label still draws first, below the sprites
            // of order 1 and 2. Of the two with order 1, the one made earlier draws first.
            var label = scene.Create("Label").AddComponent<WorldText>();
            label.Value = "x5";
            label.FontSize = 0.5f;
        });
        var shapes = recorder.Calls.Where(c => c.Kind is DrawKind.Rect or DrawKind.Text).ToList();
        Assert.Equal(["x5", "", "", ""], shapes.Select(c => c.Text ?? "").ToArray());
        Assert.Equal([Color.Green, Color.Blue, Color.Red], shapes.Skip(1).Select(c => c.Color).ToArray());
        var top = shapes[^1];
        Assert.Equal((270f, 380f, 90f), (top.Rect.Center.X, top.Rect.Center.Y, top.Rotation), new Tolerance());
        // The label is centred on its object: 2 characters of 0.55 × 50 px, 60 px line.
        var text = shapes[0];
        Assert.Equal((270f - 27.5f, 480f - 30f, 50f), (text.Rect.X, text.Rect.Y, text.FontSize), new Tolerance());
        // In world units the text is 2 × 0.55 × 0.5 = 0.55 wide, and its line is 1.2 × 0.5 = 0.6
        // high.
        Assert.Equal(new Vector2(0.55f, 0.6f), host.Find("Label").GetComponent<WorldText>()!.TextSize);
    }

    [Fact]
    public void The_main_camera_is_the_one_marked_main_not_the_first_switched_on()
    {
        var (host, _) = Draw(scene =>
        {
            Camera(scene, "Game");
            Camera(scene, "CameraStory").IsMain = true;
        });
        Assert.Equal("CameraStory", host.Game.World.MainCamera?.Name);
        // With the marked camera off, the other one does not step in, though it is still active.
        host.Find("CameraStory").SetActive(false);
        Assert.Null(host.Game.World.MainCamera);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Screen_world_and_viewport_points_round_trip(int width, int height)
    {
        Camera? flat = null;
        Camera3D? deep = null;
        var host = TestGame.Host(scene =>
        {
            flat = Camera(scene, "Flat", size: 8);
            flat.Transform.LocalPosition = new(3, -2);
            var eye = scene.Create3D("Deep");
            eye.Transform3D.LocalPosition = new(1, 2, -10);
            eye.Transform3D.LocalEulerAngles = new(20, -15, 5);
            deep = eye.AddComponent<Camera3D>();
        });
        host.Game.ScreenSize = new(width, height);
        Assert.Equal((float)width / height, flat!.Aspect, 5);
        Assert.Equal(new Vector2(0.5f, 0.5f), flat.WorldToViewport(new(3, -2)));
        // Viewport (1, 1) is the top right corner. At 540 × 960 the half width is 8 × 0.5625 =
        // 4.5, which gives x = 7.5; y is -2 + 8 = 6.
        Assert.Equal(new Vector2(3 + 8f * width / height, 6), flat.ViewportToWorld(Vector2.One));
        var world = new Vector2(4.5f, 1.25f);
        Assert.True(Vector2.Distance(world, flat.ViewportToWorld(flat.WorldToViewport(world))) < 1e-4f);
        Assert.True(Vector2.Distance(world, flat.ScreenToWorld(flat.WorldToScreen(world))) < 1e-4f);

        var point = new Vector3(2, 0.5f, 6);
        var viewport = deep!.WorldToViewport(point);
        Assert.True(Vector3.Distance(point, deep.ViewportToWorld(viewport)) < 1e-3f);
        Assert.True(Vector3.Distance(point, deep.ScreenToWorld(deep.WorldToScreen(point))) < 1e-3f);
        // The ray is made from x and y alone, so the depth is given back by walking the straight
        // distance from its origin to the point.
        var ray = deep.ScreenPointToRay(new Vector2(deep.WorldToScreen(point).X, deep.WorldToScreen(point).Y));
        Assert.True(Vector3.Distance(point, ray.GetPoint(Vector3.Distance(ray.Origin, point))) < 1e-3f);
        // Straight ahead is the middle of the view, at the distance along the forward.
        var ahead = deep.Transform3D.Position + deep.Transform3D.Forward * 7;
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 7), deep.WorldToViewport(ahead)) < 1e-4f);
    }

    [Fact]
    public void A_camera_background_is_a_colour_tween_target()
    {
        Camera? camera = null;
        var host = TestGame.Host(scene => camera = Camera(scene, "Eye"));
        camera!.BackgroundColor = Color.Black;
        host.Game.Tweens.Color(camera, Color.White, 1.0);
        host.Step(0.5);
        // Red runs from 0 to 1, so it shows the progress directly: about half after 0.5 of 1
        // second, with some room for the steps between frames.
        Assert.InRange(camera.BackgroundColor.R, 0.45f, 0.55f);
    }

    private sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f;
        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
