namespace Chatlore.Engine;

/// <summary>The one loaded scene: its root objects and the look-ups the game uses to find things.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(Game game, string name)
    {
        Game = game;
        Name = name;
    }

    public Game Game { get; }
    public string Name { get; internal set; }
    public IReadOnlyList<GameObject> Roots => _roots;
    internal List<GameObject> RootList => _roots;

    /// <summary>Makes a world object, under <paramref name="parent"/> or at the root.</summary>
    public GameObject Create(string name, Transform? parent = null) => Make(name, parent, TransformKind.World);

    /// <summary>Makes a UI object (it has a <see cref="RectTransform"/>).</summary>
    public GameObject CreateUI(string name, Transform? parent = null) => Make(name, parent, TransformKind.UI);

    /// <summary>Makes an object of the 3D view (it has a <see cref="Transform3D"/>), under <paramref name="parent"/> or at the root.</summary>
    public GameObject Create3D(string name, Transform? parent = null) => Make(name, parent, TransformKind.World3D);

    private GameObject Make(string name, Transform? parent, TransformKind kind)
    {
        var go = new GameObject(this, name, kind);
        _roots.Add(go);
        if (parent is not null) go.Transform.SetParent(parent);
        return go;
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// Finds an active object: a path "A/B/C" from a root, or else the first active object with that name.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var go = FindByPath(nameOrPath);
            return go is { ActiveInHierarchy: true } ? go : null;
        }
        foreach (var go in All())
            if (go.ActiveInHierarchy && go.Name == nameOrPath) return go;
        return null;
    }

    /// <summary>The object at a path from a root, active or not.</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            if (root.Transform.Find(path[(slash + 1)..]) is { } t) return t.GameObject;
        }
        return null;
    }

    /// <summary>Every object whose name, or path suffix "Parent/Name", matches; active or not.</summary>
    public List<GameObject> FindAll(string nameOrPathSuffix, bool includeInactive = true)
    {
        var list = new List<GameObject>();
        var slash = nameOrPathSuffix.LastIndexOf('/');
        var last = slash < 0 ? nameOrPathSuffix : nameOrPathSuffix[(slash + 1)..];
        var suffix = "/" + nameOrPathSuffix;
        foreach (var go in All())
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            if (go.Name == nameOrPathSuffix) { list.Add(go); continue; }
            // Only an object named like the last part can end such a path; build paths for those alone.
            if (slash < 0 || go.Name != last) continue;
            var path = go.Path;
            if (path == nameOrPathSuffix || path.EndsWith(suffix, StringComparison.Ordinal)) list.Add(go);
        }
        return list;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in All())
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in All())
            if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in All())
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            if (go.GetComponent<T>() is { } c) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Every object of the scene, depth first in sibling order.</summary>
    public IEnumerable<GameObject> All()
    {
        var stack = new Stack<Transform>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
