using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Keeps ALSA from printing its own error lines (dozens on a machine without a sound card) while the sound
/// output is looked for; whether it opened is logged by the game itself.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // Left loaded on purpose: the handler must stay installed for as long as the audio backend runs.
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the fixed arguments are all this one reads, which the C calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
