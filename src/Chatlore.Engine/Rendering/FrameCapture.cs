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
        var texture = _game.Recorder.CaptureFrame(name);
        if (texture is null)
        {
            _game.Log.Warning($"The drawn frame could not be read for '{name}'; no picture was taken.");
            return null;
        }
        Release();
        Latest = Sprite.Whole(texture);
        return Latest;
    }

    /// <summary>
    /// Writes a captured picture to <paramref name="path"/> as a PNG: its pixels read back from the backend, or a blank
    /// picture of its size where the backend has none (headless). False, with the reason logged, when it cannot be written.
    /// </summary>
    public bool SavePng(Sprite picture, string path)
    {
        var texture = picture.Texture;
        if (texture.Released || texture.Width <= 0 || texture.Height <= 0)
        {
            _game.Log.Warning($"The picture '{texture.Name}' is no longer held; nothing was written to '{path}'.");
            return false;
        }
        var pixels = _game.Services.Textures.ReadPixels(texture) ?? new byte[texture.Width * texture.Height * 4];
        try
        {
            using var file = File.Create(path);
            PngFile.Write(file, texture.Width, texture.Height, pixels);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _game.Log.Error($"The picture '{texture.Name}' could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>Frees the last capture's texture.</summary>
    public void Release()
    {
        if (Latest is null) return;
        _game.Services.Textures.Release(Latest.Texture);
        Latest = null;
    }
}
