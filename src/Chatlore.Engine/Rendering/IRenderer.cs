using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// What the engine draws through, in window pixels with the origin top-left. The window backend implements
/// it; headless runs use <see cref="NullRenderer"/> or a recording one. Calls come between BeginFrame and EndFrame
/// in back-to-front order.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Vector2 screenSize);
    void EndFrame();

    /// <summary>A filled rectangle, optionally with rounded corners (radius in pixels).</summary>
    void DrawRect(Rect rect, Color color, float cornerRadius = 0);

    /// <summary>The part <paramref name="source"/> (texture pixels) of a texture stretched over <paramref name="dest"/>, rotated about its centre.</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0);

    /// <summary>One run of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawCircle(Vector2 centre, float radius, Color color);

    /// <summary>Restricts drawing to <paramref name="rect"/> (intersected with any clip already pushed).</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>
    /// What has been drawn this frame as a new texture (call it after drawing, from an end-of-frame wait);
    /// null when the frame cannot be read. The caller owns the texture and releases it.
    /// </summary>
    Texture? CaptureFrame(string name);
}

public sealed class NullRenderer : IRenderer
{
    private Vector2 _screen;
    public void BeginFrame(Vector2 screenSize) => _screen = screenSize;
    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color, float cornerRadius = 0) { }
    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) { }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawCircle(Vector2 centre, float radius, Color color) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }

    /// <summary>A texture of the screen's size without pixels, so headless runs follow the same path.</summary>
    public Texture? CaptureFrame(string name) => new(name, (int)_screen.X, (int)_screen.Y);
}

/// <summary>Measures text for layout; the window backend measures with its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and line height of one line of text.</summary>
    Vector2 Measure(string text, float fontSize, bool bold = false);
}

/// <summary>A stand-in measurer for headless runs: every character is 0.55 of the font size wide.</summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold = false) => new(text.Length * fontSize * 0.55f, fontSize * 1.2f);
}
