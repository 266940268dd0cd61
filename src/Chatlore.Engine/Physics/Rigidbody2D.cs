using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Makes the colliders on its object (and below it) a body. A dynamic body moves by its velocity every physics step and
/// falls with <see cref="Physics2D.Gravity"/>; a kinematic one only follows its transform (the game moves it, or a
/// parent carries it). Either can be switched at run time. There is no collision response: the game stops or turns
/// a body itself when it is told of a contact.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1;
    private bool _kinematic;

    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            if (IsAttached) Game.Physics2D.BodiesChanged();
        }
    }

    /// <summary>World units per second; only a dynamic body moves by it.</summary>
    public Vector2 Velocity { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
    }

    /// <summary>A kick: the velocity of a dynamic body changes by impulse ÷ mass at once. A kinematic body ignores it.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (!_kinematic) Velocity += impulse / _mass;
    }

    /// <summary>How far the last physics step moved the body.</summary>
    internal Vector2 StepDelta { get; set; }

    protected internal override void OnEnable() => Game.Physics2D.Add(this);

    protected internal override void OnDisable() => Game.Physics2D.Remove(this);
}
