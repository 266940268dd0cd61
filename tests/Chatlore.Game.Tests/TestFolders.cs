using System.Diagnostics;

namespace Chatlore.Game.Tests;

/// <summary>
/// Content and store folders for test games, under one folder of this test process's own that is deleted when the
/// process ends: the games copy the shipped sounds and pictures, a few MiB each, so folders left behind fill a disk
/// over many runs. Folders left by earlier test processes that did not end normally are deleted at first use.
/// </summary>
internal static class TestFolders
{
    private const string Prefix = "chatlore-game-tests-";
    private static readonly Lazy<string> Root = new(CreateRoot);

    /// <summary>A fresh, empty folder whose name starts with <paramref name="kind"/>.</summary>
    public static string New(string kind)
    {
        var path = Path.Combine(Root.Value, kind + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static string CreateRoot()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
            if (int.TryParse(Path.GetFileName(folder)[Prefix.Length..], out var pid) && !IsRunning(pid))
                Delete(folder);
        var root = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(root);
        return root;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static void Delete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
