/*
 * Checks what the headless host draws, in which order and where, and which texts it reports as
 * visible. Each test builds its scene in the callback given to TestGame.Host, which runs before
 * Host returns, so objects captured there can be used afterwards. The draw tests swap in a
 * RecordingRenderer, run a frame and compare the recorded calls; the text tests read VisibleTexts
 * instead. Sizes are set in canvas units but recorded in pixels, which is half as many in these
 * scenes.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class DrawOrderTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_each_tree_depth_first_with_group_alpha_and_viewport_clips()
    {
        Image? second = null;
        var host = TestGame.Host(scene =>
        {
            // Top is created first yet has the higher sort order, so its red image must still be
            // drawn last; creation order alone would fail the test.
            var top = Ui.Canvas(scene, "Top", sortOrder: 5);
            Ui.Image("TopImage", top, Ui.Centre, new(10, 10)).Color = Color.Red;
            var bottom = Ui.Canvas(scene, "Bottom", sortOrder: -1);
            var parent = Ui.Image("Parent", bottom, Ui.TopLeft, new(400, 400));
            parent.Color = Color.White;
            // The group sits on Parent itself, so 0.5 applies to Parent's own image as well as to
            // both children, while TopImage on the other canvas keeps 1.
            parent.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            parent.GameObject.AddComponent<RectMask>();
            Ui.Image("First", parent.GameObject, Ui.TopLeft, new(10, 10)).Color = Color.Green;
            second = Ui.Image("Second", parent.GameObject, Ui.TopLeft, new(10, 10));
            second.Color = Color.Blue;
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        // Alpha is forced to 1 here so that this line compares colour and order only; the next
        // assertion checks the alphas.
        Assert.Equal([Color.White, Color.Green, Color.Blue, Color.Red], recorder.Calls.Select(c => c.Color with { A = 1 }));
        Assert.Equal([0.5f, 0.5f, 0.5f, 1f], recorder.Calls.Select(c => c.Color.A));
        // The mask clips the children but not the image on its own object: 400 units at half scale
        // give the 200 by 200 pixel clip, and Parent has none.
        Assert.Equal([null, new Rect(0, 0, 200, 200), new Rect(0, 0, 200, 200), null], recorder.Calls.Select(c => c.Clip));

        second!.Transform.SetAsFirstSibling();
        host.Frames(1);
        // Four calls are expected again after a second frame, so Calls holds the latest frame only
        // and does not pile up.
        Assert.Equal([Color.White, Color.Blue, Color.Green, Color.Red], recorder.Calls.Select(c => c.Color with { A = 1 }));
    }

    [Fact]
    public void Visible_texts_skip_hidden_labels_in_draw_order()
    {
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Label("Title", canvas, "<b>Hello</b>", new(400, 100));
            // From here to Other, each label is hidden for a different reason: disabled, fully
            // transparent, inside a group with alpha 0, or on a disabled canvas.
            Ui.Label("Off", canvas, "switched off", new(400, 100)).Enabled = false;
            Ui.Label("Clear", canvas, "transparent", new(400, 100)).Color = Color.Clear;
            var faded = Ui.Panel("Faded", canvas, Ui.TopLeft, new(100, 100));
            faded.AddComponent<CanvasGroup>().Alpha = 0;
            Ui.Label("Inside", faded, "faded out", new(400, 100));
            var hiddenCanvas = Ui.Canvas(scene, "Hidden");
            hiddenCanvas.GetComponent<Canvas>()!.Enabled = false;
            Ui.Label("Other", hiddenCanvas, "hidden canvas", new(400, 100));
            Ui.Label("Last", canvas, "world", new(400, 100));
        });
        // The bold tags are gone from the result because VisibleTexts gives the text as shown, not
        // the markup.
        Assert.Equal(["Hello", "world"], host.VisibleTexts());
    }

    [Fact]
    public void Visible_texts_skip_labels_outside_the_window_or_their_viewport_but_keep_overflowing_ones()
    {
        GameObject? content = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var view = Ui.Panel("View", canvas, Ui.TopLeft, new(600, 400));
            view.AddComponent<RectMask>();
            content = Ui.Panel("Content", view, Ui.TopLeft, new(600, 2000));
            Ui.Label("Near", content, "in view", new(600, 100)).RectTransform.AnchoredPosition = new(300, 50);
            // At 1500 this lies far below the 400 units that the masked view shows of its 2000
            // unit content.
            Ui.Label("Far", content, "scrolled away", new(600, 100)).RectTransform.AnchoredPosition = new(300, 1500);
            Ui.Label("Parked", canvas, "off to the right", new(400, 100)).RectTransform.AnchoredPosition = new(2000, 500);
            var overflow = Ui.Label("Overflow", canvas, "taller than its rect", new(400, 0));
            overflow.RectTransform.AnchoredPosition = new(200, -20); // rect above the window, its text hangs into it
        });
        Assert.Equal(["in view", "taller than its rect"], host.VisibleTexts());
        // Scrolls by moving the content up: Far goes from 1500 to 100 and into view, Near from 50
        // to -1350 and out of it. No frame is run before the texts are read again.
        content!.RectTransform.AnchoredPosition = new(0, -1400);
        Assert.Equal(["scrolled away", "taller than its rect"], host.VisibleTexts());
    }
}

public sealed class ImageDrawTests
{
    /// <summary>
    /// The image is 400 by 200 units, so 200 by 100 pixels. Half a horizontal fill keeps the left
    /// 100 pixels and 10 texels; a vertical one keeps the lower half, from y 50 and texel row 10.
    /// Preserving the aspect of a square sprite gives 100 by 100, centred at x 50. Slicing makes
    /// nine calls, the first a 5 unit corner drawn 2.5 pixels wide.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, false, "0,0,100,100 src 0,0,10,20")]
    [InlineData(ImageType.Filled, FillMethod.Vertical, false, "0,50,200,50 src 0,10,20,10")]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, true, "50,0,100,100 src 0,0,20,20")]
    [InlineData(ImageType.Sliced, FillMethod.Horizontal, false, "0,0,2.5,2.5 src 0,0,5,5 ×9")]
    public void Images_draw_their_fill_slices_and_aspect(ImageType type, FillMethod method, bool preserveAspect, string expected)
    {
        var recorder = new RecordingRenderer();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var image = Ui.Image("Pic", canvas, Ui.TopLeft, new(400, 200));
            var texture = new Texture("pic", 20, 20);
            image.Sprite = new Sprite(texture, new Rect(0, 0, 20, 20), Thickness.All(5));
            image.Type = type;
            image.FillMethod = method;
            // Set for every row, but only the Filled rows are cut by it; the Simple row still
            // expects the full 20 by 20 source.
            image.FillAmount = 0.5f;
            image.PreserveAspect = preserveAspect;
        });
        host.Game.Renderer = recorder;
        host.Frames(1);
        var first = recorder.Calls[0];
        // The call count is appended only when there is more than one call, so the rows without a
        // suffix also prove that a single call was made.
        var text = $"{F(first.Rect)} src {F(first.Source)}" + (recorder.Calls.Count > 1 ? $" ×{recorder.Calls.Count}" : "");
        Assert.Equal(expected, text);
    }

    private static string F(Rect r) => FormattableString.Invariant($"{r.X:0.##},{r.Y:0.##},{r.Width:0.##},{r.Height:0.##}");
}
