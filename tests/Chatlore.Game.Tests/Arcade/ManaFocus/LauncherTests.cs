/*
 * Checks how a shot is aimed, accepted and fired, and how the launcher moves from one turn to the
 * next. Input comes in two ways: raw pointer positions, each followed by a frame so that it is
 * read, or the harness's Fire with a direction. The launcher listens for a swipe only while the
 * player aims, drops that subscription when it fires and takes it up again with the next turn;
 * several tests follow this through Listening and the static SwipeEndedListeners count. AssertNear
 * is shared with the board tests.
 */
using System.Numerics;
using Tollbrook.Pellum;

namespace Chatlore.Game.Tests.Arcade.ManaFocus;

[Collection(SceneCollection.Name)]
public sealed class LauncherTests
{
    /// <summary>
    /// The shot goes against the drag, as with a sling: pulling from (0, -1) to (-1, -3) gives
    /// start minus end = (1, 2).
    /// </summary>
    [Fact]
    public void Dragging_down_shows_the_dots_along_the_line_and_the_release_sends_the_volley_from_where_the_launcher_stood()
    {
        var game = ManaGame.Practice().Play();
        Assert.True(game.Launcher.Listening);
        Assert.Equal("x1", game.Launcher.nRemainingBalls!.Value);
        var input = game.Fixture.Game.Input;
        input.SetPointer(game.Pixel(new(0, -1)), true);
        game.Fixture.Host.Frames(1);
        input.SetPointer(game.Pixel(new(-1, -3)), true);
        game.Fixture.Host.Frames(1);
        // The drag vector is (1, 2): dot k of 10 stands at a tenth of it times k from the launcher.
        var origin = game.Launcher.Transform.Position;
        var dots = game.Launcher.trajectoryDots;
        Assert.Equal(10, dots.Count);
        Assert.All(dots, d => Assert.True(d.GameObject.ActiveSelf));
        // The last dot stands at the full drag vector and the first at a tenth of it.
        AssertNear(origin + new Vector2(1, 2), dots[^1].Position);
        AssertNear(origin + new Vector2(0.1f, 0.2f), dots[0].Position);
        Assert.False(game.Board.uiManager.tutorial!.ActiveSelf);

        input.SetPointer(game.Pixel(new(-1, -3)), false);
        game.Fixture.Host.Frames(1);
        Assert.All(dots, d => Assert.False(d.GameObject.ActiveSelf));
        Assert.False(game.Launcher.Listening);
        var ball = game.Launcher.balls.Single();
        Assert.True(ball.Flying);
        AssertNear(Vector2.Normalize(new(1, 2)), ball.Direction);
        // The count falls as balls leave, and a moment after the last one it is hidden.
        Assert.Equal("x0", game.Launcher.nRemainingBalls.Value);
        game.Step(0.8);
        Assert.False(game.Launcher.nRemainingBalls.Enabled);
        game.UntilAiming();
        Assert.True(game.Launcher.Listening);
        Assert.Equal(2, game.Board.turn);
    }

    /// <summary>
    /// The X values of ±99 lie far outside the board and are pulled in to the wall by StartTurn.
    /// Against the left wall, straight up and away from the wall are accepted; only the shot into
    /// it is refused.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Releases => new()
    {
        // where the launcher stands, the shot's direction (x, y), accepted
        { "middle", 0, 0, 1, true },
        { "middle", 0, 1, 0.2f, true },    // 79° from straight up
        { "middle", 0, 1, 0.1f, false },   // 84°
        { "middle", 0, -1, 0, false },     // flat
        { "middle", 0, 0.3f, -1, false },  // the finger moved upwards
        { "left wall", -99, -1, 1, false },
        { "left wall", -99, 0, 1, true },
        { "left wall", -99, 1, 1, true },
        { "right wall", 99, 1, 1, false },
        { "right wall", 99, -1, 1, true },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_too_flat_or_into_the_wall_the_launcher_stands_against_fires_nothing_and_the_player_aims_again(
        string where, float x, float dx, float dy, bool accepted)
    {
        var game = ManaGame.Practice().Play();
        game.Launcher.Transform.Position = game.Launcher.Transform.Position with { X = x };
        game.Launcher.StartTurn(); // clamps it inside the board, as each turn does
        // The name only labels the row in the test's output.
        _ = where;
        game.Fire(new(dx, dy));
        Assert.Equal(accepted, game.BallsFlying);
        // A refused release must keep the launcher listening, otherwise the attempt would be stuck
        // without a way to fire.
        Assert.Equal(!accepted, game.Launcher.Listening);
        if (accepted) return;
        // Straight up is valid from each of these positions, so this second shot proves that
        // aiming still works.
        game.Fire(new(0, 1));
        Assert.True(game.BallsFlying);
    }

    [Fact]
    public void A_tap_or_a_gesture_begun_on_a_button_fires_nothing()
    {
        var game = ManaGame.Practice(stored: 3).Play();
        game.Drag(new(0, -1), new(0, -0.05f)); // a tap with a twitch
        Assert.False(game.BallsFlying);
        Assert.True(game.Launcher.Listening);

        // A press on the previous-level arrow that slides down onto the board is the button's gesture.
        var input = game.Fixture.Game.Input;
        // The point of the press decides who owns the gesture, wherever the pointer is released.
        var button = game.Fixture.Hub.buttonPreviousDodge!;
        // The rectangle is in canvas units; multiplying by the canvas scale gives the pixels the
        // pointer uses.
        var arrow = button.RectTransform.WorldRect.Center * button.GetComponentInParent<Chatlore.Engine.Canvas>()!.Scale;
        input.SetPointer(arrow, true);
        game.Fixture.Host.Frames(1);
        input.SetPointer(arrow + new Vector2(0, -300), true);
        game.Fixture.Host.Frames(1);
        input.SetPointer(arrow + new Vector2(0, -300), false);
        game.Fixture.Host.Frames(1);
        Assert.False(game.BallsFlying);
        Assert.True(game.Launcher.Listening);
    }

    /// <summary>
    /// Follows the listener count through 1, 0, 1, 0, 1. With a second subscription left over, one
    /// release would be handled twice.
    /// </summary>
    [Fact]
    public void Arrows_pressed_while_aiming_drop_the_subscription_and_the_next_turn_has_exactly_one()
    {
        var game = ManaGame.Practice(stored: 3).Play();
        Assert.Equal(1, InputManager.SwipeEndedListeners);
        game.Fixture.Tap("PreviousLevelButton6");
        Assert.Equal(0, InputManager.SwipeEndedListeners);
        game.Fixture.Tap("NextLevelButton6");
        game.Play();
        Assert.Equal(1, InputManager.SwipeEndedListeners);
        game.Fire(new(0.2f, 1));
        Assert.Equal(0, InputManager.SwipeEndedListeners);
        game.UntilAiming();
        Assert.Equal(1, InputManager.SwipeEndedListeners);
    }

    [Fact]
    public void The_first_ball_back_places_the_launcher_and_the_last_one_ends_the_turn()
    {
        var game = ManaGame.Practice().Play();
        game.Launcher.AddBall();
        game.Launcher.AddBall();
        // The turn is opened again after the balls are added, so that the volley is fired with all
        // three.
        game.Launcher.StartTurn();
        // Read before the shot, because the first ball back moves the launcher.
        var origin = game.Launcher.Transform.Position;
        game.Fire(new(0.3f, 1));
        var first = game.Launcher.balls[0];
        first.Transform.Position = new(2.5f, first.Transform.Position.Y);
        // Reports the first ball as landed at X = 2.5 without waiting for its flight, while the
        // others have yet to leave.
        game.Launcher.OnBallHitWall(first);
        Assert.Equal(2.5f, game.Launcher.Transform.Position.X);
        Assert.Equal(1, game.Launcher.stopedBallsCount);
        game.Step(0.3);
        // The volley goes on from where the launcher stood at the release.
        var second = game.Launcher.balls[1];
        Assert.True(second.Flying);
        Assert.True(Vector2.Distance(origin, second.Transform.Position) < 1, $"{second.Transform.Position} is near {origin}");
        game.UntilAiming();
        Assert.Equal(2, game.Board.turn);
    }

    /// <summary>
    /// Compares the distance between the points, not each coordinate, and allows for rounding in
    /// normalised vectors.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < within, $"expected {expected}, was {actual}");
}
