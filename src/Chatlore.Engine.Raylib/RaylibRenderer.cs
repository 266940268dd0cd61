using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Draws the engine's calls with Raylib. The host opens the frame with BeginDrawing and closes it with
/// EndDrawing around <see cref="Game.Frame"/>; this renderer clears, draws and keeps the clip stack. Raylib turns
/// clockwise on screen; the engine's rotations are counter-clockwise, so angles are negated on the way in.
/// </summary>
public sealed class RaylibRenderer(RaylibFonts fonts) : IRenderer, IDisposable
{
    private readonly Stack<Rect> _clips = new();
    private readonly RaylibView3D _view3D = new();

    /// <summary>The colour the window is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = Color.FromBytes(0x12, 0x16, 0x1F);

    /// <summary>How far the second pass of a faked bold face is shifted, in pixels.</summary>
    internal static float FakeBoldOffset(float fontSize) => MathF.Max(1f, fontSize / 24f);

    public void BeginFrame(Vector2 screenSize)
    {
        _clips.Clear();
        ClearBackground(Background.ToRaylib());
    }

    public void EndFrame()
    {
        if (_clips.Count > 0)
        {
            _clips.Clear();
            EndScissorMode();
        }
    }

    public void DrawRect(Rect rect, Color color, float cornerRadius = 0, float rotationDegrees = 0)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A <= 0) return;
        if (rotationDegrees != 0)
        {
            // Turned about the centre: draw at the origin under a turned transform.
            Rlgl.PushMatrix();
            Rlgl.Translatef(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, 0);
            Rlgl.Rotatef(-rotationDegrees, 0, 0, 1);
            DrawRect(new Rect(-rect.Width / 2, -rect.Height / 2, rect.Width, rect.Height), color, cornerRadius);
            Rlgl.PopMatrix();
            return;
        }
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (cornerRadius <= 0.5f)
        {
            DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());
            return;
        }
        // Raylib sizes corners as a share of the shorter side: radius = roundness * shortSide / 2.
        var roundness = Math.Clamp(2 * cornerRadius / shortSide, 0f, 1f);
        var segments = Math.Clamp((int)MathF.Ceiling(cornerRadius / 2), 4, 24);
        DrawRectangleRounded(rect.ToRaylib(), roundness, segments, color.ToRaylib());
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint, float rotationDegrees = 0)
    {
        if (texture.Released || texture.Handle is not Texture2D handle) return;
        var origin = new Vector2(dest.Width / 2, dest.Height / 2);
        var centred = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        DrawTexturePro(handle, source.ToRaylib(), centred, origin, -rotationDegrees, tint.ToRaylib());
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, bool bold = false, bool italic = false, float rotationDegrees = 0)
    {
        if (text.Length == 0 || fontSize <= 0 || color.A <= 0) return;
        if (rotationDegrees != 0)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(position.X, position.Y, 0);
            Rlgl.Rotatef(-rotationDegrees, 0, 0, 1);
            DrawText(text, Vector2.Zero, fontSize, color, bold, italic);
            Rlgl.PopMatrix();
            return;
        }
        // Glyphs fill the font size; the measured line is taller, so centre them in it.
        var top = position with { Y = position.Y + fontSize * (RaylibTextMeasurer.LineHeightFactor - 1) / 2 };
        var c = color.ToRaylib();
        fonts.Draw(text, top, fontSize, c, bold, italic);
        if (bold && fonts.FakesBold) fonts.Draw(text, top with { X = top.X + FakeBoldOffset(fontSize) }, fontSize, c, bold, italic);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawCircle(Vector2 centre, float radius, Color color) => DrawCircleV(centre, radius, color.ToRaylib());

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        if (_clips.Count > 0) EndScissorMode();
        _clips.Push(clip);
        ApplyScissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        EndScissorMode();
        if (_clips.Count > 0) ApplyScissor(_clips.Peek());
    }

    private static void ApplyScissor(Rect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    /// <summary>
    /// A camera's clear. What earlier cameras drew still waits in the draw batch, and the clear itself is not batched:
    /// the batch goes out first, or those earlier drawings would land on top of the cleared view.
    /// </summary>
    public void Clear(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        ClearBackground(color.ToRaylib());
    }

    public void Begin3D(in View3D view) => _view3D.Begin(view);

    public void DrawMesh(PrimitiveMesh mesh, in Matrix4x4 world, Material material) => _view3D.Draw(mesh, world, material);

    public void End3D() => _view3D.End();

    /// <summary>Frees the 3D meshes and shader (before the window closes).</summary>
    public void Dispose() => _view3D.Dispose();

    public Texture? CaptureFrame(string name)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        if (image.Width <= 0 || image.Height <= 0)
        {
            UnloadImage(image);
            return null;
        }
        var handle = LoadTextureFromImage(image);
        UnloadImage(image);
        if (handle.Id == 0) return null;
        SetTextureFilter(handle, TextureFilter.Bilinear);
        return new Texture(name, handle.Width, handle.Height, handle);
    }
}
