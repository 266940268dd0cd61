using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Chatlore.Game.Tests.Services;

/// <summary>
/// A real time server for a test: chronyd on 127.0.0.1 and a spare port, serving its host's clock at stratum 8,
/// without touching the host's clock and with no command socket. Stopped by its process id.
/// </summary>
internal sealed class ChronyServer : IDisposable
{
    private static readonly string[] Places = ["/usr/sbin/chronyd", "/sbin/chronyd", "/usr/bin/chronyd", "/usr/local/sbin/chronyd"];

    private readonly Process _process;
    private readonly string _folder;

    private ChronyServer(Process process, string folder, int port)
    {
        (_process, _folder, Port) = (process, folder, port);
    }

    public int Port { get; }

    /// <summary>Why chronyd cannot run here, or null when it can.</summary>
    public static string? WhyNot() =>
        Program() is null ? "chronyd is not installed (apt-get install chrony; .ci/run installs it)" : null;

    private static string? Program() => Places.FirstOrDefault(File.Exists);

    public static ChronyServer Start()
    {
        var folder = Directory.CreateTempSubdirectory("chatlore-chrony-").FullName;
        var port = SparePort();
        var conf = Path.Combine(folder, "chrony.conf");
        File.WriteAllLines(conf,
        [
            $"port {port}",
            "bindaddress 127.0.0.1",
            "allow 127.0.0.1",
            "local stratum 8",
            "cmdport 0",
            "bindcmdaddress /",
            $"pidfile {Path.Combine(folder, "chronyd.pid")}",
            $"driftfile {Path.Combine(folder, "chrony.drift")}",
        ]);
        var info = new ProcessStartInfo(Program()!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-x", "-d", "-f", conf]) info.ArgumentList.Add(a);
        // As root chronyd would drop to its own user, who may not read the test's folder; as a plain user it cannot.
        foreach (var a in Environment.IsPrivilegedProcess ? ["-u", "root"] : (string[])["-U"]) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ChronyServer(process, folder, port);
    }

    private static int SparePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        try
        {
            using var running = Process.GetProcessById(_process.Id);
            running.Kill();
            running.WaitForExit(5000);
        }
        catch (ArgumentException)
        {
            // Already gone.
        }
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
