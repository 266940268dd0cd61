using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Chatlore.Engine;

/// <summary>
/// Opens the game's files so that nothing but a regular file is ever read or written. A named pipe, a device or a
/// socket where a file belongs would stop the game: opening a pipe waits for a writer, and reading a device may never
/// end. On Linux each file is opened without waiting (O_NONBLOCK) and its type is read from the open descriptor, so a
/// file swapped for a pipe after any earlier check is refused all the same; elsewhere folders are refused and the rest
/// is opened as usual. Symbolic links are followed. Refusals throw <see cref="FileRefusedException"/>, an
/// <see cref="IOException"/>, so callers that already handle a file they cannot read handle these too.
/// </summary>
public static class RegularFile
{
    /// <summary>What stands at <paramref name="path"/>, without opening it.</summary>
    public static FileKind KindOf(string path)
    {
        if (!Native.Supported)
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Unknown : FileKind.Missing;
        return Native.KindOf(path);
    }

    /// <summary>
    /// Opens a regular file of at most <paramref name="maxBytes"/> for reading. The stream may still grow past the limit
    /// while it is read; <see cref="ReadAllBytes"/> counts.
    /// </summary>
    /// <exception cref="FileRefusedException">Not a regular file, or larger than the limit.</exception>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <param name="limitFor">What the limit is for, to name it when it refuses ("a picture").</param>
    public static FileStream OpenRead(string path, long maxBytes = long.MaxValue, string? limitFor = null)
    {
        if (!Native.Supported)
        {
            if (Directory.Exists(path)) throw NotRegular(path, FileKind.Folder);
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length <= maxBytes) return stream;
            stream.Dispose();
            throw TooLarge(path, maxBytes, limitFor);
        }
        var handle = Native.Open(path, Native.ReadOnly, 0);
        try
        {
            var (kind, size) = Native.KindAndSize(handle, path);
            if (kind != FileKind.Regular) throw NotRegular(path, kind);
            if (size > maxBytes) throw TooLarge(path, maxBytes, limitFor);
            Native.MakeBlocking(handle, path);
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The whole of a regular file of at most <paramref name="maxBytes"/>, counted while read.</summary>
    /// <exception cref="FileRefusedException">Not a regular file, or larger than the limit.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes, string? limitFor = null)
    {
        using var stream = OpenRead(path, maxBytes, limitFor);
        var content = new MemoryStream((int)Math.Min(stream.Length, Math.Min(maxBytes, Array.MaxLength)));
        var buffer = new byte[81920];
        while (stream.Read(buffer) is var n and > 0)
        {
            if (content.Length + n > maxBytes) throw TooLarge(path, maxBytes, limitFor);
            content.Write(buffer, 0, n);
        }
        return content.Length == content.Capacity ? content.GetBuffer() : content.ToArray();
    }

    /// <summary>Opens a regular file for writing at its end, creating it when it is missing.</summary>
    /// <exception cref="FileRefusedException">Something other than a regular file stands there.</exception>
    public static FileStream OpenAppend(string path)
    {
        if (!Native.Supported)
        {
            if (Directory.Exists(path)) throw NotRegular(path, FileKind.Folder);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        var handle = Native.Open(path, Native.WriteCreate, Native.NewFileMode);
        try
        {
            var (kind, _) = Native.KindAndSize(handle, path);
            if (kind != FileKind.Regular) throw NotRegular(path, kind);
            Native.MakeBlocking(handle, path);
            var stream = new FileStream(handle, FileAccess.Write);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    public static FileRefusedException NotRegular(string path, FileKind kind) =>
        new(path, kind == FileKind.Folder ? "it is a folder, not a file" : $"it is not a regular file but {kind.Describe()}");

    public static FileRefusedException TooLarge(string path, long maxBytes, string? limitFor = null) =>
        new(path, $"it is larger than {maxBytes:N0} bytes" + (limitFor is null ? "" : ", the limit for " + limitFor));

    /// <summary>The Linux calls. The flag values are those of the common ABI (x86, ARM, RISC-V, LoongArch).</summary>
    private static class Native
    {
        public static readonly bool Supported = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is
            Architecture.X64 or Architecture.X86 or Architecture.Arm64 or Architecture.Arm or Architecture.RiscV64 or Architecture.LoongArch64;

        private const int WriteOnly = 0x1;        // O_WRONLY
        private const int Create = 0x40;          // O_CREAT
        private const int NoTerminal = 0x100;     // O_NOCTTY: a terminal device never becomes the game's
        private const int NonBlocking = 0x800;    // O_NONBLOCK
        private const int CloseOnExec = 0x80000;  // O_CLOEXEC
        public const int ReadOnly = NonBlocking | NoTerminal | CloseOnExec;
        public const int WriteCreate = WriteOnly | Create | NonBlocking | NoTerminal | CloseOnExec;
        public const int NewFileMode = 0b110_110_110; // rw for all, less the umask, as any program makes a file

        private const int GetFlags = 3;           // F_GETFL
        private const int SetFlags = 4;           // F_SETFL
        private const int CurrentFolder = -100;   // AT_FDCWD
        private const int EmptyPath = 0x1000;     // AT_EMPTY_PATH: statx of the descriptor itself
        private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
        private const int ModeOffset = 28;        // stx_mode in struct statx, the same on every Linux architecture
        private const int SizeOffset = 40;        // stx_size

        private const int NoEntry = 2, Interrupted = 4, NoDevice = 6, Denied = 13, NotFolder = 20, IsFolder = 21, NotPermitted = 1;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int OpenNative([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
        private static extern int Fcntl(SafeFileHandle fd, int command, int argument);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int StatxOf(SafeFileHandle fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);

        public static SafeFileHandle Open(string path, int flags, int mode)
        {
            while (true)
            {
                var fd = OpenNative(path, flags, mode);
                if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted) continue;
                throw error switch
                {
                    NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
                    NotFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
                    Denied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                    IsFolder => NotRegular(path, FileKind.Folder),
                    // A pipe opened for writing with no reader, or a device with nothing behind it.
                    NoDevice => NotRegular(path, KindOf(path) is (FileKind.CharacterDevice or FileKind.BlockDevice or FileKind.Socket) and var kind ? kind : FileKind.Pipe),
                    _ => new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
                };
            }
        }

        public static FileKind KindOf(string path)
        {
            var result = new byte[256];
            try
            {
                if (Statx(CurrentFolder, path, 0, TypeAndSize, result) == 0) return KindOf(result);
                var error = Marshal.GetLastPInvokeError();
                return error is NoEntry or NotFolder ? FileKind.Missing : FileKind.Unknown;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Unknown : FileKind.Missing;
            }
        }

        public static (FileKind Kind, long Size) KindAndSize(SafeFileHandle fd, string path)
        {
            var result = new byte[256];
            if (StatxOf(fd, "", EmptyPath, TypeAndSize, result) != 0)
                throw new IOException($"'{path}' cannot be examined: {Marshal.GetLastPInvokeErrorMessage()}");
            return (KindOf(result), BitConverter.ToInt64(result, SizeOffset));
        }

        /// <summary>Waiting reads and writes from here on: the descriptor is a regular file, which never waits anyway.</summary>
        public static void MakeBlocking(SafeFileHandle fd, string path)
        {
            var flags = Fcntl(fd, GetFlags, 0);
            if (flags < 0 || Fcntl(fd, SetFlags, flags & ~NonBlocking) < 0)
                throw new IOException($"'{path}' cannot be set up for reading: {Marshal.GetLastPInvokeErrorMessage()}");
        }

        private static FileKind KindOf(byte[] statx) => (BitConverter.ToUInt16(statx, ModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }
}
