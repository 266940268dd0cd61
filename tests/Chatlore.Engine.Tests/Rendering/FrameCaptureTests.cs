/*
 * Checks that captures taken by a coroutine at the end of two different frames give sprites, the
 * later one with the size of the screen, and that the second capture releases the texture of the
 * first, so a caller must not keep using an older shot.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Rendering;

public sealed class FrameCaptureTests
{
    private sealed class Grabber : Component
    {
        public readonly List<Sprite?> Shots = new();

        public IEnumerator<Wait> TakeTwo()
        {
            yield return Wait.EndOfFrame;
            Shots.Add(Game.FrameCapture.Capture("First"));
            // Moves on to a later frame before waiting for its end, so that the two captures do
            // not come from the same frame.
            yield return Wait.NextFrame;
            yield return Wait.EndOfFrame;
            Shots.Add(Game.FrameCapture.Capture("Second"));
        }
    }

    [Fact]
    public void A_capture_after_drawing_is_a_sprite_of_the_frame_and_frees_the_one_before()
    {
        Grabber? grabber = null;
        var host = TestGame.Host(scene => grabber = scene.Create("Grabber").AddComponent<Grabber>());
        host.Game.ScreenSize = new(540, 960);
        host.Frames(1);
        grabber!.StartCoroutine(grabber.TakeTwo());
        host.Frames(3);
        Assert.Equal(2, grabber.Shots.Count);
        var (first, second) = (grabber.Shots[0]!, grabber.Shots[1]!);
        Assert.Equal((540, 960), (second.Texture.Width, second.Texture.Height));
        Assert.True(first.Texture.Released);
        Assert.False(second.Texture.Released);
        Assert.Same(second, host.Game.FrameCapture.Latest);
    }
}
