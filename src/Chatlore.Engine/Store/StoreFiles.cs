namespace Chatlore.Engine;

/// <summary>The files that make up one store on disk: the database, its SQLite side files and our lock file.</summary>
internal static class StoreFiles
{
    /// <summary>
    /// SQLite's side files. A stale write-ahead log or hot journal left beside a fresh database would be replayed into it,
    /// so they always move together with the main file.
    /// </summary>
    private static IEnumerable<string> SideSuffixes => ["-wal", "-shm", "-journal"];

    public static string LockPath(string dbPath) => dbPath + ".lock";

    /// <summary>
    /// True when the file is missing, empty, or starts with SQLite's header. Anything else is checked here rather than by
    /// SQLite, which on closing a file it could not read may delete a write-ahead log that must be kept with it.
    /// </summary>
    public static bool MayBeDatabase(string dbPath)
    {
        if (!File.Exists(dbPath)) return true;
        using var f = new FileStream(dbPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (f.Length == 0) return true;
        Span<byte> header = stackalloc byte[16];
        return f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual("SQLite format 3\0"u8);
    }

    /// <summary>
    /// Renames the database and its side files to "&lt;name&gt;.corrupt-&lt;UTC time&gt;" (side files keep their suffix after
    /// that, so SQLite still finds them beside the moved copy). Returns the new name of the main file.
    /// </summary>
    public static string MoveAside(string dbPath, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{dbPath}.corrupt-{stamp}";
        for (var n = 2; Exists(target); n++) target = $"{dbPath}.corrupt-{stamp}-{n}";

        if (File.Exists(dbPath)) File.Move(dbPath, target);
        foreach (var suffix in SideSuffixes)
            if (File.Exists(dbPath + suffix)) File.Move(dbPath + suffix, target + suffix);
        return target;
    }

    private static bool Exists(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in SideSuffixes)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
