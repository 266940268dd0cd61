/*
 * Drives a slider by tap and drag and checks its value, the width of the fill, the centre of the
 * knob and the sequence of change events. The track is 1000 canvas units wide for values 0 to 10,
 * so one whole step is 100 units, or 50 window pixels.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_whole_values_and_moves_fill_and_handle()
    {
        Slider? slider = null;
        var values = new List<float>();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var track = Ui.Image("Volume", canvas, Ui.TopLeft, new(1000, 100), new(0, 0));
            slider = track.GameObject.AddComponent<Slider>();
            slider.FillRect = Ui.Image("Fill", track.GameObject, Ui.TopLeft, Vector2.Zero).RectTransform;
            slider.HandleRect = Ui.Image("Knob", track.GameObject, Ui.TopLeft, new(40, 0)).RectTransform;
            slider.HandleRect.Pivot = new(0.5f, 0.5f);
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
            slider.OnValueChanged.AddListener(values.Add);
        });
        host.Frames(1);

        host.Tap("Volume"); // centre: 5
        Assert.Equal(5, slider!.Value);
        // Value 5 of 10 covers half of the 1000-unit track.
        Assert.Equal(500, host.Find("Fill").RectTransform.WorldRect.Width, 3);
        Assert.Equal(500, host.Find("Knob").RectTransform.WorldRect.Center.X, 3);

        host.Drag("Volume", new(130, 0), 0.1); // +260 canvas units from the centre: 7.6 → 8
        Assert.Equal(8, slider.Value);
        // Starts at the knob, at 800 units, and goes 2000 to the left, far past the track's end;
        // the value stops at 0.
        host.Drag("Knob", new(-1000, 0), 0.1);
        Assert.Equal(0, slider.Value);
        // The tap reports 5, and the drag from the same spot reports 6, 7 and 8 without repeating
        // 5, though the pointer moves within a step too.
        Assert.Equal([5f, 6f, 7f, 8f], values.Take(4)); // each whole step once
        Assert.Equal(0f, values[^1]);
    }
}
