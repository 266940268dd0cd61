using System.Diagnostics;
using Xunit;

namespace Chatlore.Tests;

/// <summary>
/// A tiny tmpfs of its own, mounted on a fresh folder, that a test fills up so writes fail for real (no space left on the
/// device). Mounting needs root; elsewhere the test is skipped with the reason. Linked into the test projects that use it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _mountPoint;
    private bool _mounted;

    private SmallDisk(string mountPoint) => _mountPoint = mountPoint;

    public string File(string name) => Path.Combine(_mountPoint, name);

    private string Filler => File("filler");

    public static SmallDisk MountOrSkip()
    {
        if (!Environment.IsPrivilegedProcess) Assert.Skip("Filling a disk needs a tmpfs of its own, and mounting one needs root.");
        var disk = new SmallDisk(Directory.CreateTempSubdirectory("chatlore-small-disk-").FullName);
        var (exit, output) = Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", disk._mountPoint);
        if (exit != 0)
        {
            disk.Dispose();
            Assert.Skip($"mount -t tmpfs failed here ({output.Trim()}), so no disk can be filled.");
        }
        disk._mounted = true;
        return disk;
    }

    /// <summary>Writes a file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var f = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough);
        var block = new byte[4096];
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
        }
        // What is left is smaller than a block: fill it too.
        try
        {
            while (true) f.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => System.IO.File.Delete(Filler);

    public void Dispose()
    {
        if (_mounted) Run("umount", "-l", _mountPoint);
        try { Directory.Delete(_mountPoint, recursive: true); }
        catch (IOException) { }
    }

    private static (int Exit, string Output) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
