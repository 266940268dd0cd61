using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// Follows its target sideways with a lag, keeping its own height and its depth offset from the target as they were
/// when it was created.
/// </summary>
public sealed class SmoothCamera2D : Component
{
    public float dampTime = 5;
    public Transform3D? target;
    public float y, z;
    public Camera3D? cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera3D>();
        var own = Transform3D.Position;
        (y, z) = (own.Y, own.Z);
    }

    protected override void Update()
    {
        if (target is null || cam is null) return;
        var own = Transform3D.Position;
        var goal = target.Position;
        var depth = cam.WorldToViewport(goal).Z;
        var centre = cam.ViewportToWorld(new Vector3(0.5f, 0.5f, depth));
        var destination = own + (goal - centre);
        var x = own.X + (destination.X - own.X) * Math.Clamp(dampTime * Time.DeltaTime, 0f, 1f);
        Transform3D.Position = new Vector3(x, y, goal.Z + z);
    }
}
