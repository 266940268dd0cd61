using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// One ball of the volley: flies at a constant speed, looks one step ahead with a ray past the balls' layer, bounces
/// off walls and bricks (a brick loses a point), flies through pickups and stops at the floor. A ball that has touched
/// no brick or pickup for <see cref="loopTimeLimit"/> seconds gets its next wall bounce bent downwards, which breaks
/// endless loops between walls.
/// </summary>
public sealed class Ball : Component, ITriggerEnter2DHandler
{
    public AudioSource? source;
    public AudioClip?[] hitBricks = [];
    public AudioClip? hitPickable, hitPickGem;
    public float loopTimeLimit = 15;
    public float loopTimer;
    public Vector2 loopNudge = new(0, -0.1f);
    /// <summary>Where the ray looks beyond this step's move, as a share of it.</summary>
    public const float LookAhead = 1.2f;

    public float Speed { get; set; }
    /// <summary>A unit vector when fired; bounces and nudges change it without renormalising.</summary>
    public Vector2 Direction { get; set; }

    public event Action<Ball>? HitFloor;

    private IRandomSource _soundRandom = null!;
    private SpriteRenderer? _picture;
    private Collider2D? _collider;

    protected override void Awake()
    {
        _soundRandom = Game.Random;
        _picture = GetComponent<SpriteRenderer>();
        _collider = GetComponent<Collider2D>();
    }

    /// <summary>Shown and flying; otherwise hidden at the launcher.</summary>
    public bool Flying => Enabled;

    /// <summary>
    /// Shows or hides the ball. Its picture, collider and flight are switched rather than its object, so the many launches
    /// and returns of a volley allocate nothing.
    /// </summary>
    public void Show(bool visible)
    {
        Enabled = visible;
        if (_picture is not null) _picture.Enabled = visible;
        if (_collider is not null) _collider.Enabled = visible;
    }

    protected override void OnEnable() => loopTimer = 0;

    protected override void OnDisable() => loopTimer = 0;

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        Transform.Position += Direction * dt * Speed;
        loopTimer += dt;
        var hit = Game.Physics2D.Raycast(Transform.Position, Direction, Speed * dt * LookAhead, LayerMask.AllBut(BallTags.BallLayer));
        if (hit.Collider is not { } collider) return;
        var other = collider.GameObject;
        if (other.CompareTag(BallTags.Hitable))
        {
            other.GetComponent<Cell>()?.BallHit();
            if (SoundOn && hitBricks.Length > 0) source?.PlayOneShot(hitBricks[_soundRandom.Range(0, hitBricks.Length)]);
            loopTimer = 0;
        }
        else if (other.CompareTag(BallTags.Floor))
        {
            return;
        }
        else if (other.CompareTag(BallTags.Pickable) || other.CompareTag(BallTags.PickGem))
        {
            if (SoundOn)
            {
                var pickable = other.CompareTag(BallTags.Pickable);
                source?.PlayOneShot(pickable ? hitPickable : hitPickGem, pickable ? 0.5f : 0.3f);
            }
            loopTimer = 0;
            return;
        }
        var nudge = Vector2.Zero;
        if (loopTimer >= loopTimeLimit)
        {
            loopTimer = 0;
            nudge = loopNudge;
        }
        Direction = Vector2.Reflect(Direction, hit.Normal) + nudge;
    }

    private static bool SoundOn => GM.gm.tm.soundFXOn;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(BallTags.Floor)) HitFloor?.Invoke(this);
    }
}
