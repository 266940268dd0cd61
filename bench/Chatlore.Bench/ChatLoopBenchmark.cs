using BenchmarkDotNet.Attributes;
using Chatlore.Engine;
using Chatlore.Game.Core;
using Chatlore.Game.Composition;

namespace Chatlore.Bench;

/// <summary>
/// One steady frame of the chat with 50 bubbles on screen while the typing indicator waits for the next line:
/// the chat engine's frame step, its timed sequences and the UI layout. Goal: 0 B allocated, at most 2 ms.
/// </summary>
[MemoryDiagnoser]
public class ChatLoopBenchmark
{
    public const int Bubbles = 50;

    private HeadlessHost _host = null!;
    private string _content = "";

    [GlobalSetup]
    public void Setup()
    {
        _content = Path.Combine(Path.GetTempPath(), "chatlore-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_content, "stories"));
        var lines = Enumerable.Range(1, Bubbles + 1).Select(i => i % 3 == 0
            ? $"*0{i % 5}The narrator describes moment number {i} of the flight in a sentence or two."
            : $"Message number {i}: a line of speech long enough to wrap over two lines of its bubble.");
        File.WriteAllText(Path.Combine(_content, "stories", "story1.txt"), "%1\n" + string.Join("\n", lines));

        var log = new Log();
        var services = FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(_content, log));
        _host = new HeadlessHost(services);
        GameScene.Register(_host.Game);
        _host.Game.LoadSceneNow(GameScene.Name);
        _host.Game.RethrowExceptions = true;

        var tm = GM.gm.tm;
        _host.Frames(1);
        while (tm.grid!.Transform.ChildCount < Bubbles) _host.Step(5);
        // The next line's reading delay never ends, so every measured frame is the same steady frame.
        tm.StopChatSequences();
        (tm.readTimeShortest, tm.readTimeShort, tm.readTimeMedium, tm.readTimeLong, tm.readTimeLongest) = (1e6f, 1e6f, 1e6f, 1e6f, 1e6f);
        tm.StartCoroutine(tm.WaitGifNext());
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_content, recursive: true);

    [Benchmark]
    public void SteadyFrame()
    {
        _host.Game.Ui.MarkDirty();
        _host.Frames(1);
    }
}
