using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// The target dot. This component's rectangle is a pivot at the lock's centre; turning it carries the dot, its child,
/// along the circle of the needle's tip. Angles are degrees counter-clockwise from straight up, read back as 0 to 360.
/// </summary>
public sealed class DotPosition : LockGameBase
{
    /// <summary>How far a new dot lies from the needle, either side.</summary>
    public const float NearestDegrees = 50, FarthestDegrees = 90;
    public const double PopSeconds = 0.2;

    /// <summary>The dot: its centre is the target; its scale pops from 0 to 1.</summary>
    public RectTransform dotTransform = null!;
    /// <summary>The dot's rectangle; its width is the hit radius whatever its scale.</summary>
    public RectTransform dotRectTransform = null!;

    /// <summary>Places a new dot 50° to 90° from the needle on a side chosen at random, and pops it in.</summary>
    public void DoPosition()
    {
        var random = Game.Random;
        random.Range(0, 2);
        var before = random.Range(-FarthestDegrees, -NearestDegrees);
        var after = random.Range(NearestDegrees, FarthestDegrees);
        var offset = random.Range(0, 2) == 1 ? before : after;
        RectTransform.LocalRotation = Angle.Normalized(player.GetRotation() + offset);
        dotTransform.LocalScale = Vector2.Zero;
        StopAllCoroutines();
        StartCoroutine(ScaleDotSequence(0, 1, null));
    }

    public IEnumerator<Wait> ScaleDotSequence(float from, float to, Action? onDone)
    {
        var elapsed = 0.0;
        while (elapsed <= PopSeconds)
        {
            elapsed += Time.DeltaTimeD;
            var scale = from + (to - from) * (float)Math.Min(elapsed / PopSeconds, 1);
            dotTransform.LocalScale = new(scale, scale);
            yield return Wait.NextFrame;
        }
        onDone?.Invoke();
    }

    /// <summary>The dot's centre where it is drawn, in canvas units.</summary>
    public Vector2 GetPosition() => dotTransform.DrawnCenter;

    public float GetDotSize() => dotRectTransform.Size.X;

    /// <summary>The dot is on the left half of the lock (0° up to 180°, counter-clockwise from the top).</summary>
    public bool isLeftOfScreen() => GetRotation() is >= 0 and < 180;

    public float GetRotation() => Angle.Normalized(RectTransform.LocalRotation);

    public RectTransform GetDotTransform() => dotTransform;
}

/// <summary>Angles as the lock game reads them back.</summary>
public static class Angle
{
    /// <summary><paramref name="degrees"/> as 0 up to 360.</summary>
    public static float Normalized(float degrees)
    {
        var a = degrees % 360;
        return a < 0 ? a + 360 : a;
    }
}
