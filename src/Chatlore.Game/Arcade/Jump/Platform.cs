using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// One platform of the jump game's row: it drops into place, may carry a gem, shows a ring when the ball lands on it,
/// and moves to the front of the row once the camera has left it behind. The object carries the tag "JumpPlatform";
/// its collider sits on a child.
/// </summary>
public sealed class Platform : Component
{
    public const string Tag = "JumpPlatform";
    public const float DropHeight = 10;
    public const double DropSeconds = 0.2;
    /// <summary>Chance in percent, per run of the sequence, that a gem appears.</summary>
    public const float GemChance = 10;
    /// <summary>No gem appears while this many landings or fewer are still needed.</summary>
    public const int GemFreePoints = 5;
    public const double FirstRecycleCheck = 1, RecycleCheckSeconds = 0.3;
    /// <summary>How far behind the camera a platform may fall before it moves to the front.</summary>
    public const float RecycleDistance = 5;
    public static readonly Vector3 RingScale = new(3, 0.3f, 3);
    public const double RingSeconds = 0.2;

    public JumpGameManager? manager;
    public Transform3D? jumpEffect;
    public Transform3D? cube;
    public GameObject? diamond;

    protected override void Awake()
    {
        manager ??= Scene.FindObjectOfType<JumpGameManager>(includeInactive: true);
        if (jumpEffect is not null)
        {
            jumpEffect.LocalScale = Vector3.Zero;
            jumpEffect.GameObject.SetActive(false);
        }
        diamond?.SetActive(false);
    }

    /// <summary>The platform the ball stands on when it first shows does not drop in under the ball.</summary>
    protected override void Start() => RestartSequence(drop: manager?.IsUnderBall(this) != true);

    /// <summary>
    /// Stops the running sequence and its drop, then starts a fresh one, so sequences (and gem rolls) never stack.
    /// Without <paramref name="drop"/> the platform stays where it is (the one the ball stands on).
    /// </summary>
    public void RestartSequence(bool drop = true)
    {
        StopAllCoroutines();
        Game.Tweens.KillAll(this);
        if (!drop) Transform3D.Position = Transform3D.Position with { Y = 0 };
        StartCoroutine(PlatformSequence(drop));
    }

    /// <summary>Drops in, may gain a gem, then checks every 0.3 s whether the camera has left it behind.</summary>
    public IEnumerator<Wait> PlatformSequence(bool drop = true)
    {
        if (manager is null) yield break;
        var t = Transform3D;
        if (drop && manager.point > 0)
        {
            t.Position = t.Position with { Y = DropHeight };
            Game.Tweens.MoveY(t, 0, DropSeconds).SetOwner(this);
        }
        if (manager.point > GemFreePoints && JumpUtil.RandomRange(0, 100) < GemChance) diamond?.SetActive(true);
        yield return Wait.Seconds(FirstRecycleCheck);
        while (true)
        {
            if (manager.camGame is { } cam && cam.Transform3D.Position.Z - t.Position.Z > RecycleDistance)
            {
                Recycle();
                yield break;
            }
            yield return Wait.Seconds(RecycleCheckSeconds);
        }
    }

    /// <summary>Places the platform at the front of the row (unless the attempt is over) and starts its sequence again.</summary>
    public void Recycle()
    {
        manager?.SpawnPlatform(this);
        RestartSequence();
    }

    /// <summary>The ball has landed here: the ring, the character's hop, and the gem if one lies here.</summary>
    public void OnPlayerBounce()
    {
        if (manager is null) return;
        if (jumpEffect is not null)
        {
            jumpEffect.LocalScale = Vector3.Zero;
            jumpEffect.GameObject.SetActive(true);
        }
        if (manager.point > 0)
        {
            manager.animatorCharacter?.SetTrigger("Jump");
            manager.PlaySoundCharacterJump();
        }
        if (jumpEffect is not null)
        {
            Game.Tweens.Kill(jumpEffect);
            var ring = Game.Tweens.Sequence().SetOwner(this);
            ring.Append(Game.Tweens.Scale(jumpEffect, RingScale, RingSeconds)).Append(Game.Tweens.Scale(jumpEffect, Vector3.Zero, RingSeconds));
        }
        if (diamond is { ActiveSelf: true })
        {
            diamond.SetActive(false);
            manager.Add1Diamond();
        }
    }
}
