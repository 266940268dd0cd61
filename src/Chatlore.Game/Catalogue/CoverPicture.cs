using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// Keeps a picture of a fixed shape just large enough to cover its parent, centred, as a photo fills a frame; the
/// parent's mask crops what sticks out. It follows the parent when the window changes shape.
/// </summary>
public sealed class CoverPicture : Component
{
    /// <summary>The picture's width over its height.</summary>
    public float aspect = 9f / 16f;
    private Vector2 _fittedTo = new(-1, -1);

    protected override void LateUpdate()
    {
        if (RectTransform.Parent is not RectTransform parent) return;
        var frame = parent.Size;
        if (frame == _fittedTo || frame.X <= 0 || frame.Y <= 0) return;
        _fittedTo = frame;
        var width = Math.Max(frame.X, frame.Y * aspect);
        RectTransform.Place(new(0.5f, 0.5f), new(width, width / aspect), Vector2.Zero);
    }
}
