using System.Diagnostics;

namespace Chatlore.Desktop.Tests;

/// <summary>
/// The X display a window test runs on: the one in DISPLAY, or an Xvfb server this test starts on a free
/// display number and stops afterwards. Null when there is neither.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    /// <summary>Window tests share this collection, so they never race for a display number or stop each other's server.</summary>
    public const string Collection = "Window tests";

    private readonly Process? _server;

    private TestDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <param name="ownServer">
    /// Start a server even when DISPLAY is set: one without access control, for a program run as another user, who
    /// cannot read the session's X authority file.
    /// </param>
    /// <param name="withoutOpenGL">Start a server of our own that has no GLX, so no OpenGL window can open on it.</param>
    public static TestDisplay? Open(bool ownServer = false, bool withoutOpenGL = false)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!ownServer && !withoutOpenGL && !string.IsNullOrEmpty(existing)) return new TestDisplay(existing, null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null) return null;

        // Test runs side by side start their search at different numbers, so they seldom race for one.
        var first = Environment.ProcessId % 100;
        for (var i = 0; i < 100; i++)
        {
            var n = 90 + (first + i) % 100;
            if (InUse(n)) continue;
            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            if (withoutOpenGL) foreach (var a in new[] { "-extension", "GLX" }) info.ArgumentList.Add(a);
            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitUntilServing(server, n) && LockHolder(n) == server.Id) return new TestDisplay($":{n}", server);
            // Another server took this number first (or it would not start): try the next one.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    /// <summary>
    /// A display number is taken while a live server holds its lock file. A lock left by a server that was killed names
    /// a process that is gone: Xvfb replaces such a lock itself, so the number is free.
    /// </summary>
    private static bool InUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}") && CanConnect($"/tmp/.X11-unix/X{n}");
        return LockHolder(n) is not { } pid || Directory.Exists($"/proc/{pid}");
    }

    /// <summary>The process id in display <paramref name="n"/>'s lock file (the server that holds the number), or null.</summary>
    private static int? LockHolder(int n)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// True once our server accepts connections on its socket. The socket file alone is not enough: when two test
    /// runs pick the same number, the file can be the other server's while ours is about to exit.
    /// </summary>
    private static bool WaitUntilServing(Process server, int n)
    {
        var socket = $"/tmp/.X11-unix/X{n}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (DateTime.UtcNow < deadline && !server.HasExited)
        {
            if (File.Exists(socket) && CanConnect(socket))
            {
                // Let a server that lost the race for this number notice and exit.
                Thread.Sleep(250);
                return !server.HasExited && CanConnect(socket);
            }
            Thread.Sleep(50);
        }
        return false;
    }

    private static bool CanConnect(string socketPath)
    {
        try
        {
            using var s = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            s.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    public void Dispose()
    {
        if (_server is null) return;
        // A terminated server removes its lock file and socket; a killed one leaves them behind.
        if (!_server.HasExited && kill(_server.Id, SigTerm) == 0) _server.WaitForExit(5000);
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }
}
