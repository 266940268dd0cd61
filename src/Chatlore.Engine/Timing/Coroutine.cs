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

    public void Stop()
    {
        if (!Running) return;
        Running = false;
        Routine.Dispose();
    }
}
