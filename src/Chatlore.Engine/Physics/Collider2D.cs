using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A shape of the 2D physics, placed by its object's world transform (moved by a body, by the game or by a parent; a
/// collider without a body is a fixed shape that still meets triggers). A trigger reports contacts with any other enabled
/// collider; two solid colliders meet only when one of them has a dynamic body. Contacts are reported once when they begin,
/// on both objects (<see cref="ITriggerEnter2DHandler"/>, <see cref="ICollisionEnter2DHandler"/>). Ray casts see triggers too.
/// </summary>
public abstract class Collider2D : Component
{
    internal enum ShapeKind { Circle, Box }

    private Rigidbody2D? _body;
    private int _bodyVersion = -1;

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The enabled body on this object or the nearest one above it.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var version = Game.Physics2D.BodyVersion;
            if (_bodyVersion == version) return _body;
            _bodyVersion = version;
            _body = null;
            for (var t = Transform; t is not null && _body is null; t = t.Parent)
            {
                var comps = t.GameObject.Components;
                for (var i = 0; i < comps.Count; i++)
                    if (comps[i] is Rigidbody2D { IsActiveAndEnabled: true } b) { _body = b; break; }
            }
            return _body;
        }
    }

    internal abstract ShapeKind Kind { get; }
    internal int Id { get; set; }

    // The pose of the last physics step (or of the first query that saw the collider).
    internal bool Posed;
    internal Vector2 Center;
    internal Vector2 StartCenter;
    internal bool Swept;
    internal float WorldRadius;
    internal Vector2 AxisX = Vector2.UnitX;
    internal Vector2 AxisY = Vector2.UnitY;
    internal Vector2 Half;
    internal Vector2 Min;
    internal Vector2 Max;

    /// <summary>Reads the world transform into the pose; <paramref name="moved"/> is how far a dynamic body just carried it.</summary>
    internal void UpdatePose(Vector2 moved, bool dynamic)
    {
        var m = Transform.WorldMatrix;
        Center = Vector2.Transform(Offset, m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var sx = ax.Length();
        var sy = ay.Length();
        AxisX = sx > 0 ? ax / sx : Vector2.UnitX;
        AxisY = sy > 0 ? ay / sy : Vector2.UnitY;
        Shape(sx, sy);
        StartCenter = Center - moved;
        Swept = dynamic && Kind == ShapeKind.Circle && moved != Vector2.Zero;
        Vector2 extent = Kind == ShapeKind.Circle
            ? new Vector2(WorldRadius)
            : new Vector2(MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y, MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y);
        Min = Vector2.Min(Center, StartCenter) - extent;
        Max = Vector2.Max(Center, StartCenter) + extent;
        Posed = true;
    }

    /// <summary>Sets the radius or the half size from the object's world scale.</summary>
    private protected abstract void Shape(float scaleX, float scaleY);

    protected internal override void OnEnable() => Game.Physics2D.Add(this);

    protected internal override void OnDisable() => Game.Physics2D.Remove(this);
}

/// <summary>A circle; its radius scales with the larger of the object's two world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override ShapeKind Kind => ShapeKind.Circle;

    private protected override void Shape(float scaleX, float scaleY) => WorldRadius = Radius * MathF.Max(scaleX, scaleY);
}

/// <summary>A box of <see cref="Size"/> local units, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override ShapeKind Kind => ShapeKind.Box;

    private protected override void Shape(float scaleX, float scaleY) => Half = new Vector2(Size.X * scaleX, Size.Y * scaleY) / 2;
}
