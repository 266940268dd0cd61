using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// What an animator state plays: a length, whether it loops, and a function of normalised time (0..1) that sets
/// properties. The helpers build the usual ones (slide, fade, scale, tint); <see cref="Together"/> plays several at once.
/// </summary>
public sealed class PropertyAnimation(double duration, bool loop, Action<float> apply)
{
    public double Duration { get; } = Math.Max(0, duration);
    public bool Loop { get; } = loop;

    public void Apply(float normalizedTime) => apply(normalizedTime);

    /// <summary>Sets properties once (a state that just holds a look, e.g. a switch's "On").</summary>
    public static PropertyAnimation Set(Action apply) => new(0, false, _ => apply());

    /// <summary>Slides a UI element's anchored position.</summary>
    public static PropertyAnimation Slide(RectTransform rect, Vector2 from, Vector2 to, double duration, Ease ease = Ease.OutQuad, bool loop = false) =>
        new(duration, loop, t => rect.AnchoredPosition = Vector2.Lerp(from, to, Eased(ease, t)));

    public static PropertyAnimation Fade(IAlphaTarget target, float from, float to, double duration, Ease ease = Ease.Linear, bool loop = false) =>
        new(duration, loop, t => target.Alpha = from + (to - from) * Eased(ease, t));

    public static PropertyAnimation Scale(Transform transform, Vector2 from, Vector2 to, double duration, Ease ease = Ease.OutQuad, bool loop = false) =>
        new(duration, loop, t => transform.LocalScale = Vector2.Lerp(from, to, Eased(ease, t)));

    public static PropertyAnimation Tint(IColorTarget target, Color from, Color to, double duration, Ease ease = Ease.Linear, bool loop = false) =>
        new(duration, loop, t => target.Color = Color.Lerp(from, to, Eased(ease, t)));

    /// <summary>Plays <paramref name="parts"/> together: the whole lasts as long as the longest, each part ends at its own length.</summary>
    public static PropertyAnimation Together(params PropertyAnimation[] parts) => Together(false, parts);

    public static PropertyAnimation Together(bool loop, params PropertyAnimation[] parts)
    {
        var length = 0.0;
        foreach (var p in parts) length = Math.Max(length, p.Duration);
        return new(length, loop, t =>
        {
            foreach (var p in parts)
                p.Apply(p.Duration <= 0 || length <= 0 ? 1f : (float)Math.Min(1, t * length / p.Duration));
        });
    }

    private static float Eased(Ease ease, float t) => (float)Easing.Evaluate(ease, t);
}
