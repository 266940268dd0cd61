using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tools;

/// <summary>
/// Plays a script without a player, choosing at random at every choice (a timed one's time-over included) and quiz, checking that chapters, choice
/// chapters and jumps come in the expected order and counting lines one playthrough reaches twice. Playthroughs
/// follow one another until <see cref="GoodTestLimit"/> good tests have run; the first bad test or too many
/// revisited lines end the run. Visit marks live in the checker's own store, never the game's.
/// </summary>
public sealed class LoopFinderRobot
{
    public const string VisitKeyPrefix = "SAVEDLINE_ROBOT_";
    public const int DuplicateLimit = 1999;

    private const string Button = "Button";
    private const string Chapter = "Chapter";
    private const string GoodTest = "GoodTest";
    private const string GoToChapter = "GoToChapter";
    private const string Empty = "Empty";
    private const string Other = "Other";

    private readonly StoryScript _script;
    private readonly Log _log;
    private readonly IRandomSource _random;
    private readonly IKeyValueStore _store;
    private readonly string[] _visitKeys;

    public int _currentLine = 1;
    public int _numberOfLinesInStory;
    public IReadOnlyList<string> _storyByLines;
    public string typeOfLine = "";
    public bool badTest;
    public int GOOD_TESTS;
    public int BAD_TESTS;
    public bool firstChapter, startChapter, endChapter;
    public bool firstButton, startButton, endButton;
    public int duplicateNumbers;

    private int _jumpLine;
    private bool _highDuplicates;
    private long _linesWalked;

    public LoopFinderRobot(StoryScript script, Log log, IRandomSource random, IKeyValueStore? store = null)
    {
        _script = script;
        _log = log;
        _random = random;
        _store = store ?? new MemoryKeyValueStore();
        _storyByLines = script.TextLines;
        _numberOfLinesInStory = script.Count;
        _visitKeys = new string[script.Count];
    }

    /// <summary>Good tests after which the run ends.</summary>
    public int GoodTestLimit { get; init; } = 100;

    /// <summary>Plays until the good-test limit, a bad test, or too many duplicates.</summary>
    public CheckReport Run()
    {
        int badTests = 0, duplicates = 0;
        while (true)
        {
            var good = RunRobot();
            badTests += BAD_TESTS;
            duplicates += duplicateNumbers;
            if (!good || GOOD_TESTS >= GoodTestLimit) break;
            ClearVisitMarks();
        }
        return new CheckReport("loop")
        {
            GoodTests = GOOD_TESTS,
            BadTests = badTests,
            DuplicateLines = duplicates,
            Faults = badTests + (_highDuplicates ? 1 : 0),
            LinesWalked = _linesWalked,
        };
    }

    /// <summary>One playthrough, as a fresh checker plays it; true when it ended in a good test.</summary>
    public bool RunRobot()
    {
        _log.Info("Robot started");
        BAD_TESTS = 0;
        duplicateNumbers = 0;
        typeOfLine = "";
        _currentLine = 1;
        firstChapter = true;
        startChapter = false;
        endChapter = false;
        firstButton = true;
        startButton = false;
        endButton = false;
        badTest = false;
        if (_numberOfLinesInStory == 0)
        {
            _log.Warning("The script has no lines");
            return Bad(0);
        }

        var last = _numberOfLinesInStory - 1;
        while (true)
        {
            _currentLine = Math.Max(_currentLine + 1, 1);
            if (_currentLine > last)
            {
                // Too short a script, or a choice jump onto the last line: nothing left to read.
                JumpCheck.EndOfScript(_log, last);
                return Bad(last);
            }
            _linesWalked++;

            var key = VisitKey(_currentLine);
            if (_store.GetInt(key) == 1)
            {
                _log.Warning("Duplicate line: " + _currentLine);
                duplicateNumbers++;
            }
            if (duplicateNumbers > DuplicateLimit)
            {
                _log.Warning("High number of duplicates");
                _highDuplicates = true;
                return false;
            }
            _store.SetInt(key, 1);

            DecideTypeOfLine();
            switch (typeOfLine)
            {
                case Chapter:
                    if (firstChapter) (firstChapter, endChapter, startChapter) = (false, false, true);
                    else if (endChapter && !startChapter) (startChapter, endChapter) = (true, false);
                    else Fail("Chapter came after Chapter without Go to Chapter");
                    break;
                case Button:
                    if (firstButton)
                    {
                        (firstButton, endButton, startButton) = (false, false, true);
                        ButtonSectionCheck();
                    }
                    else if (endButton && !startButton)
                    {
                        (startButton, endButton) = (true, false);
                        ButtonSectionCheck();
                    }
                    else Fail("Button adter Button");
                    break;
                case GoodTest:
                    GOOD_TESTS++;
                    LeaveChapter();
                    _log.Info("Good test");
                    // The playthrough stops here, before the next line is marked as visited.
                    return true;
                case GoToChapter:
                    if (NextLineIsJump()) HandleQuestion();
                    else if (startChapter || startButton)
                    {
                        LeaveChapter();
                        _jumpLine = _currentLine;
                        JumpToChapter();
                        if (CheckIfLineIsChapter()) _currentLine--;
                    }
                    else Fail("Go to chapter came when Player was not inside Button or Chapter");
                    break;
            }

            if (badTest) return Bad(_currentLine);
            if (_currentLine >= last)
            {
                JumpCheck.EndOfScript(_log, _currentLine);
                return Bad(_currentLine);
            }
        }
    }

    /// <summary>Types the line at <see cref="_currentLine"/>; a position outside the script reads as "Other".</summary>
    public void DecideTypeOfLine() => typeOfLine = TypeAt(_currentLine);

    /// <summary>Moves to the label line the current jump names, or to −1 when there is none.</summary>
    public void JumpToChapter() => _currentLine = _script.FindChapter(JumpCheck.TargetOf(_script, _currentLine));

    /// <summary>True when the jump landed on a chapter or choice-chapter line; otherwise a bad test at the jump line.</summary>
    public bool CheckIfLineIsChapter()
    {
        if (_currentLine < 0)
        {
            _log.Warning("Go to chapter target not found: " + JumpCheck.TargetOf(_script, _jumpLine) + ", at: " + _jumpLine);
            _currentLine = _jumpLine;
            badTest = true;
            return false;
        }
        DecideTypeOfLine();
        if (typeOfLine is Chapter or Button) return true;
        badTest = true;
        _log.Warning("After go to chapter the defined line is not chapter or button at: " + _currentLine);
        return false;
    }

    /// <summary>
    /// At a chapter that opens with a choice: both options must be jumps to labels that exist, and so must a timed
    /// choice's time-over jump on the block's fifth line; then one of them, drawn at random, is followed. The target
    /// label itself is not examined: the next advance reads the line after it.
    /// </summary>
    public void ButtonSectionCheck()
    {
        var at = _currentLine;
        var timeOver = at + 5;
        var timed = TypeAt(timeOver) == GoToChapter;
        // An untimed choice draws left or right as before, so its seeded runs stay the same.
        var drawn = _random.Range(0, timed ? 3 : 2);
        foreach (var option in (ReadOnlySpan<int>)[at + 2, at + 4, timeOver])
        {
            if (option == timeOver && !timed) break;
            if (TypeAt(option) != GoToChapter)
            {
                _currentLine = option;
                typeOfLine = TypeAt(option);
                Fail("Something is messed up inside button, at: " + option);
                return;
            }
            if (!JumpCheck.TargetExists(_script, option, _log))
            {
                _currentLine = option;
                badTest = true;
                return;
            }
        }
        _currentLine = drawn switch { 0 => at + 2, 1 => at + 4, _ => timeOver };
        DecideTypeOfLine();
        _jumpLine = _currentLine;
        JumpToChapter();
        CheckIfLineIsChapter();
    }

    /// <summary>At the first of a quiz's two jumps: both targets must exist; one answer is drawn and its jump followed.</summary>
    public void HandleQuestion()
    {
        var at = _currentLine;
        var second = _random.Range(0, 2) == 1;
        if (second)
        {
            _currentLine = at + 1;
            DecideTypeOfLine();
            _log.Info("Question Answer2, : " + (at + 1));
        }
        else _log.Info("Question Answer1, : " + at);

        foreach (var option in (ReadOnlySpan<int>)[at, at + 1])
        {
            if (!JumpCheck.TargetExists(_script, option, _log))
            {
                _currentLine = option;
                badTest = true;
                return;
            }
        }

        if (startChapter || startButton)
        {
            LeaveChapter();
            _jumpLine = _currentLine;
            JumpToChapter();
            if (CheckIfLineIsChapter()) _currentLine--;
        }
        else Fail($"From Question Option {(second ? 2 : 1)} Go to chapter came when Player was not inside Button or Chapter");
    }

    private string TypeAt(int index)
    {
        if ((uint)index >= (uint)_numberOfLinesInStory) return Other;
        var line = _storyByLines[index];
        if (line.StartsWith('%'))
            return index + 1 < _numberOfLinesInStory && _storyByLines[index + 1].StartsWith('&') ? Button : Chapter;
        if (line.StartsWith("+GameOver+", StringComparison.Ordinal) || line.StartsWith("+EndOfStory+", StringComparison.Ordinal)) return GoodTest;
        if (line.StartsWith("->", StringComparison.Ordinal)) return GoToChapter;
        return line.Length == 0 ? Empty : Other;
    }

    /// <summary>A jump line that is the script's last line has no next line and counts as a single jump.</summary>
    private bool NextLineIsJump() => TypeAt(_currentLine + 1) == GoToChapter;

    private void LeaveChapter() => (startChapter, endChapter, startButton, endButton) = (false, true, false, true);

    private void Fail(string message)
    {
        badTest = true;
        _log.Warning(message);
    }

    private bool Bad(int at)
    {
        BAD_TESTS++;
        _log.Warning("Bad test count: " + BAD_TESTS + ", at: " + at);
        return false;
    }

    private string VisitKey(int index) => _visitKeys[index] ??= VisitKeyPrefix + index;

    private void ClearVisitMarks()
    {
        foreach (var key in _visitKeys)
            if (key is not null) _store.DeleteKey(key);
    }
}
