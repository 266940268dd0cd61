namespace Chatlore.Engine;

/// <summary>
/// The persistent key-value store: int and string values under string keys. Sets and deletes are seen
/// by reads at once; they last only once <see cref="Save"/> has written them.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Writes every change since the last save in one transaction. True when they all reached lasting storage; false
    /// when the write failed (the store logs why): the changes stay in memory and the next save tries them again.
    /// </summary>
    bool Save();
}
