using System.Numerics;

namespace Chatlore.Engine;

/// <summary>An axis-aligned box of the 2D world (y up): a centre and a full size.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size / 2;
    public Vector2 Min => Center - Size / 2;
    public Vector2 Max => Center + Size / 2;

    public bool Contains(Vector2 p) => MathF.Abs(p.X - Center.X) <= Size.X / 2 && MathF.Abs(p.Y - Center.Y) <= Size.Y / 2;

    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2, max - min);

    /// <summary>The box around a rectangle of <paramref name="size"/> centred on the origin, placed by <paramref name="world"/>.</summary>
    internal static Bounds Around(Vector2 size, in Matrix3x2 world)
    {
        var h = size / 2;
        var centre = Vector2.Transform(Vector2.Zero, world);
        var ax = new Vector2(world.M11, world.M12) * h.X;
        var ay = new Vector2(world.M21, world.M22) * h.Y;
        var extent = new Vector2(MathF.Abs(ax.X) + MathF.Abs(ay.X), MathF.Abs(ax.Y) + MathF.Abs(ay.Y));
        return new Bounds(centre, extent * 2);
    }
}
