using System.Numerics;

namespace Chatlore.Engine;

/// <summary>One live particle of an emitter: position and velocity in the emitter's units (canvas or world), age and life in seconds.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;

    public readonly float NormalizedAge => Life > 0 ? Math.Clamp(Age / Life, 0f, 1f) : 1f;
}
