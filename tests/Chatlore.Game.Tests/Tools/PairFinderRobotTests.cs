/*
 * Checks the pair-finding checker, which looks for an exact "->" line for each chapter label and
 * separately lists the chapters that no jump lands on. The two results differ in weight: a missing
 * pair is only logged and counted, while an unreached chapter is a fault. The log opens with two
 * start lines, which is why tests skip two before comparing.
 */
using Chatlore.Game.Tools;

namespace Chatlore.Game.Tests.Tools;

public sealed class PairFinderRobotTests
{
    [Fact]
    public void Reports_the_first_chapter_of_a_clean_script_but_finds_nothing_unreached()
    {
        var run = new CheckerRun(CheckerRun.Fixture("clean.txt"));
        var (_, report) = run.Pairs();

        Assert.Equal(["First Robot started and cleaned up saved data", "Robot started", "Pair not found for this chapter: ->1"], run.Lines);
        Assert.Equal((1, 0), (report.PairsNotFound, report.Faults));
        Assert.Empty(report.Unreached);
    }

    [Fact]
    public void A_chapter_nothing_jumps_to_is_unreached_unless_the_script_starts_respawns_or_gives_up_there()
    {
        var run = new CheckerRun(CheckerRun.Fixture("unreached.txt"));
        var (_, report) = run.Pairs();

        Assert.Equal(
            ["Pair not found for this chapter: ->1", "Pair not found for this chapter: ->3", "Pair not found for this chapter: ->4"],
            run.Lines.Skip(2));
        // Three pairs are missing but only chapter 3 is a fault, because the others are excused as
        // a start, respawn or give-up target.
        Assert.Equal([new UnreachedChapter("3", 8)], report.Unreached);
        Assert.Equal(1, report.Faults);
    }

    [Fact]
    public void Pairs_are_exact_and_the_first_two_lines_are_never_examined()
    {
        // "->5 " misses its pair through the trailing space, and "->6" does not match "6 x".
        // Chapter 7 is missing from the unreached list because the story starts there.
        var run = new CheckerRun(CheckerRun.Text("%7\n%8\n%5\n->5 \n%6 x\n->6\n%9%old\n->9\n->9\n%3\n->3"));
        var (_, report) = run.Pairs();

        Assert.Equal(["Pair not found for this chapter: ->5", "Pair not found for this chapter: ->6 x"], run.Lines.Skip(2));
        Assert.Equal(2, report.PairsNotFound);
        // Chapter 8 at line 1 is never examined by the walk, but nothing reaches it: it is still unreached.
        // A jump lands only on the line that is "%" and its target exactly, so "->9" does not reach "%9%old".
        Assert.Equal(["8", "5", "6 x", "9%old"], report.Unreached.Select(u => u.Chapter));
    }

    [Fact]
    public void A_chapter_is_reached_by_any_jump_line_that_lands_on_it_not_only_by_its_exact_pair()
    {
        // The text after the second ">" spoils the exact pair for chapter 2, yet the jump still
        // lands there, so nothing is unreached.
        var run = new CheckerRun(CheckerRun.Text("i\ni\n%1\n->2>timed out\n%2\n+EndOfStory+"));
        var (_, report) = run.Pairs();

        Assert.Equal(["Pair not found for this chapter: ->1", "Pair not found for this chapter: ->2"], run.Lines.Skip(2));
        Assert.Empty(report.Unreached);
    }
}
