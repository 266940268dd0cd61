using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class TypingDelayTests
{
    /// <summary>A random source that always draws the low end, the middle or the high end of a range.</summary>
    private sealed class EdgeRandom(float at) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float min, float max) => min + (max - min) * at;
        public double NextDouble() => at;
    }

    // Reading times 1.0 (or the row's shortest), 2.0, 3.0, 4.0, 5.0 s; the draw at the low end, the middle and the
    // high end of the spread.
    [Theory]
    [InlineData(0, 1.5f, 1.5f, 1.5f)]
    [InlineData(9, 1.5f, 1.5f, 1.5f)]
    [InlineData(5, 1.9f, 2.0f, 2.1f, 2.0f)]
    [InlineData(10, 1.8f, 2.0f, 2.2f)]
    [InlineData(29, 1.8f, 2.0f, 2.2f)]
    [InlineData(30, 2.7f, 3.0f, 3.3f)]
    [InlineData(74, 2.7f, 3.0f, 3.3f)]
    [InlineData(75, 3.7f, 4.0f, 4.3f)]
    [InlineData(149, 3.7f, 4.0f, 4.3f)]
    [InlineData(150, 4.7f, 5.0f, 5.3f)]
    [InlineData(5000, 4.7f, 5.0f, 5.3f)]
    public void The_delay_follows_the_length_band_and_its_spread_and_never_drops_below_the_floor(int length, float low, float middle, float high, float shortest = 1)
    {
        var times = new GameFixture().Hub.tm;
        (times.readTimeShortest, times.readTimeShort, times.readTimeMedium, times.readTimeLong, times.readTimeLongest) = (shortest, 2, 3, 4, 5);

        Assert.Equal(low, TypingDelay.For(length, times, new EdgeRandom(0)), 4);
        Assert.Equal(middle, TypingDelay.For(length, times, new EdgeRandom(0.5f)), 4);
        Assert.Equal(high, TypingDelay.For(length, times, new EdgeRandom(1)), 4);
    }

    [Fact]
    public void Speech_is_measured_as_written_so_the_name_placeholder_counts_six_characters()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("USER_NAME", "Bartholomew the Long-Winded");
        // "Hi +Name+" is 9 characters: the shortest band, which the floor lifts to 1.5 s.
        var game = ChatGame.Open("%1\nHi +Name+", store: store).Step(0.1);
        game.Tm.readTimeShortest = 1;
        game.Tm.currentLine = 0;
        game.Tm.TypingTime();
        Assert.Equal(1.5f, game.Tm.waitSecForNextLine);
        Assert.Equal("Speech", game.Tm.typeOfLine);
    }

    [Fact]
    public void Seeded_draws_stay_inside_the_band()
    {
        var times = new GameFixture().Hub.tm;
        (times.readTimeShortest, times.readTimeShort, times.readTimeMedium, times.readTimeLong, times.readTimeLongest) = (1, 2, 3, 4, 5);
        var random = new SeededRandom(7);
        for (var i = 0; i < 200; i++)
            Assert.InRange(TypingDelay.For(40, times, random), 2.7f, 3.3f);
    }
}
