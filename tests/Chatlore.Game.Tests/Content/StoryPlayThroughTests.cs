using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// Each shipped story played on the real scene, by taps, from its first line to its end: once taking every left
/// option, once every right one, so both sides of each choice are played across the two runs.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class StoryPlayThroughTests
{
    public static TheoryData<int, bool> Runs()
    {
        var runs = new TheoryData<int, bool>();
        foreach (var story in Enumerable.Range(1, 11))
        {
            runs.Add(story, true);
            runs.Add(story, false);
        }
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_story_plays_to_its_end(int story, bool left)
    {
        using var run = new StoryDriver(story, left);
        Assert.True(run.PlayToEnd(), "Never reached the end: " + run.Where());
        Assert.Equal(LineKind.EndOfStory, run.Script[run.Tm.currentLine].Kind);
        Assert.Equal(run.Script.Count - 1, run.Tm.currentLine);
        Assert.Equal(100, run.Game.Store.GetInt("SAVE1_STORY" + story + "_PROGRESS", 0));
        if (story != 1) return;

        // Story 1 teaches on the way: every step shows, the jump game is won in its own panel, the robe goes on.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], run.TutorialSteps.Order());
        Assert.True(run.Wins >= 1, "the tutorial's jump game was never won");
        Assert.Equal(2, run.Game.Store.GetInt("TUTORIAL_COMPLETE", 0));
    }
}
