using System.Runtime.InteropServices;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Every press and release of the primary mouse button, in order, read from the X server on a connection of our own.
/// Raylib keeps only the button's state at each poll, so a press and release that arrive between two polls (a
/// touchpad tap, a quick click) leave no trace there; the X Input extension's raw button events report each one.
/// Raw events carry no window: the host decides which belong to the game's window.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // Xlib's event union is 24 longs; the cookie and the raw event are read at their x86-64/arm64 offsets.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _x11, _xi, _display;
    private readonly int _opcode;
    private readonly byte[] _buttonMap;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private bool _disposed;

    private X11ButtonEvents(nint x11, nint xi, nint display, int opcode, byte[] buttonMap)
    {
        (_x11, _xi, _display, _opcode, _buttonMap) = (x11, xi, display, opcode, buttonMap);
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
    }

    /// <summary>Opens the reader on the display in DISPLAY; null (with the reason) where there is no X server with XInput 2.</summary>
    public static X11ButtonEvents? Open(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() || !(RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64))
        {
            whyNot = "not a 64-bit Linux";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            whyNot = "libX11.so.6 is not installed";
            return null;
        }
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            whyNot = "libXi.so.6 is not installed";
            return null;
        }
        var display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
        if (display == 0)
        {
            whyNot = "the X display cannot be opened";
            return Fail(x11, xi, 0);
        }
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                whyNot = "the X server has no input extension";
                return Fail(x11, xi, display);
            }
        // Raw events reach every client that asks, also while another holds a grab, from version 2.1 on.
        int major = 2, minor = 2;
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            whyNot = $"the X server's input extension is version {major}.{minor}, older than 2.1";
            return Fail(x11, xi, display);
        }

        var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        var select = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        if (select(display, root, &mask, 1) != 0)
        {
            whyNot = "the X server refused raw button events";
            return Fail(x11, xi, display);
        }
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
        return new X11ButtonEvents(x11, xi, display, opcode, ButtonMap(x11, display));
    }

    /// <summary>
    /// Raw events name the physical button; a left-handed setup maps it to another one, as the window's own events
    /// do. Entry i is the button physical button i+1 acts as.
    /// </summary>
    private static byte[] ButtonMap(nint x11, nint display)
    {
        var map = new byte[256];
        int count;
        fixed (byte* m = map)
            count = ((delegate* unmanaged<nint, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping"))(display, m, map.Length);
        return map[..Math.Clamp(count, 0, map.Length)];
    }

    private static X11ButtonEvents? Fail(nint x11, nint xi, nint display)
    {
        if (display != 0) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Appends the primary button's presses (true) and releases (false) that arrived since the last call, in order.</summary>
    public void Drain(List<bool> changes)
    {
        if (_disposed) return;
        var ev = stackalloc byte[EventSize];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode) continue;
            var type = *(int*)(ev + CookieEventType);
            if (type is not (RawButtonPress or RawButtonRelease) || _getEventData(_display, ev) == 0) continue;
            var physical = *(int*)(*(byte**)(ev + CookieData) + RawDetail);
            _freeEventData(_display, ev);
            var logical = physical >= 1 && physical <= _buttonMap.Length ? _buttonMap[physical - 1] : physical;
            if (logical == PrimaryButton) changes.Add(type == RawButtonPress);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay"))(_display);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
