using System.Numerics;

namespace Chatlore.Engine;

/// <summary>What a camera does with the picture before it draws its view.</summary>
public enum CameraClear
{
    /// <summary>Fills the window with <see cref="CameraBase.BackgroundColor"/> (opaque).</summary>
    SolidColor,
    /// <summary>Draws over what cameras of lower depth drew.</summary>
    Nothing,
}

/// <summary>
/// What every camera shares: a background that clears its view (a colour tween on the camera changes it), a depth
/// (cameras draw from the lowest depth up, all before the canvases), a culling mask of the layers it shows and a mark
/// for the game's main camera. A camera draws while it is enabled on an active object; it covers the whole window.
/// </summary>
public abstract class CameraBase : Component, IColorTarget
{
    /// <summary>The colour the view is cleared to; its alpha is ignored (the clear is opaque).</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(0x31, 0x4D, 0x79);

    Color IColorTarget.Color
    {
        get => BackgroundColor;
        set => BackgroundColor = value;
    }

    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;

    /// <summary>Cameras draw by ascending depth (equal depths in the order they were switched on).</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn by this camera. All layers by default.</summary>
    public int CullingMask { get; set; } = LayerMask.All;

    /// <summary>Marks the game's main camera (<see cref="WorldView.MainCamera"/>).</summary>
    public bool IsMain { get; set; }

    /// <summary>Width over height of the view (the window).</summary>
    public float Aspect => Game.ScreenSize.Y > 0 ? Game.ScreenSize.X / Game.ScreenSize.Y : 1;

    /// <summary>True when this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Shows(int layer) => LayerMask.Contains(CullingMask, layer);

    /// <summary>A window pixel (y down) as a viewport point: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 ScreenToViewport(Vector2 pixel)
    {
        var s = Game.ScreenSize;
        return new(pixel.X / s.X, 1 - pixel.Y / s.Y);
    }

    public Vector2 ViewportToScreen(Vector2 viewport)
    {
        var s = Game.ScreenSize;
        return new(viewport.X * s.X, (1 - viewport.Y) * s.Y);
    }

    internal int EnableOrder { get; set; }

    internal abstract void Draw(WorldView view, IRenderer renderer);

    protected internal override void OnEnable() => Game.World.Add(this);

    protected internal override void OnDisable() => Game.World.Remove(this);
}
