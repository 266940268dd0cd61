using Chatlore.Game.Story.Script;
using Xunit;

namespace Chatlore.Game.Tests.Story.Script;

public sealed class StoryScriptTests
{
    /// <summary>
    /// A line feed alone ends a line, and one carriage return directly before it goes too. So
    /// "A\r\r\nB" keeps its first carriage return, "A\rB" stays one line, and a text ending in a
    /// line feed yields a last empty line.
    /// </summary>
    [Theory]
    [InlineData("A\nB\n", new[] { "A", "B", "" })]
    [InlineData("A\r\nB\r\n", new[] { "A", "B", "" })]
    [InlineData("A\r\r\nB", new[] { "A\r", "B" })]
    [InlineData("A\rB", new[] { "A\rB" })]
    [InlineData("", new[] { "" })]
    [InlineData("\r\n", new[] { "", "" })]
    public void Splits_at_line_feeds_and_drops_one_carriage_return_per_line(string text, string[] lines) =>
        Assert.Equal(lines, ScriptReader.SplitLines(text));

    [Fact]
    public void A_script_saved_with_crlf_plays_the_same_as_one_with_line_feeds()
    {
        // Label 2 stands at index 6, and the final line feed leaves an empty line at index 10,
        // which is why the last line's kind is Enter.
        const string text = "%1\nHi\n&a#Yes\n->2\n&b#No\n->3\n%2\n+EndOfStory+\n%3\n+GameOver+1\n";
        var lf = StoryScript.Parse(text, "lf");
        var crlf = StoryScript.Parse(text.Replace("\n", "\r\n"), "crlf");
        Assert.Equal(lf.TextLines, crlf.TextLines);
        Assert.Equal(lf.Lines.Select(l => (l.Kind, l.Malformed, l.Number)), crlf.Lines.Select(l => (l.Kind, l.Malformed, l.Number)));
        Assert.Equal(6, crlf.FindChapter("2"));
        Assert.Empty(crlf.Problems);
        Assert.Equal(LineKind.Enter, crlf[crlf.Count - 1].Kind);
    }

    [Fact]
    public void Loads_a_file_from_disk_and_names_the_story_after_it()
    {
        var path = Path.Combine(Path.GetTempPath(), $"chatlore-script-{Guid.NewGuid():N}.txt");
        // The file starts with a byte order mark. If it stayed in the text, the first line would
        // differ from "%1" and no longer open with the label sign.
        File.WriteAllText(path, "\uFEFF%1\r\nHello\r\n+EndOfStory+");
        try
        {
            var script = StoryScript.Load(path);
            Assert.Equal(Path.GetFileName(path), script.Name);
            Assert.Equal(["%1", "Hello", "+EndOfStory+"], script.TextLines);
            Assert.Equal("1", script.FirstChapterLabel);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Jumps_find_the_first_label_written_exactly_as_the_jump_names_it()
    {
        var script = StoryScript.Parse("%5 \n%05\n%5\n%5\n->5\n%7%x\n->7%x", "s");
        Assert.Equal(2, script.FindChapter("5"));
        Assert.Equal(-1, script.FindChapter("05x"));
        Assert.Equal(1, script.FindChapter("05"));
        Assert.Equal(0, script.FindChapter("5 "));
        Assert.Equal(5, script.FindChapter("7%x"));
        Assert.Equal(7, script[5].Number);
        Assert.False(script.TryFindChapter("7", out var missing));
        Assert.Equal(-1, missing);
    }

    [Fact]
    public void Reports_jumps_respawns_and_give_ups_to_missing_chapters_with_their_line()
    {
        // The jump to 1 finds its label and adds no problem. The other targets are missing, and
        // "%x" is reported for its label alone.
        var script = StoryScript.Parse("%1\n->2\n+GameOver+3\n+MiniGame+3+12+GiveUp+4\n->1\n%x\n", "tale.txt");
        Assert.Equal(
        [
            "tale.txt:2: jump to chapter 2: no line \"%2\" in the script",
            "tale.txt:3: respawn to chapter 3: no line \"%3\" in the script",
            "tale.txt:4: give-up to chapter 4: no line \"%4\" in the script",
            "tale.txt:6: chapter label \"x\" is not a decimal number",
        ], script.Problems.Select(p => p.ToString()));
        Assert.Equal(5, script.Problems[^1].Index);
    }

    [Fact]
    public void Reads_timed_and_untimed_choice_blocks()
    {
        // The blocks start at indexes 1, 7 and 12. A block is timed when a jump follows the right
        // option's jump: index 5 holds "->4", index 11 holds plain text, and index 16 is past the
        // end.
        var script = StoryScript.Parse("%1\n&a#Yes$Yes, of course\n->2\n&b#No\n->3\n->4\nHi\n&a#L\n->2\n&b#R\n->3\nText\n&a#L\n->2\n&b#R\n->3", "s");

        var timed = script.ReadChoice(1).Block!;
        Assert.Equal(new ChoiceOption("Yes", "Yes, of course"), timed.Left);
        Assert.Equal(new ChoiceOption("No", ""), timed.Right);
        Assert.Equal(("2", "3", "4", true, 4), (timed.LeftTarget, timed.RightTarget, timed.TimedTarget, timed.IsTimed, timed.RightJumpLine));

        var untimed = script.ReadChoice(7).Block!;
        Assert.Equal(("", false), (untimed.TimedTarget, untimed.IsTimed));

        // The fifth line is missing at the end of the script: an untimed choice, not a malformed one.
        var last = script.ReadChoice(12);
        Assert.False(last.IsMalformed);
        Assert.False(last.Block!.IsTimed);
    }

    [Theory]
    [InlineData("&a#L\n->2\n&b#R", 0, "cut off by the end of the script")]
    [InlineData("&a#L", 0, "cut off by the end of the script")]
    [InlineData("&a#L\nHi\n&b#R\n->3", 0, "line 2 should be the left option's jump (\"->\"), found Speech")]
    [InlineData("&a#L\n->2\nHi\n->3", 0, "line 3 should be a choice option (\"&\"), found Speech")]
    [InlineData("&a#L\n->2\n&b#R\n%3", 0, "line 4 should be the right option's jump (\"->\"), found Chapter")]
    [InlineData("&a#L\n->two\n&b#R\n->3", 0, "left option's jump on line 2: jump target \"two\"")]
    [InlineData("&a#L\n->2\n&bR\n->3", 0, "\"#\"")]
    [InlineData("&a#L\n->2\n&b#R\n->3\n->x", 0, "timed option's jump on line 5")]
    [InlineData("Hi", 0, "no choice line here")]
    [InlineData("&a#L", 5, "no choice line here")]
    public void A_choice_block_that_cannot_be_played_says_why(string text, int line, string reason)
    {
        // Index 5 lies beyond a one-line script and must give a malformed result, not an
        // exception. A fifth line "->x" also spoils the block, because it is a jump with a bad
        // target and not the absence of one.
        var read = StoryScript.Parse(text, "s").ReadChoice(line);
        Assert.True(read.IsMalformed);
        Assert.Contains(reason, read.Malformed);
    }

    [Fact]
    public void A_choice_block_cut_off_by_the_end_is_listed_once_among_the_problems()
    {
        var script = StoryScript.Parse("%1\n&a#L\n->1\n&b#R", "s");
        var problem = Assert.Single(script.Problems);
        Assert.Equal(1, problem.Index);
        Assert.Contains("cut off", problem.Message);
    }
}
