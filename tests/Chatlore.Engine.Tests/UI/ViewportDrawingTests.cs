/*
 * Checks what is drawn through a clipping viewport when graphics lie outside it, cross its edge,
 * scroll or are hidden. Build sets up the view, lets the test fill the content panel, attaches a
 * recorder and draws the first frame; Box adds a coloured strip whose colour identifies it in the
 * recorded calls. The tests then move the content or toggle an element, run a frame and read the
 * calls again.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class ViewportDrawingTests
{
    // A 600×400 viewport over a tall content; canvas units are drawn at half size in the default window.
    private static (HeadlessHost Host, RecordingRenderer Drawn, RectTransform Content) Build(Action<GameObject> fill)
    {
        RectTransform? content = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var view = Ui.Panel("View", canvas, Ui.TopLeft, new(600, 400));
            view.AddComponent<RectMask>();
            var panel = Ui.Panel("Content", view, Ui.TopLeft, new(600, 2000));
            content = panel.RectTransform;
            // Runs while the scene is being built, so the test's elements are in place for the
            // first recorded frame.
            fill(panel);
        });
        var drawn = new RecordingRenderer();
        host.Game.Renderer = drawn;
        host.Frames(1);
        return (host, drawn, content!);
    }

    private static Image Box(GameObject content, string name, float y, float height, Color color)
    {
        var image = Ui.Image(name, content, Ui.TopLeft, new(600, height));
        // With the pivot at the top left, y is the distance from the content's top to the strip's
        // top.
        image.RectTransform.Pivot = Ui.TopLeft;
        image.RectTransform.AnchoredPosition = new(0, y);
        image.Color = color;
        return image;
    }

    [Fact]
    public void Graphics_wholly_outside_their_viewport_are_not_drawn_and_partly_visible_ones_are()
    {
        var (host, drawn, content) = Build(c =>
        {
            Box(c, "Inside", 50, 100, Color.Green);
            Box(c, "Across the edge", 380, 100, Color.Blue);
            Box(c, "Below", 1500, 100, Color.Red);
            // A rectangle of no height at y = -10 lies wholly above the view, but its text reaches
            // down into it. It must be drawn, so the label's rectangle alone can't decide.
            var hanging = Ui.Label("Hanging", c, "its text hangs into view", new(600, 0));
            hanging.RectTransform.Pivot = Ui.TopLeft;
            hanging.RectTransform.AnchoredPosition = new(0, -10);
        });
        // The view ends at 400: the strip at 380 to 480 crosses that edge and is drawn, the one at
        // 1500 is left out.
        Assert.Equal([Color.Green, Color.Blue], drawn.Calls.Where(d => d.Kind == DrawKind.Rect).Select(d => d.Color));
        // Split into words, so the check doesn't depend on how the text is cut into draw calls.
        Assert.Equal(["its", "text", "hangs", "into", "view"], drawn.Texts().SelectMany(t => t.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

        // Scrolled up by 1200, the red strip moves to 300 to 400, just inside, and all the others
        // end up above the view.
        content.AnchoredPosition = new(0, -1200);
        host.Frames(1);
        Assert.Equal([Color.Red], drawn.Calls.Where(d => d.Kind == DrawKind.Rect).Select(d => d.Color));
        Assert.Empty(drawn.Texts());
    }

    [Fact]
    public void A_hidden_element_keeps_its_place_and_rect_while_what_is_above_it_moves()
    {
        Image? middle = null;
        var (host, drawn, content) = Build(c =>
        {
            Box(c, "First", 0, 100, Color.Green);
            middle = Box(c, "Middle", 100, 100, Color.Blue);
            Box(c, "Last", 200, 100, Color.Red);
        });
        var rect = middle!.RectTransform.WorldRect;
        middle.GameObject.SetActive(false);
        // Runs a frame with the element hidden before the content moves, so the new position has
        // to reach an element that is already hidden.
        host.Frames(1);
        content.AnchoredPosition = new(0, 40);
        host.Frames(1);
        // The rectangle follows its moved parent although the element isn't shown, so code that
        // reads it gets no stale place.
        Assert.Equal(rect with { Y = rect.Y + 40 }, middle.RectTransform.WorldRect);

        middle.GameObject.SetActive(true);
        host.Frames(1);
        Assert.Equal([Color.Green, Color.Blue, Color.Red], drawn.Calls.Select(d => d.Color));
        // From y = 100 the strip moved to 140, drawn at 70; its 600×100 units become 300×50
        // pixels.
        Assert.Equal(new Rect(0, (rect.Y + 40) / 2, 300, 50), drawn.Calls[1].Rect);
    }
}
