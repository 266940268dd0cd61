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
            var top = Ui.Canvas(scene, "Top", sortOrder: 5);
            Ui.Image("TopImage", top, Ui.Centre, new(10, 10)).Color = Color.Red;
            var bottom = Ui.Canvas(scene, "Bottom", sortOrder: -1);
            var parent = Ui.Image("Parent", bottom, Ui.TopLeft, new(400, 400));
            parent.Color = Color.White;
            parent.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            parent.GameObject.AddComponent<RectMask>();
            Ui.Image("First", parent.GameObject, Ui.TopLeft, new(10, 10)).Color = Color.Green;
            second = Ui.Image("Second", parent.GameObject, Ui.TopLeft, new(10, 10));
            second.Color = Color.Blue;
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);
        Assert.Equal([Color.White, Color.Green, Color.Blue, Color.Red], recorder.Calls.Select(c => c.Color with { A = 1 }));
        Assert.Equal([0.5f, 0.5f, 0.5f, 1f], recorder.Calls.Select(c => c.Color.A));
        Assert.Equal([null, new Rect(0, 0, 200, 200), new Rect(0, 0, 200, 200), null], recorder.Calls.Select(c => c.Clip));

        second!.Transform.SetAsFirstSibling();
        host.Frames(1);
        Assert.Equal([Color.White, Color.Blue, Color.Green, Color.Red], recorder.Calls.Select(c => c.Color with { A = 1 }));
    }

    [Fact]
    public void Visible_texts_skip_hidden_labels_in_draw_order()
    {
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Label("Title", canvas, "<b>Hello</b>", new(400, 100));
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
        Assert.Equal(["Hello", "world"], host.VisibleTexts());
    }
}
