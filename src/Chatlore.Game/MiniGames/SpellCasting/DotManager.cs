using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// A dot of the spell-casting game: an obstacle on the turning ring or a spell in the queue. It resets its body,
/// fires, and decides what a fired dot's contact means: the enemy (tag "Hitable") is a hit, anything else ends the attempt.
/// </summary>
public sealed class DotManager : Component, ICollisionEnter2DHandler, IPoolable
{
    public const string HitableTag = "Hitable";
    public static readonly Vector2 ShotImpulse = new(0, 50);
    public const float HitVolume = 0.4f;

    public SpriteRenderer? DotSprite;
    /// <summary>Set on a template whose dots never end an attempt themselves.</summary>
    public bool isOnCircle;
    public bool isMoving;

    private Rigidbody2D Body => GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
    private Collider2D? Collider => GetComponent<Collider2D>();

    protected override void Awake() => Reset();

    /// <summary>Back to a waiting dot: still, dynamic, collider off.</summary>
    public void Reset()
    {
        isMoving = false;
        StopAllCoroutines();
        var body = Body;
        body.Velocity = Vector2.Zero;
        body.IsKinematic = false;
        SetCollider(false);
    }

    /// <summary>Fires the dot straight up.</summary>
    public void Shoot()
    {
        SetCollider(true);
        Body.AddImpulse(ShotImpulse);
    }

    /// <summary>Makes the dot a ring dot: collider on, carried by the ring (kinematic).</summary>
    public void ActivateTrail()
    {
        SetCollider(true);
        Body.IsKinematic = true;
    }

    public void Replace()
    {
        isMoving = false;
        Body.Velocity = Vector2.Zero;
        SetCollider(false);
    }

    private void SetCollider(bool on)
    {
        if (Collider is { } c) c.Enabled = on;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var dgm = GM.gm.daggerGameManager;
        if (dgm is null) return;
        // Shots in flight one behind the other move alike; they never meet each other.
        if (isMoving && collision.GameObject.GetComponent<DotManager>() is { isMoving: true }) return;
        if (!collision.GameObject.CompareTag(HitableTag))
        {
            OnHitObstacle(collision, dgm);
            return;
        }
        dgm.OnDespawnedDotOnTarget(this);
        dgm.lastShoots.Remove(this);
        if (dgm.Dots.Count == 0 && !dgm.enemyDead)
        {
            dgm.PlayFx(dgm.soundDie, HitVolume);
            dgm.enemyDead = true;
            GM.gm.videoShownAfter--;
            return;
        }
        dgm.PlayFx(dgm.soundHit, HitVolume);
        dgm.enemyDead = false;
    }

    /// <summary>A touch of anything but the enemy ends the attempt, unless it is over already or this dot never ends one.</summary>
    public void OnHitObstacle(Collision2D other, DaggerGameManager dgm)
    {
        if (dgm.isGameOver || isOnCircle) return;
        Body.Velocity = Vector2.Zero;
        if (other.Rigidbody is { } body) body.Velocity = Vector2.Zero;
        dgm.GameOver();
    }

    public void OnSpawned()
    {
        isOnCircle = false;
        Reset();
    }

    public void OnDespawned()
    {
        StopAllCoroutines();
        Reset();
    }
}
