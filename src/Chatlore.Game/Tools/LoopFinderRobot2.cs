using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tools;

/// <summary>
/// Plays a script from chapter to chapter, taking at random one of the jumps written before the next chapter line,
/// until a game-over or end-of-story line (a good test) or a chapter entered more than 100 times in one playthrough
/// (a loop: a bad test). Runs <see cref="Playthroughs"/> playthroughs one after another; its counters and the
/// per-playthrough chapter entries live in the checker's own store, never the game's.
/// </summary>
public sealed class LoopFinderRobot2
{
    public const string GoodTestsKey = "NUMBER_OF_GOOD_TESTS";
    public const string BadTestsKey = "NUMBER_OF_BAD_TESTS";
    public const int EntryLimit = 99;

    private readonly StoryScript _script;
    private readonly string[] _types;
    private readonly Log _log;
    private readonly IRandomSource _random;
    private readonly IKeyValueStore _store;
    private readonly List<string> _entryKeys = new();

    public int _currentLine = 1;
    public int _numberOfLinesInStory;
    public IReadOnlyList<string> _storyByLines;
    public string typeOfLine = "";
    public bool badTest;
    public int GOOD_TESTS;
    public int BAD_TESTS;
    public bool entryChapter;
    public int goToChapter1, goToChapter2, goToChapter3;
    public int goToChapterOptions;
    public int chapterEntered;

    private int _bugs;
    private long _linesWalked;

    public LoopFinderRobot2(StoryScript script, Log log, IRandomSource random, IKeyValueStore? store = null)
    {
        _script = script;
        _types = CheckerLineTypes.Of(script);
        _log = log;
        _random = random;
        _store = store ?? new MemoryKeyValueStore();
        _storyByLines = script.TextLines;
        _numberOfLinesInStory = script.Count;
    }

    public int Playthroughs { get; init; } = 100;

    /// <summary>Cleans the store, then plays every playthrough, clearing its chapter entries after each.</summary>
    public CheckReport Run()
    {
        _store.DeleteAll();
        GOOD_TESTS = _store.GetInt(GoodTestsKey);
        BAD_TESTS = _store.GetInt(BadTestsKey);
        _log.Info("First Robot started and cleaned up saved data");
        for (var i = 0; i < Playthroughs; i++)
        {
            RunRobot();
            foreach (var key in _entryKeys) _store.DeleteKey(key);
            _entryKeys.Clear();
        }
        return new CheckReport("random")
        {
            GoodTests = GOOD_TESTS,
            BadTests = BAD_TESTS,
            Faults = BAD_TESTS + _bugs,
            LinesWalked = _linesWalked,
        };
    }

    /// <summary>One playthrough from the top of the script.</summary>
    public void RunRobot()
    {
        _log.Info("Robot started");
        _currentLine = 1;
        entryChapter = true;
        var last = _numberOfLinesInStory - 1;
        while (true)
        {
            if (!Advance())
            {
                EndOfScript(last);
                return;
            }
            if (!(entryChapter && typeOfLine == LineTypes.Chapter)) continue;

            var entered = _currentLine;
            var key = "ENTERED_CHAPTER_AT_TEST_" + GOOD_TESTS + "_AT_LINE_" + entered;
            chapterEntered = _store.GetInt(key);
            if (chapterEntered == 0) _entryKeys.Add(key);
            _store.SetInt(key, chapterEntered + 1);
            if (chapterEntered > EntryLimit)
            {
                BadTest(entered);
                return;
            }

            goToChapter1 = goToChapter2 = goToChapter3 = 0;
            goToChapterOptions = 0;
            // The end of the script closes the chapter as a chapter line would.
            var closedByEnd = !Advance();
            while (!closedByEnd && typeOfLine != LineTypes.Chapter)
            {
                entryChapter = false;
                if (typeOfLine is LineTypes.EndOfStory or LineTypes.GameOver)
                {
                    GoodTest(_currentLine);
                    return;
                }
                if (typeOfLine == LineTypes.GoToChapter)
                {
                    if (!JumpCheck.TargetExists(_script, _currentLine, _log))
                    {
                        BadTest(_currentLine);
                        return;
                    }
                    Collect(_currentLine);
                }
                closedByEnd = !Advance();
            }

            if (closedByEnd && goToChapterOptions == 0)
            {
                EndOfScript(last);
                return;
            }
            // A chapter line followed at once by another: the advance passes over the second one.
            if (!closedByEnd && entryChapter) continue;

            if (!ChooseARandomGoToChapter()) return;
            DecideTypeOfLine();
            if (typeOfLine != LineTypes.GoToChapter)
            {
                _bugs++;
                _log.Warning("BUG: Something is messed up inside button, at: " + _currentLine + ", type of line: " + typeOfLine);
                return;
            }
            JumpToChapter();
            _currentLine--;
            entryChapter = true;
        }
    }

    public void DecideTypeOfLine() => typeOfLine = (uint)_currentLine < (uint)_types.Length ? _types[_currentLine] : "";

    /// <summary>Moves to the label line the current jump names, or to −1 when there is none.</summary>
    public void JumpToChapter() => _currentLine = _script.FindChapter(JumpCheck.TargetOf(_script, _currentLine));

    /// <summary>
    /// Picks one of the collected jumps; with none, the chapter has no way on: both "BUG" lines and a bad test.
    /// False when the playthrough ends here.
    /// </summary>
    public bool ChooseARandomGoToChapter()
    {
        if (goToChapterOptions is < 1 or > 3)
        {
            _log.Warning("BUG: Between two Chapters, number of options: " + goToChapterOptions + ".");
            BadTest(_currentLine);
            DecideTypeOfLine();
            _log.Warning("BUG: Something is messed up inside button, at: " + _currentLine + ", type of line: " + typeOfLine);
            return false;
        }
        _currentLine = _random.Range(1, goToChapterOptions + 1) switch
        {
            1 => goToChapter1,
            2 => goToChapter2,
            _ => goToChapter3,
        };
        return true;
    }

    private bool Advance()
    {
        _currentLine = Math.Max(_currentLine + 1, 1);
        if (_currentLine >= _numberOfLinesInStory) return false;
        _linesWalked++;
        typeOfLine = _types[_currentLine];
        return true;
    }

    private void Collect(int line)
    {
        switch (goToChapterOptions)
        {
            case 0: goToChapter1 = line; break;
            case 1: goToChapter2 = line; break;
            case 2: goToChapter3 = line; break;
            default: return;
        }
        goToChapterOptions++;
    }

    private void GoodTest(int at)
    {
        GOOD_TESTS++;
        _store.SetInt(GoodTestsKey, GOOD_TESTS);
        _log.Info("Good test. (Count: " + GOOD_TESTS + ", at line: " + at + ")");
    }

    private void BadTest(int at)
    {
        BAD_TESTS++;
        _log.Warning("Bad test. (Count: " + BAD_TESTS + ", at line: " + at + ")");
        _store.SetInt(BadTestsKey, BAD_TESTS);
    }

    private void EndOfScript(int last)
    {
        JumpCheck.EndOfScript(_log, last);
        BadTest(last);
    }
}
