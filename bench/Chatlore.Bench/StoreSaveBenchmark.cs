/*
 * Times a save through SqliteKeyValueStore beside a hand-written SQLite transaction, which is the
 * baseline of the ratio. Setup puts a separate database for each into one new temporary folder,
 * and Cleanup closes both before deleting it. The two benchmarks write the same keys and draw
 * their values from one shared counter.
 */
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;
using Microsoft.Data.Sqlite;

namespace Chatlore.Bench;

/// <summary>
/// A store save of 50 changed keys against the least SQLite can do for the same rows: one transaction of prepared
/// upserts on a connection with the same settings. The goal is a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class StoreSaveBenchmark
{
    private const int Keys = 50;

    private string _folder = "";
    private string[] _keys = [];
    private SqliteKeyValueStore? _store;
    private SqliteConnection? _bare;
    private SqliteCommand? _bareUpsert;
    private SqliteParameter? _bareKey;
    private SqliteParameter? _bareValue;
    /// <summary>
    /// Raised before each write, so every invocation stores a value its keys did not hold yet; a
    /// repeated value would leave the save with no real change.
    /// </summary>
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "chatlore-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _keys = Enumerable.Range(0, Keys).Select(i => $"story.chat{i:D2}.line").ToArray();

        _store = new SqliteKeyValueStore(Path.Combine(_folder, "store.db"), new Log());

        _bare = new SqliteConnection($"Data Source={Path.Combine(_folder, "bare.db")};Pooling=False");
        _bare.Open();
        using (var setup = _bare.CreateCommand())
        {
            // With synchronous = FULL each commit waits for the disk, so the baseline includes
            // that cost.
            setup.CommandText =
                "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;" +
                "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, str_value TEXT)";
            setup.ExecuteNonQuery();
        }
        _bareUpsert = _bare.CreateCommand();
        // The first invocation inserts the 50 rows; later ones meet the existing keys and take the
        // update branch.
        _bareUpsert.CommandText =
            "INSERT INTO kv (key, kind, int_value, str_value) VALUES ($key, 1, $int, NULL) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, str_value = excluded.str_value";
        _bareKey = _bareUpsert.Parameters.Add("$key", SqliteType.Text);
        _bareValue = _bareUpsert.Parameters.Add("$int", SqliteType.Integer);
        _bareUpsert.Prepare();
    }

    [Benchmark]
    public void StoreSave()
    {
        var round = ++_round;
        foreach (var key in _keys) _store!.SetInt(key, round);
        _store!.Save();
    }

    [Benchmark(Baseline = true)]
    public void BareTransaction()
    {
        var round = ++_round;
        using var tx = _bare!.BeginTransaction();
        // The prepared command outlives each transaction, and Microsoft.Data.Sqlite refuses to run
        // a command whose Transaction is not the connection's current one.
        _bareUpsert!.Transaction = tx;
        foreach (var key in _keys)
        {
            _bareKey!.Value = key;
            _bareValue!.Value = round;
            _bareUpsert.ExecuteNonQuery();
        }
        tx.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Handles close before the folder goes, since an open database file can block the
        // deletion.
        _store?.Dispose();
        _bareUpsert?.Dispose();
        _bare?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
