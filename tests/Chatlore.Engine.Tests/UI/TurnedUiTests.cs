/*
 * Checks two things apart from each other: where a child of a rotated element is laid out, drawn
 * and hit, and how long the UI claims a press. The first test compares the unturned WorldRect with
 * DrawnCenter, DrawnRotation and the recorded draw calls, which are in window pixels at half the
 * canvas units. The second feeds one pointer state per frame and collects PressTakenByUi after
 * each.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class TurnedUiTests
{
    [Fact]
    public void A_child_of_a_pivot_turned_90_degrees_lands_and_draws_where_expected_while_taps_stay_unturned()
    {
        RectTransform? tip = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            // The pivot sits at the canvas centre (540, 960); the needle hangs up from it, 100 units long.
            var pivot = Ui.Image("Pivot", canvas, Ui.Centre, new(200, 200));
            pivot.RectTransform.LocalRotation = 90;
            var needle = Ui.Image("Needle", pivot.GameObject, new(0.5f, 0.5f), new(20, 100));
            // A pivot at the bottom middle, with y growing downwards, makes the needle reach from
            // 960 up to 860.
            needle.RectTransform.Pivot = new(0.5f, 1);
            needle.Color = Color.Red;
            var label = Ui.Label("Mark", needle.GameObject, "N", new(20, 20));
            // Moves the label from the default corner to the needle's top middle, where it spans
            // 530 to 550 by 860 to 880.
            label.RectTransform.Place(new(0.5f, 0), new(20, 20), Vector2.Zero, new(0.5f, 0));
            tip = needle.RectTransform;
        });
        var recorder = new RecordingRenderer();
        host.Game.Renderer = recorder;
        host.Frames(1);

        // Unturned the needle's centre is 50 units above the pivot; a quarter turn counter-clockwise puts it 50 to the left.
        Assert.Equal(new Vector2(540, 910), tip!.WorldRect.Center);
        Assert.True(Vector2.Distance(new Vector2(490, 960), tip.DrawnCenter) < 1e-3f, $"{tip.DrawnCenter}");
        Assert.Equal(90f, tip.DrawnRotation);
        var drawn = recorder.Calls.Single(c => c.Kind == DrawKind.Rect && c.Color == Color.Red);
        Assert.True(Vector2.Distance(new Vector2(245, 480), drawn.Rect.Center) < 1e-3f, $"{drawn.Rect}");
        // The rectangle keeps its unturned width and height, halved to pixels, and the turn is
        // passed beside it.
        Assert.Equal((10f, 50f, 90f), (drawn.Rect.Width, drawn.Rect.Height, drawn.Rotation));
        // The label's top-left corner (530, 860) turns to (440, 970); it is drawn turned about that corner.
        var text = recorder.Calls.Single(c => c.Kind == DrawKind.Text);
        // From the pivot, the corner's offset (-10, -100) turns to (-100, 10), giving (440, 970)
        // in canvas units and half that in pixels.
        Assert.True(Vector2.Distance(new Vector2(220, 485), text.Rect.Position) < 1e-3f, $"{text.Rect}");
        Assert.Equal(90f, text.Rotation);
        // The point is (540, 910) in canvas units, the needle's unturned centre. The needle wins
        // over the pivot image behind it, and the label lies higher up.
        Assert.Same(tip.GameObject.GetComponent<Image>(), host.Game.Ui.Raycast(new Vector2(270, 455)));
    }

    [Fact]
    public void A_press_on_a_button_is_taken_by_the_UI_for_the_whole_gesture_and_one_on_a_plain_image_is_not()
    {
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            Ui.Image("Backdrop", canvas, Ui.Centre, new(1080, 1920));
            Ui.Button("Play", canvas, Ui.Centre, new(200, 100));
        });
        var input = host.Game.Input;
        var states = new List<bool>();
        // Exactly one pointer state, one frame and one sample, so the entries in states match the
        // calls below one to one.
        void Frame(Vector2 at, bool down)
        {
            input.SetPointer(at, down);
            host.Frames(1);
            states.Add(host.Game.Ui.PressTakenByUi);
        }
        var button = new Vector2(270, 480);
        Frame(button, true);
        // 30 pixels is 60 units, still on the button, which reaches 100 to either side of its
        // centre.
        Frame(button + new Vector2(30, 0), true);
        Frame(button, false);
        Frame(button, false);
        var image = new Vector2(50, 50);
        Frame(image, true);
        Frame(image, false);
        // The claim still stands in the frame of the release and ends in the next one; a press on
        // the plain image is not claimed at all.
        Assert.Equal([true, true, true, false, false, false], states);
        // The pointer was left at y = 50 from the top of the 960-pixel window: 960 - 50 = 910.
        Assert.Equal(new Vector2(50, 910), input.PointerFromBottom);
    }
}
