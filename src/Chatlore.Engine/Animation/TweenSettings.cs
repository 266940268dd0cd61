namespace Chatlore.Engine;

/// <summary>Fluent settings of a tween: <c>tweens.Move(t, to, 0.3).SetEase(Ease.OutBack).OnComplete(Done);</c></summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before the first cycle (the start value is taken when the wait ends).</summary>
    public static T SetDelay<T>(this T tween, double seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ApplyLoops(loops, type);
        return tween;
    }

    /// <summary>Advances on unscaled time, so it plays on while the game's time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Sets what kill-by-target finds this tween by; a component, transform or object also ties the tween to that object's life.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.ApplyTarget(target);
        return tween;
    }

    /// <summary>Ties the tween to a component: it is dropped when the component is destroyed.</summary>
    public static T SetOwner<T>(this T tween, Component owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Called once when the last cycle ends (also on a kill that completes). Replaces an earlier callback.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.ApplyOnComplete(action);
        return tween;
    }

    /// <summary>Called each time a cycle ends (every loop, the last one included, before <see cref="OnComplete{T}"/>). Replaces an earlier callback.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.ApplyOnStepComplete(action);
        return tween;
    }

    /// <summary>Called after every step in which the tween changed its value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.ApplyOnUpdate(action);
        return tween;
    }
}
