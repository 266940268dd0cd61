using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Chatlore.Engine;

/// <summary>
/// Text files as the game reads them: regular files of UTF-8 (a byte-order mark is skipped). Bytes that are not
/// UTF-8, or a NUL byte (a zeroed or binary file), make the file no text at all: read leniently, such a file would
/// turn into lines of gibberish.
/// </summary>
public static class TextFile
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a regular file of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileRefusedException">Not a regular file, larger than the limit, or not UTF-8 text.</exception>
    public static string Read(string path, long maxBytes, string? limitFor = null) => Decode(path, RegularFile.ReadAllBytes(path, maxBytes, limitFor));

    /// <summary>
    /// A reader of the file's lines for reading only its beginning. Its <see cref="TextReader.ReadLine"/> throws
    /// <see cref="FileRefusedException"/> at the first line that is not UTF-8 text or holds a NUL byte.
    /// </summary>
    public static TextReader OpenReader(string path, long maxBytes, string? limitFor = null) =>
        new CheckedReader(path, new StreamReader(RegularFile.OpenRead(path, maxBytes, limitFor), Strict, detectEncodingFromByteOrderMarks: false));

    /// <summary>The text of <paramref name="bytes"/> read from <paramref name="path"/>.</summary>
    /// <exception cref="FileRefusedException">They are not UTF-8 text.</exception>
    public static string Decode(string path, ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        if (bytes.IndexOf((byte)0) is var nul and >= 0) throw NotText(path, $"a NUL byte at byte {nul:N0}");
        var chars = ArrayPool<char>.Shared.Rent(bytes.Length);
        try
        {
            var status = Utf8.ToUtf16(bytes, chars, out var read, out var written, replaceInvalidSequences: false);
            if (status != OperationStatus.Done) throw NotText(path, $"bytes that are not UTF-8 at byte {read:N0}");
            return new string(chars, 0, written);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    public static FileRefusedException NotText(string path, string what) => new(path, $"it is not UTF-8 text ({what})");

    /// <summary>Turns the decoder's complaint into the same refusal as a whole read gives.</summary>
    private sealed class CheckedReader(string path, StreamReader inner) : TextReader
    {
        private bool _first = true;

        public override string? ReadLine()
        {
            try
            {
                var line = inner.ReadLine();
                if (_first && line is { Length: > 0 } && line[0] == '\uFEFF') line = line[1..];
                _first = false;
                if (line is not null && line.Contains('\0')) throw NotText(path, "a NUL byte");
                return line;
            }
            catch (DecoderFallbackException)
            {
                throw NotText(path, "bytes that are not UTF-8");
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
