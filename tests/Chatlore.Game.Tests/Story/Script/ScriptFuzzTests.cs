/*
 * Feeds generated text to the line parser and the script reader with CsCheck, and checks rules
 * that hold for any input instead of exact results. Line builds single lines from prefix
 * fragments, arbitrary strings and valid lines; Mutated builds whole scripts by picking from Sound
 * and damaging the result. One test samples lines, the other joins lines into scripts and mixes
 * them evenly with the mutated ones.
 */
using Chatlore.Game.Story.Script;
using CsCheck;
using Xunit;

namespace Chatlore.Game.Tests.Story.Script;

/// <summary>Random and mutated scripts never make the reader or the classifier throw.</summary>
public sealed class ScriptFuzzTests
{
    private static readonly string[] Pieces =
    [
        "&", "*", "%", "->", "-", ">", "+", "$", "#", ":", "\r", "\n", "\r\n", "1", "07", "12", "x", " ", "+Name+", "GiveUp",
        "+Wait:", "+Image:", "+BackgroundImage:", "+Map:", "+Audio:", "+GameMusic:", "+LoadPrevious+", "+GiveMyName+",
        "+MiniGame+", "+Reward+", "+Question$", "+BlinkingOn+", "+Video+", "+Feel+", "+GameOver+", "+EndOfStory+", "+Tutorial+",
    ];

    private static readonly string[] Sound =
    [
        "%1", "Hello", "*07Hi +Name+", "&a#Yes$Yes!", "->2", "&b#No", "->3", "%2", "+Map:4", "+Feel+x+3", "+MiniGame+2+5+GiveUp+3+Boss+x+Ice",
        "+Reward+Gold+1+50", "+Question$Q$A$B$C$D", "->2", "->3", "%3", "+GameOver+1", "+EndOfStory+", "",
    ];

    /// <summary>
    /// The weights sum to 6: half the lines are up to eight glued fragments, a sixth are arbitrary
    /// strings and a third are valid lines, so both broken and well-formed input is reached.
    /// </summary>
    private static readonly Gen<string> Line =
        Gen.Frequency(
            (3, Gen.OneOf(Pieces).Array[0, 8].Select(string.Concat)),
            (1, Gen.String),
            (2, Gen.OneOf(Sound)));

    /// <summary>A sound script with lines dropped, duplicated, cut short or joined.</summary>
    private static readonly Gen<string> Mutated =
        Gen.Select(Gen.Int[0, Sound.Length - 1].Array[1, 12], Gen.Int[0, 3], Gen.Int[0, 30], (picks, mode, cut) =>
        {
            // Picks are random indexes into Sound, so lines can repeat, go missing or change order
            // before the mode does its damage.
            var lines = picks.Select(i => Sound[i]).ToList();
            var text = string.Join(mode == 1 ? "\r\n" : "\n", lines);
            return mode switch
            {
                2 => text[..Math.Min(cut, text.Length)],
                3 => text.Replace("\n", "", StringComparison.Ordinal),
                _ => text,
            };
        });

    [Fact]
    public void Classifying_and_parsing_any_line_never_throws_and_gives_a_kind()
    {
        Line.Sample(line =>
        {
            var parsed = LineParser.Parse(line);
            Assert.True(Enum.IsDefined(parsed.Kind));
            Assert.Equal(LineClassifier.Classify(line), parsed.Kind);
            // Raw must be the very string passed in, not an equal copy.
            Assert.Same(line, parsed.Raw);
            Assert.False(string.IsNullOrEmpty(parsed.TypeOfLine));
        }, iter: 20_000);
    }

    [Fact]
    public void Reading_random_and_mutated_scripts_never_throws()
    {
        var texts = Gen.Frequency((1, Line.Array[0, 40].Select(l => string.Join("\n", l))), (1, Mutated));
        texts.Sample(text =>
        {
            var script = StoryScript.Parse(text, "fuzz");
            // Each line feed starts a new line, so empty text still counts as one line and "\r\n"
            // counts once.
            Assert.Equal(text.Count(c => c == '\n') + 1, script.Count);
            // Runs from one before the first line to one past the last, so reading a choice out of
            // range must not throw either.
            for (var i = -1; i <= script.Count; i++)
            {
                var choice = script.ReadChoice(i);
                Assert.True(choice.IsMalformed ? choice.Malformed is not null : choice.Block!.Line == i);
            }
            foreach (var line in script.Lines)
            {
                Assert.DoesNotContain('\n', line.Raw);
                // The result is discarded because the target chapter may not exist; the lookup
                // only has to return without throwing.
                if (line.Kind == LineKind.GoToChapter && !line.IsMalformed) _ = script.FindChapter(line.Target);
            }
            Assert.All(script.Problems, p => Assert.InRange(p.Index, 0, script.Count - 1));
        }, iter: 5_000);
    }
}
