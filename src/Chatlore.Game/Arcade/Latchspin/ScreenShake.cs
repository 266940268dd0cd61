using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// The tremble of the game panel after a lost attempt. One shake runs at a time (its state is static); callers wait on
/// <see cref="isShaking"/>. Each frame the panel is offset by a random point of the unit sphere and tilted by a random
/// nudge of its rotation, both scaled by the strength, which falls by <see cref="shakeDecay"/> a frame.
/// </summary>
public sealed class ScreenShake : Component
{
    /// <summary>Canvas units per unit of shake strength: a strength of 0.1 moves the panel up to 12 units.</summary>
    public const float CanvasUnitsPerUnit = 120;
    public const float DefaultStrength = 0.3f;
    /// <summary>How much of the strength the rotation nudge takes.</summary>
    private const float TiltShare = 0.2f;

    public static Vector2 originalPosition;
    /// <summary>The panel's rotation when the shake began, as a turn about the view axis (x and y stay 0).</summary>
    public static Quaternion originalRotation = Quaternion.Identity;
    public static float shakeDecay = 0.002f;
    public static float shakeAmount;
    public static bool isShaking;

    /// <summary>A new scene starts with no shake running.</summary>
    protected override void Awake() => Clear();

    public static void Clear() => (isShaking, shakeAmount) = (false, 0);

    public static IEnumerator<Wait> Shake(Transform target) => Shake(target, DefaultStrength);

    /// <summary>
    /// Shakes <paramref name="target"/> (its local offset and rotation) from <paramref name="strength"/> down to nothing;
    /// the last frame's small offset stays, as nothing is put back.
    /// </summary>
    public static IEnumerator<Wait> Shake(Transform target, float strength)
    {
        var random = target.GameObject.Game.Random;
        isShaking = true;
        originalPosition = target.LocalPosition;
        originalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, target.LocalRotation * MathF.PI / 180);
        shakeAmount = strength;
        while (shakeAmount > 0)
        {
            var offset = InsideUnitSphere(random);
            target.LocalPosition = originalPosition + new Vector2(offset.X, offset.Y) * shakeAmount * CanvasUnitsPerUnit;
            float Nudge() => random.Range(-shakeAmount, shakeAmount) * TiltShare;
            var z = originalRotation.Z + Nudge();
            var w = originalRotation.W + Nudge();
            target.LocalRotation = 2 * MathF.Atan2(z, w) * 180 / MathF.PI;
            shakeAmount -= shakeDecay;
            yield return Wait.NextFrame;
        }
        isShaking = false;
    }

    private static Vector3 InsideUnitSphere(IRandomSource random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1) return p;
        }
    }
}
