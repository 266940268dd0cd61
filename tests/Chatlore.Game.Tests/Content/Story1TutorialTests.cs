using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// The first story carries the tutorial, which the chat asks about by fixed 0-based line positions; those lines must
/// stand exactly there and be reached line by line on every way through the story.
/// </summary>
public sealed class Story1TutorialTests
{
    private static readonly StoryScript Story = ShippedContent.Script(1);

    private const int JumpChallenge = 58, SkillChallenge = 61, Robe = 68, ProfileStep = 69;
    /// <summary>From the line before the jump challenge to the profile step, the chat must simply advance.</summary>
    private const int StraightFrom = 57;

    [Fact]
    public void The_tutorial_lines_stand_at_their_fixed_positions()
    {
        Assert.Equal("+Tutorial+1", Story.TextLines[7]);
        Assert.Equal("+Tutorial+2", Story.TextLines[8]);
        Assert.Equal(LineKind.GiveMyName, Story[14].Kind);
        Assert.Equal("+Tutorial+7", Story.TextLines[ProfileStep]);

        // The jump game in its plain form, whose story-mode win closes the step, then a level-1 challenge that the
        // starting skill passes before any item bonus.
        Assert.Equal(("5", 1, 4), (Story[JumpChallenge].Challenge!.Game, Story[JumpChallenge].Challenge!.Level, Story[JumpChallenge].Fields.Count));
        Assert.Equal((1, false), (Story[SkillChallenge].Challenge!.Level, Story[SkillChallenge].Challenge!.ShowGiveUp));
        Assert.Equal(("3", "203"), (Story[Robe].Reward!.Currency, Story[Robe].Reward!.Value));

        var block = ChoiceLine();
        Assert.Equal(LineKind.Chapter, Story[block - 1].Kind);
        Assert.False(Story.ReadChoice(block).IsMalformed);
    }

    [Fact]
    public void Every_path_reaches_the_tutorial_line_by_line()
    {
        var block = ChoiceLine();
        var paths = ScriptPaths.All(Story);
        Assert.NotEmpty(paths);
        foreach (var path in paths.Where(p => p[^1] > block))
        {
            Assert.Equal(Enumerable.Range(2, block - 1), path.Take(block - 1));
            var straight = path.IndexOf(StraightFrom);
            Assert.True(straight >= 0, $"a path through story 1 never plays line {StraightFrom}: {string.Join(",", path)}");
            Assert.Equal(Enumerable.Range(StraightFrom, ProfileStep - StraightFrom + 1), path.Skip(straight).Take(ProfileStep - StraightFrom + 1));
        }
        for (var i = StraightFrom; i <= ProfileStep; i++)
        {
            var line = Story[i];
            Assert.False(line.Kind is LineKind.Buttons or LineKind.Question or LineKind.GoToChapter or LineKind.GameOver or LineKind.Chapter,
                $"line {i} ({line.Raw}) breaks the tutorial's straight run");
            Assert.False(line.Challenge?.ShowGiveUp ?? false, $"line {i} offers a give-up inside the tutorial's straight run");
        }
    }

    /// <summary>The tutorial's choice step is asked at the right option, 21 or 22: the block starts at 19 or 20.</summary>
    private static int ChoiceLine()
    {
        var block = Story[19].Kind == LineKind.Buttons ? 19 : 20;
        Assert.Equal(LineKind.Buttons, Story[block].Kind);
        return block;
    }
}
