using System.Numerics;

namespace Chatlore.Engine;

/// <summary>A ray: a start and a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A perspective camera on a 3D object (<see cref="Scene.Create3D"/>): it looks along its object's forward (+z) with its
/// up (+y) at the top of the window, and draws the mesh renderers of the layers in its culling mask, lit by the scene's
/// directional light. Viewport points run from (0, 0) bottom-left to (1, 1) top-right, with z the distance in front of
/// the camera along its forward; screen points are window pixels with y down.
/// </summary>
public sealed class Camera3D : CameraBase
{
    private float _fieldOfView = 60;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value is > 0 and < 180 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A field of view lies between 0 and 180 degrees.");
    }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;

    private float TanHalf => MathF.Tan(_fieldOfView * MathF.PI / 360f);

    /// <summary>World to camera space: x right, y up, z forward (scale of the camera's object is ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform3D;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
        }
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        var tan = TanHalf;
        if (MathF.Abs(v.Z) < 1e-6f) return new(0.5f, 0.5f, v.Z);
        return new(0.5f + v.X / (v.Z * tan * Aspect) / 2, 0.5f + v.Y / (v.Z * tan) / 2, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and <paramref name="viewport"/>.Z units in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var t = Transform3D;
        var tan = TanHalf;
        var d = viewport.Z;
        var local = new Vector3((viewport.X - 0.5f) * 2 * d * tan * Aspect, (viewport.Y - 0.5f) * 2 * d * tan, d);
        return t.Position + Vector3.Transform(local, t.Rotation);
    }

    /// <summary>A world point in window pixels (y down), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        var p = ViewportToScreen(new Vector2(v.X, v.Y));
        return new(p.X, p.Y, v.Z);
    }

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var v = ScreenToViewport(new Vector2(screen.X, screen.Y));
        return ViewportToWorld(new Vector3(v, screen.Z));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var t = Transform3D;
        var tan = TanHalf;
        var local = new Vector3((viewport.X - 0.5f) * 2 * tan * Aspect, (viewport.Y - 0.5f) * 2 * tan, 1);
        return new Ray(t.Position, Vector3.Normalize(Vector3.Transform(local, t.Rotation)));
    }

    /// <summary>The ray from the camera through a window pixel (y down).</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ViewportPointToRay(ScreenToViewport(pixel));

    internal override void Draw(WorldView view, IRenderer renderer) => view.Draw3D(this, renderer);
}
