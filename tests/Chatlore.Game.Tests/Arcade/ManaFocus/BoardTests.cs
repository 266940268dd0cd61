/*
 * Checks the rules of the board itself: how balls bounce and collect, when the floor counts as
 * reached, how rows are filled and how brick counts grow. Most tests start from EmptyBoard, place
 * known objects with the Spawn methods and then launch balls, either with Send, which sets one
 * ball flying from any point, or with a real shot through Fire. Objects are spawned before a short
 * step and the balls follow after it. The results are read from the board's public state, such as
 * gridObjects, pendingBalls and turn.
 */
using System.Numerics;
using Chatlore.Engine;
using Tollbrook.Pellum;

namespace Chatlore.Game.Tests.Arcade.ManaFocus;

[Collection(SceneCollection.Name)]
public sealed class BoardTests
{
    /// <summary>The game in play with every object of the first row taken away, for a board of the test's own.</summary>
    private static ManaGame EmptyBoard(int stored = 3, int potions = 3)
    {
        // Play must come first, since it lays the first row that is removed here; destroying the
        // objects does not empty the list, so both are done.
        var game = ManaGame.Practice(stored, potions).Play();
        foreach (var go in game.Board.gridObjects) go.Destroy();
        game.Board.gridObjects.Clear();
        game.Step(0.05);
        return game;
    }

    /// <summary>One of the launcher's balls sent from <paramref name="at"/> along <paramref name="direction"/>.</summary>
    private static Ball Send(ManaGame game, Vector2 at, Vector2 direction, int index = 0)
    {
        // The ball at this index must exist: an attempt starts with one, so index 1 needs an
        // AddBall first.
        var ball = game.Launcher.balls[index];
        ball.Transform.Position = at;
        ball.Show(true);
        (ball.Direction, ball.Speed) = (Vector2.Normalize(direction), game.Board.speed);
        return ball;
    }

    /// <summary>
    /// From one unit left of the wall, (2, 1) normalised is about (0.894, 0.447); the bounce flips
    /// X only and gives (-0.894, 0.447).
    /// </summary>
    [Fact]
    public void A_ball_bounces_off_a_wall_at_the_mirrored_angle()
    {
        var game = EmptyBoard();
        var wall = game.Board.rightWall!.Transform.Position.X;
        var ball = Send(game, new(wall - 1, -1), new(2, 1));
        var before = ball.Direction;
        // Ends at the first frame after the bounce, and after one second at the latest, so a
        // missing bounce fails the assertion instead of hanging.
        for (var i = 0; i < 60 && ball.Direction.X > 0; i++) game.Step(1.0 / 60);
        LauncherTests.AssertNear(new(-before.X, before.Y), ball.Direction);
        Assert.True(ball.Transform.Position.X < wall);
    }

    /// <summary>
    /// A level ball would bounce between the two side walls for ever. The bend needs both the 15
    /// seconds and a wall bounce after them, so the checks stand at 14.5 s and 16 s.
    /// </summary>
    [Fact]
    public void A_ball_that_touches_only_walls_for_15_seconds_is_bent_downwards_at_its_next_wall_bounce()
    {
        var game = EmptyBoard();
        var ball = Send(game, new(0, 0), new(1, 0));
        game.Step(14.5);
        Assert.Equal(0, ball.Direction.Y);
        game.Step(1.5);
        // The tolerance is tight enough to tell -0.1 from the -0.0995 that normalising (1, -0.1)
        // would give.
        Assert.Equal(-0.1f, ball.Direction.Y, 1e-4f);
        // After 16 s of flight a value below 1.5 means that the timer was started again at the
        // bend.
        Assert.True(ball.loopTimer < 1.5f);
    }

    [Fact]
    public void A_ball_flies_through_an_extra_ball_pickup_keeping_its_direction_and_the_next_turn_has_one_ball_more()
    {
        var game = EmptyBoard();
        var pickup = game.Board.SpawnExtraBall(3, 4)!;
        game.Step(0.05);
        var ball = Send(game, pickup.Transform.Position - new Vector2(0, 1.5f), new(0, 1));
        // Long enough for the ball to cover the 1.5 units up to the pickup.
        game.Step(0.22);
        Assert.True(pickup.GameObject.IsDestroyed || !pickup.GameObject.Scene.All().Contains(pickup.GameObject));
        LauncherTests.AssertNear(new(0, 1), ball.Direction);
        // The extra ball is only owed at this point; the launcher receives it when the next turn
        // opens, which is why the test waits out the turn delay before counting 2.
        Assert.Equal(1, game.Board.pendingBalls);
        Assert.DoesNotContain(pickup.GameObject, game.Board.gridObjects);
        while (game.Board.turn < 2) game.Step(0.1);
        game.Step(ManaFocusGameManager.TurnDelaySeconds);
        Assert.Equal(2, game.Launcher.balls.Count);
        Assert.Equal(0, game.Board.pendingBalls);
    }

    /// <summary>
    /// Both balls start at the same point in the same direction, so they reach the gem in the same
    /// step. The gem must be credited once and fire its trigger once, although two contacts are
    /// reported.
    /// </summary>
    [Fact]
    public void Two_balls_touching_one_gem_in_the_same_step_credit_one_gem()
    {
        var game = EmptyBoard();
        game.Launcher.AddBall();
        var gem = game.Board.SpawnGem(2, 4)!;
        game.Step(0.05);
        var below = gem.Transform.Position - new Vector2(0, 1);
        Send(game, below, new(0, 1));
        Send(game, below, new(0, 1), index: 1);
        var gems = game.Gems;
        game.Step(0.3);
        Assert.Equal(gems + 1, game.Gems);
        Assert.Equal(["GemCollected"], game.Fixture.Hub.dodgeGamePanel!.FiredTriggers.Where(t => t == "GemCollected"));
        Assert.DoesNotContain(gem.GameObject, game.Board.gridObjects);
    }

    /// <summary>
    /// The pickup is hidden by switching off its renderers and its collider, not by removing it:
    /// the object stays active and listed, but can be neither seen nor hit.
    /// </summary>
    [Fact]
    public void An_extra_ball_pickup_that_reaches_the_floor_vanishes_but_stays_on_the_board_and_gives_nothing()
    {
        var game = EmptyBoard();
        var pickup = game.Board.SpawnExtraBall(1, 8)!;
        game.Fire(new(0.2f, 1)).UntilAiming();
        Assert.True(pickup.GameObject.ActiveSelf);
        Assert.Contains(pickup.GameObject, game.Board.gridObjects);
        Assert.All(pickup.GameObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.False(s.Enabled));
        Assert.False(pickup.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.Single(game.Launcher.balls);
    }

    /// <summary>
    /// Row 7 is the first that counts as the floor. "B5 B7 B8" is false because the oldest brick is
    /// in row 5, while "E8 B7 B5" is true because the pickup is passed over and the oldest brick is
    /// in row 7.
    /// </summary>
    public static TheoryData<string, bool> Floors => new()
    {
        // the board's objects, oldest first ("B7": a brick in row 7, "G8": a gem, "E8": an extra ball), floor reached
        { "", false },
        { "G8 E8", false },
        { "B6", false },
        { "B7", true },
        { "B5 B7 B8", false },
        { "E8 B7 B5", true },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void Only_the_oldest_brick_is_tested_against_the_floor_and_pickups_never_end_an_attempt(string board, bool reached)
    {
        var game = EmptyBoard();
        var column = 0;
        foreach (var item in board.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Turns a single digit into its number: '7' - '0' = 7. The column goes up with each
            // object, so no two share a cell.
            var row = item[1] - '0';
            // The cast gives the arms, which return different component types, a common type; the
            // value itself is dropped.
            _ = item[0] switch
            {
                'B' => (Component?)game.Board.SpawnCell(column++, row),
                'G' => game.Board.SpawnGem(column++, row),
                _ => game.Board.SpawnExtraBall(column++, row),
            };
        }
        game.Step(0.05);
        Assert.Equal(reached, game.Board.IsFloorReached());
    }

    /// <summary>
    /// In these rows the maximum is 2 × turn - 1 (turn 9 gives 17), and the minimum gains one every
    /// four turns (turn 5 gives 2, turn 9 gives 3).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(5, 2, 9)]
    [InlineData(9, 3, 17)]
    public void Brick_counts_grow_with_the_turns(int turn, int min, int max)
    {
        var game = ManaGame.Practice().Play();
        var board = game.Board;
        Assert.All(game.Bricks, b => Assert.Equal(1, b.Count)); // turn 1's row
        // Puts both limits back to the starting count, so the loop below replays the growth from
        // turn 1; for turn 1 itself it makes no call.
        board.minCellCount = board.maxCellCount = board.startCellCount;
        for (board.turn = 1; board.turn < turn; board.turn++) board.UpgradeCellCounts();
        Assert.Equal((min, max), (board.minCellCount, board.maxCellCount));
    }

    /// <summary>
    /// gridObjects keeps the order of creation: bricks from column 0 on, then the extra ball. With
    /// bricks in columns 0 to 2, entry 3 must be the pickup in column 3.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Turn_1_offers_an_extra_ball_in_its_first_column_without_a_brick(int seed)
    {
        var game = ManaGame.Practice(stored: 20, seed: seed).Play();
        var firstRow = game.Board.gridObjects;
        int Column(GameObject go) => (int)MathF.Round(go.Transform.LocalPosition.X / game.Board.cellSize) - 1;
        var bricks = firstRow.TakeWhile(go => go.GetComponent<Cell>() is not null).ToList();
        Assert.Equal(Enumerable.Range(0, bricks.Count), bricks.Select(Column));
        // A brick in each of the 7 columns leaves no room for an offer.
        if (bricks.Count == 7) return;
        var offer = firstRow[bricks.Count];
        Assert.NotNull(offer.GetComponent<AddBall>());
        Assert.Equal(bricks.Count, Column(offer));
    }

    /// <summary>
    /// Level 1 has a goal of 2 bricks, so those on the board and those already broken may never add
    /// up to more.
    /// </summary>
    [Fact]
    public void Level_1_creates_at_most_2_bricks_in_the_whole_attempt()
    {
        var game = ManaGame.Practice(stored: 1).Play();
        for (var turn = 0; turn < 10 && game.Board.uiManager.hud!.ActiveSelf; turn++)
        {
            // nGemsCollect counts down what is left of the goal, so the difference is the number
            // broken so far.
            var broken = game.Board.nMaxBricks - game.Board.nGemsCollect;
            Assert.True(game.Bricks.Count + broken <= 2, $"turn {game.Board.turn}: {game.Bricks.Count} on the board, {broken} broken");
            // The slope cycles through -0.15, 0 and 0.15 to vary the shots.
            game.Fire(new(0.15f * (turn % 3 - 1), 1)).UntilAiming();
        }
    }

    /// <summary>
    /// "42:3" reads as column 4, row 2, count 3, and 0 means broken. The board starts with 25
    /// points, so the first row, which leaves 22, took three.
    /// </summary>
    public static TheoryData<float, string, int> Volleys => new()
    {
        // the shot's slope (x per y), the bricks' counts after the volley by (column, row), bounces of the first ball;
        // at the game's fixed step of 1/60 s, which the jump game sets for the whole game as the scene starts
        { 0.05f, "31:6 42:0 13:4 54:2 25:9 65:1", 1 },   // 42 from below, once per ball, breaks at the third
        { 0.35f, "31:6 42:3 13:4 54:0 25:9 65:0", 1 },
        { -0.5f, "31:6 42:3 13:4 54:2 25:4 65:1", 1 },   // one touch from each of the five
        { -2.5f, "31:6 42:3 13:4 54:2 25:4 65:1", 3 },   // left wall, 25 from below, right wall
        { 3f, "31:6 42:0 13:1 54:0 25:4 65:0", 5 },
        { 1.5f, "31:0 42:0 13:0 54:0 25:6 65:0", 12 },
    };

    /// <summary>Five balls into a board of known bricks: (column, row, count).</summary>
    private static readonly (int Column, int Row, int Count)[] VolleyBoard = [(3, 1, 6), (4, 2, 3), (1, 3, 4), (5, 4, 2), (2, 5, 9), (6, 5, 1)];

    [Theory]
    [MemberData(nameof(Volleys))]
    public void A_volley_bounces_off_walls_and_bricks_and_each_touch_takes_one_point(float slope, string counts, int bounces)
    {
        // Level 10 asks for 20 bricks, more than the six placed here, so no volley can complete
        // the goal and clear the board.
        var game = EmptyBoard(stored: 10);
        var bricks = VolleyBoard.Select(b =>
        {
            var cell = game.Board.SpawnCell(b.Column, b.Row)!;
            cell.Count = b.Count;
            return (b.Column, b.Row, Cell: cell);
        }).ToList();
        for (var i = 0; i < 4; i++) game.Launcher.AddBall();
        game.Step(0.05);
        var ball = game.Launcher.balls[0];
        game.Fire(new(slope, 1));
        var seen = 0;
        var direction = ball.Direction;
        // Runs until a ball is back, counting the frames in which the first ball's direction
        // changed; two bounces within one step count as one.
        while (game.Launcher.stopedBallsCount == 0)
        {
            game.Step(1.0 / 60);
            if (ball.Direction != direction) seen++;
            direction = ball.Direction;
        }
        while (game.BallsFlying) game.Step(0.1);
        // A destroyed brick is written as 0, and the order is that of VolleyBoard, which the
        // expected strings follow.
        var after = string.Join(" ", bricks.Select(b => $"{b.Column}{b.Row}:{(b.Cell.GameObject.IsDestroyed ? 0 : b.Cell.Count)}"));
        Assert.Equal((counts, bounces), (after, seen));
    }
}
