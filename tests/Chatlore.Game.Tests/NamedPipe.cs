using System.Runtime.InteropServices;

namespace Chatlore.Game.Tests;

/// <summary>Makes a named pipe (FIFO): opening one for reading waits until a writer comes.</summary>
internal static class NamedPipe
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public static void Make(string path) =>
        Assert.True(MakeFifo(path, 0b110_000_000) == 0, $"mkfifo {path} failed: {Marshal.GetLastPInvokeErrorMessage()}");
}
