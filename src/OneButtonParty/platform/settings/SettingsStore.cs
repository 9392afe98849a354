using System.Text;
using System.Text.Unicode;

namespace OneButtonParty.Platform;

/// <summary>
/// Integers under string keys, kept across runs; a key never written reads 0. The file is one JSON object
/// of keys to integers. Every change is written at once, atomically (a temporary file in the same folder,
/// flushed, then renamed over the old one), so a crash never leaves half a file. A file that cannot be read
/// is moved aside and the store starts empty; a file that cannot be written is reported once and the game
/// goes on with the values in memory. A path that is not a regular file (a FIFO, a device) is never opened:
/// the store keeps its values in memory. Nothing here throws.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Larger files are not settings this game wrote; they are moved aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Entries that are not integers get a log line each up to this many, then one summary.</summary>
    public const int MaxDropLines = 10;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;
    private bool _saveFailing;
    private bool _refused;

    private SettingsStore(GameLog log, string? path)
    {
        _log = log;
        Path = path;
    }

    /// <summary>The file behind the store, or null for one kept in memory only.</summary>
    public string? Path { get; }

    /// <summary>False after a write failed, until one succeeds again.</summary>
    public bool IsSaving => !_saveFailing && !_refused;

    public static SettingsStore InMemory(GameLog log) => new(log, null);

    /// <summary>Reads the store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public static SettingsStore Open(string path, GameLog log)
    {
        var store = new SettingsStore(log, path);
        store.Load();
        return store;
    }

    public int GetInt(string key) => key is not null && _values.TryGetValue(key, out var v) ? v : 0;

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/>, and writes the file when that
    /// changed anything.</summary>
    public void SetInt(string key, int value)
    {
        if (key is null)
        {
            _log.Write("Settings: ignored a value written without a key");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    /// <summary>Every key and value, sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot()
    {
        var list = new List<KeyValuePair<string, int>>(_values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private void Load()
    {
        var path = Path!;
        var kind = LocalFiles.KindOf(path);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
        {
            // Reading a FIFO would wait forever, and saving would rename a file over a device node.
            _refused = true;
            _log.Write($"Settings file {path} is {LocalFiles.Describe(kind)}, not a regular file; it is neither read nor written, and settings are kept in memory for this run");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e)
        {
            MoveAside($"cannot be read ({e.Message})");
            return;
        }
        if (bytes is null)
        {
            MoveAside($"is larger than {MaxFileBytes / (1024 * 1024)} MiB");
            return;
        }

        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        if (!Utf8.IsValid(json.Span))
        {
            MoveAside("is not valid UTF-8");
            return;
        }

        JsonValue root;
        try
        {
            root = JsonParser.Parse(Encoding.UTF8.GetString(json.Span));
        }
        catch (JsonFormatException e)
        {
            // Text that is well-formed UTF-8 can still escape to what a string cannot hold ("\ud800").
            MoveAside($"is not valid JSON ({e.Message})");
            return;
        }
        if (root.Kind != JsonKind.Object)
        {
            MoveAside($"holds a {root.Kind} where an object of keys to integers belongs");
            return;
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var dropped = 0;
        foreach (var (key, value) in root.Members)
        {
            if (value.TryGetInt32(out var v))
            {
                values[key] = v;
                continue;
            }
            if (++dropped <= MaxDropLines)
                _log.Write($"Settings: dropped '{Quoted.Clip(key, 40)}' from {path}: {Quoted.Clip(value.RawText, 40)} is not an integer");
        }
        if (dropped > MaxDropLines)
            _log.Write($"Settings: dropped {dropped - MaxDropLines} more entries from {path} that are not integers ({dropped} in all)");
        foreach (var (key, value) in values) _values[key] = value;
    }

    private void MoveAside(string why)
    {
        var path = Path!;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            _log.Write($"Settings file {path} {why}; moved it to {aside} and starting with empty settings");
        }
        catch (Exception e)
        {
            // Where renaming is refused, the move falls back to copy and delete; a copy whose original
            // stays would pile up, one more on every launch.
            if (File.Exists(path)) TryDelete(aside);
            _log.Write($"Settings file {path} {why}, and could not be moved aside ({e.Message}); left it where it is and starting with empty settings");
        }
    }

    private void Save()
    {
        if (Path is null || _refused) return;
        string? temp = null;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            temp = $"{Path}.{Environment.ProcessId}.tmp";
            var json = new JsonWriter(indented: true);
            json.WriteStartObject();
            foreach (var (key, value) in Snapshot()) json.WriteNumber(key, value);
            json.WriteEndObject();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(json.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            temp = null;
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Write($"Settings saved to {Path} again");
            }
        }
        catch (Exception e)
        {
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Write($"Settings could not be saved to {Path} ({e.Message}); keeping them in memory for this run");
            }
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception) { }
    }
}
