namespace Chatlore.Engine;

/// <summary>
/// Tweens, callbacks and pauses on one timeline. <see cref="Append"/> places a tween at the current end,
/// <see cref="Join"/> beside the last appended one, <see cref="Insert"/> at a given time. Parts are played by the
/// sequence only; killing the sequence kills them. A part whose target is destroyed is skipped silently.
/// Build the sequence in the frame it is made; parts cannot be added once it has begun.
/// Callbacks of a yoyo sequence fire on its first forward pass only.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry(double at, Tween? tween, Action? callback)
    {
        public readonly double At = at;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Fired;
        public double LastTime = -1;
    }

    private readonly List<Entry> _entries = new();
    private double _end;
    private double _lastStart;

    internal Sequence() { }

    /// <summary>The tweens of the sequence, in timeline order.</summary>
    public IEnumerable<Tween> Parts
    {
        get
        {
            foreach (var e in _entries)
                if (e.Tween is { } t) yield return t;
        }
    }

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        Add(new Entry(_end, Check(tween), null));
        return this;
    }

    /// <summary>Plays <paramref name="tween"/> at the same time as the last appended or joined part.</summary>
    public Sequence Join(Tween tween)
    {
        Add(new Entry(_lastStart, Check(tween), null));
        return this;
    }

    public Sequence Insert(double atSeconds, Tween tween)
    {
        Add(new Entry(Math.Max(0, atSeconds), Check(tween), null));
        return this;
    }

    public Sequence AppendInterval(double seconds)
    {
        EnsureNotBegun();
        _end += Math.Max(0, seconds);
        Duration = _end;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Add(new Entry(_end, null, callback));
        return this;
    }

    public Sequence InsertCallback(double atSeconds, Action callback)
    {
        Add(new Entry(Math.Max(0, atSeconds), null, callback));
        return this;
    }

    private Tween Check(Tween tween)
    {
        EnsureNotBegun();
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException($"{tween} is already part of a sequence.", nameof(tween));
        if (tween.Begun || tween.IsKilled) throw new ArgumentException($"{tween} has already begun or was killed; only fresh tweens join a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException($"{tween} loops for ever and cannot be part of a sequence.", nameof(tween));
        tween.Parent = this;
        return tween;
    }

    private void EnsureNotBegun()
    {
        if (Begun) throw new InvalidOperationException("A sequence cannot change once it has begun.");
    }

    private void Add(Entry entry)
    {
        EnsureNotBegun();
        // Keep the timeline ordered by start time (stable), so parts that start earlier are shown first.
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].At > entry.At) i--;
        _entries.Insert(i, entry);
        var end = entry.At + (entry.Tween?.TotalDuration ?? 0);
        if (end > _end) _end = end;
        Duration = _end;
    }

    private protected override void Begin() { }

    private protected override void Render(double local)
    {
        var time = (Ease == Ease.Linear ? local : Easing.Evaluate(Ease, local)) * Duration;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Callback is { } callback)
            {
                if (!e.Fired && time >= e.At - 1e-9)
                {
                    e.Fired = true;
                    callback();
                }
                continue;
            }
            var tween = e.Tween!;
            if (tween.IsKilled) continue;
            if (!tween.IsAlive)
            {
                tween.MarkKilled();
                continue;
            }
            var local2 = time - e.At;
            if (local2 < -1e-9)
            {
                if (!tween.Begun) continue;
                local2 = 0;
            }
            local2 = Math.Clamp(local2, 0, tween.TotalDuration);
            if (local2 == e.LastTime) continue;
            e.LastTime = local2;
            tween.Goto(local2);
        }
    }

    private protected override void OnNewCycle()
    {
        if (LoopType != LoopType.Yoyo) RewindParts();
    }

    internal override void Rewind()
    {
        ResetCycles();
        RewindParts();
    }

    private void RewindParts()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            e.Fired = false;
            e.LastTime = -1;
            if (e.Tween is { IsKilled: false } t) t.Rewind();
        }
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var e in _entries) e.Tween?.MarkKilled();
    }

    /// <summary>Kills the parts that match (kill by target or owner reaches into sequences).</summary>
    internal int KillParts(Predicate<Tween> match, bool complete)
    {
        var n = 0;
        foreach (var e in _entries)
        {
            if (e.Tween is not { IsKilled: false } t) continue;
            if (match(t))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is Sequence inner)
            {
                n += inner.KillParts(match, complete);
            }
        }
        return n;
    }
}
