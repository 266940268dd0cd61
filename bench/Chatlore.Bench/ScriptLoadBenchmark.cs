using System.Text;
using BenchmarkDotNet.Attributes;
using Chatlore.Game.Story.Script;

namespace Chatlore.Bench;

/// <summary>Reading a 100 000-line script: split, classify, parse every line, index chapters, find problems.</summary>
[MemoryDiagnoser]
public class ScriptLoadBenchmark
{
    public const int Lines = 100_000;

    private string _text = "";

    [GlobalSetup]
    public void Setup() => _text = ScriptGenerator.Generate(Lines);

    /// <summary>Reported per line: the mean is the time to load one line.</summary>
    [Benchmark(OperationsPerInvoke = Lines)]
    public int LoadAndClassify() => StoryScript.Parse(_text, "bench").Count;
}

/// <summary>A long story of many chapters, each with speech, descriptions, action lines and a choice or a quiz.</summary>
public static class ScriptGenerator
{
    public static string Generate(int lines)
    {
        var sb = new StringBuilder(lines * 24);
        var written = 0;
        var chapter = 1;
        while (written < lines)
        {
            var next = chapter + 1;
            string[] body = (chapter % 3) switch
            {
                0 =>
                [
                    $"%{chapter}", "+BackgroundImage:night", "*07Hello +Name+, are you there?", "Of course I am.", "+Feel+x+3",
                    "+Question$Which way?$North$South$East$West", $"->{next}", $"->{next}",
                ],
                1 =>
                [
                    $"%{chapter}", "+Image:map", "We should move on before the rain.", "+Map:4", "",
                    "&a#Left$I take the left path", $"->{next}", "&b#Right", $"->{next + 1}", $"->{next}",
                ],
                _ =>
                [
                    $"%{chapter}", "+GameMusic:theme", "*12A long silence follows.", "+MiniGame+2+12+GiveUp+1+Boss+x+Ice", "Well done.",
                    "+Reward+Take it+1+50", $"->{next}",
                ],
            };
            foreach (var line in body)
            {
                if (written++ >= lines) break;
                sb.Append(line).Append('\n');
            }
            chapter++;
        }
        sb.Append("+EndOfStory+");
        return sb.ToString();
    }
}
