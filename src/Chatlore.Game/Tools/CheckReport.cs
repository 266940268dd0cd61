namespace Chatlore.Game.Tools;

/// <summary>
/// What one checker found in one script. <see cref="Faults"/> counts what makes the script fail a check:
/// bad tests, "BUG" lines, a run stopped for too many duplicates, chapters that nothing reaches.
/// </summary>
public sealed record CheckReport(string Checker)
{
    public int GoodTests { get; init; }
    public int BadTests { get; init; }
    public int DuplicateLines { get; init; }
    public int PairsNotFound { get; init; }
    public IReadOnlyList<UnreachedChapter> Unreached { get; init; } = [];
    public int Faults { get; init; }
    public long LinesWalked { get; init; }

    public bool IsClean => Faults == 0;
}

/// <summary>A chapter label that no jump line names and that the script does not enter any other way.</summary>
public sealed record UnreachedChapter(string Chapter, int Line);
