using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Makes and runs the game's tweens in the tween step of the frame (<see cref="Game.Frame"/>, step 7).
/// Tweens whose target's object or owner is destroyed are dropped without a word; a tween whose setter or
/// callback throws is stopped and logged. Stepping allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly Game _game;
    private readonly List<Tween> _tweens = new();
    private readonly Predicate<Tween> _gone = static t => t.IsKilled || t.Parent is not null;

    internal TweenManager(Game game) => _game = game;

    /// <summary>Top-level tweens and sequences still waiting or playing.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent is null && t.IsAlive) n++;
            return n;
        }
    }

    // Shortcuts. Each tween is tied to its target's object, so it ends silently with it.

    /// <summary>Moves <see cref="Transform.LocalPosition"/> (for UI elements: the offset on top of the anchored position).</summary>
    public Tweener<Vector2> Move(Transform transform, Vector2 to, double duration) =>
        Add(new Tweener<Vector2>(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, LerpVector), transform);

    /// <summary>Moves a 3D object's world position.</summary>
    public Tweener<Vector3> Move(Transform3D transform, Vector3 to, double duration) =>
        Add(new Tweener<Vector3>(() => transform.Position, v => transform.Position = v, to, duration, LerpVector3), transform);

    /// <summary>Moves one axis of a 3D object's world position; the others stay free for other movers.</summary>
    public Tweener<float> MoveX(Transform3D transform, float to, double duration) =>
        Add(new Tweener<float>(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, to, duration, LerpFloat), transform);

    public Tweener<float> MoveY(Transform3D transform, float to, double duration) =>
        Add(new Tweener<float>(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, to, duration, LerpFloat), transform);

    public Tweener<float> MoveZ(Transform3D transform, float to, double duration) =>
        Add(new Tweener<float>(() => transform.Position.Z, v => transform.Position = transform.Position with { Z = v }, to, duration, LerpFloat), transform);

    /// <summary>Moves a 3D object's local position.</summary>
    public Tweener<Vector3> LocalMove(Transform3D transform, Vector3 to, double duration) =>
        Add(new Tweener<Vector3>(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, LerpVector3), transform);

    public Tweener<Vector3> Scale(Transform3D transform, Vector3 to, double duration) =>
        Add(new Tweener<Vector3>(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, LerpVector3), transform);

    /// <summary>Moves a UI element's <see cref="RectTransform.AnchoredPosition"/>.</summary>
    public Tweener<Vector2> MoveAnchored(RectTransform rect, Vector2 to, double duration) =>
        Add(new Tweener<Vector2>(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, LerpVector), rect);

    public Tweener<Vector2> Scale(Transform transform, Vector2 to, double duration) =>
        Add(new Tweener<Vector2>(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, LerpVector), transform);

    public Tweener<Vector2> Scale(Transform transform, float to, double duration) => Scale(transform, new Vector2(to), duration);

    /// <summary>Turns <see cref="Transform.LocalRotation"/> to <paramref name="toDegrees"/> (no wrapping: 0 → 360 is a full turn).</summary>
    public Tweener<float> Rotate(Transform transform, float toDegrees, double duration) =>
        Add(new Tweener<float>(() => transform.LocalRotation, v => transform.LocalRotation = v, toDegrees, duration, LerpFloat), transform);

    public Tweener<float> Fade(IAlphaTarget target, float to, double duration) =>
        Add(new Tweener<float>(() => target.Alpha, v => target.Alpha = v, to, duration, LerpFloat), target);

    public Tweener<Color> Color(IColorTarget target, Color to, double duration) =>
        Add(new Tweener<Color>(() => target.Color, v => target.Color = v, to, duration, LerpColor), target);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="set"/> every step.</summary>
    public Tweener<float> Value(float from, float to, double duration, Action<float> set) =>
        Add(new Tweener<float>(null, set, to, duration, LerpFloat).From(from), null);

    /// <summary>A number read from <paramref name="get"/> when the tween begins, to <paramref name="to"/>.</summary>
    public Tweener<float> Value(Func<float> get, Action<float> set, float to, double duration) =>
        Add(new Tweener<float>(get, set, to, duration, LerpFloat), null);

    /// <summary>
    /// Shakes the local position: <paramref name="vibrato"/> random kicks per second of up to <paramref name="strength"/>
    /// units, dying down to the start position; each kick turns from the opposite of the last by up to
    /// <paramref name="randomness"/> degrees.
    /// </summary>
    public ShakeTween Shake(Transform transform, double duration, float strength, int vibrato = 10, float randomness = 90) =>
        Add(new ShakeTween(transform, duration, strength, vibrato, randomness, _game.Random), transform);

    /// <summary>Waits <paramref name="seconds"/> of game time, then calls <paramref name="callback"/>.</summary>
    public Tween Delay(double seconds, Action? callback = null)
    {
        var t = Add(new DelayTween(seconds), null);
        if (callback is not null) t.OnComplete(callback);
        return t;
    }

    public Sequence Sequence() => Add(new Sequence(), null);

    private T Add<T>(T tween, object? target) where T : Tween
    {
        if (target is not null) tween.ApplyTarget(target);
        tween.CreatedFrame = _game.Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    private static Vector2 LerpVector(Vector2 a, Vector2 b, float k) => a + (b - a) * k;
    private static Vector3 LerpVector3(Vector3 a, Vector3 b, float k) => a + (b - a) * k;
    private static float LerpFloat(float a, float b, float k) => a + (b - a) * k;

    private static Color LerpColor(Color a, Color b, float k) => new(
        Math.Clamp(a.R + (b.R - a.R) * k, 0f, 1f),
        Math.Clamp(a.G + (b.G - a.G) * k, 0f, 1f),
        Math.Clamp(a.B + (b.B - a.B) * k, 0f, 1f),
        Math.Clamp(a.A + (b.A - a.A) * k, 0f, 1f));

    // Killing.

    /// <summary>Kills every tween on <paramref name="target"/> (for an object: also those on its transform and components), inside sequences too.</summary>
    public int Kill(object target, bool complete = false) =>
        KillWhere(t => ReferenceEquals(t.Target, target) || (target is GameObject go && t.BoundObject == go), complete);

    /// <summary>Kills every tween owned by <paramref name="owner"/>.</summary>
    public int KillAll(Component owner, bool complete = false) => KillWhere(t => t.Owner == owner, complete);

    public int KillAll(bool complete = false) => KillWhere(static _ => true, complete);

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Parent is null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private int KillWhere(Predicate<Tween> match, bool complete)
    {
        var n = 0;
        // Completing may start new tweens; those are not killed by this call.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null) continue;
            if (match(t))
            {
                Guarded(t, () => t.Kill(complete));
                n++;
            }
            else if (t is Sequence s)
            {
                n += s.KillParts(match, complete);
            }
        }
        return n;
    }

    /// <summary>Drops every tween whose target's object or owner is gone (after a scene load).</summary>
    internal void KillOrphans()
    {
        foreach (var t in _tweens)
            if (!t.IsAlive) t.MarkKilled();
        _tweens.RemoveAll(_gone);
    }

    internal void Step(Time time)
    {
        var frame = time.FrameCount;
        // Index loop: callbacks may add tweens, which join this step and show their start.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || t.Parent is not null) continue;
            if (!t.IsAlive)
            {
                t.MarkKilled();
                continue;
            }
            var dt = t.CreatedFrame >= frame ? 0 : t.UnscaledTime ? time.UnscaledDeltaTimeD : time.DeltaTimeD;
            try
            {
                if (t.Goto(t.Elapsed + dt)) t.MarkKilled();
            }
            catch (Exception e) when (e is not EngineStepException)
            {
                t.MarkKilled();
                Report(t, e);
            }
        }
        _tweens.RemoveAll(_gone);
    }

    private void Guarded(Tween t, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not EngineStepException)
        {
            t.MarkKilled();
            Report(t, e);
        }
    }

    private void Report(Tween t, Exception e)
    {
        _game.Log.Error($"The {t} failed: {e.GetType().Name}: {e.Message}; the tween was stopped.\n{e.StackTrace}");
        if (_game.RethrowExceptions) throw new EngineStepException($"The {t} failed.", e);
    }
}
