namespace Chatlore.Engine;

/// <summary>
/// The store cannot be opened for a reason the player has to mend: a folder where one of its files belongs, a file or
/// data folder the user may not write, a full or read-only disk. Nothing was moved, deleted or written. The message
/// names the file and says what to do; the desktop program shows it and exits.
/// </summary>
public sealed class StoreUnusableException(string filePath, string message, Exception? inner = null) : IOException(message, inner)
{
    /// <summary>The file (or folder) that is in the way.</summary>
    public string FilePath { get; } = filePath;
}
