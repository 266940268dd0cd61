using Chatlore.BackendFixture;
using Chatlore.Engine;
using Chatlore.Engine.Raylib;

// The Raylib backend in a real window, for the window tests: Chatlore.BackendFixture input|glyphs FRAMES SCREENSHOT.PNG
// "input" counts the clicks and key presses another program sends until Escape; "glyphs" draws and measures sample lines.
if (args.Length != 3 || args[0] is not ("input" or "glyphs") || !int.TryParse(args[1], out var frames) || frames < 1)
{
    Console.Error.WriteLine("Usage: Chatlore.BackendFixture input|glyphs FRAMES SCREENSHOT.PNG");
    return 2;
}
var log = new Log(new TextWriterLogSink(Console.Out));
using var host = new RaylibHost(new RaylibHostOptions { Title = "Backend fixture", Frames = frames, ScreenshotPath = args[2] }, log);
var resources = new ResourceLoader(AppContext.BaseDirectory, log, host.Textures, host.Audio);
var game = new Game(FakeServices.Create(new MemoryKeyValueStore(), log, resources) with
{
    TextMeasurer = host.TextMeasurer,
    Textures = host.Textures,
});
game.RegisterScene("Backend", args[0] == "input" ? InputScene.Build : GlyphScene.Build);
game.LoadSceneNow("Backend");
var shot = host.Run(game);
return args[0] == "input" || shot ? 0 : 1;
