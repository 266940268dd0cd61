/*
 * Runs the loop-finding checker over small story scripts and pins down both its log lines and its
 * report counts. A test builds a CheckerRun from a fixture or an inline text, calls Loop, then
 * reads the returned robot and report next to the collected run.Lines. A run repeats random
 * playthroughs until its count is used up, and a bad test or too many duplicate lines ends it
 * early. Line numbers in the checker's messages count from zero.
 */
using Chatlore.Engine;
using Chatlore.Game.Tools;

namespace Chatlore.Game.Tests.Tools;

public sealed class LoopFinderRobotTests
{
    [Fact]
    public void A_clean_branching_script_gives_a_hundred_good_tests_and_ends_the_run()
    {
        var run = new CheckerRun(CheckerRun.Fixture("clean.txt"));
        var (robot, report) = run.Loop();

        // With no count given, the run makes 100 playthroughs, and the tuple requires all of them
        // to be good with nothing else counted.
        Assert.Equal((100, 0, 0, 0), (report.GoodTests, report.BadTests, report.DuplicateLines, report.Faults));
        Assert.Equal(100, robot.GOOD_TESTS);
        Assert.Equal(100, run.Count("Robot started"));
        Assert.Equal(100, run.Lines.Count(l => l == "Good test"));
        Assert.Equal("Good test", run.Lines[^1]);
    }

    [Fact]
    public void A_loop_logs_every_revisit_and_stops_at_the_two_thousandth()
    {
        var run = new CheckerRun(CheckerRun.Fixture("loop.txt"));
        var (robot, report) = run.Loop();

        Assert.Equal(2000, run.Count("Duplicate line: "));
        // The first line met twice is index 2, the first one after the two header lines, so the
        // loop leads back to the top of the story.
        Assert.Equal("Duplicate line: 2", run.Lines.First(l => l.StartsWith("Duplicate", StringComparison.Ordinal)));
        Assert.Equal("High number of duplicates", run.Lines[^1]);
        // One start line means that the duplicate limit ended the whole run and not just the
        // playthrough, which is also why no good test is counted.
        Assert.Equal(1, run.Count("Robot started"));
        Assert.Equal((0, 2000), (report.GoodTests, report.DuplicateLines));
        Assert.False(report.IsClean);
        Assert.Equal(2000, robot.duplicateNumbers);
        // The mark is still stored after the run, so stopping at the limit does not clear the
        // marks of the unfinished playthrough.
        Assert.Equal(1, run.Store.GetInt(LoopFinderRobot.VisitKeyPrefix + 7));
    }

    [Fact]
    public void A_good_test_leaves_no_visit_mark_for_the_next_playthrough()
    {
        // The game over in chapter 2 stands right before the label of chapter 3, which the other answer reaches.
        var run = new CheckerRun(CheckerRun.Fixture("game-over-before-label.txt"));
        // A mark left by one playthrough would make the next one report a duplicate line, so zero
        // duplicates over 100 games shows the marks are cleared. Seeing both answers in the log
        // proves that the two routes were really taken.
        var (_, report) = run.Loop();

        Assert.Equal(100, report.GoodTests);
        Assert.Equal(0, report.DuplicateLines);
        Assert.Contains("Question Answer1, : 4", run.Lines);
        Assert.Contains("Question Answer2, : 5", run.Lines);
    }

    [Fact]
    public void Two_chapters_without_a_jump_between_them_are_a_bad_test_that_ends_the_run()
    {
        var run = new CheckerRun(CheckerRun.Fixture("chapter-after-chapter.txt"));
        var (_, report) = run.Loop();

        // The whole log is compared, so nothing may follow the bad test. The cause comes first,
        // then the count with the line where the playthrough stopped.
        Assert.Equal(["Robot started", "Chapter came after Chapter without Go to Chapter", "Bad test count: 1, at: 4"], run.Lines);
        Assert.Equal((0, 1, 1), (report.GoodTests, report.BadTests, report.Faults));
    }

    [Theory]
    [InlineData("missing-left.txt", 4)]
    [InlineData("missing-right.txt", 6)]
    [InlineData("timed-missing.txt", 7)]
    public void Both_options_jump_targets_are_checked_whichever_is_drawn(string fixture, int jumpLine)
    {
        // The seed decides which option is drawn. Twelve seeds make it very likely that each side
        // comes up, and the broken jump must be reported at the same line every time.
        foreach (var seed in Enumerable.Range(1, 12))
        {
            var run = new CheckerRun(CheckerRun.Fixture(fixture), seed: seed);
            var (_, report) = run.Loop();
            Assert.Equal(["Robot started", $"Go to chapter target not found: 9, at: {jumpLine}", $"Bad test count: 1, at: {jumpLine}"], run.Lines);
            Assert.Equal(1, report.BadTests);
        }
    }

    [Fact]
    public void A_timed_choices_time_over_jump_is_walked_too()
    {
        // Only the time-over jump leads into the loop of chapter 3; the two options end the story.
        var run = new CheckerRun(CheckerRun.Fixture("timed-loop.txt"));
        var (_, report) = run.Loop();

        Assert.Equal("High number of duplicates", run.Lines[^1]);
        // Good tests come from playthroughs that drew an option before one drew the time-over
        // jump. That one then loops until the limit ends the run.
        Assert.True(report.GoodTests > 0);
        Assert.False(report.IsClean);
    }

    [Fact]
    public void Each_quiz_reached_logs_exactly_one_answer_and_both_answers_get_played()
    {
        var run = new CheckerRun(CheckerRun.Fixture("quiz.txt"));
        var (_, report) = run.Loop();

        Assert.Equal(100, report.GoodTests);
        var answers = run.Lines.Where(l => l.StartsWith("Question Answer", StringComparison.Ordinal)).ToList();
        // One hundred playthroughs with one quiz each give 100 answer lines, so a quiz that logged
        // both answers or none would change the count.
        Assert.Equal(100, answers.Count);
        Assert.Contains("Question Answer1, : 4", answers);
        Assert.Contains("Question Answer2, : 5", answers);
    }

    [Fact]
    public void A_playthrough_that_runs_off_the_end_of_the_script_is_a_bad_test()
    {
        var run = new CheckerRun(CheckerRun.Fixture("runs-off-end.txt"));
        var (_, report) = run.Loop();

        // The text ends with a line feed: the last line is the empty one after "And then nothing.".
        Assert.Equal(["Robot started", "Reached the end of the script without an end line, at: 7", "Bad test count: 1, at: 7"], run.Lines);
        Assert.Equal(1, report.BadTests);
    }

    [Fact]
    public void A_jump_on_the_last_line_counts_as_a_single_jump()
    {
        var (_, report) = new CheckerRun(CheckerRun.Fixture("ends-with-jump.txt")).Loop();
        Assert.Equal((100, 0), (report.GoodTests, report.Faults));
    }

    [Theory]
    [InlineData("", "Reached the end of the script without an end line, at: 0")]
    [InlineData("a\nb", "Reached the end of the script without an end line, at: 1")]
    [InlineData("i\ni\n%1\n&a#L\n->1", "Something is messed up inside button, at: 6")]
    [InlineData("i\ni\n%1\n&a#L", "Something is messed up inside button, at: 4")]
    [InlineData("i\ni\n%1\n&a#L\nSpeech\n&b#R\n->1", "Something is messed up inside button, at: 4")]
    [InlineData("i\ni\n->1\n%1\n+EndOfStory+", "Go to chapter came when Player was not inside Button or Chapter")]
    [InlineData("%1\nHi\n->2\n%2\n+EndOfStory+", "Go to chapter came when Player was not inside Button or Chapter")]
    [InlineData("i\ni\n%1\n->2", "Go to chapter target not found: 2, at: 3")]
    [InlineData("i\ni\n%1\n+Question$Q$A$B$C$D\n->1\n->7", "Go to chapter target not found: 7, at: 5")]
    [InlineData("i\ni\n+Question$Q$A$B$C$D\n->1\n->1\n%1\n+EndOfStory+", "From Question Option ")]
    public void Malformed_scripts_give_a_bad_test_with_a_clear_line(string text, string message)
    {
        var run = new CheckerRun(CheckerRun.Text(text));
        var (_, report) = run.Loop();

        // Prefixes are matched because some messages go on with more text. The cause may stand
        // anywhere in the log, but the bad test count must close it.
        Assert.Contains(run.Lines, l => l.StartsWith(message, StringComparison.Ordinal));
        Assert.StartsWith("Bad test count: 1, at: ", run.Lines[^1]);
        Assert.Equal(1, report.BadTests);
    }

    [Fact]
    public void Visit_marks_live_in_the_checkers_own_store_and_are_cleared_between_good_tests()
    {
        // The test keeps its own reference to the store so that it can look at the marks after the
        // run has ended.
        var store = new MemoryKeyValueStore();
        var run = new CheckerRun(CheckerRun.Fixture("clean.txt"), runs: 2, store: store);
        run.Loop();

        // Only the second (last) playthrough's marks are left; the first one's were cleared before it.
        Assert.True(store.HasKey(LoopFinderRobot.VisitKeyPrefix + 2));
        Assert.False(store.HasKey(LoopFinderRobot.VisitKeyPrefix + 0));
        Assert.False(store.HasKey(LoopFinderRobot.VisitKeyPrefix + 1));
    }
}
