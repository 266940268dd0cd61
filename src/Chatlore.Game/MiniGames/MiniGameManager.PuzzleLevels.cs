using System.Collections.Frozen;
using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// The sliding puzzle's 100 levels: grid size, countdown and shuffle passes, applied to the board before it is built.
public sealed partial class MiniGameManager
{
    /// <summary>One row of the puzzle's level table: a square grid of <see cref="Grid"/> × <see cref="Grid"/> tiles.</summary>
    public readonly record struct PuzzleLevel(int Grid, float Seconds, int Shuffles);

    /// <summary>What a level text that is not "1" to "100" plays: level 1's grid with 60 s and 3 passes (not row 1 of the table).</summary>
    public static readonly PuzzleLevel PuzzleFallbackLevel = new(3, 60, 3);

    // Levels 1 to 100 in order: grid, seconds, passes.
    private static readonly PuzzleLevel[] PuzzleTable =
    [
        // 1 to 33: 3 × 3; after the first six the countdown cycles 60, 50, 40 s while the passes rise every three levels.
        new(3, 120, 2), new(3, 90, 2), new(3, 60, 2), new(3, 90, 3), new(3, 60, 3), new(3, 50, 3),
        .. Enumerable.Range(0, 27).Select(i => new PuzzleLevel(3, 60 - 10 * (i % 3), 4 + i / 3)),
        // 34 to 49: 4 × 4.
        new(4, 60, 5), new(4, 50, 5), new(4, 40, 5), new(4, 40, 6), new(4, 40, 6), new(4, 40, 6),
        .. Enumerable.Range(7, 10).Select(passes => new PuzzleLevel(4, 40, passes)),
        // 50 to 60: 5 × 5.
        new(5, 40, 10),
        .. Enumerable.Range(11, 10).Select(passes => new PuzzleLevel(5, 30, passes)),
        // 61 to 100: the three grids mixed.
        new(3, 10, 4), new(3, 9, 4), new(3, 8, 5), new(3, 8, 5), new(3, 7, 6), new(3, 7, 7), new(3, 6, 8), new(3, 6, 8), new(3, 6, 8),
        new(4, 10, 6), new(4, 10, 6), new(4, 10, 6), new(4, 10, 7), new(4, 10, 8), new(4, 10, 8),
        new(4, 60, 10), new(4, 60, 11), new(4, 60, 4), new(4, 60, 3), new(4, 60, 5),
        new(3, 30, 3), new(3, 30, 4), new(3, 30, 5), new(5, 20, 5), new(5, 20, 7), new(3, 5, 3), new(3, 5, 3),
        new(4, 120, 15), new(4, 100, 16), new(5, 10, 10), new(5, 15, 15), new(5, 5, 5), new(3, 5, 5), new(3, 5, 6),
        new(3, 10, 7), new(4, 10, 7), new(5, 10, 7), new(3, 30, 15), new(4, 30, 20), new(5, 30, 30),
    ];

    // The level texts "1" to "100"; any other text (a leading zero, 0, 101) is not a level.
    private static readonly FrozenDictionary<string, int> PuzzleLevelOfText =
        Enumerable.Range(1, PuzzleTable.Length).ToFrozenDictionary(level => level.ToString(CultureInfo.InvariantCulture), level => level);

    /// <summary>The level of a text "1" to "100"; null for any other text.</summary>
    public static int? PuzzleLevelNumber(string? levelText) =>
        levelText is not null && PuzzleLevelOfText.TryGetValue(levelText, out var level) ? level : null;

    /// <summary>The table row of a level text, or null when the text is not "1" to "100".</summary>
    public static PuzzleLevel? PuzzleLevelOf(string? levelText) => PuzzleLevelNumber(levelText) is { } level ? PuzzleTable[level - 1] : null;

    /// <summary>The puzzle's pictures by number, 1 to <see cref="PuzzlePictureCount"/> (index 0 unused); levels take them in turn.</summary>
    public const int PuzzlePictureCount = 26;
    public Sprite?[] puzzleImages = new Sprite?[PuzzlePictureCount + 1];

    /// <summary>
    /// Sets the puzzle board's grid, countdown and shuffle passes for <see cref="miniGameLevel"/>, and
    /// <see cref="puzzleLvl"/>. A text that is not "1" to "100" plays as level 1 with <see cref="PuzzleFallbackLevel"/>.
    /// </summary>
    public void SetPuzzleDifficulty()
    {
        var row = PuzzleLevelOf(miniGameLevel);
        if (row is null)
        {
            Log.Warning($"Puzzle: the level \"{miniGameLevel}\" is not a number from 1 to 100; level 1 is played.");
            miniGameLevel = "1";
        }
        var (grid, seconds, shuffles) = row ?? PuzzleFallbackLevel;
        if (GM.gm.puzzleGameManager is { } board)
        {
            board.fullTime = seconds;
            board.numberOfJuggles = shuffles;
            board.Height = board.Width = grid;
            board.timeLeft = board.fullTime;
        }
        puzzleLvl = PuzzleLevelNumber(miniGameLevel) ?? 1;
    }
}
