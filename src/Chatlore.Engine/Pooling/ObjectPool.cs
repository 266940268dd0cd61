using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Keeps built copies of templates for reuse. <see cref="Spawn(Template, Transform?)"/> hands out a despawned copy
/// (or builds a new one), places and activates it and sends <see cref="IPoolable.OnSpawned"/>; <see cref="Despawn"/>
/// sends <see cref="IPoolable.OnDespawned"/>, deactivates the copy and puts it under the pool's object.
/// A copy that gets destroyed leaves the pool and is never handed out again.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<Template, Stack<GameObject>> _idle = new();
    private readonly Dictionary<GameObject, Template> _spawned = new();
    // Destroyed copies handed out are dropped once the record has doubled since the last look, so spawning stays
    // cheap however many copies are out (every query skips destroyed copies anyway).
    private int _spawnedPruneAt = 16;

    /// <summary>Builds copies up to <paramref name="count"/> despawned ones, so spawning them later builds nothing.</summary>
    public void Prewarm(Template template, int count)
    {
        var idle = IdleOf(template);
        Prune(idle);
        while (idle.Count < count)
        {
            var go = Game.Templates.BuildStaged(template);
            go.SetActive(false);
            go.Transform.SetParent(Transform);
            idle.Push(go);
        }
    }

    public void Prewarm(string templateName, int count) => Prewarm(Game.Templates.Get(templateName), count);

    /// <summary>Hands out a copy under <paramref name="parent"/> (null: the scene root), keeping the template's placement.</summary>
    public GameObject Spawn(Template template, Transform? parent = null) => Spawn(template, parent, null);

    /// <summary>Hands out a copy under <paramref name="parent"/> at a world position and rotation (degrees).</summary>
    public GameObject Spawn(Template template, Vector2 position, float rotation, Transform? parent = null) =>
        Spawn(template, parent, (position, rotation));

    public GameObject Spawn(string templateName, Transform? parent = null) => Spawn(Game.Templates.Get(templateName), parent);

    public GameObject Spawn(string templateName, Vector2 position, float rotation, Transform? parent = null) =>
        Spawn(Game.Templates.Get(templateName), position, rotation, parent);

    private GameObject Spawn(Template template, Transform? parent, (Vector2 Position, float Rotation)? placement)
    {
        var idle = IdleOf(template);
        Prune(idle);
        GameObject go;
        if (idle.Count > 0)
        {
            go = idle.Pop();
        }
        else
        {
            go = Game.Templates.BuildStaged(template);
            go.SetActive(false);
        }
        go.Transform.SetParent(parent);
        if (placement is var (position, rotation))
        {
            go.Transform.Position = position;
            go.Transform.LocalRotation = rotation - (parent?.Rotation ?? 0);
        }
        _spawned[go] = template;
        go.SetActive(true);
        Send(go, spawned: true);
        return go;
    }

    /// <summary>Takes a copy back. Copies this pool did not hand out are left alone (with a warning); a second despawn does nothing.</summary>
    public void Despawn(GameObject go)
    {
        if (!_spawned.Remove(go, out var template))
        {
            if (!go.IsDestroyed && !IsIdle(go))
                Log.Warning($"The pool on '{GameObject.Path}' did not hand out '{go.Path}'; it was left as it is.");
            return;
        }
        if (go.IsDestroyed) return;
        Send(go, spawned: false);
        if (go.IsDestroyed) return;
        go.SetActive(false);
        go.Transform.SetParent(Transform);
        IdleOf(template).Push(go);
    }

    public bool IsSpawned(GameObject go) => !go.IsDestroyed && _spawned.ContainsKey(go);

    /// <summary>Copies of <paramref name="template"/> handed out and not yet despawned or destroyed.</summary>
    public int SpawnedCount(Template template)
    {
        var n = 0;
        foreach (var (go, t) in _spawned)
            if (t == template && !go.IsDestroyed) n++;
        return n;
    }

    /// <summary>Copies waiting in the pool.</summary>
    public int DespawnedCount(Template template)
    {
        var idle = IdleOf(template);
        Prune(idle);
        return idle.Count;
    }

    private bool IsIdle(GameObject go)
    {
        foreach (var idle in _idle.Values)
            if (idle.Contains(go)) return true;
        return false;
    }

    private Stack<GameObject> IdleOf(Template template)
    {
        if (!_idle.TryGetValue(template, out var idle)) _idle[template] = idle = new Stack<GameObject>();
        return idle;
    }

    /// <summary>Drops destroyed copies: waiting ones at once, handed-out ones now and then.</summary>
    private void Prune(Stack<GameObject> idle)
    {
        var anyDead = false;
        foreach (var go in idle) anyDead |= go.IsDestroyed;
        if (anyDead)
        {
            var alive = idle.Where(g => !g.IsDestroyed).Reverse().ToArray();
            idle.Clear();
            foreach (var g in alive) idle.Push(g);
        }
        if (_spawned.Count < _spawnedPruneAt) return;
        List<GameObject>? gone = null;
        foreach (var go in _spawned.Keys)
            if (go.IsDestroyed) (gone ??= new()).Add(go);
        if (gone is not null)
            foreach (var go in gone) _spawned.Remove(go);
        _spawnedPruneAt = Math.Max(16, _spawned.Count * 2);
    }

    private void Send(GameObject go, bool spawned)
    {
        foreach (var target in go.GetComponentsInChildren<IPoolable>(includeInactive: true))
        {
            if (target is Component { IsDestroyed: true }) continue;
            try
            {
                if (spawned) target.OnSpawned(); else target.OnDespawned();
            }
            catch (Exception e) when (e is not EngineStepException && target is Component c)
            {
                Game.ReportException(c, spawned ? "spawn message" : "despawn message", e);
            }
        }
    }
}
