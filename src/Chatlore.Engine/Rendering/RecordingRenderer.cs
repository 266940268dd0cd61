using System.Numerics;

namespace Chatlore.Engine;

public enum DrawKind { Rect, Texture, Text, Line, Circle }

/// <summary>One recorded draw call; <see cref="Clip"/> is the clip in force (null = none).</summary>
public readonly record struct DrawCall(
    DrawKind Kind, Rect Rect, Color Color, string? Text = null, float FontSize = 0, bool Bold = false, bool Italic = false,
    Texture? Texture = null, Rect Source = default, float Rotation = 0, float CornerRadius = 0, Rect? Clip = null);

/// <summary>
/// Keeps the draw calls of the last frame for tests and benchmarks. The lists are reused frame to frame, so
/// recording does not allocate once they have grown.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> _calls = new();
    private readonly List<Rect> _clips = new();

    public IReadOnlyList<DrawCall> Calls => _calls;
    public Vector2 ScreenSize { get; private set; }
    public int Frames { get; private set; }

    /// <summary>The texts drawn in the last frame, in order (allocates; for tests).</summary>
    public List<string> Texts()
    {
        var list = new List<string>();
        foreach (var c in _calls)
            if (c.Kind == DrawKind.Text && c.Text is not null) list.Add(c.Text);
        return list;
    }

    public void BeginFrame(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Frames++;
        _calls.Clear();
        _clips.Clear();
    }

    public void EndFrame() { }

    private Rect? Clip => _clips.Count > 0 ? _clips[^1] : null;

    public void DrawRect(Rect rect, Color color, float cornerRadius = 0) =>
        _calls.Add(new DrawCall(DrawKind.Rect, rect, color, CornerRadius: cornerRadius, Clip: Clip));

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) =>
        _calls.Add(new DrawCall(DrawKind.Texture, dest, tint, Texture: texture, Source: source, Rotation: rotationDegrees, Clip: Clip));

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false) =>
        _calls.Add(new DrawCall(DrawKind.Text, new Rect(position.X, position.Y, 0, fontSize), color, text, fontSize, bold, italic, Clip: Clip));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Line, Rect.FromMinMax(from, to), color, FontSize: thickness, Clip: Clip));

    public void DrawCircle(Vector2 centre, float radius, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Circle, new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), color, Clip: Clip));

    public void PushClip(Rect rect) => _clips.Add(_clips.Count > 0 ? _clips[^1].Intersect(rect) : rect);

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
    }

    public Texture? CaptureFrame(string name) => new(name, (int)ScreenSize.X, (int)ScreenSize.Y);
}
