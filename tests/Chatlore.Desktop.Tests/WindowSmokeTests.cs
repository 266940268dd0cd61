/*
 * Starts the built desktop program as a separate process with a display, a throwaway data
 * directory and a frame limit, then judges it from outside by its exit code, screenshot and log
 * file. RunDesktop launches the process and gathers its output, which the test puts into its
 * failure messages. The temporary directory holds both the screenshot and the program's data, and
 * Dispose removes it after the test.
 */
using System.Diagnostics;
using System.Reflection;

namespace Chatlore.Desktop.Tests;

/// <summary>The real program in a real window: start it, let it draw for a second, and look at its screenshot.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-smoke-").FullName;

    [Fact]
    public void The_window_draws_for_sixty_frames_and_saves_a_screenshot_with_content()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var shot = Path.Combine(_dir, "shot.png");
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
        // One percent of 540 x 960 is 5184 pixels, so a few stray dots on a flat frame still fail.
        Assert.True(drawn > image.Width * image.Height / 100, $"Only {drawn} pixels differ from the background: the frame is (nearly) one flat colour.");
        Assert.Contains("Chatlore starting", File.ReadAllText(Path.Combine(_dir, DesktopGame.LogFileName)));
    }

    private static (int Exit, string Output) RunDesktop(string display, params string[] args)
    {
        // The program's path comes from metadata built into this test assembly; Single throws if
        // the key is missing or appears twice.
        var program = typeof(WindowSmokeTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "DesktopProgram").Value!;
        Assert.True(File.Exists(program), $"The desktop program is not built at {program}.");

        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        // Both pipes are read while the process runs, because a full pipe would block the child
        // and make the wait below time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("chatlore did not finish 60 frames within two minutes.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
