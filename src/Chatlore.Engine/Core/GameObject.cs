namespace Chatlore.Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an activation switch, a transform and components.
/// Objects are made by <see cref="Scene.Create"/> / <see cref="Scene.CreateUI"/> so they always belong to one scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(Scene scene, string name, TransformKind kind)
    {
        Scene = scene;
        Name = name;
        Transform = kind switch
        {
            TransformKind.UI => new RectTransform(this),
            TransformKind.World3D => new Transform3D(this),
            _ => new Transform(this),
        };
    }

    public Scene Scene { get; }
    public Game Game => Scene.Game;
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The transform as a UI rect; throws for world objects, which have none.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object and has no rect transform.");

    /// <summary>The transform of a 3D object; throws for others.</summary>
    public Transform3D Transform3D => Transform as Transform3D
        ?? throw new InvalidOperationException($"'{Name}' is not a 3D object and has no 3D transform.");

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>When the object was last switched on directly on a canvas (a stamp of <see cref="CanvasStack"/>); 0 never.</summary>
    internal long ShownAt { get; set; }

    /// <summary>True once destruction has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives <see cref="Game.LoadScene"/>; only meaningful on root objects.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Full path from the root, e.g. "Canvas/Panel/Button".</summary>
    public string Path => Transform.Parent is { } p ? p.GameObject.Path + "/" + Name : Name;

    public override string ToString() => Path;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches a component made by the caller (for components without a parameterless constructor).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.IsAttached) throw new InvalidOperationException("A component belongs to one object only.");
        c.Bind(this, Scene.Game.NextSequence(), Scene.Game.ExecutionOrderOf(c.GetType()), Scene.Game.FrameStepsOf(c.GetType()));
        _components.Add(c);
        Scene.Game.Lifecycle.Register(c);
        Scene.Game.Ui.OnComponentsChanged(c);
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Scene.Game.Ui.OnComponentsChanged(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++)
            tr.GetChild(i).GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Switches the object on or off. Components below that become active get their creation step
    /// (first time only) and their enable step at once; those that become inactive get their disable step
    /// and lose their timed sequences.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Transform.Parent?.ChildSwitched(Transform);
        var was = ActiveInHierarchy;
        RefreshActiveInHierarchy();
        if (ActiveInHierarchy != was) Scene.Game.Ui.MarkLayout(Transform);
        if (value) Scene.Game.Ui.Stack.Shown(this);
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now && Transform is RectTransform rt) rt.ForgetRect();
        var lifecycle = Scene.Game.Lifecycle;
        if (!now)
            foreach (var c in _components.ToArray()) lifecycle.OnObjectDeactivated(c);
        else
            foreach (var c in _components.ToArray()) lifecycle.OnObjectActivated(c);
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy() => Scene.Game.Lifecycle.RequestDestroy(this);

    public bool CompareTag(string tag) => Tag == tag;
}
