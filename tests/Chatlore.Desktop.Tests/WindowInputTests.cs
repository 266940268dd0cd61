using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Chatlore.Desktop.Tests;

/// <summary>Clicks and keys sent to a real window by another program, each pressed and released with no pause between.</summary>
[Collection(TestDisplay.Collection)]
public sealed partial class WindowInputTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-input-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Instant_clicks_and_key_strokes_each_count_exactly_once_as_a_down_then_an_up_in_the_next_frame()
    {
        // A display of its own: another test's window opening over this one would rightly take the clicks.
        using var display = TestDisplay.Open(ownServer: true);
        if (display is null) Assert.Skip("Xvfb is not installed (apt-get install xvfb), so no window can open.");
        if (!File.Exists("/usr/bin/xdotool")) Assert.Skip("xdotool is not installed (apt-get install xdotool), so nothing can click the window.");

        // One xdotool run: wait for the window's first frame, point at it, five clicks with no hold, three Enters and an Escape struck
        // and let go at once (--delay 0), each apart by more than a frame.
        var drive = () => Xdotool(display.Name,
            "search --sync --name ^Backend.fixture.ready$ mousemove --window %1 270 480 sleep 0.5 " +
            "click 1 sleep 0.15 click 1 sleep 0.15 click 1 sleep 0.15 click 1 sleep 0.15 click 1 sleep 0.15 " +
            "key --delay 0 Return sleep 0.15 key --delay 0 Return sleep 0.15 key --delay 0 Return sleep 0.15 key --delay 0 Escape");
        var (exit, output) = FixtureProgram.RunWhile("BackendFixtureProgram", display.Name, drive, "input", "1800", Path.Combine(_dir, "input.png"));

        Assert.True(exit == 0, $"The fixture exited with {exit}:\n{output}");
        Assert.True(output.Contains("Fixture: 5 clicks, 3 enters."), $"Not every click and key counted once:\n{output}");
        var edges = Edge().Matches(output).Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value))).ToList();
        Assert.Equal(10, edges.Count);
        for (var i = 0; i < edges.Count; i += 2)
        {
            Assert.Equal(("down", "up"), (edges[i].Item1, edges[i + 1].Item1));
            Assert.Equal(edges[i].Item2 + 1, edges[i + 1].Item2);
        }
    }

    [GeneratedRegex(@"Fixture: (down|up) in frame (\d+)\.")]
    private static partial Regex Edge();

    private static void Xdotool(string display, string commands)
    {
        var info = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in commands.Split(' ')) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        if (!p.WaitForExit(TimeSpan.FromSeconds(30))) p.Kill();
    }
}
