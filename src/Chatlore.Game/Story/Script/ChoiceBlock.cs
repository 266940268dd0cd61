namespace Chatlore.Game.Story.Script;

/// <summary>
/// A two-way choice starting at <see cref="Line"/>: left option, its jump, right option, its jump and, for a timed
/// choice, a fifth jump taken when the time runs out (<see cref="TimedTarget"/> is "" when untimed).
/// </summary>
public sealed record ChoiceBlock(int Line, ChoiceOption Left, string LeftTarget, ChoiceOption Right, string RightTarget, string TimedTarget)
{
    public bool IsTimed => TimedTarget.Length > 0;

    /// <summary>Position of the right option's jump line, where the chat rests while the choice waits.</summary>
    public int RightJumpLine => Line + 3;
}

/// <summary>A choice block read from the script, or the reason it cannot be played.</summary>
public readonly record struct ChoiceRead(ChoiceBlock? Block, string? Malformed)
{
    public bool IsMalformed => Block is null;
}
