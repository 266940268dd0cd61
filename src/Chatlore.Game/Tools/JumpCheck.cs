using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tools;

/// <summary>The jump-target test both playthrough checkers make on every option they meet, taken or not.</summary>
internal static class JumpCheck
{
    /// <summary>The text a jump line names: after its first "&gt;", before any second one.</summary>
    public static string TargetOf(StoryScript script, int line) => script[line].Target;

    /// <summary>True when the jump at <paramref name="line"/> lands on a label; otherwise logs the line and the target.</summary>
    public static bool TargetExists(StoryScript script, int line, Log log)
    {
        var target = TargetOf(script, line);
        if (script.FindChapter(target) >= 0) return true;
        log.Warning("Go to chapter target not found: " + target + ", at: " + line);
        return false;
    }

    public static void EndOfScript(Log log, int line) =>
        log.Warning("Reached the end of the script without an end line, at: " + line);
}
