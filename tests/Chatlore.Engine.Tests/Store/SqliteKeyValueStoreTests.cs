/*
 * Tests the SQLite key-value store on real files: what a save keeps, what a failed save leaves,
 * and what opening does with a damaged, foreign, locked or unusable file. Most tests follow one
 * path: they prepare chatlore.db in a temporary folder, open the store through Open, close it, and
 * open it again to see what reached the disk. Stores must be closed before the next Open, since a
 * file in use is refused. The log sink is shared by the stores of a test, so its entries add up
 * over its opens.
 */
using Chatlore.Tests;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Chatlore.Engine.Tests.Store;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so folder and log start empty
    /// each time.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logSink = new();
    private readonly Log _log;

    public SqliteKeyValueStoreTests() => _log = new Log(_logSink);

    private string DbPath => _folder.File("chatlore.db");

    private SqliteKeyValueStore Open() => new(DbPath, _log);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_survive_a_reopen_with_their_types()
    {
        using (var store = Open())
        {
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetString("name", "Zoë «chat» \u2603 'quoted'");
            store.SetString("empty", "");
            store.SetString("changes-type", "text");
            store.Save();
            // The key was already saved as text, so this save must replace both the value and the
            // type of the stored row.
            store.SetInt("changes-type", 9);
            store.Save();
        }

        using var reopened = Open();
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal("Zoë «chat» \u2603 'quoted'", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "d"));
        Assert.Equal(9, reopened.GetInt("changes-type"));
        Assert.Equal("d", reopened.GetString("changes-type", "d"));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void Changes_after_the_last_save_are_gone_after_a_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 10);
            store.SetString("kept", "yes");
            store.Save();
            store.SetInt("coins", 99);
            store.SetInt("new", 1);
            store.DeleteKey("kept");
            // Reads see unsaved changes at once; only the file lags behind until Save.
            Assert.Equal(99, store.GetInt("coins"));
            Assert.False(store.HasKey("kept"));
            Assert.True(store.HasUnsavedChanges);
        }

        // The store was disposed with changes pending, and disposing doesn't save them: coins is
        // back at 10, not 99.
        using var reopened = Open();
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("new"));
        Assert.Equal("yes", reopened.GetString("kept"));
    }

    [Fact]
    public void Deletes_last_once_saved()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetString("c", "three");
            store.Save();
            store.DeleteKey("a");
            // Set and deleted again between two saves: the last operation on the key decides, so
            // nothing of it may be written.
            store.SetString("a", "set again, then deleted");
            store.DeleteKey("a");
            store.Save();
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));

            // Delete-all clears the file, then what was set after it is written.
            store.DeleteAll();
            store.SetInt("after", 5);
            store.DeleteKey("b");
            store.Save();
        }
        using (var store = Open())
        {
            Assert.False(store.HasKey("b") || store.HasKey("c"));
            Assert.Equal(5, store.GetInt("after"));
            // Not followed by a save, so the next open must still find the row.
            store.DeleteAll();
        }
        using (var store = Open())
            Assert.Equal(5, store.GetInt("after"));
    }

    [Fact]
    public void A_failed_save_writes_nothing_is_logged_and_the_next_save_writes_it_all()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 1);
            store.Save();
            // Cap the file at its present size, so the next save runs out of room midway.
            var pages = Convert.ToInt64(Query(store, "PRAGMA page_count"));
            // The limit belongs to the connection and not to the file, so it has to be set through
            // the store's own connection, which Query uses.
            Query(store, $"PRAGMA max_page_count = {pages}");
            // About 100,000 characters, far more than the free room left in the pages of a file
            // holding one small row.
            for (var i = 0; i < 200; i++) store.SetString($"line{i}", new string('x', 500));
            store.SetInt("coins", 2);

            Assert.False(store.Save());

            var error = Assert.Single(_logSink.Entries, e => e.Level == LogLevel.Error);
            Assert.Contains(DbPath, error.Message);
            Assert.True(store.HasUnsavedChanges);
            // Read from the table, not from the store's pending values: the old coin count and the
            // single row show that the part already written was rolled back.
            Assert.Equal(1L, Query(store, "SELECT int_value FROM kv WHERE key = 'coins'"));
            Assert.Equal(1L, Query(store, "SELECT count(*) FROM kv"));

            Query(store, "PRAGMA max_page_count = 1000000");
            // Nothing is set again before this save. The failed one has to have kept its 201
            // changes pending for line199 and coins = 2 to be found after the reopen.
            Assert.True(store.Save());
            Assert.False(store.HasUnsavedChanges);
        }

        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(500, reopened.GetString("line199").Length);
    }

    private static object? Query(SqliteKeyValueStore store, string sql)
    {
        using var cmd = store.Connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// The first kind isn't a database from its first byte on; the second still begins like one and
    /// is broken further in.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage bytes", "damaged page" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_its_side_files_and_the_store_opens_empty(string damage)
    {
        if (damage == "garbage bytes")
        {
            // The bytes begin 7, 38, 69, which is not the header of an SQLite file.
            File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
            File.WriteAllText(DbPath + "-wal", "not a log");
            File.WriteAllText(DbPath + "-shm", "not shared memory");
        }
        else
        {
            MakeDamagedPageWithLog();
        }
        // Taken before the store opens, to prove later that the files were moved byte for byte and
        // not repaired or written to first.
        var original = File.ReadAllBytes(DbPath);
        var originalWal = File.ReadAllBytes(DbPath + "-wal");

        using (var store = Open())
        {
            // In the damaged-page case key1 had been saved, so this shows that the store starts
            // empty and doesn't carry over what is still readable.
            Assert.False(store.HasKey("key1"));
            store.SetInt("fresh", 1);
            store.Save();
        }

        var moved = Directory.GetFiles(_folder.Path, "chatlore.db.corrupt-*");
        // The side files keep their suffix after the main file's new name, so SQLite would still
        // find the log beside its database. The filter leaves the main file alone.
        var main = Assert.Single(moved, f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(original, File.ReadAllBytes(main));
        Assert.Equal(originalWal, File.ReadAllBytes(main + "-wal"));
        // The damaged-page case plants no -shm file, so there is no known content to compare.
        if (damage == "garbage bytes") Assert.Equal("not shared memory", File.ReadAllText(main + "-shm"));
        var error = Assert.Single(_logSink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(DbPath, error.Message);
        Assert.Contains(main, error.Message);

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still one: the reopen accepted the new file and moved nothing more.
        Assert.Single(Directory.GetFiles(_folder.Path, "chatlore.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
    }

    /// <summary>A store with a damaged page whose write-ahead log holds a committed save not yet in the main file.</summary>
    private void MakeDamagedPageWithLog()
    {
        using (var store = Open())
        {
            // Over 200,000 characters, so the file is much longer than the range damaged below and
            // that range falls on pages in use.
            for (var i = 0; i < 2000; i++) store.SetString($"key{i}", new string('v', 100));
            store.Save();
        }
        // A later save still only in the write-ahead log: copy the pair while the store is open.
        using (var store = Open())
        {
            store.SetInt("later", 1);
            store.Save();
            // Closing the last connection makes SQLite fold the log into the main file and remove
            // it, so the pair has to be copied before the block ends.
            File.Copy(DbPath, _folder.File("copy.db"));
            File.Copy(DbPath + "-wal", _folder.File("copy.db-wal"));
        }
        var bytes = File.ReadAllBytes(_folder.File("copy.db"));
        // Overwrites 16,384 bytes from offset 12,288. The start of the file, with its header,
        // stays whole, so the damage can't be seen from the header alone.
        Array.Fill(bytes, (byte)0xA5, 4096 * 3, 4096 * 4);
        File.WriteAllBytes(DbPath, bytes);
        File.Copy(_folder.File("copy.db-wal"), DbPath + "-wal", overwrite: true);
        // The copies go, so the folder holds just the database under test and its side files.
        File.Delete(_folder.File("copy.db"));
        File.Delete(_folder.File("copy.db-wal"));
    }

    /// <summary>
    /// Sound SQLite files whose contents don't fit the store. SQLite lets a TEXT PRIMARY KEY be
    /// NULL unless told otherwise, as the first case's row shows; the required note column would
    /// refuse a row written without it; and without a key, coins is there twice.
    /// </summary>
    public static TheoryData<string, string> ForeignTables => new()
    {
        { "a key that may be NULL", "CREATE TABLE kv (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT); INSERT INTO kv VALUES (NULL, 1, 5, NULL), ('coins', 1, 3, NULL)" },
        { "a view", "CREATE TABLE t (key TEXT, kind INTEGER, int_value INTEGER, str_value TEXT); INSERT INTO t VALUES ('coins', 1, 3, NULL); CREATE VIEW kv AS SELECT * FROM t" },
        { "another column", "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT, note TEXT NOT NULL); INSERT INTO kv VALUES ('coins', 1, 3, NULL, 'x')" },
        { "no key", "CREATE TABLE kv (key TEXT NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT); INSERT INTO kv VALUES ('coins', 1, 3, NULL), ('coins', 1, 4, NULL)" },
        { "another program's tables", "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('keep me')" },
    };

    [Theory]
    [MemberData(nameof(ForeignTables))]
    public void A_file_whose_table_is_not_the_stores_is_moved_aside_whole_and_the_store_starts_empty(string what, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so its bytes can be
        // read and the store can open it.
        using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            Assert.False(store.HasKey("coins"), what);
            store.SetInt("fresh", 1);
            Assert.True(store.Save());
        }

        // Unfiltered: these files have no side files, so exactly one file may have been moved.
        var moved = Assert.Single(Directory.GetFiles(_folder.Path, "chatlore.db.corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(moved));
        var error = Assert.Single(_logSink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(moved, error.Message);
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    /// <summary>
    /// A type of the test's own, so Assert.Throws can't be satisfied by an error raised in the
    /// store.
    /// </summary>
    private sealed class Killed : Exception;

    [Theory]
    [InlineData(1)]   // the main file moved, its side files not yet
    [InlineData(2)]   // the main file and its log moved, the shared-memory file not yet
    public void A_move_aside_cut_short_at_any_rename_keeps_every_file_of_the_damaged_store_together(int renamesBeforeTheCut)
    {
        MakeDamagedPageWithLog();
        File.WriteAllText(DbPath + "-shm", "shared memory of the damaged store");
        var originals = new[] { "", "-wal", "-shm" }.ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(DbPath + suffix));

        var renames = 0;
        // The callback runs after each rename and throws at the chosen one, which stops the
        // opening there as a killed process would. With 2, the main file and the log have their
        // new names and -shm still has the old one.
        Assert.Throws<Killed>(() => new SqliteKeyValueStore(DbPath, _log, _ => { if (++renames == renamesBeforeTheCut) throw new Killed(); }));
        using (var store = Open())
        {
            // Key later was saved only in the log, so finding it would mean the old log had been
            // read into the new store.
            Assert.False(store.HasKey("later"));
            store.SetInt("fresh", 1);
            store.Save();
        }

        var main = Assert.Single(Directory.GetFiles(_folder.Path, "chatlore.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // The suffixes are looked up on one main name: files moved before the cut and after it
        // must end up as one set.
        foreach (var (suffix, bytes) in originals) Assert.Equal(bytes, File.ReadAllBytes(main + suffix));
        Assert.Contains(_logSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(main));
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_write_ahead_log_that_is_not_one_is_kept_aside_and_the_sound_save_is_read_as_it_stands()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 3);
            store.Save();
        }
        // Written after the store has closed, so the main file is complete without any log and can
        // be read alone.
        File.WriteAllText(DbPath + "-wal", "not a log at all");

        using (var store = Open())
        {
            Assert.Equal(3, store.GetInt("coins"));
            store.SetInt("coins", 4);
            store.Save();
        }

        // Only the log is set aside, under a name of its own; the check below for corrupt files
        // shows that the main file stayed in place.
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, "chatlore.db-wal.unreadable-*"));
        Assert.Equal("not a log at all", File.ReadAllText(kept));
        Assert.Empty(Directory.GetFiles(_folder.Path, "chatlore.db.corrupt-*"));
        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_open_of_a_file_in_use_throws_and_moves_nothing()
    {
        using var first = Open();
        first.SetInt("coins", 3);
        first.Save();
        // Listed while the first store is open, so its side files are included and a refused open
        // that removed or added one would show.
        var files = _folder.FileNames();

        var e = Assert.Throws<StoreLockedException>(Open);
        Assert.Equal(DbPath, e.FilePath);
        Assert.Contains("in use by another running copy", e.Message);
        Assert.Equal(files, _folder.FileNames());

        first.SetInt("coins", 4);
        first.Save();
        // Releases the file for the second open. The using declaration disposes the store once
        // more at the end of the test, so a repeated Dispose must do no harm.
        first.Dispose();
        using var second = Open();
        Assert.Equal(4, second.GetInt("coins"));
        Assert.Empty(_logSink.Entries);
    }

    [Fact]
    public void A_database_locked_by_another_program_is_reported_as_locked_not_damaged()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 3);
            store.Save();
        }
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Takes SQLite's own lock on the file through a plain connection, as a program that
            // knows nothing of the store would.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }
        var files = _folder.FileNames();

        Assert.Throws<StoreLockedException>(Open);
        Assert.Equal(files, _folder.FileNames());
        // An error entry is what the damage tests expect, so its absence shows that the lock was
        // not taken for damage.
        Assert.DoesNotContain(_logSink.Entries, e => e.Level == LogLevel.Error);

        // Closing ends the open transaction and with it the lock; the save is then read unchanged.
        other.Close();
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    [InlineData("-shm")]
    [InlineData("-journal")]
    [InlineData(".lock")]
    public void A_named_pipe_in_place_of_any_of_its_files_is_refused_at_once_and_nothing_is_changed(string suffix)
    {
        using (var store = Open())
        {
            store.SetInt("coins", 3);
            store.Save();
        }
        // File.Delete does nothing when the file is missing, so the cases whose file is gone after
        // a clean close work too.
        File.Delete(DbPath + suffix);
        NamedPipe.Make(DbPath + suffix);
        var files = _folder.FileNames();

        // An ordinary open of a FIFO for reading waits until a writer comes, so the store has to
        // find out what the file is before it opens it that way.
        var e = Assert.Throws<StoreUnusableException>(() => NamedPipe.WithinSeconds(Open));

        // Names the file that is the pipe, side files included, whereas StoreLockedException above
        // names the database.
        Assert.Equal(DbPath + suffix, e.FilePath);
        Assert.Contains("is a named pipe (FIFO), but the game keeps a file of its save there", e.Message);
        Assert.Equal(files, _folder.FileNames());
    }
}
