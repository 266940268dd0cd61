using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>What some keys of the store held at one moment, to put back when a change to them could not be saved.</summary>
internal sealed class StoreUndo
{
    private static readonly string NoString = new('\0', 1);

    private readonly List<(string Key, object? Value)> _values = new();

    private StoreUndo()
    {
    }

    public static StoreUndo Capture(IKeyValueStore store, IEnumerable<string> keys)
    {
        var undo = new StoreUndo();
        foreach (var key in keys)
        {
            object? value = null;
            if (store.HasKey(key))
            {
                // A key that holds no string holds an int.
                var text = store.GetString(key, NoString);
                value = ReferenceEquals(text, NoString) ? store.GetInt(key) : text;
            }
            undo._values.Add((key, value));
        }
        return undo;
    }

    /// <summary>Sets every key back (plain sets and deletes; the next save writes them).</summary>
    public void Restore(IKeyValueStore store)
    {
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case null: store.DeleteKey(key); break;
                case int i: store.SetInt(key, i); break;
                case string s: store.SetString(key, s); break;
            }
        }
    }
}
