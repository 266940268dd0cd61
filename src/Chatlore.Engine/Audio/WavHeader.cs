using System.Buffers.Binary;

namespace Chatlore.Engine;

/// <summary>
/// Reads a WAV file's chunk headers for its length, without reading the sound. Chunk sizes are unsigned and every
/// step moves past the chunk it read, so a damaged size can end the walk early but never hold it in place.
/// </summary>
public static class WavHeader
{
    /// <summary>The sound's length in seconds, or null with what is wrong in <paramref name="problem"/>.</summary>
    public static double? Length(Stream wav, out string problem)
    {
        problem = "";
        Span<byte> head = stackalloc byte[12];
        if (wav.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || !head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("WAVE"u8))
        {
            problem = "it does not start as a WAV file (\"RIFF\" … \"WAVE\")";
            return null;
        }
        var end = wav.Length;
        long position = 12;
        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[16];
        while (position + 8 <= end)
        {
            wav.Position = position;
            if (wav.ReadAtLeast(chunk[..8], 8, throwOnEndOfStream: false) < 8) break;
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || wav.ReadAtLeast(chunk, 16, throwOnEndOfStream: false) < 16)
                {
                    problem = $"its format chunk at byte {position:N0} is cut short";
                    return null;
                }
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[8..12]);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    problem = "its sound data comes without a format chunk that gives its rate";
                    return null;
                }
                // A file cut short plays what it holds.
                return Math.Min(size, end - position - 8) / (double)byteRate;
            }
            position += 8L + size + (size & 1);
        }
        problem = "it has no sound data (no \"data\" chunk where its chunk sizes lead)";
        return null;
    }
}
