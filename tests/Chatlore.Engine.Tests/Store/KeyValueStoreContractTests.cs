/*
 * Runs one list of reads, writes and deletes against both key-value stores, so a difference
 * between them fails the case for one kind. The steps build on each other in order: later checks
 * rely on the keys set and deleted before them.
 */
using Xunit;

namespace Chatlore.Engine.Tests.Store;

/// <summary>The in-memory store stands in for the SQLite one in game tests, so both must answer reads alike.</summary>
public sealed class KeyValueStoreContractTests
{
    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reads_follow_the_stored_type_and_fall_back_to_the_default(string kind)
    {
        using var folder = new TempFolder();
        var sqlite = kind == "sqlite" ? new SqliteKeyValueStore(folder.File("save.db"), new Log()) : null;
        // The SQLite store is also kept under its own type so the finally block can dispose it;
        // that happens before the folder is deleted.
        IKeyValueStore store = sqlite is null ? new MemoryKeyValueStore() : sqlite;
        try
        {
            Assert.Equal(0, store.GetInt("missing"));
            Assert.Equal(7, store.GetInt("missing", 7));
            Assert.Equal("", store.GetString("missing"));
            Assert.Equal("d", store.GetString("missing", "d"));
            Assert.False(store.HasKey("missing"));

            store.SetString("name", "Ada");
            store.SetInt("coins", -5);
            // A read of the other type isn't converted: it gives the caller's default, or 0 and ""
            // without one, as for a missing key.
            Assert.Equal(7, store.GetInt("name", 7));
            Assert.Equal("d", store.GetString("coins", "d"));
            Assert.Equal(0, store.GetInt("name"));
            Assert.Equal("", store.GetString("coins"));
            Assert.True(store.HasKey("name") && store.HasKey("coins"));

            // A set of the other type replaces the value and its type.
            store.SetInt("name", 3);
            Assert.Equal(3, store.GetInt("name"));
            Assert.Equal("", store.GetString("name"));

            store.SetString("empty", "");
            Assert.True(store.HasKey("empty"));
            // A stored empty string is a value, so the default "d" isn't used.
            Assert.Equal("", store.GetString("empty", "d"));

            store.DeleteKey("coins");
            Assert.False(store.HasKey("coins"));
            Assert.Equal(1, store.GetInt("coins", 1));
            // Deleting a key that was never set must not throw.
            store.DeleteKey("never-set");

            store.DeleteAll();
            Assert.False(store.HasKey("name") || store.HasKey("empty"));

            Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
            Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        }
        finally
        {
            sqlite?.Dispose();
        }
    }
}
