/*
 * Measures what one frame costs once a scene has settled. Setup builds two separate hosts, one
 * filled by BuildWorld and one by Build3D, and steps each through 60 frames. The benchmark methods
 * then advance those same hosts by a single frame per call, so building and first-frame work stay
 * out of the figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;

namespace Chatlore.Bench;

/// <summary>
/// A steady frame of the world view drawn into a recording renderer: 60 sprites and 20 world labels seen by two 2D
/// cameras; and a 3D view of 12 boxes and a sphere under one light. Goal: 0 B per frame in both.
/// </summary>
[MemoryDiagnoser]
public class WorldFrameBenchmark
{
    private HeadlessHost _world = null!;
    private HeadlessHost _view3D = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchHost.Build(BuildWorld);
        _world.Frames(60);
        _view3D = BenchHost.Build(Build3D);
        _view3D.Frames(60);
    }

    private static void BuildWorld(Scene scene)
    {
        var story = scene.Create("CameraStory").AddComponent<Camera>();
        story.IsMain = true;
        var game = scene.Create("CameraDodge").AddComponent<Camera>();
        // Clearing nothing keeps the first camera's picture beneath this one, which adds only
        // layer 5: the 20 dots whose index divides by 3.
        game.Depth = 1;
        game.ClearFlags = CameraClear.Nothing;
        game.CullingMask = LayerMask.Only(5);
        var ring = scene.Create("Ring");
        ring.Transform.LocalRotation = 15;
        for (var i = 0; i < 60; i++)
        {
            // Even dots are children of the ring and so are turned by its 15 degrees; odd dots are
            // scene roots and stay on the plain grid.
            var dot = scene.Create($"Dot{i}", i % 2 == 0 ? ring.Transform : null);
            dot.Layer = i % 3 == 0 ? 5 : 0;
            // Ten columns by six rows, using integer division: dot 37 sits at (2, 0).
            dot.Transform.LocalPosition = new((i % 10) - 5, (i / 10) - 3);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.SortingOrder = i % 4;
            sprite.Color = new Color(0.2f + i % 5 * 0.1f, 0.5f, 0.8f);
        }
        for (var i = 0; i < 20; i++)
        {
            var label = scene.Create($"Count{i}").AddComponent<WorldText>();
            label.Transform.LocalPosition = new((i % 5) - 2, (i / 5) - 2);
            // The string is made while building, so number formatting is not part of a measured
            // frame.
            label.Value = (i * 7).ToString();
            label.FontSize = 0.4f;
            label.SortingOrder = 5;
        }
    }

    private static void Build3D(Scene scene)
    {
        var eye = scene.Create3D("CameraJump");
        eye.Transform3D.LocalPosition = new(0, 3, -8);
        eye.Transform3D.LocalEulerAngles = new(15, 0, 0);
        eye.AddComponent<Camera3D>();
        scene.Create3D("Light").AddComponent<DirectionalLight>().Transform3D.LocalEulerAngles = new(50, -30, 0);
        var material = new Material(new Color(0.4f, 0.6f, 1f));
        for (var i = 0; i < 12; i++)
        {
            var platform = scene.Create3D($"Platform{i}");
            platform.Transform3D.LocalPosition = new((i % 3) - 1, 0, i * 5);
            var block = scene.Create3D("Block", platform.Transform);
            // The scale is set on the child, which leaves the platform object itself unscaled.
            block.Transform3D.LocalScale = new(2, 0.5f, 2);
            block.AddComponent<MeshRenderer>().Material = material;
            block.AddComponent<BoxCollider3D>();
        }
        var ball = scene.Create3D("Ball");
        ball.Transform3D.LocalPosition = new(0, 1, 0);
        ball.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
    }

    [Benchmark]
    public void SteadyWorldFrame() => _world.Frames(1);

    [Benchmark]
    public void Steady3DFrame() => _view3D.Frames(1);
}
