/*
 * Tests the storycheck command line from its arguments to its exit code, output and error text.
 * The Run helper calls StoryCheckCli.Run in the same process with two string writers, so no
 * program is started. Exit code 0 means clean, 1 a fault in a script and 2 bad usage, an
 * unreadable file or an unexpected error. Tests that need special content write a uniquely named
 * file or folder under the temporary path and delete it in a finally block.
 */
using Chatlore.StoryCheck;
using Chatlore.Tests;

namespace Chatlore.Game.Tests.Tools;

public sealed class StoryCheckCliTests
{
    /// <summary>
    /// Turns a relative name ending in ".txt" into a fixture path and passes options, numbers and
    /// rooted paths on unchanged. A missing name such as "no-such-story.txt" is mapped too, so its
    /// error message carries the full fixture path.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = StoryCheckCli.Run(args.Select(a => a.EndsWith(".txt", StringComparison.Ordinal) && !Path.IsPathRooted(a) ? CheckerRun.FixturePath(a) : a).ToArray(), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The rows also fix which result wins. One faulty file among clean ones gives 1, and an
    /// unreadable file gives 2 even beside a faulty one. "unreached.txt" passes the loop checker
    /// alone and "loop.txt" the pair checker alone, so the --checker option must really limit what
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(0, "clean.txt")]
    [InlineData(0, "quiz.txt")]
    [InlineData(0, "ends-with-jump.txt")]
    [InlineData(0, "game-over-before-label.txt")]
    [InlineData(0, "clean.txt", "quiz.txt")]
    [InlineData(1, "loop.txt")]
    [InlineData(1, "chapter-after-chapter.txt")]
    [InlineData(1, "missing-left.txt")]
    [InlineData(1, "missing-right.txt")]
    [InlineData(1, "unreached.txt")]
    [InlineData(1, "runs-off-end.txt")]
    [InlineData(1, "clean.txt", "loop.txt")]
    [InlineData(1, "--checker", "loop", "timed-loop.txt")]
    [InlineData(0, "--checker", "loop", "unreached.txt")]
    [InlineData(1, "--checker", "pairs", "unreached.txt")]
    [InlineData(0, "--checker", "pairs", "loop.txt")]
    [InlineData(1, "-c", "random", "-n", "3", "-s", "9", "loop.txt")]
    [InlineData(2, "no-such-story.txt")]
    [InlineData(2, "loop.txt", "no-such-story.txt")]
    [InlineData(2)]
    [InlineData(2, "--checker", "bogus", "clean.txt")]
    [InlineData(2, "--runs", "0", "clean.txt")]
    [InlineData(2, "--runs", "many", "clean.txt")]
    [InlineData(2, "--frobnicate", "clean.txt")]
    public void Exits_0_when_clean_1_on_a_fault_and_2_on_bad_usage_or_an_unreadable_file(int expected, params string[] args) =>
        Assert.Equal(expected, Run(args).Code);

    [Fact]
    public void Prints_every_checkers_log_and_one_summary_line_per_file()
    {
        var (code, output, error) = Run("--runs", "5", "clean.txt", "unreached.txt");
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);

        Assert.Equal(1, code);
        Assert.Empty(error);
        // Five runs give 10 good tests because two checkers play the script, five times each. The
        // one missing pair is not a fault, so the file still counts as clean.
        Assert.Contains($"{CheckerRun.FixturePath("clean.txt")}: 0 script problems, 10 good tests, 0 bad tests, 0 duplicate lines, 1 pairs not found (0 unreached) - clean", lines);
        Assert.Contains($"{CheckerRun.FixturePath("unreached.txt")}: 0 script problems, 10 good tests, 0 bad tests, 0 duplicate lines, 3 pairs not found (1 unreached) - FAULTS FOUND", lines);
        Assert.Contains(lines, l => l.StartsWith("Unreached chapter: %3 at line 8", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.EndsWith(": loop checker ==", StringComparison.Ordinal)));
        // The two playing checkers word their success differently. Each wording appears five times
        // per file, so 10 times over the two files.
        Assert.Equal(10, lines.Count(l => l == "Good test"));
        Assert.Equal(10, lines.Count(l => l.StartsWith("Good test. (Count: ", StringComparison.Ordinal)));
    }

    // Scripts every checker passes, each with one problem only the script reader sees: the game would stumble on it.
    [Theory]
    [InlineData("\n\n%1\nHello.\n+EndOfStory+\n", 0, "")]
    [InlineData("\n\n%1\nHello.\n&x#Go\n->2\n%2\n+EndOfStory+\n", 5, "line 7 should be a choice option")]
    [InlineData("\n\n%1\n+MiniGame+3+12+GiveUp+9\n+EndOfStory+\n", 4, "give-up to chapter 9: no line \"%9\"")]
    [InlineData("\n\n%1\nHello.\n+GameOver+9\n", 5, "respawn to chapter 9: no line \"%9\"")]
    [InlineData("\n\n%1\n+Map:north\n+EndOfStory+\n", 4, "map location \"north\" is not a decimal number")]
    [InlineData("\n\n%1\n*\n+EndOfStory+\n", 4, "description line has no two-character speaker code")]
    [InlineData("\n\n%1\n+Feel+x+happy\n+EndOfStory+\n", 4, "feeling id \"happy\" is not a decimal number")]
    [InlineData("\n\n%1\n+Reward+Gift+1\n+EndOfStory+\n", 4, "reward line needs a caption, a currency and a value")]
    [InlineData("\n\n%1\n+Question$Only$two\n+EndOfStory+\n", 4, "quiz line needs a question")]
    [InlineData("\n\n%1\n+MiniGame+9+1\n+EndOfStory+\n", 4, "challenge game \"9\" is not one of 1 to 6")]
    [InlineData("\n\n%1\n+Tutorial+\n+EndOfStory+\n", 4, "tutorial line names no tutorial id")]
    [InlineData("\n\n%1\n->x\n%x\n+EndOfStory+\n", 4, "jump target \"x\" is not a decimal chapter number")]
    [InlineData("\n\n%1\nListen.\n+Audio:\n+EndOfStory+\n", 5, "audio line names no clip")]
    public void Every_problem_the_reader_finds_is_printed_with_its_line_and_fails_the_check(string text, int line, string problem)
    {
        // The new GUID keeps test cases that run at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"storycheck-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        try
        {
            var (code, output, _) = Run(path);
            var problems = StoryScriptProblems(text);
            // The row with an empty problem text is the control: the same kind of script without a
            // mistake must exit with 0.
            Assert.Equal(problem.Length == 0 ? 0 : 1, code);
            if (problem.Length > 0) Assert.Contains(output.Split('\n'), l => l.StartsWith($"{path}:{line}: {problem}", StringComparison.Ordinal));
            Assert.Contains($"{path}: {problems} script problems, ", output);
            Assert.EndsWith(problems == 0 ? " - clean" : " - FAULTS FOUND", output.TrimEnd());
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Asks the script reader itself for the number of problems, because one mistake may lead to
    /// more than one. The summary line must then agree with the reader.
    /// </summary>
    private static int StoryScriptProblems(string text) => Chatlore.Game.Story.Script.StoryScript.Parse(text, "x").Problems.Count;

    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("oversized")]
    [InlineData("zeroed")]
    public void What_is_not_a_regular_script_sized_file_of_text_is_refused_with_exit_2(string kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"storycheck-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // Reading /dev/zero never comes to an end, so the kind of file has to be checked
            // before its content. The other kinds get a path inside the test's own folder.
            var path = kind switch
            {
                "device" => "/dev/zero",
                "pipe" => Path.Combine(folder, "pipe.txt"),
                _ => Path.Combine(folder, kind + ".txt"),
            };
            // A pipe with no writer would never finish opening; an oversized script is a sparse file, cheap to make.
            if (kind == "pipe") NamedPipe.Make(path);
            // One byte over the limit is the smallest size that must be refused.
            if (kind == "oversized")
                using (var file = File.Create(path)) file.SetLength(ScriptFile.MaxBytes + 1);
            if (kind == "zeroed") File.WriteAllBytes(path, new byte[64]);

            // The refused path comes first, so the clean result for the second file shows that
            // checking goes on after it.
            var (code, output, error) = Run(path, "clean.txt");
            Assert.Equal(2, code);
            Assert.Contains($"cannot read {path}: " + kind switch
            {
                "oversized" => "it is larger than 8,388,608 bytes",
                "zeroed" => "it is not UTF-8 text (a NUL byte at byte 0)",
                _ => "it is not a regular file",
            }, error);
            Assert.Contains(" - clean", output);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>An output that breaks after its first lines, as a closed pipe does.</summary>
    private sealed class BrokenOutput : StringWriter
    {
        /// <summary>
        /// Looks at what is already written before it adds a line, so the first line always passes.
        /// Once more than 40 characters are held, the next call throws.
        /// </summary>
        public override void WriteLine(string? value)
        {
            if (ToString().Length > 40) throw new IOException("Broken pipe");
            base.WriteLine(value);
        }
    }

    [Fact]
    public void An_unexpected_error_exits_2_and_never_passes_for_a_fault_found()
    {
        var error = new StringWriter();
        // "loop.txt" has a fault and would normally exit with 1, so a 2 here can only come from
        // the broken output.
        var code = StoryCheckCli.Run([CheckerRun.FixturePath("loop.txt")], new BrokenOutput(), error);
        Assert.Equal(2, code);
        Assert.Contains($"storycheck: unexpected error while checking {CheckerRun.FixturePath("loop.txt")}: IOException: Broken pipe", error.ToString());
    }

    [Fact]
    public void Names_the_file_it_cannot_read_and_still_checks_the_others()
    {
        var (code, output, error) = Run("no-such-story.txt", "clean.txt");
        Assert.Equal(2, code);
        Assert.Contains($"cannot read {CheckerRun.FixturePath("no-such-story.txt")}: no such file", error);
        Assert.Contains(" - clean", output);

        // A folder and an empty name are refused with messages of their own. The empty name leaves
        // nothing between "cannot read " and the colon.
        var folder = Run(Path.GetTempPath());
        Assert.Equal(2, folder.Code);
        Assert.Contains("it is a folder, not a story script", folder.Err);
        Assert.Contains("cannot read : the file name is empty", Run("").Err);
    }

    /// <summary>
    /// An empty file and a file of plain text both lack a chapter line, and both must be reported
    /// in the same way.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Hello\nWorld\n")]
    public void A_script_without_chapters_says_so_and_fails_its_playthroughs(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"storycheck-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        try
        {
            var all = Run(path);
            Assert.Equal(1, all.Code);
            Assert.Contains($"{path} has no chapter line (\"%\" and a number): no playthrough can start.", all.Out);
            // The text stops before the index because the two scripts end on different lines.
            Assert.Contains("Reached the end of the script without an end line, at: ", all.Out);
            Assert.Contains($"{path}: 1 script problems, ", all.Out);

            // The pair checker alone finds nothing to fault, but the missing chapter line is counted all the same.
            var pairs = Run("--checker", "pairs", path);
            Assert.Equal(1, pairs.Code);
            Assert.Contains("has no chapter line", pairs.Out);
            Assert.Contains($"{path}: 1 script problems, ", pairs.Out);
            Assert.EndsWith(" - FAULTS FOUND", pairs.Out.TrimEnd());
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_script_saved_with_crlf_checks_exactly_as_with_line_feeds()
    {
        var path = Path.Combine(Path.GetTempPath(), $"storycheck-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, File.ReadAllText(CheckerRun.FixturePath("quiz.txt")).ReplaceLineEndings("\r\n"));
        try
        {
            var crlf = Run(path);
            var lf = Run("quiz.txt");
            // The output names the file it checked, so both paths are replaced by "F" before the
            // comparison. Everything else, line numbers included, must be equal.
            Assert.Equal((0, lf.Out.Replace(CheckerRun.FixturePath("quiz.txt"), "F")), (crlf.Code, crlf.Out.Replace(path, "F")));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Help_describes_the_options_and_succeeds()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var word in new[] { "--checker", "--runs", "--seed", "FILE", "Exit codes" }) Assert.Contains(word, output);
    }

    /// <summary>
    /// The row with "-x" after "clean.txt" shows that options are recognised behind a file name
    /// too. The last row passes no arguments at all.
    /// </summary>
    [Theory]
    [InlineData("--runs must be a whole number of at least 1, not '0'.", "--runs", "0", "clean.txt")]
    [InlineData("--seed must be a whole number, not 'abc'.", "--seed", "abc", "clean.txt")]
    [InlineData("unknown option '--frobnicate'.", "--frobnicate", "clean.txt")]
    [InlineData("unknown option '-x'.", "clean.txt", "-x")]
    [InlineData("no story script given; name at least one FILE.", "--checker", "loop")]
    [InlineData("no story script given; name at least one FILE.")]
    public void Bad_usage_says_what_is_wrong_and_checks_nothing(string message, params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        // The error text is compared in full, with line endings made equal first so that the
        // result does not depend on the platform.
        Assert.Equal($"storycheck: {message}\nRun 'storycheck --help' for usage.\n", error.ReplaceLineEndings("\n"));
        Assert.Empty(output);
    }

    [Fact]
    public void After_a_double_dash_every_word_is_a_file_and_a_negative_seed_is_a_seed()
    {
        // Without the double dash "-x" would be an unknown option, as the usage test shows. The
        // "-5" is taken as the value of --seed although it starts with a dash.
        Assert.Contains("cannot read -x: no such file", Run("--", "-x").Err);
        Assert.Equal(0, Run("--seed", "-5", "clean.txt").Code);
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_report_every_time_and_other_seeds_can_differ()
    {
        Assert.Equal(Run("clean.txt").Out, Run("clean.txt").Out);
        Assert.Equal(Run("clean.txt").Out, Run("--seed", StoryCheckCli.DefaultSeed.ToString(), "clean.txt").Out);
        // Different seeds may happen to draw the same choices, so it is enough that one of the
        // seeds 2 to 6 gives another output. The default seed is used on the right-hand side.
        Assert.Contains(Enumerable.Range(2, 5), seed => Run("--seed", seed.ToString(), "--runs", "3", "clean.txt").Out != Run("--runs", "3", "clean.txt").Out);
    }
}
