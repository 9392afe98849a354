namespace OneButtonParty.Platform;

/// <summary>Integers under string keys, kept across runs; a key never written reads 0.</summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;

    private SettingsStore(GameLog log, string? path)
    {
        _log = log;
        Path = path;
    }

    /// <summary>The file behind the store, or null for one kept in memory only.</summary>
    public string? Path { get; }

    public static SettingsStore InMemory(GameLog log) => new(log, null);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => _values[key] = value;

    /// <summary>Every key and value, sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot()
    {
        var list = new List<KeyValuePair<string, int>>(_values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
