/*
 * Checks the engine's 3D side through a headless host: transforms, physics rays, touches on
 * colliders and the data a 3D draw hands to the renderer. Each test builds a small scene in the
 * callback given to TestGame.Host, then reads or changes objects found by name and, where input or
 * drawing matters, runs frames by hand. Vectors that pass through a rotation are compared by
 * distance, because rounding can keep them from being exactly equal.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.World;

public sealed class View3DTests
{
    private sealed class Touched : Component, ITouchBeganHandler
    {
        public int Count;
        public void OnTouchBegan() => Count++;
    }

    /// <summary>A platform whose collider sits on a child, as the jump game lays them out.</summary>
    private static GameObject Platform(Scene scene, string name, float z)
    {
        var platform = scene.Create3D(name);
        platform.Transform3D.LocalPosition = new(0, 0, z);
        var block = scene.Create3D("Block", platform.Transform);
        // With a height of 0.5 and its centre 0.25 down, the block's top lies at the platform's
        // own height, y = 0. It reaches 1.5 to each side, so platforms at z = 0 and z = 5 leave a
        // gap from 1.5 to 3.5.
        block.Transform3D.LocalPosition = new(0, -0.25f, 0);
        block.Transform3D.LocalScale = new(3, 0.5f, 3);
        block.AddComponent<BoxCollider3D>();
        block.AddComponent<MeshRenderer>();
        return platform;
    }

    [Fact]
    public void Euler_angles_turn_axes_as_the_games_expect_and_parents_carry_children()
    {
        var host = TestGame.Host(scene =>
        {
            var parent = scene.Create3D("Parent");
            parent.Transform3D.LocalPosition = new(1, 0, 0);
            parent.Transform3D.LocalEulerAngles = new(0, 90, 0);
            var child = scene.Create3D("Child", parent.Transform);
            child.Transform3D.LocalPosition = new(0, 0, 2);
        });
        var parent = host.Find("Parent").Transform3D;
        var child = host.Find("Child").Transform3D;
        // The quarter turn about y carries forward from +z to +x, so the child's local (0, 0, 2)
        // becomes (2, 0, 0) and, added to the parent's (1, 0, 0), gives (3, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), child.Position) < 1e-5f, $"{child.Position}");
        Assert.True(Vector3.Distance(Vector3.UnitX, parent.Forward) < 1e-5f);
        parent.LocalEulerAngles = new(90, 0, 0);
        Assert.True(Vector3.Distance(-Vector3.UnitY, parent.Forward) < 1e-5f, "x = 90 turns forward down");
        parent.LocalEulerAngles = new(0, 0, 90);
        Assert.True(Vector3.Distance(Vector3.UnitY, parent.Right) < 1e-5f, "z = 90 turns right up");
        // Angles are read back in a normal form, so -180 returns as 180. With x at 90 the y and z
        // turns share an axis, and this case also fixes that the whole turn is reported in y.
        parent.LocalEulerAngles = new(90, -180, 0);
        Assert.True(Vector3.Distance(new Vector3(90, 180, 0), Transform3D.ToEuler(parent.LocalRotation)) < 1e-3f);

        // Moved under another parent, keeping its place in the world.
        var world = child.Position;
        var other = host.Game.Scene.Create3D("Other");
        other.Transform3D.LocalPosition = new(5, 5, 5);
        other.Transform3D.LocalEulerAngles = new(10, 20, 30);
        child.SetParent(other.Transform3D, worldPositionStays: true);
        Assert.True(Vector3.Distance(world, child.Position) < 1e-4f);
    }

    [Fact]
    public void The_downward_ray_finds_the_child_box_under_the_ball_and_misses_in_a_gap()
    {
        var host = TestGame.Host(scene =>
        {
            Platform(scene, "Platform0", 0);
            Platform(scene, "Platform1", 5);
        });
        var physics = host.Game.Physics3D;
        // The ray starts off centre at height 1 and meets the top at y = 0, hence a distance of 1.
        // The hit names the block that holds the collider, so the platform is its parent.
        var hit = physics.Raycast(new Vector3(0.4f, 1, 5), Vector3.UnitY * -1);
        Assert.Equal("Platform1", hit.Transform?.Parent?.Name);
        Assert.Equal(1f, hit.Distance, 4);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-5f);
        Assert.False(physics.Raycast(new Vector3(0, 1, 2.5f), -Vector3.UnitY).Hit);
        Assert.False(physics.Raycast(new Vector3(0, 1, 5), -Vector3.UnitY, 0.5f).Hit);
        host.Find("Platform1/Block").Layer = 4;
        Assert.False(physics.Raycast(new Vector3(0, 1, 5), -Vector3.UnitY, 10, LayerMask.AllBut(4)).Hit);
        // A ray that starts inside a box reports distance 0 and a normal facing back along the
        // ray, not the far face 1.5 away.
        var inside = physics.Raycast(new Vector3(0, -0.25f, 0), Vector3.UnitX);
        Assert.Equal((0f, -Vector3.UnitX), (inside.Distance, inside.Normal));
    }

    [Fact]
    public void A_press_the_UI_did_not_take_touches_the_front_tile_only()
    {
        var host = TestGame.Host(scene =>
        {
            var eye = scene.Create3D("CameraPuzzle");
            eye.Transform3D.LocalPosition = new(0, 0, -10);
            eye.AddComponent<Camera3D>();
            // Back is made first, so a search that stopped at the first collider made would pick
            // the wrong tile; Front is nearer to the camera, 10 against 13.
            foreach (var (name, z) in new[] { ("Back", 3f), ("Front", 0f) })
            {
                var tile = scene.Create3D(name);
                tile.Transform3D.LocalPosition = new(0, 0, z);
                // The collider is flat in y, so this turn stands it up to face the camera; scaled
                // by 0.2 it measures 2 by 2.
                tile.Transform3D.LocalEulerAngles = new(-90, 0, 0);
                tile.Transform3D.LocalScale = new(0.2f, 1, 0.2f);
                tile.AddComponent<BoxCollider3D>().Size = new(10, 0, 10);
                tile.AddComponent<Touched>();
            }
            var canvas = UI.Ui.Canvas(scene);
            UI.Ui.Button("Close", canvas, new(0, 0), new(200, 200));
        });
        var input = host.Game.Input;
        // Press and release each get a frame of their own, so that the game sees both states of
        // the pointer.
        void Tap(Vector2 at)
        {
            input.SetPointer(at, true);
            host.Frames(1);
            input.SetPointer(at, false);
            host.Frames(1);
        }
        Tap(new Vector2(270, 480));
        Tap(new Vector2(20, 20)); // on the button
        Tap(new Vector2(20, 900)); // beside the tiles
        Assert.Equal(1, host.Find("Front").GetComponent<Touched>()!.Count);
        Assert.Equal(0, host.Find("Back").GetComponent<Touched>()!.Count);
    }

    [Fact]
    public void A_3D_pass_records_each_shape_with_its_material_and_the_light()
    {
        var texture = new Texture("Halves", 64, 32);
        var host = TestGame.Host(scene =>
        {
            var eye = scene.Create3D("Eye");
            eye.AddComponent<Camera3D>().FieldOfView = 45;
            var light = scene.Create3D("Sun");
            light.Transform3D.LocalEulerAngles = new(90, 0, 0);
            var sun = light.AddComponent<DirectionalLight>();
            sun.Intensity = 0.5f;
            var plane = scene.Create3D("Tile");
            plane.Transform3D.LocalPosition = new(0, 0, 5);
            plane.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
            plane.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, texture) { PictureOffset = new(0.5f, 0), PictureScale = new(0.5f, 1) };
            var hidden = scene.Create3D("Hidden");
            hidden.Layer = 6;
            hidden.AddComponent<MeshRenderer>();
            eye.GetComponent<Camera3D>()!.CullingMask = LayerMask.AllBut(6);
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        var pass = Assert.Single(recorder.Passes3D);
        Assert.Equal(45f, pass.FieldOfView);
        Assert.True(Vector3.Distance(-Vector3.UnitY, pass.LightDirection) < 1e-5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), pass.LightColor);
        var tile = Assert.Single(recorder.Meshes);
        Assert.Equal((PrimitiveMesh.Plane, texture, new Vector2(0.5f, 0), new Vector2(0.5f, 1)), (tile.Mesh, tile.Picture, tile.PictureOffset, tile.PictureScale));
        Assert.Equal(new Vector3(0, 0, 5), tile.World.Translation);
        // The camera stands unturned at the origin, so the view leaves the point as it is: forward
        // is +z in view space too.
        Assert.Equal(new Vector3(0, 0, 5), Vector3.Transform(tile.World.Translation, pass.View));
    }
}
