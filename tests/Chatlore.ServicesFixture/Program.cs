using Chatlore.Desktop;
using Chatlore.Engine;
using Chatlore.Engine.Raylib;
using Chatlore.ServicesFixture;

// The real game with the desktop's outside services in a window, driven through one of them:
// Chatlore.ServicesFixture share|sponsor FRAMES SCREENSHOT.PNG DATA-FOLDER
if (args.Length != 4 || args[0] is not ("share" or "sponsor") || !int.TryParse(args[1], out var frames) || frames < 1)
{
    Console.Error.WriteLine("Usage: Chatlore.ServicesFixture share|sponsor FRAMES SCREENSHOT.PNG DATA-FOLDER");
    return 2;
}
var data = args[3];
var log = new Log(new TextWriterLogSink(Console.Out));
using var host = new RaylibHost(new RaylibHostOptions { Title = "Services fixture", Frames = frames, ScreenshotPath = args[2] }, log);
var window = new DesktopGame.WindowServices(host.Audio, host.TextMeasurer, host.Textures, new MemoryClipboard());
var content = Path.Combine(AppContext.BaseDirectory, "content");
// Links are only recorded: a test opens no file manager.
var services = DesktopGame.CreateServices(new MemoryKeyValueStore(), log, data, content, window, new RecordingAnalytics()) with
{
    Links = new RecordingLinkOpener(data),
};
var game = new Game(services) { ScreenSize = host.ScreenSize };
DesktopGame.LoadScene(game);
game.Scene.Create(nameof(FixtureScript)).AddComponent<FixtureScript>().Mode = args[0];
return host.Run(game) ? 0 : 1;
