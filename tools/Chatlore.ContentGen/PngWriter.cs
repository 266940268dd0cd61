/*
 * Turns raw pixel bytes into a finished PNG in two stages. Write first filters each row into a
 * buffer that starts every row with its filter number, then compresses that buffer. After that it
 * emits the signature and the three chunks in the order a PNG needs, with Chunk adding the length
 * and checksum to each one.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Chatlore.ContentGen;

/// <summary>Writes 8-bit RGBA PNG files, choosing each row's filter by the smallest sum of residuals.</summary>
internal static class PngWriter
{
    /// <summary>
    /// Expects four bytes per pixel, rows from top to bottom without padding, so rgba must hold at
    /// least width * height * 4 bytes. Missing folders are created and an existing file is
    /// replaced.
    /// </summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        var stride = width * 4;
        var filtered = new byte[height * (stride + 1)];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            // The first row has nothing above it, so a row of zeros stands in, as the PNG filters
            // require.
            var up = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var bestFilter = 0;
            var bestScore = long.MaxValue;
            for (var filter = 0; filter <= 4; filter++)
            {
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = up[i], c = i >= 4 ? up[i - 4] : 0;
                    var predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    candidate[i] = (byte)(row[i] - predicted);
                    // Residuals wrap modulo 256, so a byte of 250 is scored as -6 and costs 6. On
                    // a tie the lower filter number wins.
                    score += (sbyte)candidate[i] is var s && s < 0 ? -s : s;
                }
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = filter;
                    candidate.CopyTo(best, 0);
                }
            }
            filtered[y * (stride + 1)] = (byte)bestFilter;
            best.CopyTo(filtered, y * (stride + 1) + 1);
        }

        using var compressed = new MemoryStream();
        // The inner using closes the zlib stream before ToArray reads the result, otherwise its
        // last bytes would be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(filtered);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20 and c = 15, p is 15 and c wins at distance 0. Ties must go to a,
        // then b, because decoders repeat this choice.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum runs on from the type into the data and leaves out the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(0xFFFFFFFFu, typeBytes), data));
        s.Write(word);
    }
}
