/*
 * Starts the built program as a separate process and judges it by its exit code, output,
 * screenshot and files. Tests that need a window get a display from TestDisplay and are skipped
 * when there is none. Several tests also open the save with SqliteKeyValueStore, to prepare it, to
 * read it or to act as a running first copy. An open store makes the program stop as a second
 * copy, so it must be closed before a run that is meant to play.
 */
using Chatlore.Engine;
using Chatlore.Tests;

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
        // No window size is passed, so the picture must have the default portrait size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The corner pixel is taken as the background colour, and the loops count the pixels that
        // differ from it.
        var background = image.Pixel(0, 0);
        var drawn = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image.Pixel(x, y) != background) drawn++;
        // One percent of 540 by 960 is 5184, so at least 5185 pixels must differ. A window that
        // opens but draws next to nothing fails here.
        Assert.True(drawn > image.Width * image.Height / 100, $"Only {drawn} pixels differ from the background: the frame is (nearly) one flat colour.");
        Assert.Contains($"Chatlore {DesktopGame.GameVersion} starting", File.ReadAllText(Path.Combine(_dir, DesktopGame.LogFileName)));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_stops_with_a_clear_message_and_leaves_the_first_copys_log_alone()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so the second copy would stop for want of a display.");
        // This open store plays the first copy. It holds the save until the test ends, so the
        // program finds the data folder in use.
        using var running = new SqliteKeyValueStore(Path.Combine(_dir, DesktopGame.StoreFileName), new Log());
        var log = Path.Combine(_dir, DesktopGame.LogFileName);
        File.WriteAllText(log, "a line of the first copy\n");

        var (exit, output) = RunDesktop(display.Name, "--frames", "1", "--data-dir", _dir);

        Assert.Equal(1, exit);
        Assert.Contains("Another copy of Chatlore is already running", output);
        // The second copy must notice the first before it opens the log, or its own lines would be
        // mixed in here.
        Assert.Equal("a line of the first copy\n", File.ReadAllText(log));
    }

    [Fact]
    public void A_game_on_a_full_disk_plays_on_keeps_its_save_and_says_once_that_its_log_cannot_be_written()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");
        using var disk = SmallDisk.MountOrSkip();
        var data = disk.File("data");
        Directory.CreateDirectory(data);
        LoopbackTime.Write(data);
        // The first run happens while there is still room, so that a save and a log exist before
        // the disk fills up.
        var first = RunDesktop(display.Name, "--frames", "5", "--data-dir", data);
        Assert.True(first.Exit == 0, $"exit {first.Exit}:\n{first.Output}");
        int potions;
        // Closed at the end of this statement; left open, it would make the second run stop as
        // another copy.
        using (var before = new SqliteKeyValueStore(Path.Combine(data, DesktopGame.StoreFileName), new Log()))
            potions = before.GetInt("HEARTHS");
        // Guards the last comparison, which would prove nothing if both values were 0.
        Assert.True(potions > 0, "The first run gave no starting potions.");
        // The log's last page written to its end, so its next line needs a page the disk no longer has.
        var log = Path.Combine(data, DesktopGame.LogFileName);
        var page = Environment.SystemPageSize;
        // With a page of 4096 and a log of 1000 bytes this adds 3095 signs and a line break, 3096
        // bytes in all, so the log ends exactly at 4096. The remainder is at most page - 1, so the
        // count never goes below 0.
        File.AppendAllText(log, new string('#', (int)(page - 1 - new FileInfo(log).Length % page)) + "\n");
        disk.Fill();

        var (exit, output) = RunDesktop(display.Name, "--frames", "60", "--data-dir", data);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        // Exactly one such line in a run of 60 frames: the failure is reported once and not for
        // each line that is lost.
        Assert.Single(output.Split('\n'), line => line.Contains($"The log could not be written to '{log}'") && line.Contains("No space left on device"));
        // Room is made again first, because opening the store may itself need to write.
        disk.Free();
        using var store = new SqliteKeyValueStore(Path.Combine(data, DesktopGame.StoreFileName), new Log());
        Assert.Equal(potions, store.GetInt("HEARTHS"));
    }

    /// <summary>
    /// The first text picks the set-up and the second is what the message must say. "DISPLAY is not
    /// set" needs no branch: the name stays null, and DesktopProgram.Run then removes the variable.
    /// </summary>
    public static TheoryData<string, string> Windowless => new()
    {
        { "DISPLAY is not set", "DISPLAY is not set" },
        { "no server at the display", "cannot be opened" },
        { "a server without OpenGL", "The game window could not be opened on the display" },
    };

    /// <summary>A start that cannot open its window ends as a player can read it, never in a crash, and keeps the save.</summary>
    [Theory]
    [MemberData(nameof(Windowless))]
    public void A_start_that_cannot_open_its_window_ends_with_one_plain_message_and_exit_1(string what, string says)
    {
        // A folder below _dir that is not made here, so the test can tell whether the program made
        // it.
        var data = Path.Combine(_dir, "data");
        // Declared outside the switch so that the server lives until the program has run.
        using var glless = what == "a server without OpenGL" ? TestDisplay.Open(withoutOpenGL: true) : null;
        string? displayName = null;
        switch (what)
        {
            case "no server at the display":
                displayName = ":4242";
                // An X server for display 4242 listens on this socket file. If it exists, the
                // display might answer and the case would not test a missing server.
                if (File.Exists("/tmp/.X11-unix/X4242")) Assert.Skip("A server may be listening on the display :4242.");
                break;
            case "a server without OpenGL":
                if (glless is null) Assert.Skip("Xvfb is not installed (apt-get install xvfb), so there is no display without OpenGL to try.");
                displayName = glless.Name;
                // The save is written and closed before the run, so that what is tested is the
                // missing OpenGL and not a save in use.
                using (var store = new SqliteKeyValueStore(Path.Combine(data, DesktopGame.StoreFileName), new Log()))
                {
                    store.SetInt("DECISIONS_MADE", 4);
                    store.Save();
                }
                break;
        }

        var (exit, output) = RunDesktop(displayName, "--frames", "1", "--data-dir", data);

        Assert.True(exit == 1, $"exit {exit}:\n{output}");
        var message = Assert.Single(output.Split('\n'), line => line.Trim().Length > 0 && !line.Contains(" INFO "));
        Assert.Contains(says, message);
        // Null here means one of the two cases without a server, as the third has been skipped if
        // its server did not start.
        if (glless is null)
        {
            // Nothing is written before the game can run.
            Assert.False(Directory.Exists(data), $"The data folder was made:\n{output}");
        }
        else
        {
            using var store = new SqliteKeyValueStore(Path.Combine(data, DesktopGame.StoreFileName), new Log());
            // The save made before the failed start must still hold its value.
            Assert.Equal(4, store.GetInt("DECISIONS_MADE"));
        }
    }

    /// <summary>
    /// The false runs the program as the same user as the test.
    /// </summary>
    private static (int Exit, string Output) RunDesktop(string? display, params string[] args) => DesktopProgram.Run(display, false, args);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
