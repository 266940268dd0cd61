namespace Tollbrook.Latchspin;

/// <summary>What a level of the lock game asks: the dots to hit in one attempt and the seconds per full turn of the needle.</summary>
public readonly record struct LockLevel(int Dots, float Seconds)
{
    /// <summary>The level table, banded by tens from level 21; anything above 90 takes the last band.</summary>
    public static LockLevel Of(int level) => level switch
    {
        <= 10 => new(level, 4.0f - 0.1f * level),
        <= 12 => new(level, 2.7f),
        <= 20 => new(level - 5, 2.6f),
        <= 30 => new(level - 11, 2.5f),
        <= 40 => new(level - 16, 2.4f),
        <= 50 => new(level - 26, 2.35f),
        <= 60 => new(level - 36, 2.3f),
        <= 70 => new(level - 46, 2.2f),
        <= 80 => new(level - 56, 2.0f),
        <= 90 => new(level - 66, 1.9f),
        _ => new(level - 76, 1.8f),
    };
}
