/*
 * Checks the two collections GarbageBudget makes: a young one when enough has been allocated, and
 * a single full one after a set number of steps. Each test sets the other trigger out of reach,
 * and Step returns true when it collected.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class GarbageBudgetTests
{
    [Fact]
    public void The_young_generation_is_collected_once_the_budget_is_spent_and_not_before()
    {
        const int budget = 64 * 1024;
        var garbage = new GarbageBudget(budget, settleSteps: int.MaxValue);
        Assert.False(garbage.Step());

        // Other tests' collections start the budget anew, so the collection is looked for over many budgets' worth.
        var collected = false;
        // Up to 1024 × 16 KB = 16 MB, or 256 budgets of 64 KB.
        for (var i = 0; i < 1024 && !collected; i++)
        {
            GC.KeepAlive(new byte[16 * 1024]);
            collected = garbage.Step();
        }
        Assert.True(collected);
        Assert.False(garbage.Step());
    }

    [Fact]
    public void The_whole_heap_is_collected_once_when_start_up_has_settled()
    {
        var garbage = new GarbageBudget(long.MaxValue, settleSteps: 5);
        // Steps one to four do nothing; the fifth collects.
        for (var i = 1; i < 5; i++) Assert.False(garbage.Step());

        var full = GC.CollectionCount(GC.MaxGeneration);
        Assert.True(garbage.Step());
        // Greater, not exactly one more, since parallel tests may collect too.
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > full);

        for (var i = 0; i < 200; i++) Assert.False(garbage.Step());
    }
}
