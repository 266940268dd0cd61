using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// What the engine draws through, in window pixels with the origin top-left. The window backend implements
/// it; headless runs use <see cref="NullRenderer"/> or a recording one. Calls come between BeginFrame and EndFrame
/// in back-to-front order. Rotations are degrees counter-clockwise on screen, like every rotation in the engine.
/// The 3D view comes as passes: <see cref="Begin3D"/>, its meshes, <see cref="End3D"/>, each pass drawn over what came before.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Vector2 screenSize);
    void EndFrame();

    /// <summary>A filled rectangle, optionally with rounded corners (radius in pixels), rotated about its centre.</summary>
    void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0);

    /// <summary>The part <paramref name="source"/> (texture pixels) of a texture stretched over <paramref name="dest"/>, rotated about its centre.</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0);

    /// <summary>One run of text with its top-left corner at <paramref name="position"/>, rotated about that corner.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0);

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

    /// <summary>Fills the whole window with an opaque colour (a camera clearing its view).</summary>
    void Clear(Color color) { }

    /// <summary>Starts a pass of the 3D view seen through one camera.</summary>
    void Begin3D(in View3D view) { }

    /// <summary>One shape of the current 3D pass; <paramref name="world"/> maps the mesh to world space (row vectors).</summary>
    void DrawMesh(PrimitiveMesh mesh, in Matrix4x4 world, Material material) { }

    void End3D() { }
}

/// <summary>
/// One camera's look at the 3D view: world to camera space (x right, y up, z forward), the perspective, and the light
/// (the direction it shines in, its colour with the intensity applied, and the ambient colour).
/// </summary>
public readonly record struct View3D(
    Matrix4x4 View, float FieldOfView, float Aspect, float NearClip, float FarClip,
    Vector3 LightDirection, Color LightColor, Color Ambient);

public sealed class NullRenderer : IRenderer
{
    private Vector2 _screen;
    public void BeginFrame(Vector2 screenSize) => _screen = screenSize;
    public void EndFrame() { }
    public void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0) { }
    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) { }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0) { }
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
