namespace Chatlore.Engine;

/// <summary>The files that make up one store on disk: the database, its SQLite side files and our lock file.</summary>
internal static class StoreFiles
{
    /// <summary>
    /// SQLite's side files. A stale write-ahead log or hot journal left beside a fresh database would be replayed into it
    /// (or overwritten by it), so they always stay with the main file they belong to.
    /// </summary>
    private static readonly string[] SideSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>The first four bytes of a write-ahead log, in either byte order of its checksums.</summary>
    private static readonly byte[][] WalMagic = [[0x37, 0x7F, 0x06, 0x82], [0x37, 0x7F, 0x06, 0x83]];

    private const string MovedAsideInfix = ".corrupt-";

    public static string LockPath(string dbPath) => dbPath + ".lock";

    /// <summary>
    /// Throws <see cref="StoreUnusableException"/> when anything but a regular file (a folder, a named pipe, a device)
    /// stands where one of the store's files belongs: SQLite would fail on a folder and wait for ever on a pipe.
    /// </summary>
    public static void CheckOnlyFiles(string dbPath)
    {
        foreach (var path in AllPaths(dbPath))
            if (RegularFile.KindOf(path) is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown) and var kind)
                throw NotAFile(path, kind);
    }

    private static StoreUnusableException NotAFile(string path, FileKind kind, Exception? inner = null) =>
        new(path, $"'{path}' is {kind.Describe()}, but the game keeps a file of its save there. Move {(kind == FileKind.Folder ? "that folder" : "it")} out of the data folder, then start the game again.", inner);

    /// <summary>Opens one of the store's files for a look at its first bytes; anything but a regular file is unusable.</summary>
    private static FileStream OpenToRead(string path)
    {
        try
        {
            return RegularFile.OpenRead(path);
        }
        catch (FileRefusedException e)
        {
            // Swapped for a pipe or a folder since the check at open.
            throw NotAFile(path, RegularFile.KindOf(path) is var kind and not (FileKind.Missing or FileKind.Regular) ? kind : FileKind.Unknown, e);
        }
    }

    /// <summary>
    /// Throws <see cref="StoreUnusableException"/> when an existing file of the database cannot be opened for writing.
    /// Only opens what is there, never changes it. Call it while holding the lock file: closing a descriptor of the
    /// database drops every SQLite lock this process holds on it.
    /// </summary>
    public static void CheckWritable(string dbPath)
    {
        foreach (var path in DatabasePaths(dbPath))
        {
            if (!File.Exists(path)) continue;
            try
            {
                using var _ = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException e)
            {
                throw NotWritable(path, e);
            }
            catch (IOException e) when (e is not FileNotFoundException)
            {
                throw new StoreUnusableException(path, $"The save file '{path}' cannot be opened for writing ({e.Message}). Mend that, then start the game again.", e);
            }
        }
    }

    public static StoreUnusableException NotWritable(string path, Exception e) =>
        new(path, $"The save file '{path}' cannot be written by this user (it may belong to another user, for example after a run with sudo). Make it writable for you, then start the game again.", e);

    /// <summary>The error for a data folder in which the game may not create its files.</summary>
    public static StoreUnusableException FolderNotWritable(string dbPath, string path, Exception e) =>
        new(path, $"The game cannot create its save files in the data folder '{Path.GetDirectoryName(dbPath)}' ({(e is UnauthorizedAccessException ? "this user may not write in it" : e.Message)}). Make the folder writable for this user, then start the game again.", e);

    /// <summary>
    /// True when the file is missing, empty, or starts with SQLite's header. Anything else is checked here rather than by
    /// SQLite, which on closing a file it could not read may delete a write-ahead log that must be kept with it.
    /// </summary>
    public static bool MayBeDatabase(string dbPath)
    {
        if (!File.Exists(dbPath)) return true;
        using var f = OpenToRead(dbPath);
        if (f.Length == 0) return true;
        Span<byte> header = stackalloc byte[16];
        return f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual("SQLite format 3\0"u8);
    }

    /// <summary>
    /// True when a write-ahead log is there and is not one: SQLite would ignore it, then overwrite it or delete it at close.
    /// </summary>
    public static bool HasForeignWal(string dbPath)
    {
        var wal = dbPath + "-wal";
        if (!File.Exists(wal)) return false;
        using var f = OpenToRead(wal);
        if (f.Length == 0) return false;
        Span<byte> magic = stackalloc byte[4];
        if (f.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) < magic.Length) return true;
        foreach (var m in WalMagic)
            if (magic.SequenceEqual(m)) return false;
        return true;
    }

    /// <summary>Renames the database's write-ahead log to a new name of its own ("&lt;name&gt;-wal.unreadable-&lt;UTC time&gt;"). Returns it.</summary>
    public static string MoveWalAside(string dbPath, DateTime utcNow)
    {
        var wal = dbPath + "-wal";
        var target = wal + ".unreadable-" + Stamp(utcNow);
        for (var n = 2; File.Exists(target); n++) target = wal + ".unreadable-" + Stamp(utcNow) + "-" + n;
        File.Move(wal, target);
        return target;
    }

    /// <summary>
    /// Renames the database and its side files to "&lt;name&gt;.corrupt-&lt;UTC time&gt;" (side files keep their suffix after
    /// that, so SQLite still finds them beside the moved copy). Returns the new name of the main file. The main file
    /// moves first: a move cut short leaves side files with no database beside them, which
    /// <see cref="MoveOrphansAside"/> then puts beside the copy they belong to, so no file of the set is ever lost.
    /// </summary>
    public static string MoveAside(string dbPath, DateTime utcNow, Action<string>? afterEachMove = null)
    {
        var target = NewTarget(dbPath, utcNow);
        if (File.Exists(dbPath))
        {
            File.Move(dbPath, target);
            afterEachMove?.Invoke(target);
        }
        foreach (var suffix in SideSuffixes)
        {
            if (!File.Exists(dbPath + suffix)) continue;
            File.Move(dbPath + suffix, target + suffix);
            afterEachMove?.Invoke(target + suffix);
        }
        return target;
    }

    /// <summary>
    /// Side files with no database beside them are left by a move aside that was cut short (or by a database deleted by
    /// hand). A new database would take them for its own, so they join the newest moved-aside copy that lacks them, or
    /// else move aside under a new name. Returns the name of the copy they joined, or null when there were none.
    /// </summary>
    public static string? MoveOrphansAside(string dbPath, DateTime utcNow)
    {
        if (File.Exists(dbPath)) return null;
        var orphans = SideSuffixes.Where(s => File.Exists(dbPath + s)).ToArray();
        if (orphans.Length == 0) return null;
        var target = MovedCopies(dbPath).LastOrDefault(copy => orphans.All(s => !File.Exists(copy + s))) ?? NewTarget(dbPath, utcNow);
        foreach (var suffix in orphans) File.Move(dbPath + suffix, target + suffix);
        return target;
    }

    /// <summary>The moved-aside main files of this database, oldest first.</summary>
    private static IEnumerable<string> MovedCopies(string dbPath)
    {
        var folder = Path.GetDirectoryName(dbPath)!;
        var prefix = Path.GetFileName(dbPath) + MovedAsideInfix;
        return Directory.EnumerateFiles(folder, prefix + "*")
            .Where(f => !SideSuffixes.Any(s => f.EndsWith(s, StringComparison.Ordinal)))
            // Same stamp lengths; a "-n" added for a second copy in one second makes the name longer.
            .OrderBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal);
    }

    private static string NewTarget(string dbPath, DateTime utcNow)
    {
        var stamp = Stamp(utcNow);
        var target = dbPath + MovedAsideInfix + stamp;
        for (var n = 2; Exists(target); n++) target = $"{dbPath}{MovedAsideInfix}{stamp}-{n}";
        return target;
    }

    private static string Stamp(DateTime utcNow) => utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<string> DatabasePaths(string dbPath)
    {
        yield return dbPath;
        foreach (var suffix in SideSuffixes) yield return dbPath + suffix;
    }

    private static IEnumerable<string> AllPaths(string dbPath) => DatabasePaths(dbPath).Append(LockPath(dbPath));

    private static bool Exists(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in SideSuffixes)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
