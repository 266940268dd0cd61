using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The tutorial's darkening: four shades around a clear window over the controls the step's pointer shows, so the
/// darkening dims everything but what the player is asked to tap. Without controls to keep clear it dims the whole
/// screen. The window follows the controls each frame, as the offers under the chat are laid out.
/// </summary>
public sealed class TutorialDarkening : Component
{
    /// <summary>The shades above, below, left and right of the window.</summary>
    public RectTransform? above, below, left, right;
    /// <summary>Room around the controls inside the window, in canvas units.</summary>
    public float margin;
    private IReadOnlyList<RectTransform> _clear = [];

    /// <summary>Keeps <paramref name="controls"/> undimmed (none: dims everything).</summary>
    public void KeepClear(IReadOnlyList<RectTransform>? controls)
    {
        _clear = controls ?? [];
        Place();
    }

    /// <summary>The window over the controls, in canvas units; null when there are none.</summary>
    public Rect? Window
    {
        get
        {
            Rect? window = null;
            foreach (var control in _clear)
            {
                var r = control.WorldRect;
                window = window is { } w ? Rect.FromMinMax(Vector2.Min(w.Position, r.Position), Vector2.Max(w.Position + w.Size, r.Position + r.Size)) : r;
            }
            return window is { } found ? new Rect(found.X - margin, found.Y - margin, found.Width + 2 * margin, found.Height + 2 * margin) : null;
        }
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var screen = RectTransform.WorldRect;
        // Without a window the shade above covers the whole screen.
        var window = (Window ?? new Rect(screen.X, screen.YMax, screen.Width, 0)).Intersect(screen);
        Set(above, screen.X, screen.Y, screen.Width, window.Y - screen.Y);
        Set(below, screen.X, window.YMax, screen.Width, screen.YMax - window.YMax);
        Set(left, screen.X, window.Y, window.X - screen.X, window.Height);
        Set(right, window.XMax, window.Y, screen.XMax - window.XMax, window.Height);

        void Set(RectTransform? shade, float x, float y, float width, float height)
        {
            if (shade is null) return;
            shade.AnchoredPosition = new Vector2(x - screen.X, y - screen.Y);
            shade.SizeDelta = new Vector2(MathF.Max(0, width), MathF.Max(0, height));
        }
    }
}
