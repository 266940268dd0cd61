namespace Chatlore.Game.Story.Script;

/// <summary>Turns a script's text into its lines; the game and the checkers both read scripts through here.</summary>
public static class ScriptReader
{
    /// <summary>
    /// Splits at every line feed and drops one carriage return from the end of each line, so scripts saved with
    /// CRLF read the same. A text ending with a line feed has an empty last line; an empty text is one empty line.
    /// </summary>
    public static string[] SplitLines(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length > 0 && line[^1] == '\r') lines[i] = line[..^1];
        }
        return lines;
    }

    /// <summary>Reads a script file's lines (UTF-8, a byte-order mark is skipped).</summary>
    public static string[] ReadFile(string path) => SplitLines(File.ReadAllText(path));
}
