using System.Numerics;

namespace Chatlore.Engine;

/// <summary>A box-shaped collider of the 3D view: <see cref="Size"/> local units about <see cref="Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider3D : Component
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    protected internal override void OnEnable() => Game.Physics3D.Add(this);

    protected internal override void OnDisable() => Game.Physics3D.Remove(this);
}

/// <summary>What a 3D ray cast hit; <see cref="Collider"/> is null when it hit nothing.</summary>
public readonly record struct RaycastHit3D(BoxCollider3D? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool Hit => Collider is not null;
    public GameObject? GameObject => Collider?.GameObject;
    public Transform3D? Transform => Collider?.Transform3D;
}

/// <summary>Told when a press that no UI element took lands on a 3D collider of its object (the nearest one under the pointer).</summary>
public interface ITouchBeganHandler
{
    void OnTouchBegan();
}

/// <summary>
/// The 3D queries the game needs: ray casts against the box colliders of active 3D objects, placed where their transforms
/// are now, and presses that reach the 3D view. A press the UI did not take (<see cref="UiSystem.PressTakenByUi"/>) becomes
/// a ray from the 3D camera of the highest depth whose view finds a collider, and the nearest collider's object is told.
/// </summary>
public sealed class Physics3D
{
    private readonly Game _game;
    private readonly List<BoxCollider3D> _colliders = new();

    internal Physics3D(Game game) => _game = game;

    internal void Add(BoxCollider3D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void Remove(BoxCollider3D c) => _colliders.Remove(c);

    /// <summary>
    /// The nearest box collider on a layer in <paramref name="layerMask"/> that a ray meets within <paramref name="maxDistance"/>.
    /// A ray that starts inside a box hits it at distance 0 with the normal pointing back along the ray.
    /// </summary>
    public RaycastHit3D Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        var len = direction.Length();
        if (len <= 0 || maxDistance < 0) return default;
        var dir = direction / len;
        BoxCollider3D? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        foreach (var c in _colliders)
        {
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            if (!HitBox(c, origin, dir, out var d, out var n) || d > maxDistance || d >= bestDistance) continue;
            best = c;
            bestDistance = d;
            bestNormal = n;
        }
        return best is null ? default : new RaycastHit3D(best, origin + dir * bestDistance, bestNormal, bestDistance);
    }

    private static bool HitBox(BoxCollider3D c, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = -dir;
        var world = c.Transform3D.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inv)) return false;
        var o = Vector3.Transform(origin, inv) - c.Center;
        var d = Vector3.TransformNormal(dir, inv);
        var half = c.Size / 2;
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y && MathF.Abs(o.Z) <= half.Z) return true;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var face = Vector3.Zero;
        if (!Geometry2D.Slab(o.X, d.X, half.X, ref tMin, ref tMax, out var sx)) return false;
        if (sx != 0) face = new Vector3(sx, 0, 0);
        if (!Geometry2D.Slab(o.Y, d.Y, half.Y, ref tMin, ref tMax, out var sy)) return false;
        if (sy != 0) face = new Vector3(0, sy, 0);
        if (!Geometry2D.Slab(o.Z, d.Z, half.Z, ref tMin, ref tMax, out var sz)) return false;
        if (sz != 0) face = new Vector3(0, 0, sz);
        if (tMin < 0) return false;
        distance = tMin;
        // Normals go back to the world with the inverse transpose, so a scaled box still gets a true face normal.
        var n = Vector3.TransformNormal(face, Matrix4x4.Transpose(inv));
        normal = n.LengthSquared() > 0 ? Vector3.Normalize(n) : -dir;
        return true;
    }

    /// <summary>Frame step 2, after the UI: a press the UI did not take goes to the nearest 3D collider under it.</summary>
    internal void ProcessTouch(Input input, bool takenByUi)
    {
        if (!input.PointerPressedThisFrame || takenByUi || _colliders.Count == 0) return;
        var cameras = _game.World.Cameras;
        Camera3D? previous = null;
        // From the highest depth down; no list is made for it (there are only a few cameras).
        while (NextCamera(cameras, previous) is { } camera)
        {
            previous = camera;
            var ray = camera.ScreenPointToRay(input.PointerPosition);
            var hit = Raycast(ray.Origin, ray.Direction, camera.FarClip, camera.CullingMask);
            if (hit.Collider is not { } collider) continue;
            var comps = collider.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ITouchBeganHandler h || !comps[i].IsActiveAndEnabled) continue;
                try
                {
                    h.OnTouchBegan();
                }
                catch (Exception e) when (e is not EngineStepException)
                {
                    _game.ReportException(comps[i], "touch handler", e);
                }
            }
            return;
        }
    }

    private static Camera3D? NextCamera(IReadOnlyList<CameraBase> cameras, Camera3D? after)
    {
        Camera3D? best = null;
        foreach (var c in cameras)
        {
            if (c is not Camera3D c3) continue;
            if (after is not null && !Before(c3, after)) continue;
            if (best is null || Before(best, c3)) best = c3;
        }
        return best;
    }

    // Cameras are tried from the highest depth down; at equal depth the one switched on later first.
    private static bool Before(Camera3D a, Camera3D b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.EnableOrder < b.EnableOrder);
}
