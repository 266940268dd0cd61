using System.Text;
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;
using Chatlore.Game.Story.Script;
using Chatlore.Game.Tools;

namespace Chatlore.Bench;

/// <summary>
/// The random playthrough checker over a 100 000-line script of many chapters. Every jump of a chapter leads to the
/// next one, so each playthrough walks every line once; the mean is reported per line walked.
/// </summary>
[MemoryDiagnoser]
public class CheckerBenchmark
{
    public const int Lines = 100_000;
    private const int Playthroughs = 10;

    private StoryScript _script = null!;

    [GlobalSetup]
    public void Setup()
    {
        _script = StoryScript.Parse(Generate(Lines), "bench");
        var walked = Walk().LinesWalked;
        if (walked < (long)(Lines - 3) * Playthroughs)
            throw new InvalidOperationException($"The generated script was walked only {walked} lines in {Playthroughs} playthroughs.");
    }

    [Benchmark(OperationsPerInvoke = Lines * Playthroughs)]
    public CheckReport RandomCheckerLinesWalked() => Walk();

    private CheckReport Walk() =>
        new LoopFinderRobot2(_script, new Log(), new SeededRandom(1), new MemoryKeyValueStore()) { Playthroughs = Playthroughs }.Run();

    /// <summary>Two header lines, then chapters of speech, choices and quizzes, each leading only to the next.</summary>
    public static string Generate(int lines)
    {
        var sb = new StringBuilder(lines * 20);
        sb.Append("+BackgroundImage:night\n+GameMusic:theme\n");
        var written = 2;
        for (var chapter = 1; ; chapter++)
        {
            var next = chapter + 1;
            string[] body = (chapter % 3) switch
            {
                0 => [$"%{chapter}", "*07Hello +Name+, are you there?", "Of course I am.", "+Question$Which way?$North$South$East$West", $"->{next}", $"->{next}"],
                1 => [$"%{chapter}", "&a#Left$I take the left path", $"->{next}", "&b#Right", $"->{next}", $"->{next}"],
                _ => [$"%{chapter}", "+Image:map", "We should move on before the rain.", "+Feel+x+3", "", $"->{next}"],
            };
            if (written + body.Length + 2 > lines)
            {
                sb.Append('%').Append(chapter).Append("\nThe end.\n+EndOfStory+");
                return sb.ToString();
            }
            foreach (var line in body) sb.Append(line).Append('\n');
            written += body.Length;
        }
    }
}
