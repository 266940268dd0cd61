namespace Chatlore.Engine;

/// <summary>
/// A store that lives only in memory, for tests. Reads answer as the SQLite store's do: a value of the other type
/// reads as the default, and null keys or string values are refused.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>A copy of every key and value, for a test to compare before and after.</summary>
    public Dictionary<string, object> Snapshot() => new(_values, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(Checked(key), out var v) && v is int i ? i : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(Checked(key), out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(Checked(key));
    public void SetInt(string key, int value) => _values[Checked(key)] = value;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[Checked(key)] = value;
    }

    public void DeleteKey(string key) => _values.Remove(Checked(key));
    public void DeleteAll() => _values.Clear();
    public bool Save()
    {
        SaveCount++;
        return true;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
