using Chatlore.Engine;

namespace Chatlore.Desktop.Tests;

/// <summary>The built program as a player starts it: in a real window for a second, and as a second copy.</summary>
[Collection(TestDisplay.Collection)]
public sealed class DesktopProgramTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-smoke-").FullName;

    [Fact]
    public void The_window_draws_for_sixty_frames_and_saves_a_screenshot_with_content()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var shot = Path.Combine(_dir, "shot.png");
        LoopbackTime.Write(_dir);
        var (exit, output) = RunDesktop(display.Name, "--frames", "60", "--screenshot", shot, "--data-dir", _dir);

        Assert.True(exit == 0, $"chatlore exited with {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"No screenshot at {shot}:\n{output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var background = image.Pixel(0, 0);
        var drawn = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image.Pixel(x, y) != background) drawn++;
        Assert.True(drawn > image.Width * image.Height / 100, $"Only {drawn} pixels differ from the background: the frame is (nearly) one flat colour.");
        Assert.Contains($"Chatlore {DesktopGame.GameVersion} starting", File.ReadAllText(Path.Combine(_dir, DesktopGame.LogFileName)));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_stops_with_a_clear_message()
    {
        using var running = new SqliteKeyValueStore(Path.Combine(_dir, DesktopGame.StoreFileName), new Log());
        var (exit, output) = RunDesktop(null, "--frames", "1", "--data-dir", _dir);
        Assert.Equal(1, exit);
        Assert.Contains("Another copy of Chatlore is already running", output);
    }

    private static (int Exit, string Output) RunDesktop(string? display, params string[] args) => DesktopProgram.Run(display, false, args);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
