using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Chatlore.Engine;
using Chatlore.Game.Story.Script;
using Chatlore.Game.Tools;

namespace Chatlore.StoryCheck;

/// <summary>
/// The story checker's command line: prints the problems the script reader found in each script, runs the chosen
/// checkers over it, prints their log lines and a summary per file. Exit code 0 when every file is clean, 1 when a
/// script has a problem or a checker found a fault, 2 on bad usage, a file it cannot or will not read, or an
/// unexpected error (2 wins over 1: a run that went wrong never passes for a verdict on the scripts).
/// </summary>
public static class StoryCheckCli
{
    public const int ExitClean = 0;
    public const int ExitFaults = 1;
    public const int ExitUsage = 2;

    public const int DefaultRuns = 100;
    public const int DefaultSeed = 1;

    private static readonly string[] Checkers = ["loop", "random", "pairs", "all"];

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var checker = new Option<string>("--checker", "-c")
        {
            Description = "Which checker to run: loop, random, pairs or all.",
            DefaultValueFactory = _ => "all",
            HelpName = "loop|random|pairs|all",
        };
        checker.AcceptOnlyFromAmong(Checkers);

        var runs = new Option<int>("--runs", "-n")
        {
            Description = "Playthroughs per playthrough checker (the loop checker stops early at its first bad test).",
            DefaultValueFactory = _ => DefaultRuns,
            HelpName = "N",
            CustomParser = r =>
            {
                var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
                r.AddError($"--runs must be a whole number of at least 1, not '{text}'.");
                return DefaultRuns;
            },
        };

        var seed = new Option<int>("--seed", "-s")
        {
            Description = "Seed of the random choices; the same seed plays the same playthroughs.",
            DefaultValueFactory = _ => DefaultSeed,
            HelpName = "S",
            CustomParser = r =>
            {
                var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)) return s;
                r.AddError($"--seed must be a whole number, not '{text}'.");
                return DefaultSeed;
            },
        };

        var files = new Argument<string[]>("FILE")
        {
            Description = "Story script files to check (line feed or CRLF line ends).",
            Arity = ArgumentArity.OneOrMore,
        };

        var root = new RootCommand(
            "Checks story scripts for loops, malformed choice blocks, duplicate lines and chapters that nothing reaches.\n" +
            "Plays each FILE without a player and prints each checker's log lines, then one summary line per file.\n" +
            "Script problems are printed as FILE:LINE: problem, lines counted from 1 as editors show them;\n" +
            "line positions in the checkers' log lines count from 0 (an editor's line 1 is position 0).\n" +
            $"Only regular files of UTF-8 text of at most {ScriptFile.MaxBytes:N0} bytes are read.\n" +
            "Exit codes: 0 every file is clean, 1 a script problem or a checker fault, 2 bad usage, a file that\n" +
            "cannot be read or is refused, or an unexpected error.\n" +
            "Example: storycheck --checker random --runs 500 --seed 7 content/stories/story1.txt")
        {
            checker, runs, seed, files,
        };
        root.SetAction(parsed => CheckFiles(
            parsed.GetValue(files) ?? [], parsed.GetValue(checker) ?? "all", parsed.GetValue(runs), parsed.GetValue(seed), output, error));

        var parse = root.Parse(args);
        var problems = parse.Errors.Select(e => e.SymbolResult is ArgumentResult { Tokens.Count: 0 } r && r.Argument == files
            ? "no story script given; name at least one FILE." : e.Message).Distinct().ToList();
        // --help and --version have actions of their own and take no files.
        if (parse.Action == root.Action) problems.AddRange(UnknownOptions(parse));
        if (problems.Count > 0)
        {
            foreach (var problem in problems) error.WriteLine("storycheck: " + problem);
            error.WriteLine("Run 'storycheck --help' for usage.");
            return ExitUsage;
        }
        try
        {
            return parse.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            return Unexpected(error, "", e);
        }
    }

    /// <summary>Says what went wrong; a checker that could not finish gives no verdict, so the exit code is 2.</summary>
    private static int Unexpected(TextWriter error, string where, Exception e)
    {
        try
        {
            error.WriteLine($"storycheck: unexpected error{where}: {e.GetType().Name}: {e.Message}");
        }
        catch (IOException)
        {
            // Nowhere left to report it; the exit code still tells.
        }
        return ExitUsage;
    }

    /// <summary>
    /// Words that look like options but are none of ours. The file argument would take them as file names, so they
    /// are caught here; after "--" every word is a file.
    /// </summary>
    private static IEnumerable<string> UnknownOptions(ParseResult parse)
    {
        foreach (var token in parse.Tokens)
        {
            if (token.Type == TokenType.DoubleDash) yield break;
            if (token.Type == TokenType.Argument && token.Value.Length > 1 && token.Value[0] == '-' && !IsNumber(token.Value))
                yield return $"unknown option '{token.Value}'.";
        }
    }

    private static bool IsNumber(string text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static int CheckFiles(string[] files, string which, int runs, int seed, TextWriter output, TextWriter error)
    {
        var unusable = false;
        var faulty = false;
        var log = new Log(new TextWriterLogSink(output, withLevel: false));
        foreach (var file in files)
        {
            if (ScriptFile.Read(file, out var why) is not { } script)
            {
                error.WriteLine($"storycheck: cannot read {file}: {why}");
                unusable = true;
                continue;
            }
            try
            {
                faulty |= !CheckFile(file, script, which, runs, seed, output, log);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Unexpected(error, " while checking " + file, e);
                unusable = true;
            }
        }
        return unusable ? ExitUsage : faulty ? ExitFaults : ExitClean;
    }

    /// <summary>Prints the script's problems and runs the checkers on it; true when it is clean.</summary>
    private static bool CheckFile(string file, StoryScript script, string which, int runs, int seed, TextWriter output, Log log)
    {
        // What the game would log and skip while playing: each one is a fault of the script. A script with no chapter
        // line at all is one more: nothing can play it through.
        foreach (var problem in script.Problems)
            log.Warning($"{file}:{problem.Index + 1}: {problem.Message}");
        var problems = script.Problems.Count;
        if (script.FirstChapterLabel is null)
        {
            log.Warning($"{file} has no chapter line (\"%\" and a number): no playthrough can start.");
            problems++;
        }

        var reports = new List<CheckReport>();
        if (which is "loop" or "all")
        {
            output.WriteLine($"== {file}: loop checker ==");
            reports.Add(new LoopFinderRobot(script, log, new SeededRandom(seed)) { GoodTestLimit = runs }.Run());
        }
        if (which is "random" or "all")
        {
            output.WriteLine($"== {file}: random checker ==");
            reports.Add(new LoopFinderRobot2(script, log, new SeededRandom(seed)) { Playthroughs = runs }.Run());
        }
        if (which is "pairs" or "all")
        {
            output.WriteLine($"== {file}: pair checker ==");
            var pairs = new PairFinderRobot(script, log).Run();
            foreach (var chapter in pairs.Unreached)
                log.Warning($"Unreached chapter: %{chapter.Chapter} at line {chapter.Line}: no jump names it and the script does not start, respawn or give up there");
            reports.Add(pairs);
        }

        var clean = problems == 0 && reports.All(r => r.IsClean);
        output.WriteLine(Summary(file, problems, reports, clean));
        return clean;
    }

    private static string Summary(string file, int problems, List<CheckReport> reports, bool clean) =>
        $"{file}: {problems} script problems, {reports.Sum(r => r.GoodTests)} good tests, {reports.Sum(r => r.BadTests)} bad tests, " +
        $"{reports.Sum(r => r.DuplicateLines)} duplicate lines, {reports.Sum(r => r.PairsNotFound)} pairs not found " +
        $"({reports.Sum(r => r.Unreached.Count)} unreached) - {(clean ? "clean" : "FAULTS FOUND")}";
}
