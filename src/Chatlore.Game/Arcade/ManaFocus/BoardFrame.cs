using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// The opaque bands of the panel above and below the board. The board is drawn under every canvas, so the hub's
/// backdrop is off while this game shows; the bands cover what lies under the panel there, and the board between them
/// stays in view.
/// </summary>
public sealed class BoardFrame : Component
{
    public RectTransform? topBand, bottomBand;

    /// <summary>Fits the bands to the board's top and bottom edges (world y) as <paramref name="camera"/> shows them.</summary>
    public void Fit(Camera camera, float boardTop, float boardBottom)
    {
        var scale = GameObject.GetComponentInParent<Canvas>()?.Scale ?? 1;
        var screen = Game.ScreenSize.Y;
        var top = camera.WorldToScreen(new(0, boardTop)).Y / scale;
        var bottom = (screen - camera.WorldToScreen(new(0, boardBottom)).Y) / scale;
        if (topBand is not null) topBand.SizeDelta = topBand.SizeDelta with { Y = MathF.Max(0, top) };
        if (bottomBand is not null) bottomBand.SizeDelta = bottomBand.SizeDelta with { Y = MathF.Max(0, bottom) };
    }
}
