using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>A break effect: once placed, its particles burst where it stands, and the object goes when they are done.</summary>
public sealed class Explosion : Component
{
    public double lifeSeconds = 0.8;

    protected override void Start()
    {
        GetComponent<ParticleEmitter>()?.Play();
        Invoke(GameObject.Destroy, lifeSeconds);
    }
}
