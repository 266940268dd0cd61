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
    /// The program for the plain user: a copy of its build output in a fresh temporary folder, with a home of that
    /// user's own beside it. The checkout may lie where only root may enter (a clone in a private temporary folder,
    /// a private home), and dotnet cannot even resolve a program path it may not read.
    /// </summary>
    private static readonly Lazy<(string Program, string Home)> PlainUserCopy =
        new(() => OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException() : CopyForPlainUser());

    /// <summary>
    /// Runs the built program; with no display given it runs with none. With <paramref name="asPlainUser"/> it runs as a
    /// user who is not root (through setpriv when the test is root).
    /// </summary>
    public static (int Exit, string Output) Run(string? display, bool asPlainUser, params string[] args)
    {
        var program = BuiltProgram;
        var switchUser = asPlainUser && AsRoot;
        var info = new ProcessStartInfo(switchUser ? "setpriv" : "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (switchUser)
        {
            foreach (var a in new[] { $"--reuid={ThrowawayUser}", $"--regid={ThrowawayUser}", "--clear-groups", "dotnet" }) info.ArgumentList.Add(a);
            (program, var home) = PlainUserCopy.Value;
            info.Environment["HOME"] = home;
            info.Environment["DOTNET_CLI_HOME"] = home;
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

    private static string BuiltProgram
    {
        get
        {
            var program = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(a => a.Key == "DesktopProgram").Value!;
            Assert.True(File.Exists(program), $"The desktop program is not built at {program}.");
            return program;
        }
    }

    /// <summary>Why cases that need a plain user cannot run here, or null when they can.</summary>
    public static string? WhyNoPlainUser()
    {
        if (!AsRoot || OperatingSystem.IsWindows()) return null;
        if (!File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv"))
            return "the test runs as root, and running the program as a plain user needs setpriv (apt-get install util-linux)";
        // The plain user's copy of the program and the tests' data folders are made in the temporary folder.
        var temp = Path.GetTempPath();
        return ClosedFolderAbove(temp) is { } closed
            ? $"the test runs as root, and the plain user may not enter the folder '{closed}' above the temporary folder '{temp}' (set TMPDIR to a folder every user may enter)"
            : null;
    }

    /// <summary>The first folder from the root down to <paramref name="path"/> that users other than its owner may not enter.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string? ClosedFolderAbove(string path)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(path)); dir is not null; dir = dir.Parent)
            if (!dir.UnixFileMode.HasFlag(UnixFileMode.OtherExecute)) return dir.FullName;
        return null;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static (string Program, string Home) CopyForPlainUser()
    {
        var from = Path.GetDirectoryName(BuiltProgram)!;
        var root = Directory.CreateTempSubdirectory("chatlore-program-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(root, open);
        var to = Path.Combine(root, "program");
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir))).FullName, open);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, copy);
            File.SetUnixFileMode(copy, File.GetUnixFileMode(copy) | UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
        var home = Directory.CreateDirectory(Path.Combine(root, "home")).FullName;
        GiveToPlainUser(home);
        return (Path.Combine(to, Path.GetFileName(BuiltProgram)), home);
    }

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
