using Chatlore.Engine;
using Chatlore.Engine.Raylib;

namespace Chatlore.Desktop;

/// <summary>Opens the data folder, the log and the window, builds the game's services and runs the game.</summary>
public static class DesktopGame
{
    public const string LogFileName = "chatlore.log";

    public static int Run(DesktopOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Chatlore cannot use the data folder '{dataDir}': {e.Message}");
            return 1;
        }

        using var fileSink = new FileLogSink(Path.Combine(dataDir, LogFileName));
        var log = new Log(new TextWriterLogSink(Console.Out), fileSink);
        log.Info($"Chatlore starting; data folder '{dataDir}'.");

        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Width = options.Window.Width,
                Height = options.Window.Height,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            }, log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return 1;
        }

        using (host)
        {
            // The save lives in memory until the SQLite store is opened here as "chatlore.db" in the data folder.
            IKeyValueStore store = new MemoryKeyValueStore();
            var services = new GameServices
            {
                Store = store,
                Log = log,
                Resources = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "content"), log),
                Audio = host.Audio,
                TextMeasurer = host.TextMeasurer,
                Textures = host.Textures,
                Links = new DesktopLinkOpener(log),
                DataDirectory = dataDir,
            };
            var game = new Engine.Game(services);
            StartScene.Register(game);
            game.LoadSceneNow(StartScene.Name);
            host.Overlay = (renderer, screen) => StartScene.DrawTitle(renderer, screen, host.TextMeasurer);

            var screenshotSaved = host.Run(game);
            store.Save();
            log.Info($"Chatlore closed after {host.FramesDrawn} frames.");
            return screenshotSaved ? 0 : 1;
        }
    }
}
