using System.Numerics;

namespace Chatlore.Engine;

/// <summary>A solid contact as one side sees it: <see cref="Collider"/> is the other side's collider.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider)
{
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Told when a solid contact of a collider on its object begins.</summary>
public interface ICollisionEnter2DHandler
{
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>Told when a trigger contact of a collider on its object begins; <paramref name="other"/> is the other collider.</summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>What a 2D ray cast hit; <see cref="Collider"/> is null when it hit nothing.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider is not null;
    public GameObject? GameObject => Collider?.GameObject;
}
