/*
 * Runs timed sequences as iterators, from one yielded wait to the next. Start runs the body at
 * once up to its first wait; from then on Step and StepEndOfFrame go through StepWhere, which asks
 * Due whether a wait is over and lets Advance run the body and record when to resume. A stopped or
 * finished sequence stays listed until a pass ends and sweeps it out. Sequences started during a
 * pass collect in a second list, so the one being walked does not grow.
 */
namespace Chatlore.Engine;

/// <summary>
/// Steps every timed sequence once per frame (after the frame steps) and the end-of-frame waits after drawing.
/// A sequence is kept with its owner: it is dropped when the owner is destroyed or its object deactivated.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Game _game;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _started = new();
    private readonly Predicate<Coroutine> _finished = static c => !c.Running;
    private bool _stepping;

    internal CoroutineScheduler(Game game) => _game = game;

    /// <summary>
    /// Includes stopped sequences that no pass has swept out yet.
    /// </summary>
    public int Count => _running.Count + _started.Count;

    internal Coroutine Start(Component owner, IEnumerator<Wait> routine, bool invoke)
    {
        var co = new Coroutine(owner, routine, invoke);
        // Invokes may start on an inactive object; other sequences may not. The refused caller
        // still gets a Coroutine, already stopped.
        if (owner.IsDestroyed || (!invoke && !owner.GameObject.ActiveInHierarchy))
        {
            _game.Log.Warning($"Timed sequence not started on '{owner}': its object is inactive or destroyed.");
            co.Stop();
            return co;
        }
        (_stepping ? _started : _running).Add(co);
        Advance(co);
        return co;
    }

    internal void StopAll(Component owner, bool invokes)
    {
        foreach (var co in _running)
            if (co.Owner == owner && co.IsInvoke == invokes) co.Stop();
        foreach (var co in _started)
            if (co.Owner == owner && co.IsInvoke == invokes) co.Stop();
    }

    internal int CountInvokes(Component owner)
    {
        var n = 0;
        foreach (var co in _running)
            if (co.Running && co.Owner == owner && co.IsInvoke) n++;
        foreach (var co in _started)
            if (co.Running && co.Owner == owner && co.IsInvoke) n++;
        return n;
    }

    /// <summary>Frame step: resume every sequence whose wait is over.</summary>
    internal void Step() => StepWhere(endOfFrame: false);

    /// <summary>After drawing: resume sequences waiting for the end of the frame.</summary>
    internal void StepEndOfFrame() => StepWhere(endOfFrame: true);

    private void StepWhere(bool endOfFrame)
    {
        _stepping = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var co = _running[i];
                // The kind test keeps the two passes apart, and each sequence advances at most
                // once per pass, so even a zero-second wait lasts until a later pass.
                if (co.Running && (co.Current.Kind == WaitKind.EndOfFrame) == endOfFrame && Due(co)) Advance(co);
            }
        }
        finally
        {
            _stepping = false;
        }
        _running.RemoveAll(_finished);
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
            // A new sequence may already have ended in its first Advance.
            _running.RemoveAll(_finished);
        }
    }

    private bool Due(Coroutine co)
    {
        var t = _game.Time;
        return co.Current.Kind switch
        {
            WaitKind.NextFrame or WaitKind.EndOfFrame => t.FrameCount >= co.ResumeFrame,
            WaitKind.Seconds => t.TimeSinceStart >= co.ResumeAt - 1e-9,
            WaitKind.Realtime => t.UnscaledTime >= co.ResumeAt - 1e-9,
            WaitKind.Until => co.Current.Condition!(),
            _ => true,
        };
    }

    private void Advance(Coroutine co)
    {
        bool more;
        co.Stepping = true;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            // Cleared first, because Stop disposes the iterator only when the body is not running.
            co.Stepping = false;
            co.Stop();
            co.Release();
            _game.ReportException(co.Owner, "timed sequence", e);
            return;
        }
        co.Stepping = false;
        // The body may have stopped its own sequence; its last yielded wait is then ignored.
        if (!more || !co.Running)
        {
            co.Stop();
            co.Release();
            return;
        }
        var w = co.Routine.Current;
        co.Current = w;
        var t = _game.Time;
        switch (w.Kind)
        {
            // Seconds(0.5) yielded at 2.0 resumes on the first frame at or after 2.5.
            case WaitKind.Seconds: co.ResumeAt = t.TimeSinceStart + w.Duration; break;
            case WaitKind.Realtime: co.ResumeAt = t.UnscaledTime + w.Duration; break;
            case WaitKind.NextFrame: co.ResumeFrame = t.FrameCount + 1; break;
            // The current frame, so a wait yielded before drawing ends in this same frame.
            case WaitKind.EndOfFrame: co.ResumeFrame = t.FrameCount; break;
        }
    }
}
