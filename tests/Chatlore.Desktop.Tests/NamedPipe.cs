using System.Runtime.InteropServices;

namespace Chatlore.Desktop.Tests;

/// <summary>Makes a named pipe (FIFO): opening one for reading waits until a writer comes, for writing until a reader does.</summary>
internal static class NamedPipe
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public static void Make(string path) =>
        Assert.True(MakeFifo(path, 0b110_000_000) == 0, $"mkfifo {path} failed: {Marshal.GetLastPInvokeErrorMessage()}");

    public static bool IsOne(string path) => Chatlore.Engine.RegularFile.KindOf(path) == Chatlore.Engine.FileKind.Pipe;
}
