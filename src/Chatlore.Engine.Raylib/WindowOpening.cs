using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Opens Raylib's window, and ends the program cleanly when it cannot. Raylib's InitWindow does not return when GLFW
/// fails to open the display or to make the window: it carries on setting up drawing without OpenGL and the process
/// crashes. GLFW reports why just before, through Raylib's log; on such a report this writes one plain message and
/// exits with code 1 at once, since there is no returning into InitWindow.
/// </summary>
internal static unsafe class WindowOpening
{
    /// <summary>GLFW's error codes that mean it could not start, or could not make the window or its OpenGL context.</summary>
    private static readonly int[] FatalGlfwErrors =
    [
        0x10001, // not initialised
        0x10005, // out of memory
        0x10006, // API unavailable (no GLX, no OpenGL)
        0x10007, // OpenGL version unavailable
        0x10008, // platform error
        0x10009, // pixel format unavailable
        0x1000E, // platform unavailable (the display cannot be opened)
    ];

    private const string GlfwErrorPrefix = "GLFW: Error: ";

    private static Log? s_log;
    private static string? s_display;

    /// <summary>Opens the window; returns only if GLFW made it. Raylib's other warnings meanwhile go to the log.</summary>
    public static void InitWindow(int width, int height, string title, string? display, Log log)
    {
        (s_log, s_display) = (log, display);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnRaylibLog);
        try
        {
            Raylib_cs.Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogCallback(null);
            (s_log, s_display) = (null, null);
        }
    }

    /// <summary>The message for a GLFW report that the window cannot open, or null for any other line.</summary>
    private static string? WhyNoWindow(string line, string? display)
    {
        var fatal = line.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal);
        var reason = line;
        if (line.StartsWith(GlfwErrorPrefix, StringComparison.Ordinal))
        {
            var rest = line[GlfwErrorPrefix.Length..];
            var space = rest.IndexOf(' ');
            fatal = int.TryParse(space < 0 ? rest : rest[..space], out var code) && FatalGlfwErrors.Contains(code);
            const string description = "Description: ";
            var at = rest.IndexOf(description, StringComparison.Ordinal);
            reason = at < 0 ? rest : rest[(at + description.Length)..];
        }
        if (!fatal) return null;
        var where = display is null ? "" : $" on the display '{display}'";
        return $"The game window could not be opened{where} ({reason}). The display must be running and able to show OpenGL windows (without a desktop session: xvfb-run -a dotnet run --project src/Chatlore.Desktop).";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* format, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            if (level < (int)TraceLogLevel.Warning || s_log is not { } log) return;
            var line = Format(format, args);
            if (WhyNoWindow(line, s_display) is { } message)
            {
                log.Error(message);
                Environment.Exit(1);
            }
            log.Warning($"Raylib, opening the window: {line}");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"A message of Raylib could not be logged: {e.Message}");
        }
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    /// <summary>Raylib's printf-style message as text (its va_list is handed on as the pointer it arrives as).</summary>
    private static string Format(sbyte* format, sbyte* args)
    {
        const int size = 1024;
        var buffer = stackalloc byte[size];
        try
        {
            if (VsnPrintf(buffer, size, format, args) >= 0) return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to format with: the bare format string still names what happened.
        }
        return new string(format);
    }
}
