using Microsoft.Data.Sqlite;

namespace Chatlore.Engine;

/// <summary>
/// The persistent store: one SQLite file in the data folder. Every value is read into memory at open; sets and deletes
/// change that working copy at once and reach the file only with <see cref="Save"/>, which writes all of them in one
/// transaction (write-ahead log, full sync), so a crash or power cut leaves the last whole save. Disposing never saves.
/// </summary>
/// <remarks>
/// While open, the store holds an exclusive lock file beside the database and keeps SQLite in exclusive locking mode,
/// so a second running copy of the game gets <see cref="StoreLockedException"/> and never touches the file.
/// A file that is not a valid database, or whose table is not the store's, is moved aside with its side files (kept,
/// never deleted) and the store starts empty. A store the user cannot mend by playing on (a folder or a pipe where a file belongs,
/// files or a data folder this user may not write, a full disk) throws <see cref="StoreUnusableException"/>.
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string DefaultFileName = "chatlore.db";

    private const long KindInt = 1;
    private const long KindString = 2;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT)";

    // One statement per kind, so a save binds only the key and the value of each row.
    private const string UpsertSql =
        "INSERT INTO kv (key, kind, int_value, str_value) VALUES {0} " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, str_value = excluded.str_value";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private bool _deleteAllPending;

    private readonly Log _log;
    private readonly Action<string>? _afterEachMoveAside;
    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _setInt;
    private readonly SqliteCommand _setString;
    private readonly SqliteCommand _deleteOne;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _setIntKey;
    private readonly SqliteParameter _setIntValue;
    private readonly SqliteParameter _setStringKey;
    private readonly SqliteParameter _setStringValue;
    private readonly SqliteParameter _deleteKey;
    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>.</summary>
    /// <exception cref="StoreLockedException">Another running copy of the game (or another program) holds the file.</exception>
    /// <exception cref="StoreUnusableException">The files or the folder cannot be used; nothing was changed.</exception>
    public SqliteKeyValueStore(string filePath, Log log) : this(filePath, log, null)
    {
    }

    /// <param name="afterEachMoveAside">Called after each rename of a damaged store's files, for tests that cut the move short.</param>
    internal SqliteKeyValueStore(string filePath, Log log, Action<string>? afterEachMoveAside)
    {
        _log = log;
        _afterEachMoveAside = afterEachMoveAside;
        FilePath = Path.GetFullPath(filePath);
        StoreFiles.CheckOnlyFiles(FilePath);
        CreateFolder(Path.GetDirectoryName(FilePath)!);
        _lock = AcquireLock(FilePath);
        try
        {
            StoreFiles.CheckWritable(FilePath);
            KeepOrphanedSideFiles();
            _connection = OpenOrReplaceDamaged();

            _setInt = _connection.CreateCommand();
            _setInt.CommandText = string.Format(UpsertSql, $"($key, {KindInt}, $value, NULL)");
            _setIntKey = _setInt.Parameters.Add("$key", SqliteType.Text);
            _setIntValue = _setInt.Parameters.Add("$value", SqliteType.Integer);
            _setInt.Prepare();

            _setString = _connection.CreateCommand();
            _setString.CommandText = string.Format(UpsertSql, $"($key, {KindString}, NULL, $value)");
            _setStringKey = _setString.Parameters.Add("$key", SqliteType.Text);
            _setStringValue = _setString.Parameters.Add("$value", SqliteType.Text);
            _setString.Prepare();

            _deleteOne = _connection.CreateCommand();
            _deleteOne.CommandText = "DELETE FROM kv WHERE key = $key";
            _deleteKey = _deleteOne.Parameters.Add("$key", SqliteType.Text);
            _deleteOne.Prepare();

            _deleteAll = _connection.CreateCommand();
            _deleteAll.CommandText = "DELETE FROM kv";
            _deleteAll.Prepare();
        }
        catch
        {
            _connection?.Dispose();
            _lock.Dispose();
            throw;
        }
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>True while some set or delete has not been saved yet.</summary>
    public bool HasUnsavedChanges => _deleteAllPending || _changed.Count > 0 || _deleted.Count > 0;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == KindInt ? v.Int : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == KindString ? v.String! : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, new StoredValue(KindInt, value, null));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new StoredValue(KindString, 0, value));
    }

    private void Set(string key, StoredValue value)
    {
        ThrowIfDisposed();
        _values[key] = value;
        _changed.Add(key);
        _deleted.Remove(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (!_values.Remove(key)) return;
        _changed.Remove(key);
        // After a pending delete-all the row is gone from the file anyway.
        if (!_deleteAllPending) _deleted.Add(key);
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        _changed.Clear();
        _deleted.Clear();
        _deleteAllPending = true;
    }

    /// <summary>
    /// Writes every change since the last save in one transaction. A failed save is logged and rolled back and returns
    /// false; the changes stay in memory and the next save tries them again.
    /// </summary>
    public bool Save()
    {
        ThrowIfDisposed();
        if (!HasUnsavedChanges) return true;
        try
        {
            using var tx = _connection.BeginTransaction();
            _setInt.Transaction = tx;
            _setString.Transaction = tx;
            _deleteOne.Transaction = tx;
            _deleteAll.Transaction = tx;

            if (_deleteAllPending) _deleteAll.ExecuteNonQuery();
            foreach (var key in _deleted)
            {
                _deleteKey.Value = key;
                _deleteOne.ExecuteNonQuery();
            }
            foreach (var key in _changed)
            {
                var v = _values[key];
                if (v.Kind == KindInt)
                {
                    _setIntKey.Value = key;
                    _setIntValue.Value = v.Int;
                    _setInt.ExecuteNonQuery();
                }
                else
                {
                    _setStringKey.Value = key;
                    _setStringValue.Value = v.String;
                    _setString.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        catch (SqliteException e)
        {
            _log.Error($"Saving to '{FilePath}' failed ({e.Message}); the changes stay in memory and the next save tries again.");
            return false;
        }
        _deleteAllPending = false;
        _changed.Clear();
        _deleted.Clear();
        return true;
    }

    /// <summary>Closes the file and releases the lock. Unsaved changes are dropped, as after a crash.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _setInt.Dispose();
        _setString.Dispose();
        _deleteOne.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
        _lock.Dispose();
    }

    /// <summary>The open connection, for tests that make the file refuse a save.</summary>
    internal SqliteConnection Connection => _connection;

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static void CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnusableException(folder, $"The data folder '{folder}' cannot be made ({e.Message}). Choose a folder this user may write, then start the game again.", e);
        }
    }

    private static FileStream AcquireLock(string dbPath)
    {
        var path = StoreFiles.LockPath(dbPath);
        try
        {
            // The lock file is never deleted: removing it while another copy waits to open it would let two copies lock
            // two different files.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new StoreLockedException(dbPath, e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw File.Exists(path) ? StoreFiles.NotWritable(path, e) : StoreFiles.FolderNotWritable(dbPath, path, e);
        }
        catch (IOException e)
        {
            throw StoreFiles.FolderNotWritable(dbPath, path, e);
        }
    }

    // EWOULDBLOCK from flock on Unix; ERROR_SHARING_VIOLATION / ERROR_LOCK_VIOLATION on Windows.
    private static bool IsSharingViolation(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>Side files with no database beside them join the moved-aside copy they belong to before SQLite can take them.</summary>
    private void KeepOrphanedSideFiles()
    {
        var joined = Renaming(() => StoreFiles.MoveOrphansAside(FilePath, DateTime.UtcNow), "side files with no save beside them");
        if (joined is not null)
            _log.Warning($"Side files of the save '{FilePath}' were found with no save file beside them (a move of a damaged save was cut short, or the save was deleted by hand); they were moved beside '{joined}' and kept, and the game starts with an empty save.");
    }

    private SqliteConnection OpenOrReplaceDamaged()
    {
        var damage = TryOpen(out var connection);
        if (damage == ForeignWal)
        {
            var movedWal = Renaming(() => StoreFiles.MoveWalAside(FilePath, DateTime.UtcNow), "a write-ahead log that is not one");
            _log.Warning($"The save's write-ahead log '{FilePath}-wal' is not a SQLite log, which SQLite would throw away; it was moved to '{movedWal}' and kept. The save is read as it stands.");
            damage = TryOpen(out connection);
        }
        if (damage is null) return connection!;

        var movedTo = Renaming(() => StoreFiles.MoveAside(FilePath, DateTime.UtcNow, _afterEachMoveAside), $"the damaged save ({damage})");
        _log.Error($"The save file '{FilePath}' is damaged ({damage}); it was moved to '{movedTo}' and the game starts with an empty save.");
        var again = TryOpen(out connection);
        return again is null
            ? connection!
            : throw new StoreUnusableException(FilePath, $"A new save file '{FilePath}' could not be created ({again}). Check the data folder, then start the game again.");
    }

    /// <summary>A rename in the data folder; one the folder refuses leaves the store unusable, with everything where it was.</summary>
    private T Renaming<T>(Func<T> rename, string what)
    {
        try
        {
            return rename();
        }
        catch (Exception e) when (e is UnauthorizedAccessException or (IOException and not StoreUnusableException))
        {
            throw new StoreUnusableException(FilePath,
                $"The game cannot move aside {what} beside '{FilePath}' ({e.Message}). Make the data folder writable for this user, then start the game again.", e);
        }
    }

    /// <summary>What <see cref="TryOpen"/> answers for a database that is sound but has a write-ahead log that is not one.</summary>
    private const string ForeignWal = "a write-ahead log that is not one";

    /// <summary>
    /// Opens the file, checks it and loads every value. Returns null on success, or what is wrong with a damaged file.
    /// A busy or locked database is never called damaged: it throws <see cref="StoreLockedException"/>; a file this user
    /// cannot write, or a full disk, throws <see cref="StoreUnusableException"/>.
    /// </summary>
    private string? TryOpen(out SqliteConnection? connection)
    {
        connection = null;
        _values.Clear();
        if (!StoreFiles.MayBeDatabase(FilePath)) return "it is not a SQLite database";
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would stay open after Dispose and keep the file locked.
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            c.Open();
            // Until the file has passed its check, closing must leave it and its write-ahead log exactly as found.
            CheckpointOnClose(c, false);
            // SQLite opens a file it may not write read-only, without a word.
            if (SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1)
                throw StoreFiles.NotWritable(FilePath, new UnauthorizedAccessException("opened read-only"));
            Execute(c, "PRAGMA locking_mode = EXCLUSIVE");
            var check = Scalar(c, "PRAGMA quick_check") as string;
            var damage = check == "ok" ? LayoutProblem(c) : $"integrity check: {check}";
            if (damage is null && StoreFiles.HasForeignWal(FilePath)) damage = ForeignWal;
            if (damage is not null)
            {
                c.Dispose();
                return damage;
            }
            Execute(c, "PRAGMA journal_mode = WAL");
            Execute(c, "PRAGMA synchronous = FULL");
            try
            {
                Execute(c, CreateTableSql);
                LoadValues(c);
            }
            catch (SqliteException e) when (PrimaryCode(e) == SQLitePCL.raw.SQLITE_ERROR)
            {
                c.Dispose();
                return $"its table cannot be read: {e.Message}";
            }
            CheckpointOnClose(c, true);
            connection = c;
            return null;
        }
        catch (SqliteException e) when (PrimaryCode(e) is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
        {
            c.Dispose();
            throw new StoreLockedException(FilePath, e);
        }
        catch (SqliteException e) when (PrimaryCode(e) is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            c.Dispose();
            return e.Message;
        }
        catch (SqliteException e) when (WhatToDo(PrimaryCode(e)) is { } remedy)
        {
            c.Dispose();
            throw new StoreUnusableException(FilePath, $"The save file '{FilePath}' cannot be used ({e.Message}). {remedy}", e);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>What the player can do about a store SQLite cannot open or write; null for errors that are not theirs to mend.</summary>
    private static string? WhatToDo(int code) => code switch
    {
        SQLitePCL.raw.SQLITE_FULL => "Free some space on the disk, then start the game again.",
        SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_AUTH =>
            "Make the data folder and the save files in it writable for this user, then start the game again.",
        SQLitePCL.raw.SQLITE_IOERR => "Check the disk, then start the game again.",
        _ => null,
    };

    /// <summary>The store's table exactly as <see cref="CreateTableSql"/> makes it: name, declared type, not-null and key.</summary>
    private static readonly (string Name, string Type, bool NotNull, bool Key)[] Layout =
        [("key", "TEXT", true, true), ("kind", "INTEGER", true, false), ("int_value", "INTEGER", false, false), ("str_value", "TEXT", false, false)];

    /// <summary>
    /// Null when the file can be read as a store: its "kv" is the store's table, or it holds nothing yet. Otherwise what
    /// is wrong, such as a "kv" that is a view, lets a key be NULL, or has other columns, or a file of other tables only.
    /// </summary>
    private static string? LayoutProblem(SqliteConnection c)
    {
        var type = Scalar(c, "SELECT type FROM sqlite_schema WHERE name = 'kv' COLLATE NOCASE") as string;
        if (type is null)
        {
            var others = Convert.ToInt64(Scalar(c, "SELECT count(*) FROM sqlite_schema WHERE name NOT LIKE 'sqlite!_%' ESCAPE '!'"));
            return others == 0 ? null : "it holds other tables but not the game's";
        }
        if (type != "table") return $"its 'kv' is not the game's table but {(type == "index" ? "an" : "a")} {type}";

        var columns = new List<(string, string, bool, bool)>();
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT name, upper(type), \"notnull\", pk FROM pragma_table_info('kv')";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }
        return columns.SequenceEqual(Layout)
            ? null
            : "its table has another layout: " + string.Join(", ", columns.Select(col => $"{col.Item1} {col.Item2}{(col.Item3 ? " NOT NULL" : "")}{(col.Item4 ? " KEY" : "")}"));
    }

    private void LoadValues(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, int_value, str_value FROM kv";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                _log.Warning($"The save file '{FilePath}' has a value without a key; it is left out.");
                continue;
            }
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            if (kind == KindInt && !reader.IsDBNull(2) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
                _values[key] = new StoredValue(KindInt, (int)reader.GetInt64(2), null);
            else if (kind == KindString && !reader.IsDBNull(3))
                _values[key] = new StoredValue(KindString, 0, reader.GetString(3));
            else
                _log.Warning($"The save file '{FilePath}' has an unreadable value under key '{key}'; the key is left out.");
        }
    }

    private static void CheckpointOnClose(SqliteConnection c, bool enabled)
    {
        var rc = SQLitePCL.raw.sqlite3_db_config(c.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, c.Handle);
    }

    private static int PrimaryCode(SqliteException e) => e.SqliteErrorCode & 0xFF;

    private static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private readonly record struct StoredValue(long Kind, int Int, string? String);
}
