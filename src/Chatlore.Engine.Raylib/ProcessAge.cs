using System.Globalization;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// How long ago this process started, read from /proc (10 ms steps, as the kernel counts it). Reading it there keeps
/// the process-inspection library, and what it loads, out of the start-up.
/// </summary>
internal static class ProcessAge
{
    /// <summary>Clock ticks per second of /proc's start time: 100 on every Linux build in use.</summary>
    private const double TicksPerSecond = 100;

    public static TimeSpan Now()
    {
        try
        {
            // Field 22 of /proc/self/stat, counted after the command name, which is in parentheses and may hold spaces.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var started = double.Parse(fields[19], CultureInfo.InvariantCulture) / TicksPerSecond;
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(uptime - started);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        }
    }
}
