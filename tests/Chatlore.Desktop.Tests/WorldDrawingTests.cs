/*
 * Runs the fixture program in a window, takes its screenshot, and checks the colours at points
 * where the scene's objects should appear. Headless builds the same scene in this process, and its
 * cameras and UI layout supply those points, so no object positions are hard-coded for the
 * projected checks. Sample reads one pixel, HueOf sorts it into a coarse colour class, and Count
 * applies that class to the whole image. Headless coordinates are used directly as screenshot
 * pixels, so both sides must agree on a 540 x 960 screen.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Chatlore.Engine;
using Chatlore.WorldFixture;

namespace Chatlore.Desktop.Tests;

/// <summary>
/// The world fixture drawn by the real renderer in a window: 2D sprites and world texts, a lit 3D row with a sphere and a
/// textured plane, and a turned UI subtree. Where things should land comes from the same scene built headless.
/// </summary>
[Collection(TestDisplay.Collection)]
public sealed class WorldDrawingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-world-").FullName;

    [Fact]
    public void The_fixture_draws_sprites_texts_a_lit_3D_view_with_a_picture_half_and_turned_UI()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var shot = Path.Combine(_dir, "world.png");
        var (exit, output) = RunFixture(display.Name, "20", shot);
        Assert.True(exit == 0 && File.Exists(shot), $"The fixture exited with {exit}:\n{output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var (game, camera3D, story) = Headless();
        Vector2 At(Vector3 world) { var p = camera3D.WorldToScreen(world); return new(p.X, p.Y); }

        // The plane shows the picture's right half: green, blue at its top, and no red anywhere.
        Assert.Equal(Hue.Green, HueAt(image, At(FixtureScene.PlaneCentre)));
        // This point lies 85 percent of the way from the plane's centre to its top edge, inside
        // the blue band but clear of the border.
        Assert.Equal(Hue.Blue, HueAt(image, At(FixtureScene.PlaneCentre + new Vector3(0, FixtureScene.PlaneHalf * 0.85f, 0))));
        Assert.True(Count(image, Hue.Red) < 20, $"{Count(image, Hue.Red)} red pixels: the plane shows the picture's left half.");

        // The row of boxes is lit: its top and front faces differ in brightness.
        var box = At(new Vector3(0, 0, 2));
        // The offsets are screen pixels: 18 up from the projected box centre should hit the top
        // face and 12 down the front face. Moving the camera or resizing the boxes means choosing
        // them again.
        var top = image.Pixel((int)box.X, (int)box.Y - 18);
        var front = image.Pixel((int)box.X, (int)box.Y + 12);
        Assert.True(Brightness(top) - Brightness(front) > 30, $"Top {top:X8} and front {front:X8} of a box are not lit differently.");
        // Brightness is the sum of three channels and reaches at most 765, so a sphere left black
        // or nearly dark fails.
        Assert.True(Brightness(Sample(image, At(FixtureScene.SphereCentre))) > 300, "The sphere is not drawn lit.");

        // 2D sprites and the turned dial are drawn.
        var ring = story.WorldToScreen(game.Scene.Find("Ring/Dot0")!.Transform.Position);
        Assert.Equal(Hue.Yellow, HueAt(image, ring));
        var dial = game.Scene.Find("Canvas/Dial")!.RectTransform;
        var canvasScale = game.Ui.Canvases[0].Scale;
        // The dial's centre is in canvas units; multiplying by the canvas scale turns it into
        // screen pixels.
        Assert.Equal(Hue.Magenta, HueAt(image, dial.DrawnCenter * canvasScale));
        Assert.True(Count(image, Hue.White) > 200, "No world or UI text was drawn.");
    }

    private enum Hue { Other, Red, Green, Blue, Yellow, Magenta, White }

    private static (Engine.Game Game, Camera3D Camera3D, Camera Story) Headless()
    {
        var log = new Log(new MemoryLogSink());
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)));
        host.Game.RegisterScene(FixtureScene.Name, FixtureScene.Build);
        host.Game.LoadSceneNow(FixtureScene.Name);
        // A frame runs before the positions are read, so the scene has been updated once when the
        // cameras and layout are queried.
        host.Frames(1);
        var game = host.Game;
        return (game, game.Scene.FindObjectOfType<Camera3D>()!, game.Scene.FindObjectOfType<Camera>()!);
    }

    /// <summary>
    /// Clamping makes a point outside the image read the nearest edge pixel, so a misplaced object
    /// shows up as a wrong colour and not as an index error.
    /// </summary>
    private static uint Sample(PngImage image, Vector2 p) => image.Pixel(Math.Clamp((int)p.X, 0, image.Width - 1), Math.Clamp((int)p.Y, 0, image.Height - 1));

    private static Hue HueAt(PngImage image, Vector2 p) => HueOf(Sample(image, p));

    /// <summary>
    /// Pixels are packed with red in the highest byte, and the lowest byte is ignored. For example
    /// 0xFF00FFFF gives r 255, g 0, b 255 and is Magenta. The pure hues need the other two channels
    /// below a third of the main one, so shaded colours still match while greys fall through to
    /// Other.
    /// </summary>
    private static Hue HueOf(uint rgba)
    {
        int r = (int)(rgba >> 24), g = (int)(rgba >> 16) & 255, b = (int)(rgba >> 8) & 255;
        if (r > 200 && g > 200 && b > 200) return Hue.White;
        if (r > 150 && g > 150 && b < 90) return Hue.Yellow;
        if (r > 150 && b > 150 && g < 110) return Hue.Magenta;
        if (r > 120 && g < r / 3 && b < r / 3) return Hue.Red;
        if (g > 120 && r < g / 3 && b < g / 3) return Hue.Green;
        if (b > 120 && r < b / 3 && g < b / 3) return Hue.Blue;
        return Hue.Other;
    }

    private static int Brightness(uint rgba) => (int)(rgba >> 24) + (int)((rgba >> 16) & 255) + (int)((rgba >> 8) & 255);

    private static int Count(PngImage image, Hue hue)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (HueOf(image.Pixel(x, y)) == hue) n++;
        return n;
    }

    private static (int Exit, string Output) RunFixture(string display, params string[] args) => FixtureProgram.Run("WorldFixtureProgram", display, args);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
