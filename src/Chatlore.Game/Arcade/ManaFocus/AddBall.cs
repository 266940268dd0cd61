using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// The extra-ball pickup: a pulsing ring. A ball flying through it adds a ball for the next turn; reaching the floor
/// it only vanishes (picture and collider off), and stays on the board, moving with it, until the board is cleared.
/// </summary>
public sealed class AddBall : Component, ITriggerEnter2DHandler
{
    public Transform? border;
    public Template? explosionEffect;
    public Vector2 borderScale = Vector2.One;
    public float pulseTime;

    public event Action<AddBall>? OnPickedUp;

    protected override void Start()
    {
        pulseTime = Game.Random.Range(0, MathF.PI);
        if (border is not null) borderScale = border.LocalScale;
    }

    protected override void Update()
    {
        pulseTime += Time.DeltaTime;
        if (border is not null) border.LocalScale = borderScale * (1 + 0.1f * MathF.Sin(10 * pulseTime));
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(BallTags.Ball))
        {
            if (GameObject.IsDestroyed) return;
            OnPickedUp?.Invoke(this);
            Cell.Explode(explosionEffect, Transform);
            GameObject.Destroy();
        }
        else if (other.GameObject.CompareTag(BallTags.Floor))
        {
            Hide();
        }
    }

    /// <summary>Picture and collider off; the object stays active, so its move with the board goes on.</summary>
    private void Hide()
    {
        foreach (var drawable in GameObject.GetComponentsInChildren<SpriteRenderer>()) drawable.Enabled = false;
        foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.Enabled = false;
    }
}
