using System.Runtime.InteropServices;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// The X display the game window is to open on, checked and held open until the window has its own connection.
/// Raylib crashes the process when its window cannot open (see <see cref="WindowOpening"/>), so the display is checked
/// first. The check's connection must outlive the window's start: an X server that loses its last client resets, and a
/// client connecting during the reset is refused, so a check that closed its connection just before the window
/// connected saw the display work and the window fail.
/// </summary>
public sealed unsafe class WindowDisplay : IDisposable
{
    private nint _x11;
    private nint _connection;

    private WindowDisplay(string? name, nint x11, nint connection)
    {
        Name = name;
        _x11 = x11;
        _connection = connection;
    }

    /// <summary>The display's name (DISPLAY); null where the window opens without X.</summary>
    public string? Name { get; }

    /// <summary>Opens a connection to the display the window will use.</summary>
    /// <exception cref="InvalidOperationException">No display opens; the message says why, for the person starting the game.</exception>
    public static WindowDisplay Open()
    {
        if (!OperatingSystem.IsLinux()) return new WindowDisplay(null, 0, 0);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new InvalidOperationException("No display: DISPLAY is not set. Run the game in a desktop session, or without one as: xvfb-run -a dotnet run --project src/Chatlore.Desktop");
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            throw new InvalidOperationException("The X11 client library (libX11.so.6) is not installed, so no window can open (apt-get install libx11-6).");
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var connection = open(null);
        if (connection != 0) return new WindowDisplay(display, x11, connection);
        NativeLibrary.Free(x11);
        throw new InvalidOperationException($"The X display '{display}' cannot be opened (is its server running, and may this user use it?).");
    }

    /// <summary>Closes the connection; the window keeps its own.</summary>
    public void Dispose()
    {
        if (_connection != 0)
        {
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay"))(_connection);
            _connection = 0;
        }
        if (_x11 != 0)
        {
            NativeLibrary.Free(_x11);
            _x11 = 0;
        }
    }
}
