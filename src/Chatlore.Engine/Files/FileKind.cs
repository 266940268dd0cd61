namespace Chatlore.Engine;

/// <summary>What stands at a path, as the system reports it (links followed).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Pipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    /// <summary>The system could not say (another system, or the query failed): treated as a file.</summary>
    Unknown,
}

public static class FileKindNames
{
    /// <summary>The kind in words for a message: "a named pipe (FIFO)", "a folder", …</summary>
    public static string Describe(this FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe (FIFO)",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };
}
