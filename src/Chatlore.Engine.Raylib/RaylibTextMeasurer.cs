using System.Numerics;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>Measures text with the same fonts the renderer draws with, so layout matches what is shown.</summary>
public sealed class RaylibTextMeasurer(RaylibFonts fonts) : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size, the same as the headless measurer's.</summary>
    public const float LineHeightFactor = 1.2f;

    public Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0, fontSize * LineHeightFactor);
        var size = MeasureTextEx(fonts.Pick(bold, false), text, fontSize, fonts.SpacingFor(fontSize));
        if (bold && fonts.Bold is null) size.X += RaylibRenderer.FakeBoldOffset(fontSize);
        return new Vector2(size.X, fontSize * LineHeightFactor);
    }
}
