using System.Diagnostics;
using System.Reflection;

namespace Chatlore.Desktop.Tests;

/// <summary>The built desktop program, run as a player starts it.</summary>
internal static class DesktopProgram
{
    /// <summary>
    /// A user id no account has, for cases that need a user who is not root (root may write any file): a test run as
    /// root runs the program as this user; one run as a plain user runs it as itself.
    /// </summary>
    private const int ThrowawayUser = 54321;

    private static bool AsRoot => Environment.IsPrivilegedProcess;

    /// <summary>
    /// Runs the built program; with no display given it runs with none. With <paramref name="asPlainUser"/> it runs as a
    /// user who is not root (through setpriv when the test is root).
    /// </summary>
    public static (int Exit, string Output) Run(string? display, bool asPlainUser, params string[] args)
    {
        var program = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "DesktopProgram").Value!;
        Assert.True(File.Exists(program), $"The desktop program is not built at {program}.");

        var switchUser = asPlainUser && AsRoot;
        var info = new ProcessStartInfo(switchUser ? "setpriv" : "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (switchUser)
        {
            foreach (var a in new[] { $"--reuid={ThrowawayUser}", $"--regid={ThrowawayUser}", "--clear-groups", "dotnet" }) info.ArgumentList.Add(a);
            // The user has no home; nothing the program does needs one.
            info.Environment["HOME"] = "/nonexistent";
        }
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"chatlore did not finish within two minutes: {string.Join(' ', args)}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Why cases that need a plain user cannot run here, or null when they can.</summary>
    public static string? WhyNoPlainUser() =>
        AsRoot && !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv")
            ? "the test runs as root, and running the program as a plain user needs setpriv (apt-get install util-linux)"
            : null;

    /// <summary>Makes a file or a folder (and all in it) the plain user's, as if that user had made it.</summary>
    public static void GiveToPlainUser(string path)
    {
        if (!AsRoot) return;
        var info = new ProcessStartInfo("chown") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-R", $"{ThrowawayUser}:{ThrowawayUser}", path }) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chown {path} failed: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Makes a file root's (or, for a test run as a plain user, leaves it theirs and takes their write bit).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void KeepFromPlainUser(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead | (AsRoot ? UnixFileMode.UserWrite : 0));
    }
}
