using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tools;

/// <summary>
/// The random and pair checkers type lines as the game does, except that an effect line is "BlinkingOn" and
/// feeling and tutorial lines, which they have no use for, are "Speech".
/// </summary>
public static class CheckerLineTypes
{
    public const string BlinkingOn = "BlinkingOn";

    public static string Of(LineKind kind) => kind switch
    {
        LineKind.Effect => BlinkingOn,
        LineKind.Feel or LineKind.Tutorial => LineTypes.Speech,
        _ => LineTypes.Of(kind),
    };

    public static string[] Of(StoryScript script)
    {
        var types = new string[script.Count];
        for (var i = 0; i < types.Length; i++) types[i] = Of(script[i].Kind);
        return types;
    }
}
