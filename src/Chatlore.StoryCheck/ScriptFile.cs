using Chatlore.Engine;
using Chatlore.Game.Story;
using Chatlore.Game.Story.Script;

namespace Chatlore.StoryCheck;

/// <summary>
/// Reads a story script for the checker by the game's own rules (<see cref="TextFile"/>): only a regular file of at
/// most <see cref="MaxBytes"/> of UTF-8 text is read. A device such as /dev/zero would be read until memory runs out,
/// and a pipe with no writer would never finish opening.
/// </summary>
public static class ScriptFile
{
    /// <summary>The largest script the checker reads: the game's limit for a story.</summary>
    public const long MaxBytes = StoryScripts.MaxBytes;

    /// <summary>The script in <paramref name="file"/>, or null with the reason it is not read.</summary>
    public static StoryScript? Read(string file, out string why)
    {
        why = "";
        if (string.IsNullOrWhiteSpace(file)) why = "the file name is empty";
        else if (Directory.Exists(file)) why = "it is a folder, not a story script";
        if (why.Length > 0) return null;

        try
        {
            return StoryScript.Parse(TextFile.Read(file, MaxBytes, "a story script"), Path.GetFileName(file));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            why = "no such file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message;
        }
        return null;
    }
}
