using System.Numerics;
using System.Runtime.InteropServices;

namespace Chatlore.Engine;

/// <summary>
/// Stands between the frame's drawing and the renderer (<see cref="Game.Renderer"/>): it keeps the frame's draw calls
/// and hands them on only when they differ from those of the frame drawn last, or a redraw was asked for. A still
/// screen so costs the walk over what would be drawn and one comparison, not a draw and a present; whatever changes
/// what is seen (a moved, faded, turned or re-coloured element, other text, another picture, the window's size, a 3D
/// camera or mesh) changes the calls, so it is drawn on that very frame. Pictures are decoded here as they are first
/// drawn (<see cref="Texture.EnsureDecoded"/>). Recording does not allocate once the lists have grown.
/// </summary>
public sealed class FrameRecorder : IRenderer
{
    private enum Op : byte { Rect, Texture, Text, Line, Circle, PushClip, PopClip, Clear, Begin3D, Mesh, End3D }

    /// <summary>
    /// One call with its arguments: <see cref="Area"/> is the rectangle drawn (a text's or a circle's position, a
    /// line's two ends as X, Y and Width, Height), <see cref="Size"/> the corner radius, font size, thickness or radius;
    /// <see cref="Index"/> points into the 3D views or meshes.
    /// </summary>
    private readonly record struct DrawOp(
        Op Kind, Rect Area, Color Color, float Size = 0, float Rotation = 0, string? Text = null, Texture? Texture = null,
        Rect Source = default, bool Bold = false, bool Italic = false, int Index = 0);

    private readonly record struct MeshOp(PrimitiveMesh Mesh, Matrix4x4 World, Color Color, Texture? Picture, Vector2 PictureOffset, Vector2 PictureScale);

    /// <summary>One frame's calls; two of them take turns as the frame being recorded and the frame drawn last.</summary>
    private sealed class Recording
    {
        public readonly List<DrawOp> Ops = new();
        public readonly List<View3D> Views = new();
        public readonly List<MeshOp> Meshes = new();
        public Vector2 ScreenSize;

        public void Clear(Vector2 screenSize)
        {
            Ops.Clear();
            Views.Clear();
            Meshes.Clear();
            ScreenSize = screenSize;
        }

        public bool SameAs(Recording other) =>
            ScreenSize == other.ScreenSize
            && CollectionsMarshal.AsSpan(Ops).SequenceEqual(CollectionsMarshal.AsSpan(other.Ops))
            && CollectionsMarshal.AsSpan(Views).SequenceEqual(CollectionsMarshal.AsSpan(other.Views))
            && CollectionsMarshal.AsSpan(Meshes).SequenceEqual(CollectionsMarshal.AsSpan(other.Meshes));
    }

    private readonly Material _material = new();
    private IRenderer _target = new NullRenderer();
    private Recording _frame = new();
    private Recording _drawn = new();
    private bool _redraw = true;
    private bool _recording;

    /// <summary>The renderer frames are drawn to; a new one gets the next frame whatever it shows.</summary>
    public IRenderer Target
    {
        get => _target;
        set
        {
            _target = value;
            _redraw = true;
        }
    }

    /// <summary>Whether the last frame was drawn to <see cref="Target"/> (a host presents only such a frame).</summary>
    public bool Drawn { get; private set; }

    /// <summary>Draws the next frame even if it shows what the last one did (the window was uncovered or resized, say).</summary>
    public void Redraw() => _redraw = true;

    public void BeginFrame(Vector2 screenSize)
    {
        _frame.Clear(screenSize);
        Drawn = false;
        _recording = true;
    }

    public void EndFrame()
    {
        _recording = false;
        if (!_redraw && _frame.SameAs(_drawn)) return;
        (_frame, _drawn) = (_drawn, _frame);
        _redraw = false;
        Play(_drawn);
    }

    private void Play(Recording frame)
    {
        var target = _target;
        target.BeginFrame(frame.ScreenSize);
        foreach (var op in CollectionsMarshal.AsSpan(frame.Ops))
        {
            switch (op.Kind)
            {
                case Op.Rect: target.DrawRect(op.Area, op.Color, op.Size, op.Rotation); break;
                case Op.Texture:
                    op.Texture!.EnsureDecoded();
                    target.DrawTexture(op.Texture, op.Source, op.Area, op.Color, op.Rotation);
                    break;
                case Op.Text: target.DrawText(op.Text!, new Vector2(op.Area.X, op.Area.Y), op.Size, op.Color, op.Bold, op.Italic, op.Rotation); break;
                case Op.Line: target.DrawLine(new Vector2(op.Area.X, op.Area.Y), new Vector2(op.Area.Width, op.Area.Height), op.Size, op.Color); break;
                case Op.Circle: target.DrawCircle(new Vector2(op.Area.X, op.Area.Y), op.Size, op.Color); break;
                case Op.PushClip: target.PushClip(op.Area); break;
                case Op.PopClip: target.PopClip(); break;
                case Op.Clear: target.Clear(op.Color); break;
                case Op.Begin3D: target.Begin3D(frame.Views[op.Index]); break;
                case Op.Mesh:
                    var mesh = frame.Meshes[op.Index];
                    mesh.Picture?.EnsureDecoded();
                    (_material.Color, _material.Picture, _material.PictureOffset, _material.PictureScale) = (mesh.Color, mesh.Picture, mesh.PictureOffset, mesh.PictureScale);
                    target.DrawMesh(mesh.Mesh, mesh.World, _material);
                    break;
                case Op.End3D: target.End3D(); break;
            }
        }
        target.EndFrame();
        _material.Picture = null;
        Drawn = true;
    }

    public void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0) =>
        _frame.Ops.Add(new DrawOp(Op.Rect, rect, color, cornerRadius, rotationDegrees));

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0) =>
        _frame.Ops.Add(new DrawOp(Op.Texture, dest, tint, Rotation: rotationDegrees, Texture: texture, Source: source));

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0) =>
        _frame.Ops.Add(new DrawOp(Op.Text, new Rect(position.X, position.Y, 0, 0), color, fontSize, rotationDegrees, text, Bold: bold, Italic: italic));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _frame.Ops.Add(new DrawOp(Op.Line, new Rect(from.X, from.Y, to.X, to.Y), color, thickness));

    public void DrawCircle(Vector2 centre, float radius, Color color) =>
        _frame.Ops.Add(new DrawOp(Op.Circle, new Rect(centre.X, centre.Y, 0, 0), color, radius));

    public void PushClip(Rect rect) => _frame.Ops.Add(new DrawOp(Op.PushClip, rect, default));

    public void PopClip() => _frame.Ops.Add(new DrawOp(Op.PopClip, default, default));

    public void Clear(Color color) => _frame.Ops.Add(new DrawOp(Op.Clear, default, color));

    public void Begin3D(in View3D view)
    {
        _frame.Ops.Add(new DrawOp(Op.Begin3D, default, default, Index: _frame.Views.Count));
        _frame.Views.Add(view);
    }

    public void DrawMesh(PrimitiveMesh mesh, in Matrix4x4 world, Material material)
    {
        _frame.Ops.Add(new DrawOp(Op.Mesh, default, default, Index: _frame.Meshes.Count));
        _frame.Meshes.Add(new MeshOp(mesh, world, material.Color, material.Picture, material.PictureOffset, material.PictureScale));
    }

    public void End3D() => _frame.Ops.Add(new DrawOp(Op.End3D, default, default));

    /// <summary>
    /// The drawn frame, read from the renderer after the frame's drawing (an end-of-frame wait). A frame that was not
    /// drawn, since it showed what the last one did, is drawn now, so there is a picture to read.
    /// </summary>
    public Texture? CaptureFrame(string name)
    {
        if (!_recording && !Drawn) Play(_drawn);
        return _target.CaptureFrame(name);
    }
}
