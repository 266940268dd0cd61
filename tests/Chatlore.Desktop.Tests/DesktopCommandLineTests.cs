/*
 * Checks how command-line words turn into the options the desktop program starts with, and how the
 * data folder is chosen. The parsing tests go through Run, which gives the command a callback that
 * only records its options, so no game starts. A null in place of the options means the command
 * line was refused. The data folder test calls DataFolder.Resolve directly, with a dictionary in
 * place of the real environment.
 */
namespace Chatlore.Desktop.Tests;

public sealed class DesktopCommandLineTests
{
    private static (System.CommandLine.ParseResult Parse, DesktopOptions? Ran) Run(params string[] args)
    {
        DesktopOptions? ran = null;
        var parse = DesktopCommandLine.Create(o => { ran = o; return 0; }).Parse(args);
        // Invoke is held back when there are errors, so the callback cannot run and ran stays null
        // for a refused line.
        if (parse.Errors.Count == 0) parse.Invoke();
        return (parse, ran);
    }

    [Theory]
    [InlineData("12x")]
    [InlineData("x960")]
    [InlineData("0x960")]
    [InlineData("540x0")]
    [InlineData("-540x960")]
    [InlineData("540*960")]
    [InlineData("540x960x2")]
    [InlineData("widexhigh")]
    [InlineData("99999x960")]
    public void A_malformed_window_size_is_a_parse_error(string value)
    {
        var (parse, ran) = Run("--window", value);
        Assert.Null(ran);
        // One and the same error must hold both the expected form and the value as typed, quoted.
        Assert.Contains(parse.Errors, e => e.Message.Contains("--window expects WIDTHxHEIGHT") && e.Message.Contains($"'{value}'"));
    }

    [Theory]
    [InlineData(new string[0], 540, 960)]
    [InlineData(new[] { "--window", "720x1280" }, 720, 1280)]
    [InlineData(new[] { "--window", "1080X1920" }, 1080, 1920)]
    public void The_window_size_is_read_or_defaults_to_portrait(string[] args, int width, int height)
    {
        var (_, ran) = Run(args);
        // If the line was refused, ran?.Window is null and the comparison fails too. The third
        // case shows that a capital X separates as well.
        Assert.Equal(new WindowSize(width, height), ran?.Window);
    }

    [Fact]
    public void A_scripted_run_reads_frames_screenshot_and_data_folder()
    {
        var (_, ran) = Run("--frames", "60", "--screenshot", "/tmp/s.png", "--data-dir", "/tmp/d");
        Assert.Equal(new DesktopOptions("/tmp/d", WindowSize.Default, 60, "/tmp/s.png"), ran);
    }

    /// <summary>
    /// A screenshot needs a frame count beside it and a path that is not blank.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "10", "--screenshot", " ")]
    [InlineData("--screenshot", "/tmp/s.png")]
    public void Bad_run_options_are_refused(params string[] args)
    {
        var (parse, ran) = Run(args);
        Assert.Null(ran);
        Assert.NotEmpty(parse.Errors);
    }

    /// <summary>
    /// A given folder is used as it stands, while "chatlore" is added below the XDG one. A relative
    /// XDG_DATA_HOME is passed over: "relative/data" ends in .local/share under HOME, just as when
    /// it is unset.
    /// </summary>
    [Theory]
    [InlineData("/srv/save", null, "/home/ann", "/srv/save")]
    [InlineData(null, "/home/ann/.data", "/home/ann", "/home/ann/.data/chatlore")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/chatlore")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/chatlore")]
    public void The_data_folder_is_the_given_one_else_the_XDG_one(string? given, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(given, k => env.GetValueOrDefault(k)));
    }
}
