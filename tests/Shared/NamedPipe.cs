using System.Runtime.InteropServices;
using Xunit;

namespace Chatlore.Tests;

/// <summary>
/// Named pipes (FIFOs) for the tests of files that are not regular files: opening one for reading waits until a writer
/// comes, for writing until a reader does. Linked into each test project.
/// </summary>
internal static class NamedPipe
{
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public static string Make(string path)
    {
        Assert.True(MakeFifo(path, 0b110_000_000) == 0, $"mkfifo {path} failed: {Marshal.GetLastPInvokeErrorMessage()}");
        return path;
    }

    /// <summary>Runs <paramref name="open"/> and fails, rather than hanging the run, when it waits on a pipe or a device.</summary>
    public static T WithinSeconds<T>(Func<T> open, int seconds = 10)
    {
        var task = Task.Run(open);
        Assert.True(Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(seconds))).GetAwaiter().GetResult() == task, "it waited on a pipe or a device");
        return task.GetAwaiter().GetResult();
    }
}
