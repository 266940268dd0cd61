using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class GarbageBudgetTests
{
    [Fact]
    public void The_young_generation_is_collected_once_the_budget_is_spent_and_not_before()
    {
        const int budget = 64 * 1024;
        var garbage = new GarbageBudget(budget);
        Assert.False(garbage.Step());

        // Other tests' collections start the budget anew, so the collection is looked for over many budgets' worth.
        var collected = false;
        for (var i = 0; i < 1024 && !collected; i++)
        {
            GC.KeepAlive(new byte[16 * 1024]);
            collected = garbage.Step();
        }
        Assert.True(collected);
        Assert.False(garbage.Step());
    }
}
