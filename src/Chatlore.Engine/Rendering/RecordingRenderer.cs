using System.Numerics;

namespace Chatlore.Engine;

public enum DrawKind { Rect, Texture, Text, Line, Circle, Clear, Mesh }

/// <summary>One recorded draw call; <see cref="Clip"/> is the clip in force (null = none). Meshes are listed in <see cref="RecordingRenderer.Meshes"/>.</summary>
public readonly record struct DrawCall(
    DrawKind Kind, Rect Rect, Color Color, string? Text = null, float FontSize = 0, bool Bold = false, bool Italic = false,
    Texture? Texture = null, Rect Source = default, float Rotation = 0, float CornerRadius = 0, Rect? Clip = null);

/// <summary>One shape of a recorded 3D pass, with what its material held when it was drawn.</summary>
public readonly record struct MeshDraw(
    PrimitiveMesh Mesh, Matrix4x4 World, Color Color, Texture? Picture, Vector2 PictureOffset, Vector2 PictureScale, int Pass);

/// <summary>
/// Keeps the draw calls of the last frame for tests and benchmarks. The lists are reused frame to frame, so
/// recording does not allocate once they have grown.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> _calls = new();
    private readonly List<Rect> _clips = new();
    private readonly List<MeshDraw> _meshes = new();
    private readonly List<View3D> _passes = new();

    public IReadOnlyList<DrawCall> Calls => _calls;

    /// <summary>The shapes of the last frame's 3D passes, in order.</summary>
    public IReadOnlyList<MeshDraw> Meshes => _meshes;

    /// <summary>The last frame's 3D passes; <see cref="MeshDraw.Pass"/> indexes this list.</summary>
    public IReadOnlyList<View3D> Passes3D => _passes;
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
        _meshes.Clear();
        _passes.Clear();
    }

    public void EndFrame() { }

    private Rect? Clip => _clips.Count > 0 ? _clips[^1] : null;

    public void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0) =>
        _calls.Add(new DrawCall(DrawKind.Rect, rect, color, CornerRadius: cornerRadius, Rotation: rotationDegrees, Clip: Clip));

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) =>
        _calls.Add(new DrawCall(DrawKind.Texture, dest, tint, Texture: texture, Source: source, Rotation: rotationDegrees, Clip: Clip));

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0) =>
        _calls.Add(new DrawCall(DrawKind.Text, new Rect(position.X, position.Y, 0, fontSize), color, text, fontSize, bold, italic, Rotation: rotationDegrees, Clip: Clip));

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

    public void Clear(Color color) => _calls.Add(new DrawCall(DrawKind.Clear, new Rect(0, 0, ScreenSize.X, ScreenSize.Y), color));

    public void Begin3D(in View3D view) => _passes.Add(view);

    public void DrawMesh(PrimitiveMesh mesh, in Matrix4x4 world, Material material)
    {
        _meshes.Add(new MeshDraw(mesh, world, material.Color, material.Picture, material.PictureOffset, material.PictureScale, _passes.Count - 1));
        _calls.Add(new DrawCall(DrawKind.Mesh, default, material.Color, Texture: material.Picture));
    }

    public void End3D() { }
}
