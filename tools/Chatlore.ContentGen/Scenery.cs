/*
 * Builds a picture from layers: each drawing call changes the one shared raster at once and
 * returns the same object, so calls chain and their order is the depth order. The basic calls turn
 * a shape into a distance function from Shapes and pass it to Raster with a colour and a bounding
 * box, and Raster blends the pixels the shape covers. Pines, Bushes, Windows, Water and the like
 * are put together from those basic calls. Sky, Vignette and Tint cover the full picture, so a sky
 * belongs at the start of a chain and the other two after what they should affect. Coordinates are
 * pixels with y growing downwards.
 */
using System.Numerics;
using static Chatlore.ContentGen.Shapes;

namespace Chatlore.ContentGen;

/// <summary>
/// Paints story scenery onto a raster: skies, glows, ridges, trees, buildings, water, weather. Each call paints only
/// the box its shape can touch, and every scatter of small things draws from its own seed, so a picture comes out
/// the same on every run.
/// </summary>
internal sealed class Scenery(int width, int height)
{
    /// <summary>
    /// The only state the drawing calls change; callers read it once their chain is done.
    /// </summary>
    public Raster Picture { get; } = new(width, height);
    public int Width => width;
    public int Height => height;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A vertical gradient through any number of colours, evenly spaced from top to bottom.</summary>
    public Scenery Sky(params uint[] colours)
    {
        // Needs at least two colours, because each pixel blends a neighbouring pair.
        var stops = colours.Select(c => Rgba.Hex(c)).ToArray();
        Picture.Fill(p =>
        {
            // The whole part of t picks the pair and the fraction is the blend. With three colours
            // and a height of 512, y 384 gives 0.75 * 2 = 1.5, halfway between the second and
            // third.
            var t = Math.Clamp(p.Y / height, 0, 1) * (stops.Length - 1);
            // The upper limit keeps i + 1 inside the array when t reaches the last stop.
            var i = Math.Min((int)t, stops.Length - 2);
            return Rgba.Lerp(stops[i], stops[i + 1], t - i);
        });
        return this;
    }

    /// <summary>
    /// Full strength out to 0.3 of the radius, then a smooth fade that reaches zero exactly at the
    /// radius, which is why the box needs no extra room. A radius of 120 is solid to 36 and gone at
    /// 120.
    /// </summary>
    public Scenery Glow(float x, float y, float radius, uint colour, float alpha = 0.5f)
    {
        Picture.PaintSoft(Circle(V(x, y), radius * 0.3f), Rgba.Hex(colour, alpha), radius * 0.7f, Bounds.Around(V(x, y), radius));
        return this;
    }

    public Scenery Disc(float x, float y, float radius, uint colour, float alpha = 1)
    {
        Picture.Paint(Circle(V(x, y), radius), Rgba.Hex(colour, alpha), Bounds.Around(V(x, y), radius));
        return this;
    }

    public Scenery Ring(float x, float y, float radius, float thickness, uint colour, float alpha = 1)
    {
        Picture.Paint(Shapes.Ring(V(x, y), radius, thickness), Rgba.Hex(colour, alpha), Bounds.Around(V(x, y), radius + thickness));
        return this;
    }

    /// <summary>A crescent: a disc with a second disc cut out of it.</summary>
    public Scenery Crescent(float x, float y, float radius, uint colour, float offset = 0.35f)
    {
        // Cutting the shape, rather than painting a second disc in the sky's colour, leaves the
        // sky inside the curve untouched. With radius 36 the cutting disc has radius 30.6 and sits
        // 12.6 to the right and about 7.6 up, so the lit part is at the lower left.
        Picture.Paint(Subtract(Circle(V(x, y), radius), Circle(V(x + radius * offset, y - radius * offset * 0.6f), radius * 0.85f)),
            Rgba.Hex(colour), Bounds.Around(V(x, y), radius));
        return this;
    }

    public Scenery Stars(int seed, int count, float maxY, float alpha = 1, uint colour = 0xFFFFFF)
    {
        // Each star takes four draws in a fixed order: x, y, radius, opacity. Raising the count
        // keeps the earlier stars and adds new ones; changing the draws in the loop rearranges the
        // sky.
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var c = V((float)random.NextDouble() * width, (float)random.NextDouble() * maxY);
            var r = 0.35f + (float)random.NextDouble() * 0.9f;
            Picture.Paint(Circle(c, r), Rgba.Hex(colour, alpha * (0.4f + 0.6f * (float)random.NextDouble())), Bounds.Around(c, r));
        }
        return this;
    }

    public Scenery Rect(float x0, float y0, float x1, float y1, uint colour, float alpha = 1, float radius = 0)
    {
        // The box is given by its centre and half its size, so the corners must be passed top left
        // first.
        var centre = V((x0 + x1) / 2, (y0 + y1) / 2);
        Picture.Paint(RoundedBox(centre, V((x1 - x0) / 2, (y1 - y0) / 2), radius), Rgba.Hex(colour, alpha), new Bounds(x0 - 1, y0 - 1, x1 + 1, y1 + 1));
        return this;
    }

    /// <summary>A rectangle shaded from one colour at its top to another at its bottom.</summary>
    public Scenery Band(float y0, float y1, uint top, uint bottom, float alpha = 1, float x0 = 0, float x1 = float.NaN)
    {
        // NaN stands for "up to the right edge", since a default value cannot refer to width. It
        // needs IsNaN, as NaN never equals itself.
        if (float.IsNaN(x1)) x1 = width;
        Rgba a = Rgba.Hex(top, alpha), b = Rgba.Hex(bottom, alpha);
        var centre = V((x0 + x1) / 2, (y0 + y1) / 2);
        // The blend runs from 0 at y0 to 1 at y1, so the two must differ. For a band from 190 to
        // 215, y 202.5 is the even mix.
        Picture.Paint(RoundedBox(centre, V((x1 - x0) / 2, (y1 - y0) / 2), 0), p => Rgba.Lerp(a, b, (p.Y - y0) / (y1 - y0)),
            new Bounds(x0 - 1, y0 - 1, x1 + 1, y1 + 1));
        return this;
    }

    public Scenery Poly(uint colour, params Vector2[] points) => Poly(colour, 1, points);

    /// <summary>
    /// Alpha applies once to the whole shape, so one polygon has an even opacity while separate
    /// overlapping ones add up.
    /// </summary>
    public Scenery Poly(uint colour, float alpha, params Vector2[] points)
    {
        Picture.Paint(Polygon(points), Rgba.Hex(colour, alpha), Bounds.Of(points));
        return this;
    }

    public Scenery Line(float x0, float y0, float x1, float y1, float thickness, uint colour, float alpha = 1)
    {
        Picture.Paint(Segment(V(x0, y0), V(x1, y1), thickness), Rgba.Hex(colour, alpha), Bounds.Of([V(x0, y0), V(x1, y1)], thickness));
        return this;
    }

    /// <summary>
    /// Alpha has no default here because the points, as params, must come last.
    /// </summary>
    public Scenery Path(float thickness, uint colour, float alpha, params Vector2[] points)
    {
        Picture.Paint(Polyline(thickness, points), Rgba.Hex(colour, alpha), Bounds.Of(points, thickness));
        return this;
    }

    /// <summary>A dashed line through the points (a route on a map).</summary>
    public Scenery Dashes(float thickness, float dash, uint colour, params Vector2[] points)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var length = Vector2.Distance(a, b);
            // Steps over one dash and one gap at a time, so dash must be above zero or the loop
            // would not end. A segment of 50 with dash 10 gets 0 to 10, 20 to 30 and 40 to 50.
            // Each segment starts with a new dash, and one of zero length is skipped before
            // anything is divided by it.
            for (var d = 0f; d < length; d += dash * 2)
            {
                var p = Vector2.Lerp(a, b, d / length);
                // Stops the last dash at the segment's end instead of letting it run past the
                // corner.
                var q = Vector2.Lerp(a, b, MathF.Min(1, (d + dash) / length));
                Line(p.X, p.Y, q.X, q.Y, thickness, colour);
            }
        }
        return this;
    }

    /// <summary>
    /// A skyline of hills or mountains filled down to the bottom: the height at x is <paramref name="baseY"/> minus a
    /// sum of sines, with <paramref name="jag"/> adding sharp peaks.
    /// </summary>
    public Scenery Ridge(float baseY, float amplitude, int seed, uint colour, float jag = 0, float alpha = 1, float bottom = float.NaN)
    {
        if (float.IsNaN(bottom)) bottom = height;
        var random = new Random(seed);
        // Four sine waves with random frequency, phase and weight. The frequencies give
        // wavelengths from about 59 to 500 pixels.
        var waves = Enumerable.Range(0, 4).Select(_ => (f: 0.004f + (float)random.NextDouble() * 0.03f, p: (float)random.NextDouble() * 7, a: 0.3f + (float)random.NextDouble())).ToArray();
        var total = waves.Sum(w => w.a);
        float Top(float x)
        {
            // Dividing by the summed weights keeps h within -1 to 1, so without jag the skyline
            // stays between baseY - amplitude and baseY. A base of 290, amplitude 90 and jag 40
            // can rise no higher than y 160.
            var h = waves.Sum(w => w.a * MathF.Sin(x * w.f * MathF.Tau / 2 + w.p)) / total;
            // The absolute value folds the sine into humps about 70 pixels wide with sharp creases
            // between them. It can only raise the skyline.
            var peaks = jag > 0 ? MathF.Abs(MathF.Sin(x * 0.045f + seed)) * jag : 0;
            return baseY - amplitude * (0.5f + 0.5f * h) - peaks;
        }
        // The outline starts and ends 2 pixels outside the picture, so its softened side edges
        // stay out of sight.
        var points = new List<Vector2> { V(-2, bottom) };
        for (var x = -2f; x <= width + 2; x += 3) points.Add(V(x, Top(x)));
        points.Add(V(width + 2, bottom));
        return Poly(colour, alpha, [.. points]);
    }

    /// <summary>Pine trees standing on a line: stacked triangles on a short trunk.</summary>
    public Scenery Pines(float baseY, int count, float minHeight, float maxHeight, uint colour, int seed, float spread = 0)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // Each tree gets its own slot of width / count and a random place inside it, which
            // spreads the trees without visible regularity.
            var x = (i + (float)random.NextDouble()) * width / count;
            var h = minHeight + (float)random.NextDouble() * (maxHeight - minHeight);
            var y = baseY + (float)random.NextDouble() * spread;
            var w = h * 0.42f;
            // For a tree of height 100 the tiers start 100, 78 and 56 above the foot and end at
            // 55, 33 and 11, each wider than the last. The trunk starts at 12, just inside the
            // lowest tier.
            for (var tier = 0; tier < 3; tier++)
            {
                var top = y - h + tier * h * 0.22f;
                var tierWidth = w * (0.55f + tier * 0.25f);
                Poly(colour, V(x, top), V(x + tierWidth / 2, top + h * 0.45f), V(x - tierWidth / 2, top + h * 0.45f));
            }
            Rect(x - h * 0.04f, y - h * 0.12f, x + h * 0.04f, y, colour);
        }
        return this;
    }

    /// <summary>Round-topped trees: a trunk and a cluster of discs.</summary>
    public Scenery Bushes(float baseY, int count, float size, uint colour, int seed, uint? light = null)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + (float)random.NextDouble()) * width / count;
            // Scales the whole bush by 0.7 to 1.3, and the parts below are multiples of it, so the
            // trunk always reaches into the crown.
            var s = size * (0.7f + 0.6f * (float)random.NextDouble());
            Rect(x - s * 0.08f, baseY - s * 0.9f, x + s * 0.08f, baseY, colour);
            Disc(x, baseY - s * 1.2f, s * 0.55f, colour).Disc(x - s * 0.4f, baseY - s * 0.95f, s * 0.4f, colour).Disc(x + s * 0.4f, baseY - s * 0.95f, s * 0.42f, colour);
            if (light is { } l) Disc(x - s * 0.15f, baseY - s * 1.38f, s * 0.22f, l, 0.35f);
        }
        return this;
    }

    /// <summary>A soft cloud of overlapping blurred discs.</summary>
    public Scenery Cloud(float x, float y, float size, uint colour, float alpha = 0.8f)
    {
        var c = Rgba.Hex(colour, alpha);
        // Offsets and radii are in units of size. The blurred discs overlap and blend, so the
        // middle of the cloud is denser than alpha alone.
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 1f), (-0.9f, 0.25f, 0.7f), (0.95f, 0.2f, 0.75f), (-0.35f, -0.35f, 0.7f), (0.45f, -0.3f, 0.65f) })
        {
            var centre = V(x + dx * size, y + dy * size);
            Picture.PaintSoft(Circle(centre, r * size * 0.6f), c, size * 0.45f, Bounds.Around(centre, r * size * 1.1f));
        }
        return this;
    }

    /// <summary>Lit windows in a grid over a wall; some stay dark.</summary>
    public Scenery Windows(float x0, float y0, float x1, float y1, int columns, int rows, uint colour, int seed, float lit = 0.7f, float glow = 0)
    {
        var random = new Random(seed);
        float cw = (x1 - x0) / columns, rh = (y1 - y0) / rows;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                // Each cell takes one draw, lit or not, so switching the glow on does not change
                // the pattern. A share of 1 lights every window; an unlit one paints nothing and
                // the wall shows.
                if (random.NextDouble() > lit) continue;
                // The pane fills the middle half of its cell's width and 0.6 of its height. In a
                // cell 16 wide it is 8 wide with 4 free on each side.
                var (wx, wy) = (x0 + c * cw + cw * 0.25f, y0 + r * rh + rh * 0.2f);
                // Painted before the pane, so the light surrounds it without washing over it.
                if (glow > 0) Glow(wx + cw * 0.25f, wy + rh * 0.3f, cw * glow, colour, 0.35f);
                Rect(wx, wy, wx + cw * 0.5f, wy + rh * 0.6f, colour, 1, 1);
            }
        return this;
    }

    /// <summary>Water from <paramref name="y"/> down, with light ripple strokes.</summary>
    public Scenery Water(float y, uint top, uint bottom, uint ripple, int seed, int ripples = 40)
    {
        // The band covers everything already painted below y, so boats and shores have to be added
        // after the water.
        Band(y, height, top, bottom);
        var random = new Random(seed);
        for (var i = 0; i < ripples; i++)
        {
            // The power pulls draws towards zero, 0.5 becoming about 0.38, so ripples crowd near
            // the far edge. Further down they may be longer and are thicker, which gives depth.
            var ry = y + 4 + (float)Math.Pow(random.NextDouble(), 1.4) * (height - y - 4);
            var rx = (float)random.NextDouble() * width;
            var len = 6 + (ry - y) * 0.12f * (float)random.NextDouble() + 4;
            Line(rx, ry, rx + len, ry, 1 + (ry - y) / 120, ripple, 0.25f + 0.3f * (float)random.NextDouble());
        }
        return this;
    }

    /// <summary>Falling snow or drifting motes.</summary>
    public Scenery Flakes(int seed, int count, float minR, float maxR, uint colour, float alpha = 0.9f, float top = 0)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var c = V((float)random.NextDouble() * width, top + (float)random.NextDouble() * (height - top));
            var r = minR + (float)random.NextDouble() * (maxR - minR);
            Picture.Paint(Circle(c, r), Rgba.Hex(colour, alpha * (0.5f + 0.5f * (float)random.NextDouble())), Bounds.Around(c, r));
        }
        return this;
    }

    /// <summary>Slanted rain streaks, over the whole picture or inside <paramref name="area"/> (a window).</summary>
    public Scenery Rain(int seed, int count, uint colour, float alpha = 0.35f, Bounds? area = null)
    {
        var random = new Random(seed);
        // A streak runs 6 left and 18 down from its start, so inside an area the starts are inset
        // by that much and no streak's line leaves it. For the whole picture they begin up to 30
        // pixels outside the sides.
        var (x0, y0, x1, y1) = area is { } a ? (a.X0 + 6, a.Y0, a.X1, a.Y1 - 18) : (-30f, 0f, width + 30f, (float)height);
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (x0 + (float)random.NextDouble() * (x1 - x0), y0 + (float)random.NextDouble() * (y1 - y0));
            Line(x, y, x - 6, y + 18, 0.8f, colour, alpha);
        }
        return this;
    }

    /// <summary>A horizontal band of mist, densest in its middle.</summary>
    public Scenery Fog(float y, float thickness, uint colour, float alpha)
    {
        var c = Rgba.Hex(colour, alpha);
        // Full strength for a quarter of the thickness either side of y, fading to nothing at the
        // full thickness, where the box ends. The shape is twice as wide as the picture, so the
        // mist does not thin out at the sides.
        Picture.PaintSoft(RoundedBox(V(width / 2f, y), V(width, thickness * 0.25f), 0), c, thickness * 0.75f, new Bounds(0, y - thickness, width, y + thickness));
        return this;
    }

    /// <summary>Beams of light fanning down from a point.</summary>
    public Scenery Rays(float x, float y, int count, float spread, float length, uint colour, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            // A quarter turn points down because y grows downwards, and the beams fan evenly
            // around it: three with spread 0.5 lie at -0.5, 0 and 0.5 radians from it.
            var a = MathF.PI / 2 + (i - (count - 1) / 2f) * spread;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // Each beam is a triangle whose far end is 12 percent of its length wide.
            var side = V(-dir.Y, dir.X) * length * 0.06f;
            var end = V(x, y) + dir * length;
            Poly(colour, alpha, V(x, y), end + side, end - side);
        }
        return this;
    }

    public Scenery Ellipse(float x, float y, float rx, float ry, uint colour, float alpha = 1, float rotation = 0) =>
        Poly(colour, alpha, EllipsePoints(x, y, rx, ry, rotation));

    /// <summary>
    /// Rotation is in radians and turns clockwise on screen. The points stop one step before a full
    /// turn, so the first is not repeated.
    /// </summary>
    public static Vector2[] EllipsePoints(float x, float y, float rx, float ry, float rotation = 0, int count = 48)
    {
        var points = new Vector2[count];
        var (c, s) = (MathF.Cos(rotation), MathF.Sin(rotation));
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var (px, py) = (MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            points[i] = V(x + px * c - py * s, y + px * s + py * c);
        }
        return points;
    }

    /// <summary>A cog wheel with a hole in the middle.</summary>
    public Scenery Gear(float x, float y, float radius, int teeth, uint colour, float alpha = 1, float turn = 0)
    {
        // Disc, teeth and hole become one shape that is painted once, so a translucent gear shows
        // no darker overlaps. The teeth start at 0.7 of the radius, inside the 0.8 disc, and so
        // join it.
        var parts = new List<Distance> { Circle(V(x, y), radius * 0.8f) };
        for (var i = 0; i < teeth; i++)
        {
            var a = turn + i * MathF.Tau / teeth;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            parts.Add(Segment(V(x, y) + dir * radius * 0.7f, V(x, y) + dir * radius, radius * 0.22f));
        }
        Picture.Paint(Subtract(Union([.. parts]), Circle(V(x, y), radius * 0.3f)), Rgba.Hex(colour, alpha), Bounds.Around(V(x, y), radius * 1.15f));
        return this;
    }

    /// <summary>A string of glowing lanterns hanging in a sagging curve between two points.</summary>
    public Scenery LanternString(float x0, float y0, float x1, float y1, float sag, int count, uint[] colours, float size = 5)
    {
        // The term 4t(1 - t) is 0 at both ends and 1 in the middle, so the string hangs exactly
        // sag lower halfway along.
        var points = Enumerable.Range(0, 21).Select(i => { var t = i / 20f; return V(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + sag * 4 * t * (1 - t)); }).ToArray();
        Path(0.8f, 0x1A1A1A, 0.8f, points);
        for (var i = 0; i < count; i++)
        {
            // Centres each lantern in its share of the string, clear of the ends: four sit at
            // 0.125, 0.375, 0.625 and 0.875.
            var t = (i + 0.5f) / count;
            // Adding size lowers the centre by one radius, so the lantern's top touches the
            // string.
            var (x, y) = (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + sag * 4 * t * (1 - t) + size);
            var colour = colours[i % colours.Length];
            Glow(x, y, size * 3.2f, colour, 0.45f).Disc(x, y, size, colour);
        }
        return this;
    }

    /// <summary>Darkens the corners, which keeps white chat bubbles readable over any picture.</summary>
    public Scenery Vignette(float strength = 0.45f)
    {
        var centre = V(width / 2f, height / 2f);
        // The centre's length as a vector is also its distance to a corner, so t is 1 there.
        var reach = centre.Length();
        Picture.Fill(p =>
        {
            var t = Vector2.Distance(p, centre) / reach;
            // Clear up to 0.45 of the way to a corner, then rising evenly to strength at the
            // corner. On a 512 square with strength 0.3, darkening starts 163 pixels from the
            // centre and reaches about 0.14 at the middle of a side.
            return Rgba.Hex(0x000000, strength * MathF.Max(0, t - 0.45f) / 0.55f);
        });
        return this;
    }

    /// <summary>An even wash of colour over everything (dusk, underwater, moonlight).</summary>
    public Scenery Tint(uint colour, float alpha)
    {
        // Blends over what is already painted, so later shapes keep their own colours.
        Picture.Fill(_ => Rgba.Hex(colour, alpha));
        return this;
    }
}
