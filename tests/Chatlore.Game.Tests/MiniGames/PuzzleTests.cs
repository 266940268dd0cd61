/*
 * Plays the sliding puzzle through the running game and checks its level table, shuffle, taps,
 * countdown, endings and picture. Most tests open a board from a story line or the practice card,
 * let WatchShuffle record each slide, have Solve tap those tiles in reverse, then step the clock
 * so that glides and the countdown can end. WatchShuffle has to run before Solve, which only
 * replays the recorded slides. Some tests set the board's fields directly instead, to reach a
 * state without playing up to it.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.MiniGames;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, so the scene tests
/// that share this name take turns.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PuzzleTests
{
    /// <summary>
    /// The last four rows expect level 1 with 60 seconds and 3 passes, while the listed row "1" has
    /// 120 seconds and 2 passes, so the fallback carries values of its own. "01" lands there too,
    /// which shows that a level is matched by its text and not by its number.
    /// </summary>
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
        // Level 3 only provides a live board; its level is replaced below before the difficulty is
        // set again.
        var puzzle = PuzzleGame.Story("3");
        var (mgm, board) = (puzzle.Mgm, puzzle.Board);
        // Cleared first, so that the time checked at the end can only come from
        // SetPuzzleDifficulty.
        board.timeLeft = 0;
        mgm.miniGameLevel = text!;
        mgm.SetPuzzleDifficulty();
        // Grid and seconds are each expected twice: the board is square, and the time left starts
        // at the full time.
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
                // Each shuffle starts from newly built tiles, so two equal results show that
                // nothing carries over from one shuffle to the next.
                var first = Shuffle(grid, passes);
                Assert.Equal(first, Shuffle(grid, passes));
                // A solved board lists every cell at its own index, 0 to 8 for a 3×3 grid.
                Assert.NotEqual(Enumerable.Range(0, grid * grid), first);
                // No two tiles may share a cell. The cycle walk in Parity also relies on this.
                Assert.Equal(grid * grid, first.Distinct().Count());
                // Slides keep the cells' permutation parity equal to the parity of the gap's distance from home.
                var gap = first[0];
                // The gap's home is cell 0, so its distance is its column plus its row. In a 3×3
                // grid a gap in cell 5 has column 2 and row 1, distance 3, so the permutation has
                // to be odd. Each slide swaps one tile with the gap and moves the gap by one cell,
                // which flips both parities together.
                Assert.True(Parity(first) == (gap % grid + gap / grid) % 2, $"{grid}×{grid} with {passes} passes is not solvable.");
            }

        // Each tile's cell (as column + row × grid), listed by home cell.
        int[] Shuffle(int grid, int passes)
        {
            (board.Width, board.Height, board.numberOfJuggles) = (grid, grid, passes);
            // The new grid size has to be set before the tiles are created from it.
            board.CreatePuzzleTiles();
            board.HideGap();
            // The loop carries out each move before it asks for the next step, and no frames pass
            // in between.
            foreach (var tile in board.JuggleSteps()) tile.ExecuteAdditionalMove();
            // Sorting by home cell makes the index the home and the value the present cell. In a
            // 3×3 grid the tile from column 2, row 1 is entry 5, and if it now lies in column 0,
            // row 2, that entry holds 6.
            return [.. board.tiles.Cast<ST_PuzzleTile>().OrderBy(t => t.ArrayLocation.Y * grid + t.ArrayLocation.X)
                .Select(t => t.GridLocation.Y * grid + t.GridLocation.X)];
        }

        // A permutation's parity: its length less its number of cycles.
        static int Parity(int[] permutation)
        {
            // For [1, 0, 2] the cycles are 0→1→0 and 2→2, so the result is (3 − 2) % 2 = 1, an odd
            // permutation made by one swap.
            var cycles = 0;
            var seen = new bool[permutation.Length];
            for (var i = 0; i < permutation.Length; i++)
            {
                if (seen[i]) continue;
                cycles++;
                // Follows one cycle until it is back at its start. In a permutation the first cell
                // met twice is the one the walk began with.
                for (var j = i; !seen[j]; j = permutation[j]) seen[j] = true;
            }
            return (permutation.Length - cycles) % 2;
        }
    }

    [Fact]
    public void A_tap_beside_the_gap_slides_the_tile_and_a_tap_elsewhere_only_clicks()
    {
        var puzzle = PuzzleGame.Story("3", assets: true).WatchShuffle();
        // The last shuffled tile needs time to finish its glide, since taps are aimed at where a
        // tile is on the screen.
        puzzle.Game.Step(1.5);
        var gap = puzzle.Gap.GridLocation;
        var tiles = puzzle.Board.tiles.Cast<ST_PuzzleTile>().Where(t => t.Active).ToList();
        // Column and row differences sum to 1 only for a tile that shares an edge with the gap. A
        // diagonal neighbour sums to 2 and counts as far.
        var beside = tiles.First(t => Math.Abs(t.GridLocation.X - gap.X) + Math.Abs(t.GridLocation.Y - gap.Y) == 1);
        var far = tiles.First(t => Math.Abs(t.GridLocation.X - gap.X) + Math.Abs(t.GridLocation.Y - gap.Y) > 1);
        var farCell = far.GridLocation;
        // Drops the clips played so far, so that the next list holds only those of the tap.
        puzzle.TakeClips();

        // The far tile goes first because its tap must leave the board as it is, which keeps the
        // neighbour picked above valid.
        puzzle.TapTile(far);
        Assert.Equal(["Click"], puzzle.TakeClips());
        Assert.Equal((farCell, gap), (far.GridLocation, puzzle.Gap.GridLocation));

        var besideCell = beside.GridLocation;
        puzzle.TapTile(beside);
        Assert.Equal(["Click"], puzzle.TakeClips());
        // A slide is a swap: the tile takes the gap's cell and the gap takes the tile's.
        Assert.Equal((gap, besideCell), (beside.GridLocation, puzzle.Gap.GridLocation));
        // The cell changes with the tap, but the tile still glides there, so its position is
        // compared only after a wait.
        puzzle.Game.Step(1.5);
        Assert.True(Vector3.Distance(beside.TargetPosition, beside.Transform3D.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void The_gap_is_hidden_and_takes_no_tap_once_its_first_shuffle_step_is_over()
    {
        var puzzle = PuzzleGame.Story("3");
        var gap = puzzle.Gap;
        // After 0.5 s the gap is still drawn; the next step brings the total to 2.1 s, when its
        // first shuffle step is over.
        puzzle.Game.Step(0.5);
        Assert.True(gap.GetComponent<MeshRenderer>()!.Enabled);
        puzzle.Game.Step(1.6);
        Assert.False(gap.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(gap.GetComponent<BoxCollider3D>()!.Enabled);
        // Play has to be open for taps before the ignored tap means anything, so the shuffle is
        // run to its end first.
        puzzle.WatchShuffle().Game.Step(1.5);
        var cells = puzzle.Board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation).ToList();
        puzzle.TakeClips();
        puzzle.TapTile(gap);
        Assert.Empty(puzzle.TakeClips());
        Assert.Equal(cells, puzzle.Board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation));
    }

    [Fact]
    public void A_board_solved_at_once_wins_only_after_the_first_0_7_s_of_the_countdown()
    {
        var puzzle = PuzzleGame.Story("3").WatchShuffle();
        var board = puzzle.Board;
        // Puts every tile home by writing its state, without taps or glides, so that only the
        // delay decides when the win comes.
        foreach (var tile in board.tiles) (tile!.GridLocation, tile.CorrectLocation) = (tile.ArrayLocation, true);
        // The two steps check the board at 0.6 s and 0.8 s, on either side of the 0.7 s mark.
        puzzle.Game.Step(0.6);
        Assert.False(puzzle.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        puzzle.Game.Step(0.2);
        Assert.True(puzzle.Fixture.Hub.sm.panelLevelCleared.ActiveSelf);
        Assert.Single(puzzle.Game.Log, m => m.Contains("Puzzle Complete!"));
        // The win clears doneJuggling, the same flag that marks the end of a shuffle.
        Assert.False(board.doneJuggling);
    }

    [Fact]
    public void A_story_solve_shows_the_level_cleared_panel_and_its_continue_goes_on_with_the_story()
    {
        var puzzle = PuzzleGame.Story("3");
        Assert.False(puzzle.Mgm.backgroundOverlay!.ActiveSelf); // the puzzle's camera clears behind the board instead
        puzzle.WatchShuffle().Solve();
        Assert.False(puzzle.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf); // the last tile is still gliding home
        puzzle.Game.Step(1.5);
        Assert.True(puzzle.Solved);
        Assert.True(puzzle.Fixture.Hub.sm.panelLevelCleared.ActiveSelf);
        puzzle.Fixture.Tap("LevelClearedContinueButton");
        // The reward is collected before the story is checked, since only then is the screen
        // expected to be back as it was.
        puzzle.Game.CollectReward().AssertStoryRestored();
        Assert.False(puzzle.Board.puzzleWorld!.ActiveSelf);
        // Closing has to remove the tiles too, not just hide the puzzle's world.
        Assert.Empty(puzzle.Board.Transform.Children);
        Assert.Equal("Great job, you have cleared Logic Level 3.", puzzle.Game.Texts().Last());
    }

    [Fact]
    public void Time_out_opens_the_failure_panel_a_late_tile_wins_nothing_and_try_again_plays_a_fresh_board()
    {
        // Level 86 allows only 5 seconds on a 3×3 board, which keeps the wait for the time-out
        // short.
        var puzzle = PuzzleGame.Story("86", potions: 2);
        var board = puzzle.Board;
        // One slide is left undone, so the board is a single tap from solved when the time runs
        // low.
        puzzle.WatchShuffle().Solve(leave: 1);
        // Stops with 0.3 s left. The last tile is then tapped in time, but the clock runs out
        // within the following 0.5 s while it glides.
        puzzle.Game.Step(board.timeLeft - 0.3);
        puzzle.Solve();
        puzzle.Game.Step(0.5);
        var hub = puzzle.Fixture.Hub;
        Assert.True(puzzle.Mgm.FAILED_OPEN);
        Assert.Contains("Time is up!", puzzle.Fixture.VisibleTexts());
        Assert.Contains("You ran out of time.\nTry again?", puzzle.Fixture.VisibleTexts());
        // Title, subtitle and the two buttons stand apart, top to bottom, inside the card.
        var card = hub.sm.panelFailedToComplete!.Transform.Find("Card")!;
        var parts = new[] { "TitleStrip/Title", "SubTitleStrip/SubTitle", "FailedRestartButton", "FailedCloseButton" }
            .Select(path => card.Find(path)!.GameObject.RectTransform.WorldRect).ToList();
        // The texts by their lines, centred on their strips.
        foreach (var (i, path) in (ReadOnlySpan<(int, string)>)[(0, "TitleStrip/Title"), (1, "SubTitleStrip/SubTitle")])
        {
            var lines = card.Find(path)!.GameObject.GetComponent<Chatlore.Engine.Text>()!.PreferredHeight;
            parts[i] = parts[i] with { Y = parts[i].Center.Y - lines / 2, Height = lines };
        }
        // Y grows downwards here, so the space between two parts is the lower one's top less the
        // upper one's bottom.
        for (var i = 1; i < parts.Count; i++) Assert.True(parts[i].Y - parts[i - 1].YMax >= 12, $"part {i} of the failure card touches the one above it");
        Assert.True(card.GameObject.RectTransform.WorldRect.YMax - parts[^1].YMax >= 12, "the close button touches the card's edge");
        Assert.Equal(1, puzzle.Game.Potions()); // level 86 is above 5
        // Gives the late tile time to arrive, so the board really is solved and still must not
        // win.
        puzzle.Game.Step(2);
        Assert.True(puzzle.Solved);
        Assert.False(hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.DoesNotContain(puzzle.Game.Log, m => m.Contains("Puzzle Complete!"));

        puzzle.Fixture.Tap("FailedRestartButton");
        Assert.False(puzzle.Mgm.FAILED_OPEN);
        Assert.False(puzzle.Mgm._CanvasOverlay!.ActiveSelf);
        puzzle.Game.Step(0.6);
        Assert.True(puzzle.Solved); // a new board, every tile at home before its shuffle
        // WatchShuffle clears the old slides first, so Solve undoes the new board's shuffle and
        // not the last one's.
        puzzle.WatchShuffle().Solve();
        puzzle.Game.Step(1.5);
        Assert.True(hub.sm.panelLevelCleared.ActiveSelf);
    }

    [Fact]
    public void With_no_potion_the_countdown_stands_and_a_tap_opens_the_offer()
    {
        var puzzle = PuzzleGame.Practice(potions: 0).WatchShuffle();
        var board = puzzle.Board;
        puzzle.Game.Step(3);
        Assert.Equal(board.fullTime, board.timeLeft);
        var cells = board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation).ToList();
        Assert.False(puzzle.Fixture.Hub.SHOP_OPEN);
        // The tile of the last slide lies beside the gap, so this tap would move it if play were
        // open.
        puzzle.TapTile(puzzle.Slides[^1]);
        Assert.Equal(cells, board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation));
        Assert.True(puzzle.Fixture.Hub.SHOP_OPEN); // the out-of-potions offer
    }

    [Fact]
    public void Under_the_rating_question_the_countdown_pauses_and_taps_move_nothing()
    {
        var puzzle = PuzzleGame.Story("3").WatchShuffle();
        var board = puzzle.Board;
        puzzle.Fixture.Hub.RATING_OPEN = true;
        // Read with the question already open, so any later change would mean the countdown ran
        // under it.
        var left = board.timeLeft;
        puzzle.Game.Step(2);
        var cells = board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation).ToList();
        puzzle.TapTile(puzzle.Slides[^1]);
        Assert.Equal(left, board.timeLeft);
        Assert.Equal(cells, board.tiles.Cast<ST_PuzzleTile>().Select(t => t.GridLocation));
        puzzle.Fixture.Hub.RATING_OPEN = false;
        puzzle.Game.Step(1);
        // A second of play should take about a second off; the 0.1 s of slack allows for whole
        // frames.
        Assert.True(board.timeLeft < left - 0.9f);
    }

    [Fact]
    public void After_a_level_change_one_completion_check_wins_the_next_level_once()
    {
        // Stored level 5 goes back to 4 by the arrow, so a completion check left over from the
        // first board would show as a second win in the log.
        var puzzle = PuzzleGame.Practice(stored: 5).WatchShuffle();
        puzzle.Fixture.Tap("PreviousLevelButton4");
        // WatchShuffle returns at once while doneJuggling is still set, so the level change gets
        // time to start the new board first.
        puzzle.Game.Step(0.6);
        puzzle.WatchShuffle().Solve();
        puzzle.Game.Step(2);
        Assert.Single(puzzle.Game.Log, m => m.Contains("Puzzle Complete!"));
        // Winning level 4 leads on to level 5, the level already stored, so the stored number does
        // not rise.
        Assert.Equal(5, puzzle.Game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        Assert.Contains("LEVEL:5/100", puzzle.Fixture.VisibleTexts());
    }

    [Fact]
    public void Closing_mid_shuffle_stops_the_board_and_the_next_opening_plays_a_whole_new_one()
    {
        var puzzle = PuzzleGame.Story("3");
        puzzle.Game.Step(2.2);
        puzzle.Fixture.Tap("CloseGameButton4");
        puzzle.Game.AssertStoryRestored();
        Assert.False(puzzle.Board.puzzleWorld!.ActiveSelf);
        // Had the shuffle gone on after closing, it could have ended in this time and set
        // doneJuggling.
        puzzle.Game.Step(3);
        Assert.False(puzzle.Board.doneJuggling);

        puzzle.Fixture.Tap("ButtonRight");
        // The new board is caught before its first slide, with none of the interrupted shuffle
        // left in it.
        Assert.True(puzzle.Solved);
        puzzle.WatchShuffle().Solve().Game.Step(1.5);
        Assert.True(puzzle.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
    }

    [Fact]
    public void The_instant_clear_ends_a_story_board_at_once_and_in_practice_stores_the_level_and_builds_the_next()
    {
        var story = PuzzleGame.Story("10");
        story.Game.Store.SetInt("GEMS", 500);
        story.WatchShuffle().Fixture.Tap("InstantButton4");
        Assert.True(story.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.False(story.Board.doneJuggling);
        Assert.True(story.Game.Gems() < 500);

        var practice = PuzzleGame.Practice(stored: 8);
        practice.Game.Store.SetInt("GEMS", 500);
        // Tapped without waiting for the shuffle to end, unlike the story case above.
        practice.Fixture.Tap("InstantButton4");
        Assert.True(practice.Game.Gems() < 500);
        Assert.Equal(9, practice.Game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        practice.Game.CollectReward();
        practice.Game.Step(0.6);
        Assert.Contains("LEVEL:9/100", practice.Fixture.VisibleTexts());
        Assert.Equal(3, practice.Board.Width);
        // Level 9's tiles are all still at home because its shuffle has not yet moved one.
        Assert.True(practice.Solved);
    }

    /// <summary>
    /// The picture number is (level − 1) % 26 + 1: level 27 gives 26 % 26 + 1 = 1, and level 100
    /// gives 99 % 26 + 1 = 22.
    /// </summary>
    [Theory]
    [InlineData("1", "puzzleImage1")]
    [InlineData("27", "puzzleImage1")]
    [InlineData("100", "puzzleImage22")]
    public void Levels_take_the_26_pictures_in_turn_and_each_tile_shows_its_own_part(string level, string picture)
    {
        var puzzle = PuzzleGame.Story(level, assets: true);
        var board = puzzle.Board;
        Assert.Equal(picture, board.currentImage!.Name);
        var n = board.Width;
        // Column n − 1, row 1 differs in both coordinates, so swapped axes would show. On the 5×5
        // grid of level 100 the offset is (0.8, 0.2) and the scale 0.2 each way.
        var tile = board.tiles[n - 1, 1]!.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal((board.currentImage.Texture, new Vector2((n - 1f) / n, 1f / n), new Vector2(1f / n, 1f / n)), (tile.Picture, tile.PictureOffset, tile.PictureScale));
    }

    [Fact]
    public void A_solved_board_shows_its_picture_upright_and_unmirrored_from_the_puzzle_camera()
    {
        var puzzle = PuzzleGame.Story("40");
        puzzle.Game.Step(1.5);
        var camera = puzzle.Camera;
        // Projects a point given in the tile's own space, so the tile's rotation and scale count
        // as well as its place.
        Vector2 Screen(ST_PuzzleTile tile, float x, float z)
        {
            var p = camera.WorldToScreen(tile.Transform3D.TransformPoint(new Vector3(x, 0, z)));
            return new Vector2(p.X, p.Y);
        }
        // Picture u runs along a tile's x and v along its z (v up); columns run along u and rows along v.
        var (corner, right, up) = (puzzle.Tile(1, 1), puzzle.Tile(3, 1), puzzle.Tile(1, 3));
        // Screen x grows to the right and y downwards, so a larger x is further right and a
        // smaller y is higher up.
        Assert.True(Screen(corner, 5, 0).X > Screen(corner, -5, 0).X);
        Assert.True(Screen(corner, 0, 5).Y < Screen(corner, 0, -5).Y);
        Assert.True(Screen(right, 0, 0).X > Screen(corner, 0, 0).X);
        Assert.True(Screen(up, 0, 0).Y < Screen(corner, 0, 0).Y);
        // The whole board is in view.
        foreach (var tile in new[] { puzzle.Tile(0, 0), puzzle.Tile(3, 3) })
        {
            // The two opposite corner tiles stand for the whole board; their centres have to lie
            // within the 540×960 window.
            var p = Screen(tile, 0, 0);
            Assert.InRange(p.X, 0, 540);
            Assert.InRange(p.Y, 0, 960);
        }
    }

    /// <summary>
    /// 2.5 and 3.5 both lie halfway and go to the even neighbours 2 and 4. −0.4 rounds to negative
    /// zero, which .NET would print with its sign.
    /// </summary>
    [Theory]
    [InlineData(120f, "Time Left:120")]
    [InlineData(2.5f, "Time Left:2")]
    [InlineData(3.5f, "Time Left:4")]
    [InlineData(-0.4f, "Time Left:0")]
    public void The_countdown_shows_whole_seconds_rounded_half_to_even_and_never_minus_0(float seconds, string label) =>
        Assert.Equal(label, ST_PuzzleDisplay.TimeLeftText(seconds));
}
