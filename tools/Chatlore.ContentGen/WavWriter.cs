/*
 * Converts float samples to 16-bit values in memory first, because two header fields need the
 * data's byte count, then writes the 44-byte header and the data to disk in that order.
 */
using System.Buffers.Binary;

namespace Chatlore.ContentGen;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
internal static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        var data = new byte[samples.Length * 2];
        // Clamping before scaling keeps the cast within range: 1.5 becomes 32767 and -1.5 becomes
        // -32767 instead of overflowing.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));

        var header = new byte[44];
        void Text(int at, string s) { for (var i = 0; i < 4; i++) header[at + i] = (byte)s[i]; }
        Text(0, "RIFF");
        // The RIFF size leaves out its own first 8 bytes, so 44 - 8 = 36 is added to the data.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data.Length);
        Text(8, "WAVE");
        Text(12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        Text(36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data.Length);

        // GetFullPath gives a bare file name a parent directory; File.Create replaces an existing
        // file.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write(header);
        file.Write(data);
    }
}
