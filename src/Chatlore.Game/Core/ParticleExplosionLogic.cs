using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Fires one tinted burst of its object's particle emitter and removes the object 5 s later. A burst object that is
/// started again and again (<see cref="deactivateWhenDone"/>) is only switched off, so the next burst finds it whole.
/// </summary>
public sealed class ParticleExplosionLogic : Component
{
    public const double Lifetime = 5;

    /// <summary>The burst's colour over its life; its keys take <see cref="cc"/>.</summary>
    public ParticleEmitter? particleAnimator;
    public Color cc = Color.White, ccFirst = Color.White, ccSecond = Color.White;
    public Color ccPink = Color.White, ccBlue = Color.White, ccWhite = Color.White, ccGreen = Color.White;
    public bool deactivateWhenDone;

    protected override void Awake() => particleAnimator ??= GetComponent<ParticleEmitter>();

    /// <summary>A small burst: 10 to 19 particles.</summary>
    public void Do() => Burst(10, 20);

    /// <summary>A large burst: 100 to 199 particles.</summary>
    public void DoDexGame() => Burst(100, 200);

    private void Burst(int least, int below)
    {
        if (particleAnimator is not { } emitter) return;
        var random = Game.Random;
        emitter.StartColor = emitter.EndColor = cc.WithAlpha(random.Range(0.2f, 0.5f));
        emitter.Emit(random.Range(least, below));
        StopAllCoroutines();
        StartCoroutine(RemoveLater());
    }

    private IEnumerator<Wait> RemoveLater()
    {
        yield return Wait.Seconds(Lifetime);
        if (deactivateWhenDone) GameObject.SetActive(false);
        else GameObject.Destroy();
    }
}
