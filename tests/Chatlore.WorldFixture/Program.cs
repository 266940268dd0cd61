using Chatlore.Engine;
using Chatlore.Engine.Raylib;
using Chatlore.WorldFixture;

// Draws the world fixture in a real window: chatlore-world-fixture FRAMES SCREENSHOT.PNG
if (args.Length != 2 || !int.TryParse(args[0], out var frames) || frames < 1)
{
    Console.Error.WriteLine("Usage: Chatlore.WorldFixture FRAMES SCREENSHOT.PNG");
    return 2;
}
var log = new Log(new TextWriterLogSink(Console.Out));
using var host = new RaylibHost(new RaylibHostOptions { Title = "World fixture", Frames = frames, ScreenshotPath = args[1] }, log);
// A test fixture: the fakes stand in for every service the drawing does not use.
var resources = new ResourceLoader(AppContext.BaseDirectory, log, host.Textures, host.Audio);
var game = new Game(FakeServices.Create(new MemoryKeyValueStore(), log, resources) with
{
    TextMeasurer = host.TextMeasurer,
    Textures = host.Textures,
});
game.RegisterScene(FixtureScene.Name, FixtureScene.Build);
game.LoadSceneNow(FixtureScene.Name);
return host.Run(game) ? 0 : 1;
