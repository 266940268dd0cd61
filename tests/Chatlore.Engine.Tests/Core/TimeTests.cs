/*
 * Checks how one real frame time becomes scaled and unscaled deltas and a number of fixed steps,
 * and which settings Time refuses. The theory sets the clock after the host has built its scene,
 * runs a single frame and reads the results from Time and from a counter component.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class TimeTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// For 1.0 s with a longest frame of 0.25 the clamp comes first, and 0.25 / 0.02 = 12.5 leaves
    /// 12 whole steps.
    /// </summary>
    [Theory]
    // real frame, time scale, longest frame, fixed step → delta, unscaled delta, fixed steps this frame
    [InlineData(0.016, 1.0, 0.333, 0.02, 0.016, 0.016, 0)]
    [InlineData(0.05, 1.0, 0.333, 0.02, 0.05, 0.05, 2)]
    [InlineData(0.05, 0.5, 0.333, 0.02, 0.025, 0.05, 1)]
    [InlineData(1.0, 1.0, 0.25, 0.02, 0.25, 0.25, 12)]
    [InlineData(0.5, 0.0, 0.333, 0.02, 0.0, 0.333, 0)]
    [InlineData(0.1, 2.0, 0.0833, 1.0 / 60, 0.1666, 0.0833, 5)]
    public void Frame_times_are_clamped_then_scaled(double real, double scale, double longest, double fixedStep,
        double delta, double unscaled, int fixedSteps)
    {
        FixedCounter? counter = null;
        var host = TestGame.Host(scene => counter = scene.Create("C").AddComponent<FixedCounter>());
        var time = host.Game.Time;
        time.TimeScale = scale;
        time.MaximumDeltaTime = longest;
        time.FixedDeltaTime = fixedStep;
        host.Game.Frame(real);
        Assert.Equal(delta, time.DeltaTimeD, 3);
        Assert.Equal(unscaled, time.UnscaledDeltaTimeD, 3);
        Assert.Equal(fixedSteps, counter!.Steps);
    }

    [Fact]
    public void Invalid_settings_are_refused()
    {
        var time = new Time();
        // Zero is refused for the fixed step, while the theory above runs with a time scale of
        // zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.FixedDeltaTime = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.MaximumDeltaTime = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -0.5);
    }
}
