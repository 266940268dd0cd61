/*
 * Passes all shipped stories to the storycheck command line in one call, so a fault in any script
 * fails the test with the exit code, the error text and a shortened log.
 */
using Chatlore.Game.Tests.Content;
using Chatlore.StoryCheck;

namespace Chatlore.Game.Tests.Tools;

/// <summary>Every story shipped in content/stories/ must pass all three checkers.</summary>
public sealed class ShippedStoriesTests
{
    [Fact]
    public void Every_shipped_story_checks_clean()
    {
        var stories = ShippedContent.Folder is null ? [] : Directory.GetFiles(ShippedContent.StoriesFolder, "*.txt").Order(StringComparer.Ordinal).ToArray();
        // Without this check a missing content folder would surface only as a usage error.
        Assert.True(stories.Length > 0, "no story scripts found in content/stories/");

        var output = new StringWriter();
        var error = new StringWriter();
        var code = StoryCheckCli.Run(stories, output, error);
        Assert.True(code == StoryCheckCli.ExitClean, $"storycheck exited {code}:\n{error}\n{Summaries(output)}");
    }

    /// <summary>
    /// Drops the lines that repeat for every playthrough, so the failure message keeps the causes
    /// and summaries.
    /// </summary>
    private static string Summaries(StringWriter output) => string.Join('\n', output.ToString().Split('\n')
        .Where(l => !l.StartsWith("Robot started", StringComparison.Ordinal) && !l.StartsWith("Good test", StringComparison.Ordinal)
            && !l.StartsWith("Question Answer", StringComparison.Ordinal)));
}
