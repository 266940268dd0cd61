using BenchmarkDotNet.Attributes;
using Chatlore.Engine;
using Chatlore.Game.Composition;
using Chatlore.Game.Core;

namespace Chatlore.Bench;

/// <summary>
/// A frame of the real game on the shipped content while the screen is still: the tutorial's first "Okay!" of a first
/// start waiting for its tap, without network time (the hourly reward says "NO NETWORK!"). Such a frame reads input and
/// runs the game as every frame does, then finds that it would draw what the last drawn frame showed, and draws and
/// presents nothing; about one in 60 frames draws, when the hourly reward's bar moves on its once-a-second tick.
/// Goal: a still screen costs at most 5 % of one core at 60 frames a second, 833 µs a frame.
/// </summary>
[MemoryDiagnoser]
public class StillScreenBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var services = FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(content, log)) with
        {
            NetworkTime = new FakeNetworkTime { Now = null },
        };
        _host = new HeadlessHost(services);
        _host.Game.Renderer = new RecordingRenderer();
        GameScene.Register(_host.Game);
        _host.Game.LoadSceneNow(GameScene.Name);
        var tutorial = GM.gm.tut;
        for (var t = 0; t < 600 && !(tutorial.tutorialID == "1" && tutorial.buttonTutorial is { ActiveInHierarchy: true }); t++) _host.Step(0.1);
        if (tutorial.buttonTutorial is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The tutorial's first step never showed its button.");
        // Its text types itself out and the button fades in; then the screen is still.
        _host.Step(5);
    }

    [Benchmark]
    public void StillFrame() => _host.Frames(1);
}
