using System.Numerics;

namespace Chatlore.Engine;

/// <summary>The shape tests of the 2D physics: overlaps, swept circles and rays, on the poses of the last step.</summary>
internal static class Geometry2D
{
    public static bool Touching(Collider2D a, Collider2D b)
    {
        var ka = a.Kind;
        var kb = b.Kind;
        if (ka == Collider2D.ShapeKind.Circle && kb == Collider2D.ShapeKind.Circle) return CircleCircle(a, b);
        if (ka == Collider2D.ShapeKind.Circle) return CircleBox(a, b);
        if (kb == Collider2D.ShapeKind.Circle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    private static bool CircleCircle(Collider2D a, Collider2D b)
    {
        var r = a.WorldRadius + b.WorldRadius;
        var end = a.Center - b.Center;
        if (!a.Swept && !b.Swept) return end.LengthSquared() <= r * r;
        // Relative motion of the two centres over the step; they met if it came within r of zero.
        var start = a.StartCenter - b.StartCenter;
        return SegmentPointDistanceSquared(start, end, Vector2.Zero) <= r * r;
    }

    private static bool CircleBox(Collider2D circle, Collider2D box)
    {
        var r = circle.WorldRadius;
        var end = ToLocal(box, circle.Center - box.Center);
        if (!circle.Swept && !box.Swept) return PointBoxDistanceSquared(end, box.Half) <= r * r;
        var start = ToLocal(box, circle.StartCenter - box.StartCenter);
        return SegmentTouchesRoundedBox(start, end, box.Half, r);
    }

    private static bool BoxBox(Collider2D a, Collider2D b)
    {
        var d = b.Center - a.Center;
        return Separates(a.AxisX, a, b, d) && Separates(a.AxisY, a, b, d) && Separates(b.AxisX, a, b, d) && Separates(b.AxisY, a, b, d);
    }

    // True when the boxes' projections on the axis overlap (the axis does not separate them).
    private static bool Separates(Vector2 axis, Collider2D a, Collider2D b, Vector2 d) =>
        MathF.Abs(Vector2.Dot(d, axis)) <= Projection(a, axis) + Projection(b, axis);

    private static float Projection(Collider2D box, Vector2 axis) =>
        box.Half.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.Half.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));

    private static Vector2 ToLocal(Collider2D box, Vector2 offset) => new(Vector2.Dot(offset, box.AxisX), Vector2.Dot(offset, box.AxisY));

    private static float PointBoxDistanceSquared(Vector2 p, Vector2 half) => (p - Vector2.Clamp(p, -half, half)).LengthSquared();

    public static float SegmentPointDistanceSquared(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return (a + ab * t - p).LengthSquared();
    }

    /// <summary>
    /// Whether a segment comes within <paramref name="r"/> of a box centred on the origin: it crosses the box widened by r
    /// along x or along y, or passes within r of a corner (the rounded box is the union of those).
    /// </summary>
    private static bool SegmentTouchesRoundedBox(Vector2 a, Vector2 b, Vector2 half, float r)
    {
        if (SegmentHitsBox(a, b, half + new Vector2(r, 0)) || SegmentHitsBox(a, b, half + new Vector2(0, r))) return true;
        var r2 = r * r;
        return SegmentPointDistanceSquared(a, b, half) <= r2
            || SegmentPointDistanceSquared(a, b, -half) <= r2
            || SegmentPointDistanceSquared(a, b, new Vector2(half.X, -half.Y)) <= r2
            || SegmentPointDistanceSquared(a, b, new Vector2(-half.X, half.Y)) <= r2;
    }

    private static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 half) =>
        RayBox(a, b - a, half, 1f, out _, out _);

    /// <summary>
    /// Slab test of a ray from <paramref name="o"/> along <paramref name="d"/> (any length) against a box centred on the
    /// origin, up to <paramref name="maxT"/> multiples of d. A start inside gives t = 0 and no face.
    /// </summary>
    public static bool RayBox(Vector2 o, Vector2 d, Vector2 half, float maxT, out float t, out Vector2 faceNormal)
    {
        t = 0;
        faceNormal = Vector2.Zero;
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y) return true;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var normal = Vector2.Zero;
        if (!Slab(o.X, d.X, half.X, ref tMin, ref tMax, out var sx)) return false;
        if (sx != 0) normal = new Vector2(sx, 0);
        if (!Slab(o.Y, d.Y, half.Y, ref tMin, ref tMax, out var sy)) return false;
        if (sy != 0) normal = new Vector2(0, sy);
        if (tMin < 0 || tMin > maxT) return false;
        t = tMin;
        faceNormal = normal;
        return true;
    }

    /// <summary>
    /// Clips a ray's span [tMin, tMax] to one slab |o + t·d| ≤ half of a box. <paramref name="enterSign"/> is ±1 when this
    /// slab's face is now where the ray enters (the sign of that face's normal), else 0. False once the span is empty.
    /// </summary>
    public static bool Slab(float o, float d, float half, ref float tMin, ref float tMax, out int enterSign)
    {
        enterSign = 0;
        if (MathF.Abs(d) < 1e-12f) return o >= -half && o <= half;
        var t1 = (-half - o) / d;
        var t2 = (half - o) / d;
        var sign = -1;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            sign = 1;
        }
        if (t1 > tMin)
        {
            tMin = t1;
            enterSign = sign;
        }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    /// <summary>A ray (unit direction) against one collider's pose; a start inside hits at 0 facing back along the ray.</summary>
    public static bool Ray(Collider2D c, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = -dir;
        if (c.Kind == Collider2D.ShapeKind.Circle)
        {
            var m = origin - c.Center;
            var r = c.WorldRadius;
            var cc = m.LengthSquared() - r * r;
            if (cc <= 0) return true;
            var b = Vector2.Dot(m, dir);
            if (b > 0) return false;
            var disc = b * b - cc;
            if (disc < 0) return false;
            var t = -b - MathF.Sqrt(disc);
            if (t > maxDistance) return false;
            distance = Math.Max(0, t);
            normal = Vector2.Normalize(origin + dir * distance - c.Center);
            return true;
        }
        var o = ToLocal(c, origin - c.Center);
        var d = ToLocal(c, dir);
        if (!RayBox(o, d, c.Half, maxDistance, out var tb, out var face)) return false;
        distance = tb;
        if (face != Vector2.Zero) normal = c.AxisX * face.X + c.AxisY * face.Y;
        return true;
    }
}
