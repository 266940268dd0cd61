/*
 * Builds scripts from random picks of sound and broken lines and runs the three checkers over
 * each. An exception fails the sample, and the asserts then test that the counts in each report
 * agree with one another.
 */
using Chatlore.Engine;
using Chatlore.Game.Story.Script;
using Chatlore.Game.Tools;
using CsCheck;

namespace Chatlore.Game.Tests.Tools;

/// <summary>The checkers finish on any script, however broken, and report rather than throw.</summary>
public sealed class CheckerFuzzTests
{
    /// <summary>
    /// No entry defines chapter 9, so "-&gt;9" cannot find its target.
    /// </summary>
    private static readonly string[] Lines =
    [
        "%1", "%2", "%3", "%x", "%", "->1", "->2", "->3", "->9", "->", "&a#L", "&b#R$Long", "&", "+Question$Q$A$B$C$D",
        "+GameOver+1", "+GameOver+", "+EndOfStory+", "+MiniGame+3+1+GiveUp+2", "Hello", "", "*07Hi", "+BlinkingOn+", "\r",
    ];

    [Fact]
    public void Every_checker_finishes_on_random_scripts_without_throwing()
    {
        // Zero picks give an empty text, which parses to one empty line.
        Gen.OneOf(Lines).Array[0, 30].Select(l => string.Join("\n", l)).Sample(text =>
        {
            var script = StoryScript.Parse(text, "fuzz");
            var log = new Log();
            // A fixed seed makes a failing script fail again in the same way.
            var loop = new LoopFinderRobot(script, log, new SeededRandom(1)) { GoodTestLimit = 3 }.Run();
            var random = new LoopFinderRobot2(script, log, new SeededRandom(1)) { Playthroughs = 3 }.Run();
            var pairs = new PairFinderRobot(script, log).Run();

            Assert.InRange(loop.GoodTests + loop.BadTests, 0, 3);
            Assert.True(loop.GoodTests == 3 || loop.Faults > 0, "a loop run that stops early reports a fault");
            // BadTests cancels out, so good tests plus faults must make 3, such as 1 and 2.
            Assert.Equal(3, random.GoodTests + random.BadTests + (random.Faults - random.BadTests));
            Assert.InRange(pairs.Unreached.Count, 0, script.Count);
        }, iter: 2_000);
    }
}
