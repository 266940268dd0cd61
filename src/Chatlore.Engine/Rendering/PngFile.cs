/*
 * Recognises PNG headers and produces complete PNG streams. Reading a size looks only at the
 * leading bytes, so no pixels are decoded. Writing filters and compresses the rows into memory
 * first, because a chunk states its length before its data, then sends the signature and the IHDR,
 * IDAT and IEND chunks through one helper that adds length and checksum. Streams passed in are
 * left open for the caller to close.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Chatlore.Engine;

/// <summary>
/// Reads a PNG's size from its header, and writes 8-bit RGBA pictures as PNG files (each row filtered against the one
/// above, fast compression).
/// </summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The width and height in the header (the signature, then the IHDR chunk) at the stream's position, reading 24
    /// bytes; null when it is no PNG header or gives a size of zero.
    /// </summary>
    public static (int Width, int Height)? ReadSize(Stream png)
    {
        Span<byte> header = stackalloc byte[24];
        // One read may return fewer bytes than asked, so this keeps reading until 24 arrive; a
        // shorter stream gives null, not an exception.
        if (png.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return null;
        if (!header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8)) return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        // The fields are read as signed, so a size with its top bit set turns negative and is
        // rejected like zero.
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <param name="rgba">Rows from the top, four bytes a pixel.</param>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Multiplying as long matters: 32768×32768×4 would wrap to 0 in an int and match an empty
        // buffer. Passing also means the stride below fits an int.
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"A {width}×{height} PNG needs {(long)width * height * 4} bytes of RGBA, not {rgba.Length}.", nameof(rgba));
        var stride = width * 4;
        using var compressed = new MemoryStream();
        // Disposing the compressor writes its final bytes, so this block must end before the
        // compressed length is used.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                var line = rgba.Slice(y * stride, stride);
                // Filter type 0 stores the row as is, since the first has none above; 2 stores
                // differences from the row above.
                row[0] = (byte)(y == 0 ? 0 : 2);
                if (y == 0) line.CopyTo(row.AsSpan(1));
                else
                {
                    var up = rgba.Slice((y - 1) * stride, stride);
                    // Differences wrap modulo 256: 3 - 5 is stored as 254, and a reader adding 5
                    // gets 3 back.
                    for (var i = 0; i < stride; i++) row[i + 1] = (byte)(line[i] - up[i]);
                }
                z.Write(row);
            }
        }
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        (header[8], header[9], header[10], header[11], header[12]) = (8, 6, 0, 0, 0);
        Chunk(output, "IHDR"u8, header);
        // The stream's buffer can be longer than what was written, so it is cut to Length.
        Chunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        Chunk(output, "IEND"u8, []);
    }

    private static void Chunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        // The checksum covers type and data but not the length; it starts from all ones and is
        // inverted once, after both parts.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc32.Append(Crc32.Append(0xFFFF_FFFFu, type), data));
        s.Write(word);
    }

    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB8_8320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        public static uint Append(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
