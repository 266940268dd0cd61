/*
 * Defines the command's four options, checks their values and starts the game with them. Parsers
 * and validators report bad input by adding errors to the result; with any error present the
 * library prints it and skips the action, so run only receives values that passed.
 */
using System.CommandLine;

namespace Chatlore.Desktop;

/// <summary>The options of the chatlore command and how they become <see cref="DesktopOptions"/>.</summary>
public static class DesktopCommandLine
{
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for the save, the log, analytics and screenshots (default: $XDG_DATA_HOME/chatlore, else ~/.local/share/chatlore).",
            HelpName = "DIR",
        };
        var window = new Option<WindowSize>("--window")
        {
            Description = "Window size in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Default,
            CustomParser = result =>
            {
                // Null stands for anything but exactly one token and shows as an empty value in
                // the error.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                if (WindowSize.TryParse(text, out var size)) return size;
                result.AddError($"--window expects WIDTHxHEIGHT in pixels, such as 540x960 (each 1 to {WindowSize.Largest}), not '{text}'.");
                return default;
            },
        };
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames at the normal frame rate, then exit.",
            HelpName = "N",
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : null;
                // NumberStyles.None takes digits only: '60' gives 60, while '+5', ' 5' and '1,000'
                // fail, as does 2147483648, which overflows an int. '0' parses but is stopped by
                // the range test.
                if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0) return n;
                result.AddError($"--frames expects a whole number of frames above 0, not '{text}'.");
                // Null also means the option was not given, so the error added above is what tells
                // the two apart.
                return null;
            },
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "With --frames: save a PNG of the last frame to FILE.",
            HelpName = "FILE",
        };

        var root = new RootCommand("Chatlore: a story told as a chat.") { dataDir, window, frames, screenshot };
        screenshot.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var path }] && string.IsNullOrWhiteSpace(path)) result.AddError("--screenshot needs a file name.");
        });
        root.Validators.Add(result =>
        {
            // Neither option has a default value, so a result exists only when the user typed the
            // option.
            if (result.GetResult(screenshot) is not null && result.GetResult(frames) is null)
                result.AddError("--screenshot needs --frames N: the picture is taken of the last of N frames.");
        });
        // The number run returns becomes the exit code of the invoked command.
        root.SetAction(parse => run(new DesktopOptions(
            parse.GetValue(dataDir), parse.GetValue(window), parse.GetValue(frames), parse.GetValue(screenshot))));
        return root;
    }
}
