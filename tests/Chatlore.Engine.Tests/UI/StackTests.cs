/*
 * Pins down which canvas or panel lies on top as they are opened, reopened, raised or hidden.
 * Sheet and Panel build the layers, and Top casts a ray at the window's middle, which the
 * full-window faces cover, to name the uppermost one. Where the draw order matters too, a
 * RecordingRenderer is attached and the colours of its calls are read from back to front. The
 * steps within a test build on each other, since each opening changes the order that the next one
 * starts from.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

/// <summary>The stack of canvases and panels: whatever opened last is drawn on top and takes the taps.</summary>
public sealed class StackTests
{
    /// <summary>
    /// In window pixels, the centre of the default 540×960 window.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    /// <summary>A canvas covered by one full-window image of the canvas's name.</summary>
    private static GameObject Sheet(Scene scene, string name, int sortOrder = 0, bool holdsPanels = false)
    {
        // The canvas starts without any graphic; the tests add the faces or panels they need.
        var canvas = Ui.Canvas(scene, name, sortOrder);
        canvas.GetComponent<Canvas>()!.HoldsPanels = holdsPanels;
        return canvas;
    }

    /// <summary>A hidden full-window panel directly on <paramref name="layer"/>.</summary>
    private static GameObject Panel(GameObject layer, string name, Color color)
    {
        var image = Ui.Image(name, layer, Ui.Centre, new(1080, 1920));
        image.Color = color;
        // Hidden from the start, so that the later SetActive(true) is the moment it opens.
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// Null when the ray meets nothing, which the last test relies on.
    /// </summary>
    private static string? Top(HeadlessHost host) => host.Game.Ui.Raycast(Middle)?.GameObject.Name;

    [Fact]
    public void Among_one_sort_order_the_canvas_opened_last_lies_on_top_and_a_lower_sort_order_stays_under()
    {
        GameObject? chrome = null, a = null, b = null;
        var host = TestGame.Host(scene =>
        {
            chrome = Sheet(scene, "Chrome", sortOrder: -1);
            Ui.Image("ChromeFace", chrome, Ui.Centre, new(1080, 1920)).Color = Color.White;
            a = Sheet(scene, "A");
            Ui.Image("AFace", a, Ui.Centre, new(1080, 1920)).Color = Color.Red;
            b = Sheet(scene, "B");
            Ui.Image("BFace", b, Ui.Centre, new(1080, 1920)).Color = Color.Blue;
        });
        host.Frames(1);
        // A and B share sort order 0, so B wins by having been created later.
        Assert.Equal("BFace", Top(host));

        // Hiding and showing counts as opening again, and so does switching the Canvas component
        // off and on below.
        a!.SetActive(false);
        a.SetActive(true);
        Assert.Equal("AFace", Top(host));
        var bCanvas = b!.GetComponent<Canvas>()!;
        bCanvas.Enabled = false;
        bCanvas.Enabled = true;
        Assert.Equal("BFace", Top(host));
        // Shown all along, it is opened again on request (a screen reopened during its closing animation).
        host.Game.Ui.BringToFront(a.Transform.GetChild(0).GameObject);
        Assert.Equal("AFace", Top(host));
        Assert.True(host.Game.Ui.IsDrawnAbove(a.GetComponent<Canvas>()!, bCanvas));
        // Reopening lifts a canvas only among its equals: at sort order -1 the chrome stays below
        // A and B.
        chrome!.SetActive(false);
        chrome.SetActive(true);
        Assert.Equal("AFace", Top(host));

        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        Assert.Equal([Color.White, Color.Blue, Color.Red], recorder.Calls.Select(c => c.Color));
    }

    [Fact]
    public void A_canvas_opens_when_it_starts_to_show_something_and_what_shows_beside_it_joins_it()
    {
        GameObject? guide = null, pointer = null, gift = null;
        var host = TestGame.Host(scene =>
        {
            var tutorial = Sheet(scene, "Tutorial");
            guide = Panel(tutorial, "Guide", Color.Green);
            pointer = Panel(tutorial, "Pointer", Color.Green);
            gift = Sheet(scene, "Gift");
            Panel(gift, "GiftPanel", Color.Red);
        });
        // The tutorial canvas was active but showed nothing; its first visible panel is what opens
        // it, even though Gift was created later.
        guide!.SetActive(true);
        Assert.Equal("Guide", Top(host));
        gift!.Transform.GetChild(0).GameObject.SetActive(true);
        Assert.Equal("GiftPanel", Top(host));

        // Shown while the guide is, the pointer is part of the same step: it does not cover the gift opened since.
        pointer!.SetActive(true);
        Assert.Equal("GiftPanel", Top(host));
        // Both panels must be hidden first. With the tutorial showing nothing, the pointer then
        // opens it afresh and covers the gift.
        guide.SetActive(false);
        pointer.SetActive(false);
        pointer.SetActive(true);
        Assert.Equal("Pointer", Top(host));
    }

    [Fact]
    public void Each_panel_of_a_layer_that_holds_panels_takes_its_own_place_among_the_canvases()
    {
        GameObject? dialogs = null, first = null, second = null, screen = null;
        var host = TestGame.Host(scene =>
        {
            dialogs = Sheet(scene, "Dialogs", holdsPanels: true);
            first = Panel(dialogs, "First", Color.Red);
            second = Panel(dialogs, "Second", Color.Green);
            screen = Sheet(scene, "Screen");
            Panel(screen, "ScreenFace", Color.Blue).SetActive(true);
        });
        host.Frames(1);
        Assert.Equal("ScreenFace", Top(host));

        second!.SetActive(true);
        Assert.Equal("Second", Top(host));
        // Reopening an ordinary canvas puts it above a panel that is already open, not just above
        // other canvases.
        screen!.SetActive(false);
        screen.SetActive(true);
        Assert.Equal("ScreenFace", Top(host));
        // First is created before Second and yet covers it: the order of opening decides, not the
        // order among siblings.
        first!.SetActive(true);
        Assert.Equal("First", Top(host));
        // Here a single panel is raised, not its layer, which leaves the order Screen, First,
        // Second for the drawing check below.
        host.Game.Ui.BringToFront(second);
        Assert.Equal("Second", Top(host));

        // The layer's own group still fades its panels and can let the taps through all of them.
        var group = dialogs!.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        // Alpha is split from the colour to show that the group halves both panels and leaves the
        // screen at 1, although the panels are ordered one by one.
        Assert.Equal([(Color.Blue, 1f), (Color.Red, 0.5f), (Color.Green, 0.5f)], recorder.Calls.Select(c => (c.Color with { A = 1 }, c.Color.A)));
        // Second is still drawn on top, but the ray now passes through both panels to the screen.
        group.BlocksRaycasts = false;
        Assert.Equal("ScreenFace", Top(host));
    }

    [Fact]
    public void A_canvas_that_hides_below_leaves_out_every_layer_under_it_while_it_shows_something()
    {
        GameObject? game = null;
        var host = TestGame.Host(scene =>
        {
            Panel(Sheet(scene, "Chrome", sortOrder: -1), "ChromeFace", Color.White).SetActive(true);
            Panel(Sheet(scene, "Screen"), "ScreenFace", Color.Blue).SetActive(true);
            var games = Sheet(scene, "Games");
            games.GetComponent<Canvas>()!.HidesBelow = true;
            // A bare panel without an Image: it draws nothing and still counts as something shown.
            game = Ui.Panel("Game", games, Ui.Centre, new(200, 200));
            game.SetActive(false);
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        // HidesBelow has no effect while its canvas shows nothing, so both lower layers are drawn.
        host.Frames(1);
        Assert.Equal([Color.White, Color.Blue], recorder.Calls.Select(c => c.Color));

        // The game shows no graphic of its own where the world is: neither the screen nor the chrome may cover it.
        game!.SetActive(true);
        host.Frames(1);
        // Relies on Calls holding the latest frame alone, as the frame before recorded two
        // entries.
        Assert.Empty(recorder.Calls);
        Assert.Null(Top(host));
    }
}
