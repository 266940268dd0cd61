using Chatlore.Engine;

namespace Tollbrook.Twangle;

/// <summary>The point clone's own clean-up: it swells and fades, then removes itself; hidden with its world, it goes at once.</summary>
public sealed class GemHitFlash : Component
{
    public const double Seconds = 0.35;
    public const float Swell = 2.4f;

    protected override void Awake()
    {
        var sr = GetComponent<SpriteRenderer>()!;
        Game.Tweens.Scale(Transform, Swell, Seconds).SetOwner(this);
        Game.Tweens.Fade(sr, 0, Seconds).SetOwner(this);
        Invoke(GameObject.Destroy, Seconds);
    }

    protected override void OnDisable() => GameObject.Destroy();
}
