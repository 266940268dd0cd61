namespace Chatlore.Engine;

/// <summary>The per-frame steps a component type overrides; only those are called, so a component without one costs nothing a frame.</summary>
[Flags]
internal enum FrameSteps
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

/// <summary>
/// The started, enabled components of one per-frame step, in execution order. A component joins when it starts or is
/// enabled again after starting, and leaves (at the end of a walk) once it is disabled, deactivated or destroyed, so a
/// walk visits the active components alone. A component that joins during a walk is visited in the same walk when it
/// comes after the one being stepped, as if every component had been in the list all along.
/// </summary>
internal sealed class StepList(FrameSteps step)
{
    private readonly List<Component> _items = new();
    private int _cursor = -1;
    private bool _anyLeft;

    public int Count => _items.Count;

    public void Join(Component c)
    {
        if ((c.OverriddenSteps & step) == 0 || (c.JoinedSteps & step) != 0) return;
        c.JoinedSteps |= step;
        var at = IndexFor(c);
        _items.Insert(at, c);
        if (_cursor >= 0 && at <= _cursor) _cursor++;
    }

    /// <summary>Called when a member may have stopped stepping; it is dropped after the current walk.</summary>
    public void Leave(Component c)
    {
        if ((c.JoinedSteps & step) != 0) _anyLeft = true;
    }

    public void Run(Game game, Action<Component> action, string what)
    {
        try
        {
            for (_cursor = 0; _cursor < _items.Count; _cursor++)
            {
                var c = _items[_cursor];
                if (c.IsActiveAndEnabled) game.Guard(c, what, action);
            }
        }
        finally
        {
            _cursor = -1;
        }
        if (_anyLeft) DropLeavers();
    }

    private void DropLeavers()
    {
        _anyLeft = false;
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var c = _items[i];
            // Enabled-and-started is what brings a component back (Join), so that is what keeps it.
            if (c.IsDestroyed || !c.EnableCalled) c.JoinedSteps &= ~step;
            else _items[kept++] = c;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    // First index whose component comes after c: (order, sequence) ascending.
    private int IndexFor(Component c)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            var m = _items[mid];
            if (m.Order < c.Order || (m.Order == c.Order && m.Sequence < c.Sequence)) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
