/*
 * Checks how pointer and key changes that arrive between two frames are dealt out to the frames
 * that follow. ButtonGame builds a scene with one button, a click counter and a PressNotes
 * component that logs pointer events; KeyNotes samples two keys once per Update. The tests feed
 * the input, advance the host and compare the logs with frame numbers counted from a start frame.
 * That start is read after the setup frame has run, so expectations are offsets such as start + 1.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

/// <summary>Presses and releases the host sees between two frames (a touchpad tap, a key struck and let go at once).</summary>
public sealed class QuickInputTests
{
    /// <summary>
    /// Stamps each event with the frame it was delivered in, so one list proves both the order and
    /// the frame.
    /// </summary>
    private sealed class PressNotes : Component, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Heard = new();
        public void OnPointerDown(PointerEventData e) => Heard.Add($"down@{Time.FrameCount}");
        public void OnPointerUp(PointerEventData e) => Heard.Add($"up@{Time.FrameCount}");
    }

    /// <summary>
    /// Clicks is handed out as a function because the counter keeps changing after the return; a
    /// plain int in the tuple would stay at its value of that moment.
    /// </summary>
    private static (HeadlessHost Host, Func<int> Clicks, PressNotes Notes) ButtonGame()
    {
        var clicks = 0;
        PressNotes? notes = null;
        var host = TestGame.Host(scene =>
        {
            var button = Ui.Button("Okay", Ui.Canvas(scene), Ui.Centre, new(400, 200), () => clicks++);
            notes = button.GameObject.AddComponent<PressNotes>();
        });
        host.Frames(1);
        return (host, () => clicks, notes!);
    }

    [Fact]
    public void A_press_and_release_before_one_frame_is_a_down_in_that_frame_and_an_up_in_the_next_so_each_tap_counts_once()
    {
        var (host, clicks, notes) = ButtonGame();
        var start = host.Game.Time.FrameCount;

        // QuickTap runs the frames itself: nothing advances the host before the asserts, yet both
        // the down and the up have arrived.
        host.QuickTap("Okay");
        Assert.Equal(1, clicks());
        Assert.Equal([$"down@{start + 1}", $"up@{start + 2}"], notes.Heard);

        for (var i = 0; i < 4; i++) host.QuickTap("Okay");
        Assert.Equal(5, clicks());
        // Idle frames show that no queued change is left over to click late.
        host.Frames(3);
        Assert.Equal(5, clicks());
    }

    [Fact]
    public void Changes_seen_together_reach_the_game_one_per_frame_in_order()
    {
        var (host, clicks, notes) = ButtonGame();
        var centre = new Vector2(270, 480);
        var input = host.Game.Input;
        var f = host.Game.Time.FrameCount;

        // Two whole taps between frames: down, up, down, up over four frames.
        input.SetPointer(centre, true);
        input.SetPointer(centre, false);
        input.SetPointer(centre, true);
        input.SetPointer(centre, false);
        // Four changes need four frames; the fifth is spare and must add nothing.
        host.Frames(5);
        Assert.Equal(2, clicks());
        Assert.Equal([$"down@{f + 1}", $"up@{f + 2}", $"down@{f + 3}", $"up@{f + 4}"], notes.Heard);

        // Held, then let go and pressed again at once: the release and the new press land in two frames, two taps.
        notes.Heard.Clear();
        f = host.Game.Time.FrameCount;
        input.SetPointer(centre, true);
        host.Frames(2);
        input.SetPointer(centre, false);
        input.SetPointer(centre, true);
        // The press came in f + 1 and was held through f + 2, so the release lands in f + 3 and
        // the new press in f + 4.
        host.Frames(2);
        input.SetPointer(centre, false);
        host.Frames(1);
        Assert.Equal(4, clicks());
        Assert.Equal([$"down@{f + 1}", $"up@{f + 3}", $"down@{f + 4}", $"up@{f + 5}"], notes.Heard);

        // The same state again is no change: a button reported held every frame presses once.
        notes.Heard.Clear();
        input.SetPointer(centre, true);
        input.SetPointer(centre, true);
        host.Frames(1);
        input.SetPointer(centre, true);
        host.Frames(1);
        Assert.Single(notes.Heard);
    }

    private sealed class KeyNotes : Component
    {
        public readonly List<(bool Enter, bool Escape)> Seen = new();
        protected internal override void Update() => Seen.Add((Game.Input.WasPressed(Key.Enter), Game.Input.WasPressed(Key.Escape)));
    }

    [Fact]
    public void A_key_struck_twice_before_a_frame_counts_in_two_frames_and_one_struck_once_in_one()
    {
        KeyNotes? keys = null;
        var host = TestGame.Host(scene => keys = scene.Create("Keys").AddComponent<KeyNotes>());
        host.Frames(1);
        // Drops the sample of the setup frame, so that Seen holds exactly the three frames below.
        keys!.Seen.Clear();

        var input = host.Game.Input;
        // Different keys share a frame, but the second Enter must wait for the next one: frame 1
        // sees Enter and Escape, frame 2 Enter alone, frame 3 neither.
        input.AddKey(Key.Enter);
        input.AddKey(Key.Escape);
        input.AddKey(Key.Enter);
        host.Frames(3);
        Assert.Equal([(true, true), (true, false), (false, false)], keys.Seen);
    }
}
