namespace Chatlore.Engine.Raylib;

/// <summary>Reads the rest of an asset's stream for Raylib's decoders, which take whole files from memory.</summary>
internal static class StreamBytes
{
    /// <summary>
    /// The stream's bytes from its position to the length it had when opened: the resource loader checked that length
    /// against its limit, so a file that grows meanwhile is not read further.
    /// </summary>
    public static byte[] ReadAll(Stream stream)
    {
        var bytes = new byte[stream.Length - stream.Position];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }
}
