namespace Chatlore.Engine;

/// <summary>
/// Drives every component's lifecycle steps. Before the scene is started (while the builder sets
/// references and values) adding components and switching objects runs nothing; <see cref="StartScene"/>
/// then gives every active component its creation and enable steps in execution order, and start steps
/// follow at the beginning of the next frame. After that, changes take effect at once.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Game _game;
    private readonly List<Component> _all = new();      // sorted by (order, sequence)
    private readonly List<Component> _added = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly Comparison<Component> _byOrder = static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    private readonly Predicate<Component> _isGone = static c => c.IsDestroyed;
    private readonly StepList _updates = new(FrameSteps.Update);
    private readonly StepList _fixedUpdates = new(FrameSteps.FixedUpdate);
    private readonly StepList _lateUpdates = new(FrameSteps.LateUpdate);
    private bool _anyDestroyed;

    public Lifecycle(Game game) => _game = game;

    /// <summary>False while a scene builder runs; lifecycle steps wait until the scene starts.</summary>
    public bool SceneStarted { get; private set; }

    public void Register(Component c)
    {
        _added.Add(c);
        if (SceneStarted && c.GameObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>
    /// Called once the builder has set every reference: the creation steps of all active components, in
    /// execution order, then their enable steps, so an enable step can rely on every creation step.
    /// </summary>
    public void StartScene(Scene scene)
    {
        SceneStarted = true;
        var batch = new List<Component>();
        foreach (var root in scene.RootList.ToArray()) Collect(root, batch);
        batch.Sort(_byOrder);
        foreach (var c in batch)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.Awoken) Awake(c);
        foreach (var c in batch)
            if (c.IsActiveAndEnabled && !c.EnableCalled && c.Awoken) Enable(c);
    }

    /// <summary>Stops lifecycle steps while the next scene is built.</summary>
    public void BeginBuild() => SceneStarted = false;

    private static void Collect(GameObject go, List<Component> into)
    {
        if (!go.ActiveInHierarchy) return;
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    private void Activate(Component c)
    {
        // An earlier component's creation step may have switched the object off again.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken) Awake(c);
        if (c.IsActiveAndEnabled && !c.EnableCalled) Enable(c);
    }

    private void Awake(Component c)
    {
        c.Awoken = true;
        _game.Guard(c, "creation step", static x => x.Awake());
    }

    private void Enable(Component c)
    {
        c.EnableCalled = true;
        if (c.Started) JoinSteps(c);
        _game.Guard(c, "enable step", static x => x.OnEnable());
        if (!c.Started && !c.StartQueued && !c.IsDestroyed)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        c.EnableCalled = false;
        LeaveSteps(c);
        _game.Guard(c, "disable step", static x => x.OnDisable());
    }

    private void JoinSteps(Component c)
    {
        _updates.Join(c);
        _fixedUpdates.Join(c);
        _lateUpdates.Join(c);
    }

    private void LeaveSteps(Component c)
    {
        _updates.Leave(c);
        _fixedUpdates.Leave(c);
        _lateUpdates.Leave(c);
    }

    public void OnObjectActivated(Component c)
    {
        if (SceneStarted) Activate(c);
    }

    public void OnObjectDeactivated(Component c)
    {
        if (!SceneStarted) return;
        _game.Coroutines.StopAll(c, invokes: false);
        if (c.EnableCalled) Disable(c);
    }

    public void OnEnabledChanged(Component c)
    {
        if (!SceneStarted || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else if (c.EnableCalled) Disable(c);
        _game.Ui.MarkLayout(c.Transform);
    }

    /// <summary>Frame step: start steps of components enabled since the last frame, in execution order.</summary>
    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            _startBatch.Sort(_byOrder);
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (c.IsDestroyed || c.Started) continue;
                if (!c.IsActiveAndEnabled) continue; // started when it is next enabled
                c.Started = true;
                JoinSteps(c);
                _game.Guard(c, "start step", static x => x.Start());
            }
        }
    }

    private void Merge()
    {
        if (_added.Count == 0) return;
        _all.AddRange(_added);
        _added.Clear();
        _all.Sort(_byOrder);
    }

    // Each walk visits the started, enabled components that override its step, in execution order.
    public void RunUpdate() => _updates.Run(_game, static c => c.Update(), "frame step");
    public void RunFixedUpdate() => _fixedUpdates.Run(_game, static c => c.FixedUpdate(), "physics step");
    public void RunLateUpdate() => _lateUpdates.Run(_game, static c => c.LateUpdate(), "late step");

    public void Broadcast(Action<Component> message, string what)
    {
        Merge();
        for (var i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (c.Awoken && !c.IsDestroyed) _game.Guard(c, what, message);
        }
    }

    public void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        _destroyObjects.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    public void RequestDestroy(Component c)
    {
        if (c.IsDestroyed) return;
        _destroyComponents.Add(c);
    }

    /// <summary>End of frame: objects and components asked to go are torn down, children first.</summary>
    public void FlushDestroys()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var comps = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in comps) TearDown(c);
            }
            if (_destroyObjects.Count > 0)
            {
                var objs = _destroyObjects.ToArray();
                _destroyObjects.Clear();
                foreach (var go in objs) DestroyNow(go);
            }
        }
        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _all.RemoveAll(_isGone);
            _added.RemoveAll(_isGone);
            _pendingStart.RemoveAll(_isGone);
        }
    }

    /// <summary>Destroys an object and its subtree at once (scene unloads and the end of frame).</summary>
    public void DestroyNow(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) TearDown(c);
        go.Transform.DetachFromParentForDestroy();
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed) return;
        _game.Coroutines.StopAll(c, invokes: false);
        _game.Coroutines.StopAll(c, invokes: true);
        if (c.EnableCalled) Disable(c);
        if (c.Awoken) _game.Guard(c, "destroy step", static x => x.OnDestroy());
        c.IsDestroyed = true;
        LeaveSteps(c);
        _anyDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }
}
