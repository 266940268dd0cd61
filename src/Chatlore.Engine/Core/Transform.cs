using System.Numerics;

namespace Chatlore.Engine;

/// <summary>Position, rotation (degrees) and scale of an object relative to its parent, and the parent/child links.</summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    // The children switched on (ActiveSelf), in sibling order, so per-frame walks skip the hidden ones for free
    // (a chat keeps hundreds of hidden bubbles). Kept in step for the usual changes, rebuilt after the others.
    private readonly List<Transform> _activeChildren = new();
    private bool _activeChildrenStale;
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>The children whose objects are switched on, in sibling order (active in the hierarchy when this one is).</summary>
    internal IReadOnlyList<Transform> ActiveChildren
    {
        get
        {
            if (_activeChildrenStale)
            {
                _activeChildrenStale = false;
                _activeChildren.Clear();
                foreach (var c in _children)
                    if (c.GameObject.ActiveSelf) _activeChildren.Add(c);
            }
            return _activeChildren;
        }
    }

    /// <summary>A child's own switch changed.</summary>
    internal void ChildSwitched(Transform child)
    {
        if (_activeChildrenStale) return;
        if (!child.GameObject.ActiveSelf) _activeChildren.Remove(child);
        else if (_children[^1] == child) _activeChildren.Add(child);
        else _activeChildrenStale = true;
    }

    private void AddChild(Transform child)
    {
        _children.Add(child);
        if (!_activeChildrenStale && child.GameObject.ActiveSelf) _activeChildren.Add(child);
    }

    private void RemoveChild(Transform child)
    {
        _children.Remove(child);
        if (!_activeChildrenStale && child.GameObject.ActiveSelf) _activeChildren.Remove(child);
    }

    public Vector2 LocalPosition { get => _localPosition; set { if (_localPosition == value) return; _localPosition = value; Changed(); } }
    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _localRotation; set { if (_localRotation == value) return; _localRotation = value; Changed(); } }
    public Vector2 LocalScale { get => _localScale; set { if (_localScale == value) return; _localScale = value; Changed(); } }

    /// <summary>Local-to-world matrix, parent first.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public float Rotation => Parent is null ? _localRotation : _localRotation + Parent.Rotation;

    public Vector2 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>
    /// The local position, rotation or scale changed. A world object's placement concerns no one else (world objects
    /// of the mini-games move every frame); a UI element's moves its drawn rect, never a layout size.
    /// </summary>
    protected virtual void Changed() { }

    /// <summary>Moves this object under <paramref name="parent"/> (null = scene root), as the last child.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        var world = Position;
        var scene = GameObject.Scene;
        var old = Parent;
        if (old is null) scene.RemoveRoot(GameObject); else old.RemoveChild(this);
        Parent = parent;
        if (parent is null) scene.AddRoot(GameObject); else parent.AddChild(this);
        if (worldPositionStays) Position = world;
        GameObject.RefreshActiveInHierarchy();
        scene.Game.Ui.OnParentChanged(this, old);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            var roots = GameObject.Scene.RootList;
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
        }
        else
        {
            var items = Parent._children;
            items.Remove(this);
            items.Insert(Math.Clamp(index, 0, items.Count), this);
            Parent._activeChildrenStale = true;
            GameObject.Scene.Game.Ui.MarkLayout(Parent);
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name or by a "A/B/C" path below this transform.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        var old = Parent;
        if (old is null) GameObject.Scene.RemoveRoot(GameObject);
        else old.RemoveChild(this);
        Parent = null;
        if (old is not null) GameObject.Scene.Game.Ui.MarkLayout(old);
    }
}
