namespace Chatlore.Game.Story.Script;

/// <summary>The player's name inside script text: written as "+Name+", replaced only when a line is shown.</summary>
public static class PlayerName
{
    public const string Token = "+Name+";
    public const string Default = "friend";

    public static string Insert(string text, string name) =>
        text.Contains(Token, StringComparison.Ordinal) ? text.Replace(Token, name, StringComparison.Ordinal) : text;
}
