/*
 * Runs LoopFinderRobot2 through CheckerRun over fixture files and inline scripts, and checks the
 * report, the exact log lines and the counters left in the store. A playthrough ends as a good
 * test at an end line, or as a bad one at a loop, a missing chapter or the end of the script. Line
 * numbers in the log are indexes from 0. Inline scripts open with two filler lines, which put
 * chapter 1 at index 2.
 */
using Chatlore.Engine;
using Chatlore.Game.Story.Script;
using Chatlore.Game.Tools;

namespace Chatlore.Game.Tests.Tools;

public sealed class LoopFinderRobot2Tests
{
    [Fact]
    public void Counts_good_tests_across_every_playthrough_of_a_clean_script()
    {
        var run = new CheckerRun(CheckerRun.Fixture("clean.txt"));
        var (_, report) = run.Random2();

        Assert.Equal((100, 0, 0), (report.GoodTests, report.BadTests, report.Faults));
        Assert.Equal("First Robot started and cleaned up saved data", run.Lines[0]);
        Assert.Equal(Enumerable.Range(1, 100).Select(n => $"Good test. (Count: {n}, at line: 21)"), run.Lines.Where(l => l.StartsWith("Good", StringComparison.Ordinal)));
        // The count matches the start of a line, so the opening "First Robot started" message is
        // not included and 100 means one start for each playthrough.
        Assert.Equal(100, run.Count("Robot started"));
        // The store's counter must agree with the report, since the robot keeps the number in
        // both.
        Assert.Equal(100, run.Store.GetInt(LoopFinderRobot2.GoodTestsKey));
    }

    [Fact]
    public void A_loop_is_a_bad_test_on_the_101st_entry_of_a_chapter_in_every_playthrough()
    {
        var run = new CheckerRun(CheckerRun.Fixture("loop.txt"), runs: 5);
        var (robot, report) = run.Random2();

        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"Bad test. (Count: {n}, at line: 2)"), run.Lines.Where(l => l.StartsWith("Bad", StringComparison.Ordinal)));
        // The counter stops at 100 entries; the next entry is the one that ends the playthrough as
        // a loop.
        Assert.Equal(100, robot.chapterEntered);
        Assert.Equal((0, 5), (report.GoodTests, report.BadTests));
        Assert.Equal(5, run.Store.GetInt(LoopFinderRobot2.BadTestsKey));
        // Entry counts belong to a single playthrough and must not stay in the store, where they
        // would bring a later loop verdict forward.
        Assert.False(run.Store.HasKey("ENTERED_CHAPTER_AT_TEST_0_AT_LINE_2"));
    }

    [Fact]
    public void Start_up_clean_up_comes_before_anything_is_counted()
    {
        var store = new MemoryKeyValueStore();
        // Leftovers of an earlier run. If they survived, the first good test would be logged as
        // number 51, and chapter 1 would start one short of the limit of 100 entries.
        store.SetInt(LoopFinderRobot2.GoodTestsKey, 50);
        store.SetInt(LoopFinderRobot2.BadTestsKey, 7);
        store.SetInt("ENTERED_CHAPTER_AT_TEST_0_AT_LINE_2", 99);
        var run = new CheckerRun(CheckerRun.Fixture("clean.txt"), runs: 3, store: store);
        var (_, report) = run.Random2();

        Assert.Equal((3, 0), (report.GoodTests, report.BadTests));
        Assert.Contains("Good test. (Count: 1, at line: 21)", run.Lines);
        Assert.Equal((3, 0), (store.GetInt(LoopFinderRobot2.GoodTestsKey), store.GetInt(LoopFinderRobot2.BadTestsKey)));
    }

    [Fact]
    public void A_chapter_without_a_jump_before_the_next_chapter_gives_both_bug_lines_and_a_bad_test()
    {
        var run = new CheckerRun(CheckerRun.Fixture("chapter-after-chapter.txt"), runs: 1);
        var (_, report) = run.Random2();

        // The whole log is compared, so order counts: the bad test is logged between the two BUG
        // lines, and the two lines together make only one bad test.
        Assert.Equal(
        [
            "First Robot started and cleaned up saved data",
            "Robot started",
            "BUG: Between two Chapters, number of options: 0.",
            "Bad test. (Count: 1, at line: 4)",
            "BUG: Something is messed up inside button, at: 4, type of line: Chapter",
        ], run.Lines);
        Assert.Equal(1, report.BadTests);
    }

    [Theory]
    [InlineData("missing-left.txt", 4)]
    [InlineData("missing-right.txt", 6)]
    public void A_jump_to_a_missing_chapter_on_either_option_is_a_bad_test(string fixture, int jumpLine)
    {
        var run = new CheckerRun(CheckerRun.Fixture(fixture), runs: 10);
        var (_, report) = run.Random2();

        // The miss must be logged in each of the ten playthroughs, at the index of the jump itself
        // and not of the chapter or the option.
        Assert.Equal(10, run.Count($"Go to chapter target not found: 9, at: {jumpLine}"));
        Assert.Equal((0, 10), (report.GoodTests, report.BadTests));
        Assert.Equal($"Bad test. (Count: 10, at line: {jumpLine})", run.Lines[^1]);
    }

    [Fact]
    public void The_end_of_the_file_closes_the_chapter_it_was_scanning()
    {
        // No further chapter line follows the last jump, so the end of the text has to complete
        // that chapter's options.
        var (_, report) = new CheckerRun(CheckerRun.Fixture("ends-with-jump.txt")).Random2();
        Assert.Equal((100, 0), (report.GoodTests, report.Faults));
    }

    [Fact]
    public void A_playthrough_that_runs_off_the_end_of_the_script_is_a_bad_test()
    {
        var run = new CheckerRun(CheckerRun.Fixture("runs-off-end.txt"), runs: 1);
        run.Random2();
        // Skips the clean-up message and the start message, leaving what the single playthrough
        // logged.
        Assert.Equal(["Reached the end of the script without an end line, at: 7", "Bad test. (Count: 1, at line: 7)"], run.Lines.Skip(2));
    }

    [Fact]
    public void A_quizs_two_jumps_are_both_options_of_its_chapter()
    {
        var (_, clean) = new CheckerRun(CheckerRun.Fixture("quiz.txt")).Random2();
        Assert.Equal((100, 0), (clean.GoodTests, clean.Faults));

        // The end lines stand at indexes 7 and 9, one behind each jump after the question. Over
        // 100 seeded playthroughs both must turn up, which shows that neither jump is ignored.
        var run = new CheckerRun(CheckerRun.Text("i\ni\n%1\n+Question$Q$A$B$C$D\n->2\n->3\n%2\n+EndOfStory+\n%3\n+GameOver+1"));
        run.Random2();
        Assert.Contains(run.Lines, l => l.EndsWith("at line: 7)", StringComparison.Ordinal));
        Assert.Contains(run.Lines, l => l.EndsWith("at line: 9)", StringComparison.Ordinal));
    }

    [Fact]
    public void An_end_line_after_collected_jumps_is_still_a_good_test_and_a_fourth_jump_is_never_taken()
    {
        // The end line at index 4 wins over the jump collected at index 3. Had the jump been
        // taken, the test would have ended at index 6.
        var mid = new CheckerRun(CheckerRun.Text("i\ni\n%1\n->2\n+GameOver+1\n%2\n+EndOfStory+"), runs: 1);
        mid.Random2();
        Assert.Equal("Good test. (Count: 1, at line: 4)", mid.Lines[^1]);

        // The four jumps lead to end lines at indexes 8, 10, 12 and 14. Only the first three are
        // options, so 14 must not appear in 100 playthroughs.
        var four = new CheckerRun(CheckerRun.Text("i\ni\n%1\n->2\n->3\n->4\n->5\n%2\n+EndOfStory+\n%3\n+EndOfStory+\n%4\n+EndOfStory+\n%5\n+GameOver+1"));
        var (_, report) = four.Random2();
        Assert.Equal(100, report.GoodTests);
        Assert.DoesNotContain(four.Lines, l => l.EndsWith("at line: 14)", StringComparison.Ordinal));
        // The last four characters hold the line number, as in ": 8)" and " 10)", so three
        // distinct endings mean that each of the first three jumps was taken.
        Assert.Equal(3, four.Lines.Where(l => l.StartsWith("Good", StringComparison.Ordinal)).Select(l => l[^4..]).Distinct().Count());
    }

    /// <summary>
    /// The second script does have an end line, but no chapter, and still counts as running off the
    /// end. The third jumps back to its own chapter until the loop limit stops it at index 2.
    /// </summary>
    [Theory]
    [InlineData("", "Reached the end of the script without an end line, at: 0")]
    [InlineData("Hello\nWorld\nBye\n+EndOfStory+", "Reached the end of the script without an end line, at: 3")]
    [InlineData("i\ni\n%1\n&a#L\n->1", "Bad test. (Count: 1, at line: 2)")]
    [InlineData("i\ni\n%1\n&a#L\n->4", "Go to chapter target not found: 4, at: 4")]
    [InlineData("i\ni\n%1", "Reached the end of the script without an end line, at: 2")]
    public void Malformed_scripts_give_a_bad_test_with_a_clear_line(string text, string message)
    {
        var run = new CheckerRun(CheckerRun.Text(text), runs: 1);
        var (_, report) = run.Random2();
        Assert.Contains(message, run.Lines);
        Assert.Equal(1, report.BadTests);
    }

    /// <summary>
    /// The game has a Tutorial line type, yet the checker must read a tutorial line, like a Feel
    /// line, as plain Speech.
    /// </summary>
    [Theory]
    [InlineData("+BlinkingOn+", "BlinkingOn")]
    [InlineData("+Feel+x+3", "Speech")]
    [InlineData("+Tutorial+1", "Speech")]
    [InlineData("+Question$Q$A$B$C$D", "Question")]
    [InlineData("->3", "Go to Chapter")]
    [InlineData("", "Enter")]
    public void Types_lines_as_the_game_does_with_its_three_differences(string line, string type) =>
        Assert.Equal(type, CheckerLineTypes.Of(LineClassifier.Classify(line)));

    [Fact]
    public void The_same_seed_plays_the_same_playthroughs()
    {
        // Each call makes its own run with a new store, log and random source, so the seed is all
        // that the two plays share.
        static IReadOnlyList<string> Play(int seed)
        {
            var run = new CheckerRun(CheckerRun.Fixture("clean.txt"), runs: 30, seed: seed);
            run.Random2();
            return run.Lines;
        }
        Assert.Equal(Play(3), Play(3));
    }
}
