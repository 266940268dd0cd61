using System.Numerics;

namespace Chatlore.Engine;

/// <summary>A component that draws itself in the 2D world (sprites, world texts, particles on a world object).</summary>
public interface IWorldDrawable
{
    /// <summary>Drawables draw by ascending sorting order, then in hierarchy order.</summary>
    int SortingOrder => 0;

    void DrawInWorld(IRenderer renderer, in WorldDrawContext context);
}

/// <summary>How world units map to window pixels through one 2D camera.</summary>
public readonly record struct WorldDrawContext(Vector2 ScreenCentre, Vector2 Eye, float Scale)
{
    public Vector2 ToScreen(Vector2 world) =>
        new(ScreenCentre.X + (world.X - Eye.X) * Scale, ScreenCentre.Y - (world.Y - Eye.Y) * Scale);
}

/// <summary>
/// The cameras and what they draw, before the canvases (which lie over the world). Every enabled camera on an active
/// object draws, by ascending depth: it clears its view when it should, then a 2D camera draws every active, enabled
/// <see cref="IWorldDrawable"/> of a 2D world object (not UI, not 3D) on a layer it shows, by sorting order and then
/// hierarchy order; a 3D camera draws the mesh renderers of 3D objects on layers it shows, as one 3D pass.
/// Collecting and sorting reuse their lists, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldView
{
    private readonly struct Item(IWorldDrawable drawable, Component component, int order)
    {
        public readonly IWorldDrawable Drawable = drawable;
        public readonly Component Component = component;
        public readonly int Order = order;
    }

    private readonly List<CameraBase> _cameras = new();
    private readonly List<CameraBase> _ordered = new();
    private readonly List<Item> _items = new();
    private readonly List<MeshRenderer> _meshes = new();
    private Game? _game;
    private DirectionalLight? _light;
    private bool _have2D;
    private bool _have3D;
    private int _enables;

    internal WorldView() { }

    /// <summary>The enabled camera marked <see cref="CameraBase.IsMain"/> (the first switched on, when several are); null when none is.</summary>
    public CameraBase? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            return null;
        }
    }

    /// <summary>The enabled cameras, in the order they were switched on.</summary>
    public IReadOnlyList<CameraBase> Cameras => _cameras;

    internal void Add(CameraBase camera)
    {
        if (_cameras.Contains(camera)) return;
        camera.EnableOrder = ++_enables;
        _cameras.Add(camera);
    }

    internal void Remove(CameraBase camera) => _cameras.Remove(camera);

    internal void Draw(Game game, IRenderer renderer)
    {
        if (_cameras.Count == 0) return;
        _game = game;
        _have2D = _have3D = false;
        _ordered.Clear();
        _ordered.AddRange(_cameras);
        for (var i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            var j = i - 1;
            while (j >= 0 && (_ordered[j].Depth > c.Depth || (_ordered[j].Depth == c.Depth && _ordered[j].EnableOrder > c.EnableOrder)))
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }
            _ordered[j + 1] = c;
        }
        foreach (var camera in _ordered)
        {
            if (camera.ClearFlags == CameraClear.SolidColor) renderer.Clear(camera.BackgroundColor with { A = 1 });
            camera.Draw(this, renderer);
        }
    }

    internal void Draw2D(Camera camera, IRenderer renderer)
    {
        if (!_have2D) Collect2D();
        var context = camera.DrawContext;
        foreach (var item in _items)
        {
            if (!camera.Shows(item.Component.GameObject.Layer)) continue;
            try
            {
                item.Drawable.DrawInWorld(renderer, context);
            }
            catch (Exception e) when (e is not EngineStepException)
            {
                _game!.ReportException(item.Component, "drawing", e);
            }
        }
    }

    internal void Draw3D(Camera3D camera, IRenderer renderer)
    {
        if (!_have3D) Collect3D();
        Vector3 direction = Vector3.UnitZ;
        var color = Color.Black;
        var ambient = Color.White;
        if (_light is { } light)
        {
            direction = light.Transform3D.Forward;
            var k = light.Intensity;
            color = new Color(light.Color.R * k, light.Color.G * k, light.Color.B * k);
            ambient = light.Ambient;
        }
        renderer.Begin3D(new View3D(camera.ViewMatrix, camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip, direction, color, ambient));
        foreach (var mesh in _meshes)
        {
            if (!camera.Shows(mesh.GameObject.Layer)) continue;
            renderer.DrawMesh(mesh.Mesh, mesh.Transform3D.WorldMatrix, mesh.Material);
        }
        renderer.End3D();
    }

    private void Collect2D()
    {
        _have2D = true;
        _items.Clear();
        var roots = _game!.Scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect2D(roots[i].Transform);
        // Stable insertion sort by sorting order: equal orders keep hierarchy order.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].Order > item.Order)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    private void Collect2D(Transform t)
    {
        var go = t.GameObject;
        if (t is RectTransform or Transform3D || !go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IWorldDrawable d && comps[i].Enabled && !comps[i].IsDestroyed)
                _items.Add(new Item(d, comps[i], d.SortingOrder));
        for (var i = 0; i < t.ChildCount; i++) Collect2D(t.GetChild(i));
    }

    private void Collect3D()
    {
        _have3D = true;
        _meshes.Clear();
        _light = null;
        var roots = _game!.Scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect3D(roots[i].Transform);
    }

    private void Collect3D(Transform t)
    {
        var go = t.GameObject;
        if (t is RectTransform || !go.ActiveInHierarchy || go.IsDestroyed) return;
        if (t is Transform3D)
        {
            var comps = go.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.Enabled || c.IsDestroyed) continue;
                if (c is MeshRenderer m) _meshes.Add(m);
                else if (c is DirectionalLight l) _light ??= l;
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Collect3D(t.GetChild(i));
    }
}
