/*
 * Checks which element a pointer reaches and what the host's Tap does when it cannot reach its
 * target. Tap looks an object up by name or path, clicks it over two frames, and throws an
 * InvalidOperationException with the reason when the click would not land. Tests that must get
 * past that refusal, or control each step of a gesture, set the pointer on Game.Input and run
 * frames themselves. Pointer positions are window pixels, and (270, 480) is the middle of the
 * window, where centred elements lie.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Counts frames through Update, which shows whether an object still runs while its canvas is
    /// switched off.
    /// </summary>
    private sealed class UpdateCounter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Canvas_group_that_lets_taps_through_exposes_the_button_below_and_blocking_again_covers_it()
    {
        var clicks = 0;
        CanvasGroup? group = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button("Play", canvas, Ui.Centre, new(300, 120), () => clicks++);
            // Covers the whole canvas and is created after the button, so it lies on top and only
            // its group setting decides whether the button can be tapped.
            var overlay = Ui.Image("Overlay", canvas, Ui.Centre, new(1080, 1920));
            group = overlay.GameObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
        });

        host.Tap("Play");
        Assert.Equal(1, clicks);

        group!.BlocksRaycasts = true;
        var e = Assert.Throws<InvalidOperationException>(() => host.Tap("Play"));
        Assert.Contains("covered by 'Canvas/Overlay'", e.Message);
        // Still 1: the refused tap must not have clicked anything before it threw.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_switched_off_canvas_neither_takes_taps_nor_draws_while_its_objects_keep_running()
    {
        var lower = 0;
        Canvas? top = null;
        UpdateCounter? counter = null;
        var host = TestGame.Host(scene =>
        {
            var back = Ui.Canvas(scene, "Back");
            Ui.Button("Below", back, Ui.Centre, new(300, 120), () => lower++);
            var front = Ui.Canvas(scene, "Front", sortOrder: 10);
            top = front.GetComponent<Canvas>();
            Ui.Button("Blocker", front, Ui.Centre, new(1080, 1920));
            counter = front.AddComponent<UpdateCounter>();
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        // The blocker belongs to another canvas, so this also shows that a higher sort order wins
        // in hit testing as it does in drawing.
        Assert.Contains("covered by 'Front/Blocker'", Assert.Throws<InvalidOperationException>(() => host.Tap("Below")).Message);

        top!.Enabled = false;
        // Read just before the tap because earlier frames have already been counted; the tap then
        // adds exactly two, one for the press and one for the release.
        var updatesBefore = counter!.Updates;
        host.Tap("Below");
        Assert.Equal(1, lower);
        Assert.Equal(updatesBefore + 2, counter.Updates);
        // The recorder keeps the latest frame only, so a single call means the Front canvas drew
        // nothing in it.
        Assert.Single(recorder.Calls); // only the lower button's rect
        Assert.Contains("canvas 'Front' is switched off", Assert.Throws<InvalidOperationException>(() => host.Tap("Blocker")).Message);
    }

    [Fact]
    public void Non_interactable_button_or_group_blocks_the_click_and_tap_says_why()
    {
        var clicks = 0;
        Button? button = null;
        CanvasGroup? group = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var panel = Ui.Panel("Panel", canvas, Ui.Centre, new(600, 600));
            group = panel.AddComponent<CanvasGroup>();
            button = Ui.Button("Buy", panel, Ui.Centre, new(300, 120), () => clicks++);
        });

        button!.Interactable = false;
        Assert.Contains("'Canvas/Panel/Buy' is not interactable", Assert.Throws<InvalidOperationException>(() => host.Tap("Buy")).Message);
        // Tap has refused, so the raw pointer is used to prove that a real press on the button
        // does not click either.
        PressAndRelease(host, new(270, 480));
        Assert.Equal(0, clicks);

        // The button is switched back on first, so that the group alone is the cause of the next
        // refusal and the message must name the group's object.
        button.Interactable = true;
        group!.Interactable = false;
        Assert.Contains("canvas group on 'Canvas/Panel' is not interactable", Assert.Throws<InvalidOperationException>(() => host.Tap("Buy")).Message);
        PressAndRelease(host, new(270, 480));
        Assert.Equal(0, clicks);
        host.Frames(1);
        // The button's own flag is true here, so the disabled tint must come from the group above
        // it.
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);

        group.Interactable = true;
        host.Tap("Buy");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Tap_finds_exactly_one_active_match_by_name_or_path()
    {
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            // The panels are centred at 270 and 810 units and are 400 wide, so the two buttons
            // never overlap and only their shared name makes the tap ambiguous.
            Ui.Button("Ok", Ui.Panel("Left", canvas, new(0.25f, 0.5f), new(400, 400)), Ui.Centre, new(200, 100));
            Ui.Button("Ok", Ui.Panel("Right", canvas, new(0.75f, 0.5f), new(400, 400)), Ui.Centre, new(200, 100));
        });

        var ambiguous = Assert.Throws<InvalidOperationException>(() => host.Tap("Ok"));
        Assert.Contains("ambiguous", ambiguous.Message);
        Assert.Contains("Canvas/Left/Ok", ambiguous.Message);
        Assert.Contains("Canvas/Right/Ok", ambiguous.Message);
        // The end of the path is enough to tell the two apart; the leading Canvas is not needed.
        host.Tap("Right/Ok");

        // Inactive objects are left out of the search, so the bare name has one match again.
        host.Find("Left").SetActive(false);
        host.Tap("Ok");
        Assert.Contains("No active object matches 'Cancel'", Assert.Throws<InvalidOperationException>(() => host.Tap("Cancel")).Message);
    }

    [Fact]
    public void Press_then_move_away_beyond_the_threshold_does_not_click_but_a_small_wobble_does()
    {
        var clicks = 0;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button("Play", canvas, Ui.Centre, new(600, 600), () => clicks++);
        });
        var centre = new Vector2(270, 480);

        host.Game.Input.SetPointer(centre, true);
        host.Frames(1);
        // A move of (4, 3) is 5 pixels long and stays well inside the button, which is 300 pixels
        // wide, so the release still counts as a click.
        host.Game.Input.SetPointer(centre + new Vector2(4, 3), true);
        host.Frames(1);
        host.Game.Input.SetPointer(centre + new Vector2(4, 3), false);
        host.Frames(1);
        Assert.Equal(1, clicks);

        // Released over empty canvas: no click.
        host.Game.Input.SetPointer(centre, true);
        host.Frames(1);
        // The button spans 120 to 420 by 330 to 630 pixels, so (10, 10) is outside it. The pointer
        // jumps and lets go in the same frame.
        host.Game.Input.SetPointer(new(10, 10), false);
        host.Frames(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>Notes every press and release it hears, like a press animation beside a button.</summary>
    private sealed class PressNotes : Component, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Heard = new();
        public void OnPointerDown(PointerEventData e) => Heard.Add("down");
        public void OnPointerUp(PointerEventData e) => Heard.Add("up");
    }

    [Fact]
    public void Press_and_release_reach_every_handler_on_the_pressed_object_and_a_drag_away_releases_them_all()
    {
        var clicks = 0;
        Button? button = null;
        PressNotes? first = null, second = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            button = Ui.Button("Play", canvas, Ui.Centre, new(300, 120), () => clicks++);
            // The button is itself a handler on this object, so with two more of one type the test
            // shows that the event does not stop at the first handler found.
            first = button.GameObject.AddComponent<PressNotes>();
            second = button.GameObject.AddComponent<PressNotes>();
        });

        var centre = new Vector2(270, 480);
        host.Game.Input.SetPointer(centre, true);
        host.Frames(1);
        Assert.True(button!.IsPressed);
        Assert.Equal(["down"], first!.Heard);
        Assert.Equal(["down"], second!.Heard);
        host.Game.Input.SetPointer(centre, false);
        host.Frames(1);
        // The click and the end of the pressed state are compared as a pair, after the one frame
        // that sees the release.
        Assert.Equal((1, false), (clicks, button.IsPressed));
        Assert.Equal(["down", "up"], first.Heard);
        Assert.Equal(["down", "up"], second.Heard);
    }

    [Fact]
    public void Graphics_that_take_no_taps_let_them_through_to_the_element_below()
    {
        var clicks = 0;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Button("Play", canvas, Ui.Centre, new(300, 120), () => clicks++);
            // Both images are larger than the button and lie above it. Glow is enabled but opts
            // out of hit testing; Hidden keeps its default target setting and is passed over
            // because it is disabled.
            Ui.Image("Glow", canvas, Ui.Centre, new(600, 600)).RaycastTarget = false;
            var hidden = Ui.Image("Hidden", canvas, Ui.Centre, new(600, 600));
            hidden.Enabled = false;
        });
        host.Tap("Play");
        Assert.Equal(1, clicks);
        // Asks the hit test directly, so the result does not rest on Tap's own checks.
        Assert.Equal("Play", host.Game.Ui.Raycast(new(270, 480))!.Name);
    }

    /// <summary>
    /// Sends a press and a release at a pixel, each with a frame of its own. It neither looks for a
    /// target nor throws when something blocks the way, which is why it can test clicks that Tap
    /// refuses.
    /// </summary>
    internal static void PressAndRelease(HeadlessHost host, Vector2 pixel)
    {
        host.Game.Input.SetPointer(pixel, true);
        host.Frames(1);
        host.Game.Input.SetPointer(pixel, false);
        host.Frames(1);
    }
}
