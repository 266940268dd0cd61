using BenchmarkDotNet.Attributes;

namespace Chatlore.Bench;

/// <summary>The chat after <see cref="Bubbles"/> bubbles arrived in one sitting, built once per case.</summary>
public abstract class ChatSittingBenchmark
{
    protected ChatSitting Sitting { get; private set; } = null!;

    [Params(50, 2000)]
    public int Bubbles;

    [GlobalSetup]
    public void Setup() => Sitting = new ChatSitting(Bubbles);

    [GlobalCleanup]
    public void Cleanup() => Sitting.Dispose();
}

/// <summary>
/// A steady frame of the real chat: the typing indicator bobs while the next line's reading delay runs. Goals: at most
/// 50 µs and 0 B at 50 bubbles; at 2,000 bubbles within 1.2 times that.
/// </summary>
[MemoryDiagnoser]
public class ChatLoopBenchmark : ChatSittingBenchmark
{
    [Benchmark]
    public void SteadyFrame() => Sitting.SteadyFrame();
}

/// <summary>
/// A frame of the real chat in which a bubble arrives (the chat shows its next line, as when a reading delay ends).
/// Each iteration's arrivals are removed after it, so every iteration starts from the same chat. The many warm-up
/// iterations let the runtime finish compiling the arrival's code, which the shorter sitting has run too few times.
/// Goals: at most 0.4 ms at 50 bubbles; at 2,000 bubbles within 1.2 times that.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(ArrivalsPerIteration)]
[WarmupCount(30)]
[IterationCount(20)]
public class ChatLoopArrivalBenchmark : ChatSittingBenchmark
{
    private const int ArrivalsPerIteration = 32;

    [IterationCleanup]
    public void Trim() => Sitting.Trim();

    [Benchmark]
    public void ArrivalFrame() => Sitting.ArrivalFrame();
}
