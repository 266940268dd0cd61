using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// The game's 2D physics: detection only, no solver. Every physics step it moves the dynamic bodies by their velocity
/// (after gravity), reads every enabled collider's pose from its world transform, finds the pairs that touch (a dynamic
/// circle is swept along its move, so a fast shot never passes a thin shape) and remembers them; a pair that did not
/// touch in the step before begins a contact, told to both objects after the components' physics steps. Solid pairs need
/// a dynamic body on one side; trigger pairs need a trigger and any other enabled collider. Ray casts see the poses of
/// the last step (a collider not yet stepped is placed when first seen; <see cref="SyncTransforms"/> re-reads them all).
/// Everything runs in a fixed order (colliders sorted by their left edge, then by when they were made), so two runs
/// give the same result; the lists and sets are kept, so a steady step allocates nothing.
/// </summary>
public sealed class Physics2D : IFixedStepSystem
{
    private readonly record struct Contact(Collider2D A, Collider2D B, bool Trigger);

    private readonly Game _game;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _sorted = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Contact> _begun = new();
    private HashSet<ulong> _touching = new();
    private HashSet<ulong> _touchingBefore = new();
    private int _nextId;

    internal Physics2D(Game game) => _game = game;

    /// <summary>Acceleration of every dynamic body, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal int BodyVersion { get; private set; }

    internal void BodiesChanged() => BodyVersion++;

    internal void Add(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++_nextId;
        c.Posed = false;
        _colliders.Add(c);
        _sorted.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        _sorted.Remove(c);
    }

    internal void Add(Rigidbody2D b)
    {
        _bodies.Add(b);
        BodiesChanged();
    }

    internal void Remove(Rigidbody2D b)
    {
        _bodies.Remove(b);
        BodiesChanged();
    }

    /// <summary>Re-reads every collider's pose from its transform now (ray casts otherwise see the last step's).</summary>
    public void SyncTransforms()
    {
        foreach (var c in _colliders) Pose(c);
    }

    public void Step(double fixedDelta)
    {
        var dt = (float)fixedDelta;
        foreach (var b in _bodies)
        {
            if (b.IsKinematic)
            {
                b.StepDelta = Vector2.Zero;
                continue;
            }
            b.Velocity += Gravity * dt;
            var delta = b.Velocity * dt;
            b.StepDelta = delta;
            if (delta != Vector2.Zero) b.Transform.Position += delta;
        }
        foreach (var c in _colliders) Pose(c);
        FindContacts();
    }

    private static void Pose(Collider2D c)
    {
        var body = c.AttachedRigidbody;
        var dynamic = body is { IsKinematic: false };
        c.UpdatePose(dynamic ? body!.StepDelta : Vector2.Zero, dynamic);
    }

    private void FindContacts()
    {
        SortByLeftEdge();
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
        var list = _sorted;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            for (var j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (b.Min.X > a.Max.X) break;
                if (b.Min.Y > a.Max.Y || b.Max.Y < a.Min.Y) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                if (!trigger && !HasDynamicBody(a) && !HasDynamicBody(b)) continue;
                if (a.GameObject == b.GameObject) continue;
                var body = a.AttachedRigidbody;
                if (body is not null && body == b.AttachedRigidbody) continue;
                if (!Geometry2D.Touching(a, b)) continue;
                var key = a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;
                _touching.Add(key);
                if (!_touchingBefore.Contains(key)) _begun.Add(a.Id < b.Id ? new Contact(a, b, trigger) : new Contact(b, a, trigger));
            }
        }
    }

    private static bool HasDynamicBody(Collider2D c) => c.AttachedRigidbody is { IsKinematic: false };

    // Insertion sort: the order changes little from step to step, so this is close to one pass.
    private void SortByLeftEdge()
    {
        var list = _sorted;
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && (list[j].Min.X > c.Min.X || (list[j].Min.X == c.Min.X && list[j].Id > c.Id)))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    /// <summary>Tells both objects of every contact that began in this step (after the components' physics steps).</summary>
    internal void DispatchContacts()
    {
        for (var i = 0; i < _begun.Count; i++)
        {
            var (a, b, trigger) = _begun[i];
            Tell(a, b, trigger);
            Tell(b, a, trigger);
        }
        _begun.Clear();
    }

    private void Tell(Collider2D self, Collider2D other, bool trigger)
    {
        if (!self.IsActiveAndEnabled || !other.IsActiveAndEnabled) return;
        var comps = self.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (trigger && c is ITriggerEnter2DHandler t) t.OnTriggerEnter2D(other);
                else if (!trigger && c is ICollisionEnter2DHandler h) h.OnCollisionEnter2D(new Collision2D(other, self));
            }
            catch (Exception e) when (e is not EngineStepException)
            {
                _game.ReportException(c, trigger ? "trigger contact" : "collision contact", e);
            }
        }
    }

    /// <summary>
    /// The nearest collider (triggers included) on a layer in <paramref name="layerMask"/> that a ray from
    /// <paramref name="origin"/> along <paramref name="direction"/> meets within <paramref name="distance"/>. A ray that
    /// starts inside a collider hits it at distance 0 with the normal pointing back along the ray.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        var len = direction.Length();
        if (len <= 0 || distance < 0) return default;
        var dir = direction / len;
        var end = float.IsPositiveInfinity(distance) ? origin : origin + dir * distance;
        var rayMin = Vector2.Min(origin, end);
        var rayMax = Vector2.Max(origin, end);
        if (float.IsPositiveInfinity(distance))
        {
            rayMin = new(dir.X < 0 ? float.NegativeInfinity : origin.X, dir.Y < 0 ? float.NegativeInfinity : origin.Y);
            rayMax = new(dir.X > 0 ? float.PositiveInfinity : origin.X, dir.Y > 0 ? float.PositiveInfinity : origin.Y);
        }
        Collider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        foreach (var c in _colliders)
        {
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            if (!c.Posed) Pose(c);
            if (c.Max.X < rayMin.X || c.Min.X > rayMax.X || c.Max.Y < rayMin.Y || c.Min.Y > rayMax.Y) continue;
            if (!Geometry2D.Ray(c, origin, dir, distance, out var d, out var n) || d >= bestDistance) continue;
            best = c;
            bestDistance = d;
            bestNormal = n;
        }
        return best is null ? default : new RaycastHit2D(best, origin + dir * bestDistance, bestNormal, bestDistance);
    }
}
