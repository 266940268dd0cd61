using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Looks at the 2D world: its object's position is the middle of the window and <see cref="OrthographicSize"/> world
/// units fit between the middle and the top edge. World y grows upwards (window y grows downwards). It draws the sprites,
/// world texts and particles of the layers in its culling mask, by sorting order, then in hierarchy order.
/// </summary>
public sealed class Camera : CameraBase
{
    private float _orthographicSize = 5;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A camera's size must be positive.");
    }

    /// <summary>Window pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => Game.ScreenSize.Y / (2 * _orthographicSize);

    public WorldDrawContext DrawContext => new(Game.ScreenSize / 2, Transform.Position, PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 world) => DrawContext.ToScreen(world);

    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        var c = DrawContext;
        return new(c.Eye.X + (pixel.X - c.ScreenCentre.X) / c.Scale, c.Eye.Y - (pixel.Y - c.ScreenCentre.Y) / c.Scale);
    }

    /// <summary>A world point as a viewport point: (0, 0) bottom-left of the view, (1, 1) top-right.</summary>
    public Vector2 WorldToViewport(Vector2 world) => ScreenToViewport(WorldToScreen(world));

    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(ViewportToScreen(viewport));

    internal override void Draw(WorldView view, IRenderer renderer) => view.Draw2D(this, renderer);
}
