using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// The game panel's slide between levels: in from the right or out to the left over a screen's width. One slide runs at
/// a time (its flag is static); callers wait on <see cref="isMoving"/>, which stays set 0.1 s past the slide's end.
/// </summary>
public sealed class ScreenMove : LockGameBase
{
    public const double SlideSeconds = 0.3;
    public const double SettleSeconds = 0.1;

    public static bool isMoving;

    /// <summary>A new scene starts with no slide running.</summary>
    protected override void Awake() => isMoving = false;

    /// <summary>
    /// Slides <paramref name="panel"/>'s anchored x from the screen's width to 0 (<paramref name="moveIn"/>) or from 0 to
    /// minus the width; its anchored y stays. The width is the screen's in the panel's canvas units, so the panel leaves
    /// the screen whatever the window's size.
    /// </summary>
    public static IEnumerator<Wait> Move(RectTransform panel, bool moveIn)
    {
        isMoving = true;
        var width = ScreenWidth(panel);
        var (from, to) = moveIn ? (width, 0f) : (0f, -width);
        var y = panel.AnchoredPosition.Y;
        panel.AnchoredPosition = new(from, y);
        var time = panel.GameObject.Game.Time;
        var elapsed = 0.0;
        while (elapsed <= SlideSeconds)
        {
            elapsed += time.DeltaTimeD;
            var t = (float)Math.Min(elapsed / SlideSeconds, 1);
            panel.AnchoredPosition = new(from + (to - from) * t, y);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(SettleSeconds);
        isMoving = false;
    }

    /// <summary>The screen's width in the canvas units of <paramref name="panel"/>'s canvas.</summary>
    public static float ScreenWidth(RectTransform panel) =>
        UiSystem.CanvasAbove(panel.GameObject)?.Size.X ?? panel.GameObject.Game.ScreenSize.X;
}
