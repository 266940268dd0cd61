/*
 * Runs the services fixture in a real window and judges the pictures it leaves behind. Each test
 * opens a display, or skips if there is none, and starts the fixture in one mode for a number of
 * frames with the temporary folder as its last argument. The sharing test reads the picture that
 * the game itself wrote there, and the sponsor test reads the fixture's screenshot. Exit code and
 * output are checked first, so a failed run is reported with its own messages.
 */
namespace Chatlore.Desktop.Tests;

/// <summary>The outside services in a real window: the shared picture is the window's own, the sponsor card is drawn.</summary>
[Collection(TestDisplay.Collection)]
public sealed class ServicesWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-services-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Sharing_writes_a_png_of_the_window_as_drawn_and_shows_the_share_dialog()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var (exit, output) = RunFixture(display.Name, "share", "150");
        Assert.True(exit == 0, $"The services fixture exited with {exit}:\n{output}");
        // The name must match the one the game gives its shared picture, because the same path is
        // looked for in the output and then opened.
        var shared = Path.Combine(_dir, "ScreenshotSnapwick.png");
        Assert.Contains($"Shared the picture '{shared}'", output);

        var picture = PngImage.Read(shared);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // The top bar's colour at its corner, and the chat with its many colours below it: the frame as drawn.
        Assert.Equal(0x12141CFFu, picture.Pixel(4, 4));
        // Every fourth pixel both ways gives 135 x 240 = 32,400 samples, enough to tell a drawn
        // chat from a blank or single-coloured frame.
        var colours = new HashSet<uint>();
        for (var y = 0; y < picture.Height; y += 4)
            for (var x = 0; x < picture.Width; x += 4)
                colours.Add(picture.Pixel(x, y));
        Assert.True(colours.Count > 200, $"The shared picture has only {colours.Count} colours.");
    }

    [Fact]
    public void A_watched_video_shows_the_sponsor_card_over_the_game()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var shot = Path.Combine(_dir, "sponsor.png");
        var (exit, output) = RunFixture(display.Name, "sponsor", "90", shot);
        Assert.True(exit == 0, $"The services fixture exited with {exit}:\n{output}");
        var image = PngImage.Read(shot);
        // The card's picture in the accent colour fills the middle of the window.
        var middle = image.Pixel(270, 420);
        Assert.True(Near(middle, 0x2985F5FFu), $"The middle of the window is {middle:X8}, not the sponsor card's picture.");
    }

    /// <summary>
    /// Compares red, green and blue with a tolerance of 12 each; starting at shift 8 skips alpha.
    /// Against 0x2985F5FF, a red from 29 to 53 passes, since 0x29 is 41.
    /// </summary>
    private static bool Near(uint a, uint b)
    {
        for (var shift = 8; shift < 32; shift += 8)
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > 12) return false;
        return true;
    }

    /// <summary>
    /// The fixture reads its arguments by position, so a screenshot path is always passed; a test
    /// that does not need the screenshot lets it go to last.png. The LoopbackTime data has to be in
    /// the folder before the program starts.
    /// </summary>
    private (int Exit, string Output) RunFixture(string display, string mode, string frames, string? shot = null)
    {
        LoopbackTime.Write(_dir);
        return FixtureProgram.Run("ServicesFixtureProgram", display, mode, frames, shot ?? Path.Combine(_dir, "last.png"), _dir);
    }
}
