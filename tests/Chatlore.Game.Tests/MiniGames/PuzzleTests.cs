using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.MiniGames;

[Collection(SceneCollection.Name)]
public sealed class PuzzleTests
{
    [Theory]
    [InlineData("1", "1", 3, 120, 2)]
    [InlineData("34", "34", 4, 60, 5)]
    [InlineData("67", "67", 3, 6, 8)]
    [InlineData("86", "86", 3, 5, 3)]
    [InlineData("88", "88", 4, 120, 15)]
    [InlineData("100", "100", 5, 30, 30)]
    [InlineData("0", "1", 3, 60, 3)]
    [InlineData("101", "1", 3, 60, 3)]
    [InlineData("01", "1", 3, 60, 3)]
    [InlineData(null, "1", 3, 60, 3)]
    public void The_level_table_sets_grid_time_and_passes_and_an_unlisted_level_plays_as_level_1(string? text, string played, int grid, float seconds, int passes)
    {
        var puzzle = PuzzleGame.Story("3");
        var (mgm, board) = (puzzle.Mgm, puzzle.Board);
        board.timeLeft = 0;
        mgm.miniGameLevel = text!;
        mgm.SetPuzzleDifficulty();
        Assert.Equal((played, int.Parse(played), grid, grid, seconds, seconds, passes),
            (mgm.miniGameLevel, mgm.puzzleLvl, board.Width, board.Height, board.fullTime, board.timeLeft, board.numberOfJuggles));
    }

    [Fact]
    public void Every_shuffle_of_each_grid_with_1_to_30_passes_is_unsolved_solvable_and_the_same_every_time()
    {
        var puzzle = PuzzleGame.Practice();
        var board = puzzle.Board;
        puzzle.Mgm.StopAllCoroutines(); // the opening shuffle; the boards below are shuffled without waits
        for (var grid = 3; grid <= 5; grid++)
            for (var passes = 1; passes <= 30; passes++)
            {
                var first = Shuffle(grid, passes);
                Assert.Equal(first, Shuffle(grid, passes));
                Assert.NotEqual(Enumerable.Range(0, grid * grid), first);
                Assert.Equal(grid * grid, first.Distinct().Count());
                // Slides keep the cells' permutation parity equal to the parity of the gap's distance from home.
                var gap = first[0];
                Assert.True(Parity(first) == (gap % grid + gap / grid) % 2, $"{grid}×{grid} with {passes} passes is not solvable.");
            }

        // Each tile's cell (as column + row × grid), listed by home cell.
        int[] Shuffle(int grid, int passes)
        {
            (board.Width, board.Height, board.numberOfJuggles) = (grid, grid, passes);
            board.CreatePuzzleTiles();
            board.HideGap();
            foreach (var tile in board.JuggleSteps()) tile.ExecuteAdditionalMove();
            return [.. board.tiles.Cast<ST_PuzzleTile>().OrderBy(t => t.ArrayLocation.Y * grid + t.ArrayLocation.X)
                .Select(t => t.GridLocation.Y * grid + t.GridLocation.X)];
        }

        // A permutation's parity: its length less its number of cycles.
        static int Parity(int[] permutation)
        {
            var cycles = 0;
            var seen = new bool[permutation.Length];
            for (var i = 0; i < permutation.Length; i++)
            {
                if (seen[i]) continue;
                cycles++;
                for (var j = i; !seen[j]; j = permutation[j]) seen[j] = true;
            }
            return (permutation.Length - cycles) % 2;
        }
    }
}
