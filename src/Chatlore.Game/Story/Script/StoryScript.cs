namespace Chatlore.Game.Story.Script;

/// <summary>
/// A story script read once: its lines as written, each line typed and split, the chapter index for jumps and the
/// problems found at load (malformed lines, choice blocks that are cut short, jumps to chapters that do not exist).
/// Nothing here throws on bad content; the chat logs a problem line and skips it.
/// </summary>
public sealed class StoryScript
{
    private readonly string[] _text;
    private readonly ScriptLine[] _lines;
    private readonly Dictionary<string, int> _chapters = new(StringComparer.Ordinal);
    private readonly List<ScriptProblem> _problems = new();

    private StoryScript(string name, string[] text)
    {
        Name = name;
        _text = text;
        _lines = new ScriptLine[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var line = LineParser.Parse(text[i], i);
            _lines[i] = line;
            // Jumps land on the first label line that matches, so later duplicates never take over.
            if (line.Kind == LineKind.Chapter) _chapters.TryAdd(line.Label, i);
        }
        FindProblems();
    }

    /// <summary>The story's name for log lines (its file name, or what the caller gave).</summary>
    public string Name { get; }

    /// <summary>The script's lines as written, one trailing carriage return removed.</summary>
    public IReadOnlyList<string> TextLines => _text;

    public IReadOnlyList<ScriptLine> Lines => _lines;

    public int Count => _lines.Length;

    public ScriptLine this[int index] => _lines[index];

    /// <summary>Chapter label (the text after "%") to the position of its first label line.</summary>
    public IReadOnlyDictionary<string, int> Chapters => _chapters;

    /// <summary>The label of the first chapter line of the script, or null when it has none.</summary>
    public string? FirstChapterLabel => Array.Find(_lines, l => l.Kind == LineKind.Chapter)?.Label;

    public IReadOnlyList<ScriptProblem> Problems => _problems;

    public static StoryScript Parse(string text, string name) => new(name, ScriptReader.SplitLines(text));

    /// <summary>A script from lines already split; they are kept exactly as given.</summary>
    public static StoryScript FromLines(string[] lines, string name) => new(name, lines);

    /// <summary>Reads a script file; the story is named after the file. I/O errors reach the caller.</summary>
    public static StoryScript Load(string path) => new(Path.GetFileName(path), ScriptReader.ReadFile(path));

    /// <summary>The position of the label line "%" + <paramref name="target"/> exactly as written, or −1 when none.</summary>
    public int FindChapter(string target) => _chapters.TryGetValue(target, out var i) ? i : -1;

    public bool TryFindChapter(string target, out int index)
    {
        index = FindChapter(target);
        return index >= 0;
    }

    public bool IsValidLine(int index) => (uint)index < (uint)_lines.Length;

    /// <summary>
    /// Reads the choice block whose left option is at <paramref name="line"/>. A fifth line that is a jump makes it
    /// timed; a fifth line that is anything else, or missing at the end of the script, leaves it untimed.
    /// </summary>
    public ChoiceRead ReadChoice(int line)
    {
        if (!IsValidLine(line) || _lines[line].Kind != LineKind.Buttons)
            return new(null, "no choice line here");
        if (Option(line) is { } bad) return new(null, bad);
        if (Jump(line + 1, "left") is { } badLeft) return new(null, badLeft);
        if (Option(line + 2) is { } badRight) return new(null, badRight);
        if (Jump(line + 3, "right") is { } badRightJump) return new(null, badRightJump);

        var timed = "";
        if (IsValidLine(line + 4) && _lines[line + 4].Kind == LineKind.GoToChapter)
        {
            if (_lines[line + 4].Malformed is { } badTimed) return new(null, $"timed option's jump on line {line + 5}: {badTimed}");
            timed = _lines[line + 4].Target;
        }
        return new(new ChoiceBlock(line, _lines[line].Option!, _lines[line + 1].Target, _lines[line + 2].Option!, _lines[line + 3].Target, timed), null);

        string? Option(int at)
        {
            if (!IsValidLine(at)) return "choice block is cut off by the end of the script";
            var l = _lines[at];
            if (l.Kind != LineKind.Buttons) return $"line {at + 1} should be a choice option (\"&\"), found {l.TypeOfLine}";
            return l.Malformed;
        }

        string? Jump(int at, string side)
        {
            if (!IsValidLine(at)) return "choice block is cut off by the end of the script";
            var l = _lines[at];
            if (l.Kind != LineKind.GoToChapter) return $"line {at + 1} should be the {side} option's jump (\"->\"), found {l.TypeOfLine}";
            return l.Malformed is null ? null : $"{side} option's jump on line {at + 1}: {l.Malformed}";
        }
    }

    private void FindProblems()
    {
        var blockEnd = 0;
        for (var i = 0; i < _lines.Length; i++)
        {
            var line = _lines[i];
            if (line.Malformed is { } reason)
            {
                Add(i, reason);
                continue;
            }
            switch (line.Kind)
            {
                case LineKind.Buttons when i >= blockEnd:
                    blockEnd = i + 4;
                    if (ReadChoice(i).Malformed is { } bad) Add(i, bad);
                    break;
                case LineKind.GoToChapter:
                    MissingChapter(i, "jump", line.Target);
                    break;
                case LineKind.GameOver:
                    MissingChapter(i, "respawn", line.Target);
                    break;
                case LineKind.MiniGame when line.Challenge!.ShowGiveUp:
                    MissingChapter(i, "give-up", line.Challenge.GiveUpChapter);
                    break;
            }
        }
    }

    private void MissingChapter(int index, string what, string target)
    {
        if (!_chapters.ContainsKey(target)) Add(index, $"{what} to chapter {target}: no line \"%{target}\" in the script");
    }

    private void Add(int index, string message) => _problems.Add(new ScriptProblem(Name, index, message));
}
