using System.Runtime.InteropServices;
using Chatlore.Engine;
using Chatlore.Engine.Raylib;

namespace Chatlore.Desktop;

/// <summary>Opens the data folder, the log, the save and the window, builds the game's services and runs the game.</summary>
public static class DesktopGame
{
    public const string LogFileName = "chatlore.log";
    public const string StoreFileName = "chatlore.db";

    /// <summary>The game's version, from the build's version number.</summary>
    public static readonly string GameVersion = typeof(DesktopGame).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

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
        log.Info($"Chatlore {GameVersion} starting; data folder '{dataDir}'.");

        // The save is opened before the window, so a second copy stops before it shows anything.
        SqliteKeyValueStore store;
        try
        {
            store = new SqliteKeyValueStore(Path.Combine(dataDir, StoreFileName), log);
        }
        catch (StoreLockedException e)
        {
            log.Error($"Another copy of Chatlore is already running with the data folder '{dataDir}' ({e.Message}). Close it, or start this one with another --data-dir.");
            return 1;
        }

        using (store)
        {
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

            // Ctrl+C and a polite kill close the game like its window, so it still saves.
            void Close(PosixSignalContext signal)
            {
                signal.Cancel = true;
                host.RequestClose();
            }
            using (host)
            using (PosixSignalRegistration.Create(PosixSignal.SIGINT, Close))
            using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close))
            using (var analytics = new JsonLinesAnalytics(dataDir, log))
            {
                var services = new GameServices
                {
                    Store = store,
                    Log = log,
                    Resources = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "content"), log, host.Textures, host.Audio),
                    Audio = host.Audio,
                    TextMeasurer = host.TextMeasurer,
                    Textures = host.Textures,
                    Links = new DesktopLinkOpener(log),
                    Clipboard = new RaylibClipboard(),
                    Analytics = analytics,
                    DataDirectory = dataDir,
                    Version = GameVersion,
                };
                // The screen's shape is read when the scene is built.
                var game = new Engine.Game(services) { ScreenSize = host.ScreenSize };
                Game.Composition.GameScene.Register(game);
                game.LoadSceneNow(Game.Composition.GameScene.Name);

                var screenshotSaved = host.Run(game);
                // Like a phone's preferences, whatever the game set is kept when it closes normally.
                store.Save();
                log.Info($"Chatlore closed after {host.FramesDrawn} frames.");
                return screenshotSaved ? 0 : 1;
            }
        }
    }
}
