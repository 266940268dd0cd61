/*
 * Checks the level data of the spell-casting game and the lifetime of its screen's singleton.
 * Levels are built directly for single rows of the table, and read through the running game's
 * level manager for the whole list. Both ways also check that a stored practice level above 100 is
 * brought back to 100.
 */
using Chatlore.Engine;
using Chatlore.Game.Composition;

namespace Chatlore.Game.Tests.MiniGames.SpellCasting;

[Collection(SceneCollection.Name)]
public sealed class LevelTableTests
{
    /// <summary>
    /// The rows for 0 and 101 lie just outside the table and share one fallback: one dot, 5 s,
    /// linear, pulsing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7f, Ease.Linear, false)]
    [InlineData(4, 3, 20f, Ease.Linear, false)]
    [InlineData(16, 1, 6f, Ease.InBack, true)]
    [InlineData(71, 1, 1.5f, Ease.InOutSine, true)]
    [InlineData(100, 6, 1f, Ease.InElastic, false)]
    [InlineData(0, 1, 5f, Ease.Linear, true)]
    [InlineData(101, 1, 5f, Ease.Linear, true)]
    public void A_level_is_its_row_of_the_table_and_a_number_out_of_range_one_pulsing_dot(int number, int dots, float turn, Ease ease, bool pulse)
    {
        var level = new Level(number);
        Assert.Equal((dots, turn, ease, pulse), (level.numberDotsOnCircle, level.rotateDelay, level.rotateEaseType, level.smoothDecal));
        // These three values are the same for every row tested, so they are not parameters.
        Assert.Equal((6, LoopType.Incremental, 0.2f), (level.numberDotsToCreate, level.rotateLoopType, level.sizeRayonRation));
    }

    [Fact]
    public void A_level_above_100_holds_the_practice_keys_at_100()
    {
        var store = new MemoryKeyValueStore();
        // The level itself is discarded; only what its constructor writes to the store matters.
        _ = new Level(130, store);
        Assert.Equal((100, 100), (store.GetInt("LEVEL_GAME2", 0), store.GetInt("LEVEL_PLAYED_GAME2", 0)));
    }

    [Fact]
    public void The_table_holds_100_levels_of_six_hits_and_hands_out_level_1_for_any_other_number()
    {
        var store = new MemoryKeyValueStore();
        // Set before the fixture is created, so the game starts with the number already too high.
        store.SetInt("LEVEL_PLAYED_GAME2", 130);
        using var fixture = new GameFixture(store);
        var levels = fixture.Hub.levelManager;
        Assert.Equal(100, store.GetInt("LEVEL_PLAYED_GAME2", 0));
        Assert.Equal(Enumerable.Range(1, 100), levels.levels.Select(l => l.levelNumber));
        Assert.All(levels.levels, l => Assert.Equal(6, l.numberDotsToCreate));
        // Level n sits at index n − 1, and any number without a row returns that same first
        // object, not a copy.
        Assert.Same(levels.levels[0], levels.GetLevel(0));
        Assert.Same(levels.levels[0], levels.GetLevel(101));
        Assert.Same(levels.levels[99], levels.GetLevel(100));
        Assert.Contains(fixture.LogSink.Messages, m => m.Contains("no level 101"));
    }

    [Fact]
    public void The_screens_instance_is_the_new_one_after_a_reload_and_none_while_it_is_torn_down()
    {
        using var fixture = new GameFixture();
        var first = Singleton<CanvasManager>.Instance;
        Assert.Same(fixture.Hub.daggerGameCanvas, first);
        fixture.Game.LoadSceneNow(GameScene.Name);
        var second = Singleton<CanvasManager>.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(fixture.Hub.daggerGameCanvas, second);
        Assert.False(second!.IsDestroyed);

        fixture.Hub.mgm.OpenForPractice(2); // the screen wakes with its game
        second.GameObject.Destroy();
        // The destroyed screen gets a frame to go before the singleton is read.
        fixture.Step(0.02);
        Assert.Null(Singleton<CanvasManager>.Instance);
    }
}
