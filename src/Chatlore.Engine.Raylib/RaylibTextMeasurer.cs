using System.Numerics;

namespace Chatlore.Engine.Raylib;

/// <summary>Measures text with the same fonts the renderer draws with, so layout matches what is shown.</summary>
public sealed class RaylibTextMeasurer(RaylibFonts fonts) : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size, the same as the headless measurer's.</summary>
    public const float LineHeightFactor = 1.2f;

    public Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0, fontSize * LineHeightFactor);
        var width = fonts.MeasureWidth(text, fontSize, bold);
        if (bold && fonts.FakesBold) width += RaylibRenderer.FakeBoldOffset(fontSize);
        return new Vector2(width, fontSize * LineHeightFactor);
    }
}
