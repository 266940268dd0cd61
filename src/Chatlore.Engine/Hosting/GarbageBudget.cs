using System.Runtime;

namespace Chatlore.Engine;

/// <summary>
/// Keeps the garbage of play from piling up in memory. The runtime collects its youngest generation only once a budget
/// sized from the processor's cache has been allocated: tens of MiB on some machines, which a game allocating a few KiB
/// a second (tweens, timed sequences, saves) takes many minutes to reach, its resident memory growing all the while.
/// The window host steps this once a frame: past <see cref="Budget"/> bytes allocated by the frame's thread since the
/// last collection, it collects the young generation itself, a pause far below a frame for a heap of this game's size.
/// Once, <see cref="SettleSteps"/> frames after start, it makes one full compacting collection: what start-up built and
/// keeps moves to the old generation and start-up's garbage goes, so the heap's regions are laid out in the first
/// seconds rather than at the runtime's first older collection minutes into play.
/// </summary>
public sealed class GarbageBudget(long budget = GarbageBudget.DefaultBudget, int settleSteps = GarbageBudget.DefaultSettleSteps)
{
    public const long DefaultBudget = 1L << 20;
    /// <summary>About two seconds of frames: past the first frame and the pictures it decodes.</summary>
    public const int DefaultSettleSteps = 120;

    private int _steps;

    private long _mark = GC.GetAllocatedBytesForCurrentThread();
    private int _collections = GC.CollectionCount(0);

    public long Budget => budget;
    public int SettleSteps => settleSteps;

    /// <summary>Collects the young generation when the budget is spent, or the whole heap once when start-up has settled; true when it did.</summary>
    public bool Step()
    {
        // Frames are counted only until the settling collection, so the count never wraps round to it again.
        if (_steps < settleSteps && ++_steps == settleSteps)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            StartAnew();
            return true;
        }
        // A collection the runtime made on its own starts the budget anew.
        if (GC.CollectionCount(0) != _collections)
        {
            StartAnew();
            return false;
        }
        if (GC.GetAllocatedBytesForCurrentThread() - _mark < budget) return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        StartAnew();
        return true;
    }

    private void StartAnew() => (_mark, _collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
}
