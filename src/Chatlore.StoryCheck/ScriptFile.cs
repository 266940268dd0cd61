using System.Runtime.InteropServices;
using System.Text;
using Chatlore.Game.Story.Script;

namespace Chatlore.StoryCheck;

/// <summary>
/// Reads a story script for the checker. Only a regular file of at most <see cref="MaxBytes"/> is read: a device
/// such as /dev/zero would be read until memory runs out, and a pipe with no writer would never finish opening.
/// </summary>
public static class ScriptFile
{
    /// <summary>The largest script the checker reads: far above any story, far below what strains the checker.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    /// <summary>The script in <paramref name="file"/>, or null with the reason it is not read.</summary>
    public static StoryScript? Read(string file, out string why)
    {
        why = "";
        if (string.IsNullOrWhiteSpace(file)) why = "the file name is empty";
        else if (Directory.Exists(file)) why = "it is a folder, not a story script";
        else if (!File.Exists(file)) why = "no such file";
        else if (FileType.IsRegular(file) == false) why = "it is not a regular file (a device, pipe or socket); name a story script file";
        else if (new FileInfo(file).Length > MaxBytes) why = TooLarge;
        if (why.Length > 0) return null;

        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Counted while read, so a file that grew since it was measured is refused too.
            var content = new MemoryStream();
            var buffer = new byte[81920];
            while (stream.Read(buffer) is var n and > 0)
            {
                content.Write(buffer, 0, n);
                if (content.Length <= MaxBytes) continue;
                why = TooLarge;
                return null;
            }
            content.Position = 0;
            using var reader = new StreamReader(content, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return StoryScript.Parse(reader.ReadToEnd(), Path.GetFileName(file));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            why = "no such file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message;
        }
        return null;
    }

    private static readonly string TooLarge = $"it is larger than {MaxBytes:N0} bytes, the limit for a story script";

    /// <summary>The file's type as the system reports it, without opening it (opening a pipe waits for a writer).</summary>
    private static class FileType
    {
        private const int CurrentFolder = -100; // AT_FDCWD
        private const uint TypeField = 0x1;     // STATX_TYPE
        private const int ModeOffset = 28;      // stx_mode in struct statx, the same on every Linux architecture
        private const int TypeMask = 0xF000;    // S_IFMT
        private const int RegularType = 0x8000; // S_IFREG

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);

        /// <summary>True for a regular file (links followed), false for anything else, null where the system cannot say.</summary>
        public static bool? IsRegular(string path)
        {
            if (!OperatingSystem.IsLinux()) return null;
            var result = new byte[256];
            try
            {
                if (Statx(CurrentFolder, path, 0, TypeField, result) != 0) return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
            return (BitConverter.ToUInt16(result, ModeOffset) & TypeMask) == RegularType;
        }
    }
}
