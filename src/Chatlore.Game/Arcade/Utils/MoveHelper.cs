using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Utils;

/// <summary>Moves an object in a straight line over a time, as a timed sequence that belongs to the moving object.</summary>
public static class MoveHelper
{
    /// <summary>
    /// Starts the move on the first component of <paramref name="target"/>'s own object, so it ends when that object is
    /// deactivated or destroyed, and returns at once. An object with no component cannot own a sequence: nothing moves.
    /// </summary>
    public static Coroutine? MoveFromTo(Transform target, Vector2 from, Vector2 to, float duration, float delay)
    {
        var components = target.GameObject.Components;
        if (components.Count == 0)
        {
            target.GameObject.Game.Log.Warning($"{target.GameObject.Path} has no component to own its move; it stays where it is.");
            return null;
        }
        return components[0].StartCoroutine(MoveFromToSequence(target, from, to, duration, delay));
    }

    /// <summary>Waits <paramref name="delay"/>, jumps to <paramref name="from"/>, glides to <paramref name="to"/> and ends exactly there.</summary>
    public static IEnumerator<Wait> MoveFromToSequence(Transform target, Vector2 from, Vector2 to, float duration, float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        target.Position = from;
        var elapsed = 0f;
        var time = target.GameObject.Game.Time;
        while (elapsed < duration)
        {
            elapsed += time.DeltaTime;
            target.Position = Vector2.Lerp(from, to, Math.Clamp(elapsed / duration, 0, 1));
            yield return Wait.NextFrame;
        }
        target.Position = to;
    }
}
