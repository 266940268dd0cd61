using System.Diagnostics;
using System.Reflection;

namespace Chatlore.Desktop.Tests;

/// <summary>A fixture program built beside the tests (named by its build-output metadata key), run in a window.</summary>
internal static class FixtureProgram
{
    public static (int Exit, string Output) Run(string metadataKey, string display, params string[] args) =>
        RunWhile(metadataKey, display, static () => { }, args);

    /// <summary>Runs the fixture and, while it runs, <paramref name="drive"/> (which sends it input from outside).</summary>
    public static (int Exit, string Output) RunWhile(string metadataKey, string display, Action drive, params string[] args)
    {
        var program = typeof(FixtureProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == metadataKey).Value!;
        Assert.True(File.Exists(program), $"The fixture {metadataKey} is not built at {program}.");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        drive();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The fixture {metadataKey} did not finish within a minute.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
