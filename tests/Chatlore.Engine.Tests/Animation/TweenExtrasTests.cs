/*
 * Covers the circular and exponential eases, incremental loops, shakes without randomness and the
 * tweens for 3D transforms. The tests that need a game start tweens on a host with an almost empty
 * scene, advance its clock by fixed amounts and compare the transform with values worked out by
 * hand.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Animation;

public sealed class TweenExtrasTests
{
    [Theory]
    [InlineData(Ease.InCirc, 0.1339746)]
    [InlineData(Ease.OutCirc, 0.8660254)]
    [InlineData(Ease.InOutCirc, 0.5)]
    [InlineData(Ease.InExpo, 0.03125)]
    [InlineData(Ease.OutExpo, 0.96875)]
    [InlineData(Ease.InOutExpo, 0.5)]
    public void Circ_and_expo_eases_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, double atHalf)
    {
        // The ends are compared exactly: the plain power formula 2^(10t - 10) gives about 0.001 at
        // t = 0, so the exponential eases have to treat their ends specially.
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5), 6);
        Assert.Equal(1, Easing.Evaluate(ease, 1));
    }

    [Fact]
    public void An_incremental_loop_goes_on_from_where_each_cycle_ended_and_reports_every_cycle()
    {
        var host = TestGame.Host(_ => { });
        var ring = host.Game.Scene.Create("Ring").Transform;
        var cycles = new List<float>();
        host.Game.Tweens.Rotate(ring, 90, 0.5).SetLoops(3, LoopType.Incremental).OnStepComplete(() => cycles.Add(ring.LocalRotation));
        // One full 0.5 s cycle gives 90 degrees and half of the next adds 45, hence 135.
        host.Step(0.75);
        Assert.Equal(135, ring.LocalRotation, 0.5);
        host.Step(1);
        Assert.Equal([90f, 180f, 270f], cycles);
        Assert.Equal(270f, ring.LocalRotation);
    }

    [Fact]
    public void A_shake_without_randomness_kicks_back_and_forth_along_one_line()
    {
        var log = new Log(new MemoryLogSink());
        // Frames of 0.05 s divide the one-second shake into 20, matching its vibrato, so
        // successive samples are successive kicks.
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(".", log)), frameTime: 0.05);
        host.Game.RegisterScene("S", _ => { });
        host.Game.LoadSceneNow("S");
        var eye = host.Game.Scene.Create("Eye").Transform;
        host.Game.Tweens.Shake(eye, 1, strength: 2, vibrato: 20, randomness: 0);
        var kicks = new List<Vector2>();
        // Stops one frame before the end, where the offset returns to zero and could not be
        // normalised.
        for (var i = 0; i < 19; i++)
        {
            host.Frames(1);
            kicks.Add(eye.LocalPosition);
        }
        for (var i = 2; i < kicks.Count; i++)
        {
            var cos = Vector2.Dot(Vector2.Normalize(kicks[i - 1]), Vector2.Normalize(kicks[i]));
            Assert.True(cos < -0.999f, $"kick {i} is not opposite the one before ({cos})");
        }
        Assert.True(kicks[1].Length() > kicks[^1].Length());
    }

    [Fact]
    public void Three_d_shortcuts_move_one_axis_and_leave_the_others_free()
    {
        var host = TestGame.Host(_ => { });
        var ball = host.Game.Scene.Create3D("Ball").Transform3D;
        var tweens = host.Game.Tweens;
        tweens.MoveZ(ball, 10, 1);
        tweens.Scale(ball, new Vector3(3, 0.3f, 3), 1);
        host.Step(0.5);
        // Moves X by hand in the middle of the Z tween; a tween that wrote the whole position
        // would set it back to 0.
        ball.Position = ball.Position with { X = 2 };
        host.Step(0.5);
        Assert.Equal(new Vector3(2, 0, 10), ball.Position);
        Assert.Equal(new Vector3(3, 0.3f, 3), ball.LocalScale);
        tweens.Move(ball, Vector3.Zero, 1).SetLoops(2, LoopType.Yoyo);
        // Two yoyo loops of 1 s go to the origin and back, so the ball ends where it started.
        host.Step(2);
        Assert.Equal(new Vector3(2, 0, 10), ball.Position);
    }
}
