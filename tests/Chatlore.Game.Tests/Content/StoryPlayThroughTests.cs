using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// Each shipped story played on the real scene, by taps, from its first line to its end along five routes: down the
/// left options and down the right ones, each once passing every challenge and once giving up where it may, and down
/// the left options letting every timed choice run out. Between them the runs play every chapter.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class StoryPlayThroughTests
{
    [Theory]
    [MemberData(nameof(ShippedContent.StoryNumbers), MemberType = typeof(ShippedContent))]
    public void The_story_plays_to_its_end_along_every_route_and_every_chapter_is_played(int story)
    {
        var played = new HashSet<int>();
        foreach (var route in StoryDriver.Route.All)
        {
            using var run = new StoryDriver(story, route);
            Assert.True(run.PlayToEnd(), "Never reached the end: " + run.Where());
            Assert.Equal(LineKind.EndOfStory, run.Script[run.Tm.currentLine].Kind);
            Assert.Equal(run.Script.Count - 1, run.Tm.currentLine);
            Assert.Equal(100, run.Game.Store.GetInt("SAVE1_STORY" + story + "_PROGRESS", 0));
            played.UnionWith(run.Visited);
            if (story == 1) AssertTheTutorialWasPlayed(run);
        }

        // A chapter is played when the chat stood at one of its lines. A choice's own chapter is left the moment the
        // choice is made, so only the chapters with a scene count.
        var script = ShippedContent.Script(story);
        var labels = Enumerable.Range(0, script.Count).Where(i => script[i].Kind == LineKind.Chapter).Append(script.Count).ToList();
        var missed = labels.Zip(labels.Skip(1))
            .Where(c => script[c.First + 1].Kind != LineKind.Buttons && !played.Any(line => line > c.First && line < c.Second))
            .Select(c => script[c.First].Raw).ToList();
        Assert.True(missed.Count == 0, $"story {story}: no run played chapter(s) {string.Join(", ", missed)}");
    }

    /// <summary>Story 1 teaches on the way: every step shows, the jump game is won in its own panel, the robe goes on.</summary>
    private static void AssertTheTutorialWasPlayed(StoryDriver run)
    {
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], run.TutorialSteps.Order());
        Assert.True(run.Wins >= 1, "the tutorial's jump game was never won");
        Assert.Equal(2, run.Game.Store.GetInt("TUTORIAL_COMPLETE", 0));
    }
}
