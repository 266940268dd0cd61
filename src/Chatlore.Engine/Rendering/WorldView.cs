namespace Chatlore.Engine;

/// <summary>A component that draws itself in the world (particles on a world object).</summary>
public interface IWorldDrawable
{
    void DrawInWorld(IRenderer renderer, in WorldDrawContext context);
}

/// <summary>How world units map to window pixels through the main camera.</summary>
public readonly record struct WorldDrawContext(System.Numerics.Vector2 ScreenCentre, System.Numerics.Vector2 Eye, float Scale)
{
    public System.Numerics.Vector2 ToScreen(System.Numerics.Vector2 world) =>
        new(ScreenCentre.X + (world.X - Eye.X) * Scale, ScreenCentre.Y - (world.Y - Eye.Y) * Scale);
}

/// <summary>
/// Draws the world objects' drawables through the main camera, before the canvases (which lie over the world):
/// every active, enabled <see cref="IWorldDrawable"/> on an object without a rect transform, in hierarchy order.
/// Nothing is drawn while no camera is on.
/// </summary>
public sealed class WorldView
{
    private readonly List<Camera> _cameras = new();

    internal WorldView() { }

    /// <summary>The first enabled camera on an active object, if any.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Draw(Game game, IRenderer renderer)
    {
        if (MainCamera is not { } camera) return;
        var context = camera.DrawContext;
        var roots = game.Scene.Roots;
        for (var i = 0; i < roots.Count; i++) DrawNode(game, roots[i].Transform, renderer, context);
    }

    private static void DrawNode(Game game, Transform t, IRenderer renderer, in WorldDrawContext context)
    {
        var go = t.GameObject;
        if (t is RectTransform || !go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IWorldDrawable d || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            try
            {
                d.DrawInWorld(renderer, context);
            }
            catch (Exception e) when (e is not EngineStepException)
            {
                game.ReportException(comps[i], "drawing", e);
            }
        }
        for (var i = 0; i < t.ChildCount; i++) DrawNode(game, t.GetChild(i), renderer, context);
    }
}
