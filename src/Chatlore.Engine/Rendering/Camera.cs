using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Looks at the world: its object's position is the middle of the window and <see cref="OrthographicSize"/> world
/// units fit between the middle and the top edge. World y grows upwards (window y grows downwards). The first
/// active, enabled camera is the one the world is drawn through (<see cref="WorldView.MainCamera"/>).
/// </summary>
public sealed class Camera : Component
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

    protected internal override void OnEnable() => Game.World.Add(this);

    protected internal override void OnDisable() => Game.World.Remove(this);
}
