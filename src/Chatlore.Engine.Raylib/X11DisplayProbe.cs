using System.Runtime.InteropServices;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Checks that an X display can be opened before the window is made: Raylib crashes the process when it
/// cannot open one, instead of returning an error.
/// </summary>
internal static unsafe class X11DisplayProbe
{
    /// <summary>Null when a display opens; otherwise why not, for the person starting the game.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: DISPLAY is not set. Run the game in a desktop session, or without one as: xvfb-run -a dotnet run --project src/Chatlore.Desktop";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 client library (libX11.so.6) is not installed, so no window can open (apt-get install libx11-6).";
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(null);
            if (connection == 0) return $"The X display '{display}' cannot be opened (is its server running?).";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
