namespace Chatlore.Game.Story.Script;

/// <summary>Something wrong with one line of a story script. <see cref="Index"/> is the 0-based line position.</summary>
public sealed record ScriptProblem(string Story, int Index, string Message)
{
    /// <summary>"story:line: message", with the line counted from 1 as editors show it.</summary>
    public override string ToString() => $"{Story}:{Index + 1}: {Message}";
}
