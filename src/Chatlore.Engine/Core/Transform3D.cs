using System.Numerics;

namespace Chatlore.Engine;

internal enum TransformKind { World, UI, World3D }

/// <summary>
/// Position, rotation and scale of an object of the 3D view, relative to its 3D parent. Axes: x right, y up, z forward
/// (away from a camera with no rotation). Euler angles are degrees, applied about z, then x, then y; a positive angle
/// turns y towards z about x, z towards x about y and x towards y about z. The 2D members of the base class are not
/// used by 3D objects; a parent that is not a 3D object counts as the world.
/// </summary>
public sealed class Transform3D : Transform
{
    private Vector3 _position;
    private Vector3 _euler;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private Matrix4x4 _local = Matrix4x4.Identity;
    private bool _localDirty;

    internal Transform3D(GameObject gameObject) : base(gameObject) { }

    public new Vector3 LocalPosition
    {
        get => _position;
        set { _position = value; _localDirty = true; }
    }

    /// <summary>Local rotation as Euler angles in degrees (as set; not normalised).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _euler;
        set
        {
            _euler = value;
            _rotation = FromEuler(value);
            _localDirty = true;
        }
    }

    public new Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _rotation = Quaternion.Normalize(value);
            _euler = ToEuler(_rotation);
            _localDirty = true;
        }
    }

    public new Vector3 LocalScale
    {
        get => _scale;
        set { _scale = value; _localDirty = true; }
    }

    /// <summary>The 3D parent, if any.</summary>
    public Transform3D? Parent3D => Parent as Transform3D;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localDirty)
            {
                _local = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_position);
                _localDirty = false;
            }
            return _local;
        }
    }

    /// <summary>Local-to-world matrix (row vectors: <c>Vector3.Transform(p, WorldMatrix)</c>).</summary>
    public new Matrix4x4 WorldMatrix => Parent3D is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;

    public new Vector3 Position
    {
        get => Parent3D is { } p ? Vector3.Transform(_position, p.WorldMatrix) : _position;
        set
        {
            if (Parent3D is not { } p) { LocalPosition = value; return; }
            Matrix4x4.Invert(p.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public new Quaternion Rotation
    {
        get => Parent3D is { } p ? Quaternion.Concatenate(_rotation, p.Rotation) : _rotation;
        set => LocalRotation = Parent3D is { } p ? Quaternion.Concatenate(value, Quaternion.Inverse(p.Rotation)) : value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    public new Vector3 LossyScale => Parent3D is { } p ? _scale * p.LossyScale : _scale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Moves under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform3D? parent, bool worldPositionStays = false)
    {
        var world = WorldMatrix;
        base.SetParent(parent, false);
        if (!worldPositionStays) return;
        var local = world;
        if (parent is not null && Matrix4x4.Invert(parent.WorldMatrix, out var inv)) local = world * inv;
        if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var position)) return;
        _scale = scale;
        LocalRotation = rotation;
        LocalPosition = position;
    }

    // 3D objects never take part in UI layout.
    protected override void Changed() { }

    private const float Deg = 180f / MathF.PI;

    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y / Deg, degrees.X / Deg, degrees.Z / Deg);

    /// <summary>Euler angles (z, then x, then y) of a rotation, each in [0, 360).</summary>
    internal static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        var sx = Math.Clamp(-m.M32, -1f, 1f);
        // atan2 rather than asin: near a quarter turn asin loses most of its precision.
        var x = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        return MathF.Abs(d - 360f) < 1e-4f ? 0 : d;
    }
}
