namespace Chatlore.Engine;

/// <summary>
/// The store file is held by another running copy of the game (or another program). Nothing was moved or changed;
/// the desktop program reports it and exits.
/// </summary>
public sealed class StoreLockedException(string filePath, Exception? inner = null)
    : IOException($"The save file '{filePath}' is in use by another running copy of the game. Close it and start again.", inner)
{
    public string FilePath { get; } = filePath;
}
