using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tools;

/// <summary>
/// Reads a script once and reports every chapter line "%N" for which no line is exactly "->N". Of those, the ones
/// the script does not enter another way — its first label, a game-over respawn or a challenge's give-up — are
/// the unreached chapters, the faults of this check.
/// </summary>
public sealed class PairFinderRobot
{
    private readonly StoryScript _script;
    private readonly string[] _types;
    private readonly Log _log;
    private readonly IKeyValueStore _store;

    public int _currentLine = 1;
    public int _numberOfLinesInStory;
    public IReadOnlyList<string> _storyByLines;
    public string typeOfLine = "";

    public PairFinderRobot(StoryScript script, Log log, IKeyValueStore? store = null)
    {
        _script = script;
        _types = CheckerLineTypes.Of(script);
        _log = log;
        _store = store ?? new MemoryKeyValueStore();
        _storyByLines = script.TextLines;
        _numberOfLinesInStory = script.Count;
    }

    public CheckReport Run()
    {
        _store.DeleteAll();
        _log.Info("First Robot started and cleaned up saved data");
        var pairsNotFound = RunRobot();
        var unreached = FindUnreached();
        return new CheckReport("pairs")
        {
            PairsNotFound = pairsNotFound,
            Unreached = unreached,
            Faults = unreached.Count,
            LinesWalked = Math.Max(_numberOfLinesInStory - 2, 0),
        };
    }

    /// <summary>The walk: from the third line on, each chapter line looks for its jump. Returns the count of chapters without one.</summary>
    public int RunRobot()
    {
        _log.Info("Robot started");
        var lines = new HashSet<string>(_storyByLines, StringComparer.Ordinal);
        var notFound = 0;
        _currentLine = 1;
        while (_currentLine + 1 < _numberOfLinesInStory)
        {
            _currentLine++;
            DecideTypeOfLine();
            if (typeOfLine != LineTypes.Chapter) continue;
            var wanted = "->" + ChapterNumber(_currentLine);
            if (lines.Contains(wanted)) continue;
            _log.Warning("Pair not found for this chapter: " + wanted);
            notFound++;
        }
        return notFound;
    }

    public void DecideTypeOfLine() => typeOfLine = (uint)_currentLine < (uint)_types.Length ? _types[_currentLine] : "";

    /// <summary>
    /// Every chapter line of the script that no jump line names, leaving out those the script enters another way:
    /// the first label, respawn chapters of game-over lines and give-up chapters of challenge lines. A jump names the
    /// chapter the game would land on: the text after its first "&gt;" and before any second one, as written.
    /// </summary>
    public IReadOnlyList<UnreachedChapter> FindUnreached()
    {
        var entered = new HashSet<string>(StringComparer.Ordinal);
        var first = true;
        foreach (var line in _script.Lines)
        {
            if (line.Kind == LineKind.Chapter && first)
            {
                entered.Add(line.Label);
                first = false;
            }
            else if (line.Kind is LineKind.GoToChapter or LineKind.GameOver) entered.Add(line.Target);
            else if (line.Kind == LineKind.MiniGame && line.Challenge is { ShowGiveUp: true } c) entered.Add(c.GiveUpChapter);
        }

        var unreached = new List<UnreachedChapter>();
        foreach (var line in _script.Lines)
            if (line.Kind == LineKind.Chapter && !entered.Contains(line.Label)) unreached.Add(new UnreachedChapter(line.Label, line.Index));
        return unreached;
    }

    /// <summary>The text of a chapter line after its first "%" and before any second one.</summary>
    private string ChapterNumber(int line) => _script[line].Fields[1];
}
