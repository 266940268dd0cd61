namespace Chatlore.Engine;

/// <summary>A running timed sequence; keep it to stop it later.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator<Wait> routine, bool isInvoke)
    {
        Owner = owner;
        Routine = routine;
        IsInvoke = isInvoke;
    }

    public Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal bool IsInvoke { get; }
    internal Wait Current;
    internal double ResumeAt;
    internal long ResumeFrame;

    public bool Running { get; private set; } = true;

    /// <summary>True while its body runs; a stop from inside it disposes the iterator once the body reaches its next wait.</summary>
    internal bool Stepping { get; set; }

    public void Stop()
    {
        if (!Running) return;
        Running = false;
        if (!Stepping) Release();
    }

    private bool _released;

    /// <summary>Disposes the iterator once (its finally blocks run here).</summary>
    internal void Release()
    {
        if (_released) return;
        _released = true;
        Routine.Dispose();
    }
}
