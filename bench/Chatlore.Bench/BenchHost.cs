using Chatlore.Engine;

namespace Chatlore.Bench;

/// <summary>A headless game for a benchmark scene, drawing into a recording renderer.</summary>
internal static class BenchHost
{
    public static HeadlessHost Build(Action<Scene> build, double frameTime = 1.0 / 60)
    {
        var log = new Log();
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)), frameTime);
        host.Game.Renderer = new RecordingRenderer();
        host.Game.RegisterScene("Bench", build);
        host.Game.LoadSceneNow("Bench");
        return host;
    }
}
