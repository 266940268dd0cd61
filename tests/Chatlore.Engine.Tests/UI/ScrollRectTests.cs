/*
 * Exercises a scroll view through drags, the wheel, its scrollbar and direct setters, and reads
 * the outcome from the content's top edge. Build makes a fresh scene per test and runs one frame,
 * so positions can be read at once. Pointer input is in window pixels while positions and
 * velocities are in canvas units, two to a pixel. With an 800-high view over 2000 of content, the
 * top edge runs from 0 (scrolled to the top) to -1200 (scrolled to the bottom).
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A 600×800 viewport at the canvas top-left (window pixels = canvas units / 2) over a 600×2000 content column.
    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public required ScrollRect Scroll;
        public required RectTransform Content;
        public required Scrollbar Bar;
        public int Clicks;
        /// <summary>
        /// In canvas units with y growing downwards: negative once scrolled down, positive when
        /// pulled past the top.
        /// </summary>
        public float ContentTop => Content.WorldRect.Y;
    }

    private static Fixture Build(MovementType movement = MovementType.Elastic)
    {
        ScrollRect? scroll = null;
        RectTransform? content = null;
        Scrollbar? bar = null;
        // Declared before the scene is built because the Item button's handler captures it; it is
        // assigned before any input can click that button.
        Fixture? f = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var view = Ui.Image("View", canvas, Ui.TopLeft, new(600, 800));
            scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.MovementType = movement;
            var c = Ui.Panel("Content", view.GameObject, Ui.TopLeft, new(600, 2000));
            content = c.RectTransform;
            scroll.Content = content;
            Ui.Button("Item", c, Ui.TopLeft, new(600, 200), () => f!.Clicks++, position: new(0, 0));
            // Spans 1700 to 1900 in the content, so it is out of view until the content has moved
            // up.
            Ui.Button("Far", c, Ui.TopLeft, new(600, 200), position: new(0, 1700));
            // A child of the canvas, just right of the 600-wide view, so it stays put while the
            // content scrolls.
            var track = Ui.Image("Track", canvas, Ui.TopLeft, new(40, 800), new(620, 0));
            bar = track.GameObject.AddComponent<Scrollbar>();
            bar.Handle = Ui.Image("Handle", track.GameObject, Ui.TopLeft, Vector2.Zero).RectTransform;
            bar.Handle.SizeDelta = Vector2.Zero;
            scroll.VerticalScrollbar = bar;
        });
        f = new Fixture { Host = host, Scroll = scroll!, Content = content!, Bar = bar! };
        host.Frames(1);
        return f;
    }

    [Fact]
    public void A_flick_coasts_with_inertia_then_stops_and_a_drag_over_a_button_does_not_click_it()
    {
        var f = Build();
        // Normalized position 1 is the top and 0 the bottom.
        Assert.Equal(1, f.Scroll.VerticalNormalizedPosition);
        f.Host.Drag("Item", new(0, -200), 0.1); // 400 canvas units up, fast
        Assert.Equal(0, f.Clicks);
        var released = f.ContentTop;
        // 400 units in 0.1 s is about 4000 units a second; the loose bound leaves room for
        // smoothing. Upward movement is negative.
        Assert.True(f.Scroll.Velocity.Y < -1000, $"velocity {f.Scroll.Velocity.Y}");

        f.Host.Step(0.5);
        var coasting = f.ContentTop;
        Assert.True(coasting < released - 100, $"coasted from {released} to {coasting}");
        // Long enough for the coast to die out; the extra second below then proves that the
        // content really rests.
        f.Host.Step(5);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        var rest = f.ContentTop;
        f.Host.Step(1);
        Assert.Equal(rest, f.ContentTop);
        Assert.InRange(rest, -1200.01f, 0); // from the top to the bottom edge
        Assert.Equal(f.Scroll.VerticalNormalizedPosition, f.Bar.Value, 3);
        // The handle's share is the visible part of the content: 800 / 2000.
        Assert.Equal(0.4f, f.Bar.Size, 3);
    }

    [Fact]
    public void Pulled_past_the_top_it_stretches_less_than_the_finger_then_springs_back()
    {
        var f = Build();
        // Without inertia the spring alone can move the content after the release.
        f.Scroll.Inertia = false;
        f.Host.Game.Input.SetPointer(new(150, 50), true);
        f.Host.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            f.Host.Game.Input.SetPointer(new(150, 50 + 20 * i), true); // 400 canvas units down
            f.Host.Frames(1);
        }
        var stretched = f.ContentTop;
        // The finger travels 200 pixels, which is 400 units. The content has to follow, but by
        // less than that.
        Assert.InRange(stretched, 1, 399);
        f.Host.Game.Input.SetPointer(new(150, 250), false);
        // The release needs a frame to reach the game before the spring gets its second to work.
        f.Host.Frames(1);
        f.Host.Step(1);
        Assert.Equal(0, f.ContentTop, 1);
        Assert.Equal(1, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Clamped_mode_stops_at_the_edges_and_normalized_position_wheel_and_scrollbar_move_the_content()
    {
        var f = Build(MovementType.Clamped);
        // Pulls down by 600 units while already at the top, where clamped mode leaves no room to
        // move.
        f.Host.Drag("Item", new(0, 300), 0.2);
        f.Host.Step(1);
        Assert.Equal(0, f.ContentTop, 3);

        f.Scroll.VerticalNormalizedPosition = 0;
        // The setter moves the content at once, without a frame; the bar is read after one.
        Assert.Equal(800 - 2000, f.ContentTop, 3);
        f.Host.Frames(1);
        Assert.Equal(0, f.Bar.Value, 3);
        // At the bottom Far lies at 1700 - 1200 = 500 to 700, inside the 800-high view, so the tap
        // is accepted.
        f.Host.Tap("Far"); // now in view at the bottom

        f.Host.Game.Input.AddWheel(2);
        f.Host.Frames(1);
        // Two notches move 160 units, 80 each, and a positive wheel goes back towards the top.
        Assert.Equal(800 - 2000 + 160, f.ContentTop, 3);

        // Half of the 1200 units of travel. Item then lies at -600 to -400, wholly above the view,
        // so tapping it must throw and name the clipping viewport.
        f.Bar.Value = 0.5f;
        Assert.Equal(-600, f.ContentTop, 3);
        Assert.Contains("clipped away by the viewport 'Canvas/View'", Assert.Throws<InvalidOperationException>(() => f.Host.Tap("Item")).Message);
    }

    [Fact]
    public void Drag_events_report_direction_and_a_set_velocity_moves_the_content()
    {
        var f = Build();
        var steps = new List<Vector2>();
        Vector2 end = default;
        f.Scroll.OnDragStep.AddListener(e => steps.Add(e.Delta));
        f.Scroll.OnDragEnd.AddListener(e => end = e.TotalDelta);
        f.Host.Drag("Item", new(0, -100), 0.1);
        Assert.All(steps, d => Assert.True(d.Y < 0));
        // Drag events report canvas units: 100 pixels up make -200.
        Assert.Equal(new Vector2(0, -200), end);

        // Clears the speed left by the flick first, so that the movement measured below comes from
        // the velocity set here.
        f.Scroll.StopMovement();
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        var before = f.ContentTop;
        f.Scroll.Velocity = new(0, 600);
        f.Host.Frames(1);
        // A positive velocity moves the content down, which raises its top edge.
        Assert.True(f.ContentTop > before);
    }

    [Fact]
    public void The_wheel_can_go_to_a_listener_alone_and_leave_the_content_where_it_is()
    {
        var f = Build();
        var notches = new List<float>();
        f.Scroll.OnWheel.AddListener(e => notches.Add(e.ScrollDelta.Y));
        // Starts halfway, so the content has room to move either way and an edge can't hide a
        // movement.
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        var before = f.ContentTop;

        f.Host.Wheel("View", -1);
        f.Host.Frames(1);
        Assert.True(f.ContentTop < before, "the wheel moves the content by default");

        f.Scroll.WheelMovesContent = false;
        var moved = f.ContentTop;
        f.Host.Wheel("View", 2);
        f.Host.Frames(1);
        Assert.Equal(moved, f.ContentTop);
        // The listener hears both notches, whether or not the content moved.
        Assert.Equal([-1f, 2f], notches);
    }

    [Fact]
    public void A_tap_on_a_button_while_the_content_springs_back_clicks_it()
    {
        var f = Build();
        f.Host.Drag("Item", new(0, 60), 0.1); // pulled past the top; it springs back after the release
        // Confirms that the content is still displaced; otherwise the tap would not meet a moving
        // button.
        Assert.True(f.ContentTop > 0);
        f.Host.Tap("Item");
        // One click in all: the drag that began on the same button added none.
        Assert.Equal(1, f.Clicks);
    }
}
