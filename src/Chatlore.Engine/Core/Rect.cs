/*
 * Stores a rectangle as a corner and a size, and derives the far edges that its point, overlap and
 * intersection tests share.
 */
using System.Numerics;

namespace Chatlore.Engine;

/// <summary>An axis-aligned rectangle; in UI space y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Far edges are excluded, so a point on the border of two adjoining rectangles hits only one.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    public bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    public Rect Intersect(Rect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x;
        var h = MathF.Min(YMax, o.YMax) - y;
        // Disjoint spans 0–10 and 20–30 give 10 - 20 = -10, clamped to zero width at x 20.
        return new(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }

    /// <summary>
    /// Swapped corners give a negative size, which Contains never matches.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
