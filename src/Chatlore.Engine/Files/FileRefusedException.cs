namespace Chatlore.Engine;

/// <summary>
/// A file the game will not read or write: something other than a regular file stands at its path, or it is larger than
/// the caller's limit. <see cref="Exception.Message"/> says why in a phrase that fits after the file's name
/// ("is a named pipe (FIFO), not a regular file"). Nothing was read or written.
/// </summary>
public sealed class FileRefusedException(string path, string reason) : IOException(reason)
{
    /// <summary>The path that was refused.</summary>
    public string FilePath { get; } = path;
}
