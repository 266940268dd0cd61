using Chatlore.Engine;

namespace Chatlore.Engine.Tests;

/// <summary>A headless game with in-memory services and a scene built by the test.</summary>
internal static class TestGame
{
    public static HeadlessHost Host(Action<Scene> build, MemoryLogSink? log = null)
    {
        var sink = log ?? new MemoryLogSink();
        var logger = new Log(sink);
        var services = FakeServices.Create(new MemoryKeyValueStore(), logger, new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "content"), logger));
        var host = new HeadlessHost(services);
        host.Game.RegisterScene("Test", build);
        host.Game.LoadSceneNow("Test");
        return host;
    }
}
