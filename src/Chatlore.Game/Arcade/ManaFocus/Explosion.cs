using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>A break effect: its particles play once and the object goes when they are done.</summary>
public sealed class Explosion : Component
{
    public double lifeSeconds = 0.8;

    protected override void Start() => Invoke(GameObject.Destroy, lifeSeconds);
}
