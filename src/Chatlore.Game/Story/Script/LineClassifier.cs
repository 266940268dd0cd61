namespace Chatlore.Game.Story.Script;

/// <summary>
/// Types a script line by its beginning: a case-sensitive prefix test, first match wins, "->" before every "+" prefix.
/// </summary>
public static class LineClassifier
{
    /// <summary>The prefixes of the "+" lines, in the order they are tested.</summary>
    private static readonly (string Prefix, LineKind Kind)[] PlusPrefixes =
    [
        ("+Wait:", LineKind.Wait),
        ("+Image:", LineKind.Image),
        ("+BackgroundImage:", LineKind.BackgroundImage),
        ("+Map:", LineKind.Map),
        ("+Audio:", LineKind.Audio),
        ("+GameMusic:", LineKind.GameMusic),
        ("+LoadPrevious+", LineKind.LoadPrevious),
        ("+GiveMyName+", LineKind.GiveMyName),
        ("+MiniGame+", LineKind.MiniGame),
        ("+Reward+", LineKind.Reward),
        ("+Question$", LineKind.Question),
        ("+BlinkingOn+", LineKind.Effect),
        ("+Video+", LineKind.Video),
        ("+Feel+", LineKind.Feel),
        ("+GameOver+", LineKind.GameOver),
        ("+EndOfStory+", LineKind.EndOfStory),
        ("+Tutorial+", LineKind.Tutorial),
    ];

    /// <summary>The prefix that marks a kind, or null for "Enter" and "Speech", which have none.</summary>
    public static string? PrefixOf(LineKind kind) => kind switch
    {
        LineKind.Buttons => "&",
        LineKind.Description => "*",
        LineKind.Chapter => "%",
        LineKind.GoToChapter => "->",
        LineKind.Enter or LineKind.Speech => null,
        _ => Array.Find(PlusPrefixes, p => p.Kind == kind).Prefix,
    };

    public static LineKind Classify(ReadOnlySpan<char> line)
    {
        if (line.IsEmpty) return LineKind.Enter;
        switch (line[0])
        {
            case '&': return LineKind.Buttons;
            case '*': return LineKind.Description;
            case '%': return LineKind.Chapter;
            case '-': return line.Length > 1 && line[1] == '>' ? LineKind.GoToChapter : LineKind.Speech;
            case '+':
                foreach (var (prefix, kind) in PlusPrefixes)
                    if (line.StartsWith(prefix, StringComparison.Ordinal)) return kind;
                return LineKind.Speech;
            default: return LineKind.Speech;
        }
    }

    /// <summary>The type string of a line, as the chat engine stores it.</summary>
    public static string TypeOf(ReadOnlySpan<char> line) => LineTypes.Of(Classify(line));
}
