/*
 * Scales float colour channels to bytes and copies rectangle values unscaled.
 */
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Chatlore.Engine.Raylib;

/// <summary>Engine values to Raylib's own structs.</summary>
internal static class RaylibConversions
{
    public static RlColor ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RlRectangle ToRaylib(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Clamping first keeps the cast within 0 to 255; 0.5 becomes 127.5, which rounds to even, 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
