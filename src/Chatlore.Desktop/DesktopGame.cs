using System.Numerics;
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

    /// <summary>The services the window provides.</summary>
    public sealed record WindowServices(IAudioDevice Audio, ITextMeasurer TextMeasurer, ITextureFactory Textures, IClipboard Clipboard);

    /// <summary>
    /// Runs the game. Nothing is written before it can run: the display is checked first (its connection held until
    /// the window opens), then the data folder is made and the save opened with its lock, and only then the log file.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        using var logFile = new PendingLogFile();
        var log = new Log(new TextWriterLogSink(Console.Out), logFile);
        log.Info($"Chatlore {GameVersion} starting; data folder '{dataDir}'.");

        WindowDisplay display;
        try
        {
            display = WindowDisplay.Open();
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return 1;
        }
        using (display)
        {
            try
            {
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Chatlore cannot use the data folder '{dataDir}': {e.Message} Start the game with --data-dir and a folder you may write.");
                return 1;
            }

            // The save is opened before the window, so a second copy, or a save the game cannot use, stops before it shows anything.
            SqliteKeyValueStore store;
            try
            {
                store = new SqliteKeyValueStore(Path.Combine(dataDir, StoreFileName), log);
            }
            catch (StoreLockedException e)
            {
                log.Error($"Another copy of Chatlore is already running with the data folder '{dataDir}' (it holds the save file '{e.FilePath}'). Close it, or start this one with another --data-dir.");
                return 1;
            }
            catch (StoreUnusableException e)
            {
                log.Error(e.Message);
                return 1;
            }
            using (store)
            {
                if (logFile.Open(Path.Combine(dataDir, LogFileName)) is { } logProblem) log.Warning(logProblem);
                return Play(options, store, log, dataDir, display);
            }
        }
    }

    private static int Play(DesktopOptions options, SqliteKeyValueStore store, Log log, string dataDir, WindowDisplay display)
    {
        using var analytics = new JsonLinesAnalytics(dataDir, log);
        // The scene is built on a worker while the window opens, which takes the main thread a good part of the
        // start (the X server, the OpenGL driver): the build needs neither the window nor its thread. Pictures
        // are decoded on the main thread as they are first drawn.
        var opening = new OpeningWindow();
        var window = new WindowServices(opening.Audio, opening.TextMeasurer, new RaylibTextureFactory(), new RaylibClipboard());
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // The screen's shape is read when the scene is built: the window opens at the size asked for.
        var game = new Engine.Game(CreateServices(store, log, dataDir, content, window, analytics))
        {
            ScreenSize = new Vector2(options.Window.Width, options.Window.Height),
        };
        var build = SceneBuild.Start(game, LoadScene);

        RaylibHost host;
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Width = options.Window.Width,
                Height = options.Window.Height,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            }, log, display);
        }
        catch (InvalidOperationException e)
        {
            opening.Failed();
            build.Abandon();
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
        {
            opening.Opened(host.Audio, host.TextMeasurer);
            build.Wait();

            // The host closes the game as it ends: the pause notification, then a save.
            var screenshotSaved = host.Run(game);
            log.Info($"Chatlore closed after {host.FramesRun} frames, {host.FramesPresented} of them drawn (the others showed nothing new).");
            return screenshotSaved ? 0 : 1;
        }
    }

    /// <summary>The game's services on the desktop.</summary>
    public static GameServices CreateServices(IKeyValueStore store, Log log, string dataDir, string contentRoot, WindowServices window, IAnalytics analytics) => new()
    {
        Store = store,
        Log = log,
        // A settings record in the data folder takes the place of the shipped one (a time server of the player's own).
        Resources = new ResourceLoader(contentRoot, log, window.Textures, window.Audio, settingsFolder: dataDir),
        Audio = window.Audio,
        TextMeasurer = window.TextMeasurer,
        Textures = window.Textures,
        Clipboard = window.Clipboard,
        Links = new DesktopLinkOpener(log, dataDir),
        Analytics = analytics,
        // Seeded by the system, so every start draws its own quiz orders, reading delays and rolls.
        Random = SeededRandom.FromSystem(),
        Video = new SponsorVideos(),
        Share = new DesktopShareSheet(),
        NetworkTime = new SntpClient(),
        Workers = new BackgroundThreads(),
        DataDirectory = dataDir,
        Version = GameVersion,
    };

    /// <summary>Builds the game's one scene, after handing the game to the services that show themselves in it.</summary>
    public static void LoadScene(Engine.Game game)
    {
        if (game.Services.Share is DesktopShareSheet sheet) sheet.Attach(game);
        if (game.Services.Video is SponsorVideos videos) videos.Attach(game);
        Game.Composition.GameScene.Register(game);
        game.LoadSceneNow(Game.Composition.GameScene.Name);
    }
}
