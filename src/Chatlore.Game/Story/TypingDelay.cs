using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>How long the typing indicator shows before a speech line: by the line's length, with a little spread.</summary>
public static class TypingDelay
{
    /// <summary>No reading delay is shorter than this.</summary>
    public const float Floor = 1.5f;

    /// <summary>
    /// The delay before a speech line of <paramref name="length"/> characters (as written in the script): the reading
    /// time of its length band plus a uniform draw within the band's spread, never below <see cref="Floor"/>.
    /// </summary>
    public static float For(int length, TextBoxManager times, IRandomSource random)
    {
        var (baseTime, spread) = length switch
        {
            < 10 => (times.readTimeShortest, 0.1f),
            < 30 => (times.readTimeShort, 0.2f),
            < 75 => (times.readTimeMedium, 0.3f),
            < 150 => (times.readTimeLong, 0.3f),
            _ => (times.readTimeLongest, 0.3f),
        };
        var wait = baseTime + random.Range(-spread, spread);
        return wait > Floor ? wait : Floor;
    }
}
