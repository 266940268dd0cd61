/*
 * Checks the tween system: ease curves, timing, loops, killing, ownership, sequences, shakes and
 * allocation. Tests create tweens through the game's shared Tweens object, advance the host by
 * seconds or single frames, and read back transforms, captured values or callback counts. Build
 * supplies two plain objects, and Fader adds an alpha and a colour to tween. Host frames last 1/60
 * s, so 0.5 s is 30 frames, and several tests rely on this to check the frame just before a tween
 * finishes.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Animation;

public sealed class TweenTests
{
    /// <summary>
    /// Holds plain alpha and colour values, so a fade can be read back without drawing anything.
    /// </summary>
    private sealed class Fader : Component, IAlphaTarget, IColorTarget
    {
        public float Alpha { get; set; } = 1;
        public Color Color { get; set; } = Color.White;
    }

    private static (HeadlessHost Host, GameObject A, GameObject B) Build()
    {
        GameObject? a = null, b = null;
        var host = TestGame.Host(scene =>
        {
            a = scene.Create("A");
            b = scene.Create("B");
        });
        return (host, a!, b!);
    }

    /// <summary>
    /// The values follow from the curves: InOutQuad at 0.25 is 2 x 0.25 x 0.25 = 0.125, and at 0.75
    /// its mirror image 0.875. The Back and Elastic eases leave the range 0 to 1 on purpose, so
    /// code using an eased value must not assume it stays inside.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutQuad, 0.75, 0.875)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutCubic, 0.5, 0.875)]
    [InlineData(Ease.InOutCubic, 0.25, 0.0625)]
    [InlineData(Ease.InSine, 0.5, 0.2928932)]
    [InlineData(Ease.OutSine, 0.5, 0.7071068)]
    [InlineData(Ease.InOutSine, 0.5, 0.5)]
    [InlineData(Ease.InBack, 0.5, -0.0876975)]
    [InlineData(Ease.OutBack, 0.5, 1.0876975)]
    [InlineData(Ease.InElastic, 0.5, -0.015625)]
    [InlineData(Ease.OutElastic, 0.5, 1.015625)]
    [InlineData(Ease.OutBounce, 0.5, 0.765625)]
    [InlineData(Ease.InBounce, 0.5, 0.234375)]
    [InlineData(Ease.InOutBounce, 0.5, 0.5)]
    public void Eases_have_their_shape_at_fixed_times(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Goes through the enum itself, so a newly added ease is covered without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), 9);
            Assert.Equal(1, Easing.Evaluate(ease, 1), 9);
        }
    }

    [Fact]
    public void A_value_tween_follows_its_ease_on_the_game_clock_and_completes_once()
    {
        var (host, _, _) = Build();
        var value = 0f;
        var completed = 0;
        host.Game.Tweens.Value(0, 10, 1.0, v => value = v).SetEase(Ease.OutQuad).OnComplete(() => completed++);
        host.Step(0.5);
        // OutQuad at half time is 1 - 0.5 x 0.5 = 0.75, which is 7.5 of 10.
        Assert.Equal(7.5f, value, 3);
        // Stops one frame short of the full second, to show that completion is not reported early.
        host.Step(0.5 - 1.0 / 60);
        Assert.Equal(0, completed);
        host.Frames(1);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        host.Step(0.5);
        Assert.Equal(1, completed);
        Assert.Equal(0, host.Game.Tweens.Count);
    }

    [Fact]
    public void Delay_then_move_and_unscaled_tweens_ignore_time_scale()
    {
        var (host, a, b) = Build();
        a.Transform.LocalPosition = new(5, 0);
        var tweens = host.Game.Tweens;
        tweens.Move(a.Transform, new(15, 0), 1.0).SetDelay(0.5);
        host.Step(0.5);
        Assert.Equal(new Vector2(5, 0), a.Transform.LocalPosition);
        // The 0.5 s delay is used up, so this is half of the move from 5 to 15, which gives 10.
        host.Step(0.5);
        Assert.Equal(10f, a.Transform.LocalPosition.X, 3);

        // A time scale of 0 freezes the game clock: the move stays at 10 and the rotation never
        // starts, while the unscaled tween gets halfway from 1 to 2.
        host.Game.Time.TimeScale = 0;
        tweens.Rotate(b.Transform, 90, 1.0);
        tweens.Scale(b.Transform, 2, 1.0).SetUnscaled();
        host.Step(0.5);
        Assert.Equal(10f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, b.Transform.LocalRotation);
        Assert.Equal(1.5f, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tween_made_inside_a_frame_shows_its_start_at_once()
    {
        var (host, a, _) = Build();
        var fader = a.AddComponent<Fader>();
        // The fade is created from a callback while tweens are being stepped. Its start value must
        // be applied in that same frame, or the object would be seen for a frame at its old alpha
        // of 1.
        host.Game.Tweens.Delay(0, () => host.Game.Tweens.Fade(fader, 0, 1.0).From(0.8f));
        host.Frames(1);
        Assert.Equal(0.8f, fader.Alpha, 4);
        host.Step(0.5);
        Assert.Equal(0.4f, fader.Alpha, 3);
    }

    /// <summary>
    /// At 1.5 s a yoyo is halfway back, at 5, and it ends on its start value. A restart at 1.25 s
    /// is a quarter into its second pass, at 2.5, and it ends on 10 without wrapping to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 1.5, 5f)]
    [InlineData(LoopType.Yoyo, 2.0, 0f)]
    [InlineData(LoopType.Restart, 1.25, 2.5f)]
    [InlineData(LoopType.Restart, 2.0, 10f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, double at, float expected)
    {
        var (host, _, _) = Build();
        var value = -1f;
        var done = false;
        host.Game.Tweens.Value(0, 10, 1.0, v => value = v).SetLoops(2, type).OnComplete(() => done = true);
        host.Step(at);
        Assert.Equal(expected, value, 3);
        Assert.Equal(at >= 2.0, done);
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        var (host, a, _) = Build();
        var fader = a.AddComponent<Fader>();
        var tween = host.Game.Tweens.Color(fader, Color.Black, 0.5).SetLoops(-1, LoopType.Yoyo);
        // 10.25 s is 20.5 cycles of 0.5 s. After an even number of cycles the colour is white
        // again, so half a cycle more leaves it midway to black.
        host.Step(10.25);
        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, fader.Color.R, 3);
        host.Game.Tweens.Kill(fader);
        host.Step(0.1);
        Assert.Equal(0.5f, fader.Color.R, 3);
        Assert.Equal(0, host.Game.Tweens.Count);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_target_and_can_complete()
    {
        var (host, a, b) = Build();
        var tweens = host.Game.Tweens;
        var aDone = 0;
        tweens.Move(a.Transform, new(10, 0), 1.0).OnComplete(() => aDone++);
        tweens.Scale(a.Transform, 3, 1.0);
        tweens.Move(b.Transform, new(10, 0), 1.0);
        host.Step(0.5);
        // Kill returns how many tweens it stopped: the move and the scale of this transform, but
        // not the move of the other object.
        Assert.Equal(2, tweens.Kill(a.Transform));
        host.Step(0.5);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(2f, a.Transform.LocalScale.X, 3);
        Assert.Equal(10f, b.Transform.LocalPosition.X, 3);
        Assert.Equal(0, aDone);

        tweens.Move(a.Transform, new(20, 0), 1.0).OnComplete(() => aDone++);
        host.Step(0.25);
        // Passing the game object also reaches tweens that target its transform. With complete
        // set, the tween jumps to its end value and runs OnComplete; the plain kill above did
        // neither.
        tweens.Kill(a, complete: true);
        Assert.Equal(new Vector2(20, 0), a.Transform.LocalPosition);
        Assert.Equal(1, aDone);
    }

    [Fact]
    public void Tweens_of_an_owner_are_killed_together_and_die_with_it()
    {
        var (host, a, b) = Build();
        var owner = a.AddComponent<Fader>();
        var other = b.AddComponent<Fader>();
        var tweens = host.Game.Tweens;
        // These tweens only call a function and have no target object, so the owner is what ties
        // them to a component's lifetime.
        float x = 0, y = 0, z = 0;
        tweens.Value(0, 1, 1.0, v => x = v).SetOwner(owner);
        tweens.Value(0, 1, 1.0, v => y = v).SetOwner(owner);
        tweens.Value(0, 1, 1.0, v => z = v).SetOwner(other);
        host.Step(0.5);
        Assert.Equal(2, tweens.KillAll(owner));
        // Destroying the object also ends the tween owned by its component, so z stays at the 0.5
        // it had reached.
        b.Destroy();
        host.Step(0.5);
        Assert.Equal((0.5f, 0.5f), (x, y));
        Assert.Equal(0.5f, z, 3);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void Tweens_on_destroyed_objects_are_dropped_silently_and_scene_loads_clear_them()
    {
        var log = new MemoryLogSink();
        GameObject? a = null;
        var host = TestGame.Host(scene => a = scene.Create("A"), log);
        var called = false;
        host.Game.Tweens.Move(a!.Transform, new(10, 0), 1.0).OnComplete(() => called = true);
        host.Step(0.25);
        a.Destroy();
        host.Step(1.0);
        // A tween whose target is gone ends without its completion callback, so code must not rely
        // on OnComplete for clean-up.
        Assert.False(called);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);

        host.Game.Tweens.Rotate(host.Game.Scene.Create("C").Transform, 90, 1.0);
        Assert.Equal(1, host.Game.Tweens.Count);
        // Loading a scene clears the tweens, even this one, whose target had not been destroyed by
        // hand.
        host.Game.LoadSceneNow("Test");
        Assert.Equal(0, host.Game.Tweens.Count);
    }

    [Fact]
    public void A_throwing_callback_stops_its_tween_and_is_logged()
    {
        var log = new MemoryLogSink();
        var host = TestGame.Host(_ => { }, log);
        // Lets the game log the exception; otherwise it would be thrown out of Step and end the
        // test.
        host.Game.RethrowExceptions = false;
        var other = 0f;
        host.Game.Tweens.Value(0, 1, 0.1, _ => throw new InvalidOperationException("boom"));
        // Added after the throwing tween, to show that one failure does not keep the others from
        // being stepped.
        host.Game.Tweens.Value(0, 1, 0.5, v => other = v);
        host.Step(0.5);
        Assert.Equal(1f, other);
        Assert.Contains(log.Messages, m => m.Contains("boom") && m.Contains("stopped"));
    }

    [Fact]
    public void Sequence_plays_parts_in_order_with_joins_intervals_and_callbacks()
    {
        var (host, a, b) = Build();
        var tweens = host.Game.Tweens;
        var journal = new List<string>();
        // The timeline is: move 0 to 1 s with the scale joined at its start, pause to 1.5 s, the
        // middle callback, then the second move to 2.5 s. Join starts together with the part
        // appended last, and InsertCallback uses an absolute time and adds no length.
        var seq = tweens.Sequence()
            .Append(tweens.Move(a.Transform, new(10, 0), 1.0))
            .Join(tweens.Scale(a.Transform, 2, 0.5))
            .AppendInterval(0.5)
            .AppendCallback(() => journal.Add("middle"))
            .Append(tweens.Move(a.Transform, new(10, 20), 1.0).OnComplete(() => journal.Add("second move")))
            .InsertCallback(0.25, () => journal.Add("early"))
            .OnComplete(() => journal.Add("sequence"));
        Assert.Equal(2.5, seq.Duration, 9);

        host.Step(0.5);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(2f, a.Transform.LocalScale.X, 3);
        Assert.Equal(["early"], journal);
        host.Step(1.0);
        Assert.Equal(new Vector2(10, 0), a.Transform.LocalPosition);
        Assert.Equal(["early", "middle"], journal);
        host.Step(0.5);
        // The second move was created while the object stood at the origin, yet it runs from (10,
        // 0). A part therefore takes its start value when its turn comes, not when it is made.
        Assert.Equal(new Vector2(10, 10), a.Transform.LocalPosition);
        host.Step(0.5);
        Assert.Equal(new Vector2(10, 20), a.Transform.LocalPosition);
        // At the same moment a part's own OnComplete runs before that of the sequence.
        Assert.Equal(["early", "middle", "second move", "sequence"], journal);
        Assert.Equal(0, tweens.Count);
        _ = b;
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_a_restart_loop_replays_them()
    {
        var (host, a, b) = Build();
        var tweens = host.Game.Tweens;
        var part = tweens.Move(a.Transform, new(10, 0), 1.0);
        var seq = tweens.Sequence().Append(part);
        host.Step(0.5);
        seq.Kill();
        host.Step(0.5);
        Assert.True(part.IsKilled);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);

        var ticks = 0;
        tweens.Sequence()
            .Append(tweens.Move(b.Transform, new(10, 0), 0.5))
            .AppendCallback(() => ticks++)
            .SetLoops(3);
        // 1.25 s is two full passes of 0.5 s and half of a third: two callbacks, and the object is
        // back at 5 because each pass starts again from the original position.
        host.Step(1.25);
        Assert.Equal(2, ticks);
        Assert.Equal(5f, b.Transform.LocalPosition.X, 3);
        host.Step(0.25);
        Assert.Equal(3, ticks);
        Assert.Equal(new Vector2(10, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void Parts_killed_by_target_or_destroyed_are_skipped_while_the_sequence_goes_on()
    {
        var (host, a, b) = Build();
        var tweens = host.Game.Tweens;
        var c = host.Game.Scene.Create("C");
        var done = false;
        tweens.Sequence()
            .Append(tweens.Move(a.Transform, new(10, 0), 1.0))
            .Join(tweens.Move(b.Transform, new(10, 0), 1.0))
            .Join(tweens.Move(c.Transform, new(10, 0), 1.0))
            .OnComplete(() => done = true);
        host.Step(0.5);
        // Only the part moving this object is removed; the sequence keeps its length and its other
        // parts.
        Assert.Equal(1, tweens.Kill(b));
        c.Destroy();
        host.Step(0.5);
        Assert.True(done);
        Assert.Equal(10f, a.Transform.LocalPosition.X);
        Assert.Equal(5f, b.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Shake_stays_within_its_strength_and_returns_to_the_start()
    {
        var (host, a, _) = Build();
        a.Transform.LocalPosition = new(100, 50);
        host.Game.Tweens.Shake(a.Transform, 0.5, strength: 8, vibrato: 20);
        var moved = false;
        // The shake lasts 30 frames. The first 29 are checked against the strength, with 0.001
        // added for rounding, and the last one must restore the start position exactly.
        for (var i = 0; i < 29; i++)
        {
            host.Frames(1);
            var offset = (a.Transform.LocalPosition - new Vector2(100, 50)).Length();
            Assert.InRange(offset, 0, 8.001f);
            // Remembers whether a visible offset occurred, since an object that never moved would
            // pass the range check.
            moved |= offset > 0.5f;
        }
        Assert.True(moved);
        host.Frames(1);
        Assert.Equal(new Vector2(100, 50), a.Transform.LocalPosition);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        var (host, a, b) = Build();
        var tweens = host.Game.Tweens;
        var fader = b.AddComponent<Fader>();
        // Durations of 50 to 100 s keep the tweens running throughout, so no completion or removal
        // falls into the measured steps.
        tweens.Move(a.Transform, new(10, 0), 100);
        tweens.Fade(fader, 0, 100).SetEase(Ease.OutElastic);
        tweens.Shake(b.Transform, 100, 3);
        tweens.Sequence().Append(tweens.Scale(a.Transform, 2, 50)).Append(tweens.Rotate(a.Transform, 90, 50));
        // Lets the tweens start and the code run once before measuring, so that set-up allocations
        // are not counted.
        host.Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the tween system directly, which leaves the allocations of the rest of a frame out
        // of the count.
        for (var i = 0; i < 100; i++) tweens.Step(host.Game.Time);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
