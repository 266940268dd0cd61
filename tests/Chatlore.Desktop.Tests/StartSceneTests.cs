/*
 * Loads the start scene in a headless host and checks what it draws and how its button responds. A
 * recording renderer is set before the scene loads, one step produces the draw calls, and a tap on
 * the button must play exactly one clip.
 */
using Chatlore.Engine;

namespace Chatlore.Desktop.Tests;

public sealed class StartSceneTests
{
    [Fact]
    public void The_start_scene_shows_its_background_title_and_a_play_button_that_clicks()
    {
        var logSink = new MemoryLogSink();
        var log = new Log(logSink);
        var host = new HeadlessHost(new GameServices
        {
            Store = new MemoryKeyValueStore(),
            Log = log,
            Resources = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "content"), log),
        });
        var renderer = new RecordingRenderer();
        host.Game.Renderer = renderer;
        StartScene.Register(host.Game);
        host.Game.LoadSceneNow(StartScene.Name);

        host.Step(0.1);
        Assert.Contains(renderer.Calls, c => c.Kind == DrawKind.Texture);
        Assert.Contains(StartScene.Title, renderer.Texts());
        Assert.Contains("Play", renderer.Texts());

        host.Tap("PlayButton");
        Assert.Equal(["Click"], host.Game.Audio.PlayedClips);
        // Checked last, so it covers loading, drawing and the tap: a single entry at any level but
        // Info fails the test.
        Assert.DoesNotContain(logSink.Entries, e => e.Level != LogLevel.Info);
    }
}
