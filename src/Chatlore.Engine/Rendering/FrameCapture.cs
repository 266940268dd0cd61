namespace Chatlore.Engine;

/// <summary>
/// Keeps the last drawn frame as a sprite (for a screenshot shown or shared by the game). Taking a new one frees
/// the texture of the one before, so repeated captures never pile up textures.
/// </summary>
public sealed class FrameCapture
{
    private readonly Game _game;

    internal FrameCapture(Game game) => _game = game;

    /// <summary>The last capture, or null before the first one.</summary>
    public Sprite? Latest { get; private set; }

    /// <summary>
    /// Reads what has been drawn this frame. Call it from a timed sequence after <c>Wait.EndOfFrame</c>; earlier in a
    /// frame the picture is not drawn yet. Returns null (logged) when the renderer cannot read the frame.
    /// </summary>
    public Sprite? Capture(string name = "Screenshot")
    {
        var texture = _game.Renderer.CaptureFrame(name);
        if (texture is null)
        {
            _game.Log.Warning($"The drawn frame could not be read for '{name}'; no picture was taken.");
            return null;
        }
        Release();
        Latest = Sprite.Whole(texture);
        return Latest;
    }

    /// <summary>Frees the last capture's texture.</summary>
    public void Release()
    {
        if (Latest is null) return;
        _game.Services.Textures.Release(Latest.Texture);
        Latest = null;
    }
}
