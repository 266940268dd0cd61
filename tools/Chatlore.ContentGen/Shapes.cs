/*
 * Describes flat shapes as functions that measure how far a point lies from an edge, which a
 * painter can call for each pixel. A factory method only captures its measurements; the work
 * happens when the returned delegate is called. Polyline joins Segments through Union and Star
 * feeds Polygon, while Union, Subtract and Intersect combine whole shapes by taking the smaller or
 * larger distance.
 */
using System.Numerics;

namespace Chatlore.ContentGen;

/// <summary>Signed distances in pixels (negative inside) of the shapes the pictures are made of.</summary>
internal static class Shapes
{
    public delegate float Distance(Vector2 p);

    public static Distance Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Distance Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2;

    public static Distance RoundedBox(Vector2 centre, Vector2 halfSize, float radius) => p =>
    {
        // With half size (10, 6) and radius 2, a point 12 right of the centre gives q = (4, -4),
        // so the result is 4 + 0 - 2 = 2 pixels outside. The minimum term supplies the depth
        // inside, where both parts of q are negative.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A line from a to b with round ends.</summary>
    public static Distance Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness / 2;
    };

    /// <summary>A line through several points with round joints.</summary>
    public static Distance Polyline(float thickness, params Vector2[] points)
    {
        var parts = new Distance[points.Length - 1];
        for (var i = 0; i < parts.Length; i++) parts[i] = Segment(points[i], points[i + 1], thickness);
        return Union(parts);
    }

    /// <summary>A closed polygon (any simple shape, points in order).</summary>
    public static Distance Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // An edge that spans the point's height on one side of it flips the sign. An odd
            // number of flips means inside. The half-open height test counts a corner shared by
            // two edges once.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Distance Star(Vector2 centre, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(v);
    }

    public static Distance Union(params Distance[] parts) => p =>
    {
        // With no parts the distance stays float.MaxValue, so no point is inside.
        var d = float.MaxValue;
        foreach (var part in parts) d = MathF.Min(d, part(p));
        return d;
    };

    public static Distance Subtract(Distance shape, Distance hole) => p => MathF.Max(shape(p), -hole(p));

    public static Distance Intersect(Distance a, Distance b) => p => MathF.Max(a(p), b(p));
}
