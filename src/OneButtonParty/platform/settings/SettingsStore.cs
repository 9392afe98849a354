using System.Text;
using System.Text.Unicode;

namespace OneButtonParty.Platform;

/// <summary>
/// Integers under string keys, kept across runs; a key never written reads 0. The file is one JSON object
/// of keys to integers. Every change is written at once, atomically (a temporary file beside the file,
/// flushed, then renamed over it, keeping its permissions), so a crash never leaves half a file; what a
/// save killed midway left is removed at the next open or save. A path that is a symbolic link stays one:
/// the file at the end of its links is the one replaced, and a dangling link's target is written where it
/// points, if that folder exists.
/// <para>A file whose contents are not settings is moved aside and the store starts empty. A file the game
/// may not change is left exactly as it is, and the store keeps its values in memory for the run, saying
/// so in one log line: one it cannot read (no permission, a loop of links), a read-only one (read all the
/// same), a corrupt one that cannot be moved aside, and a path that is not a regular file (a FIFO, a
/// device), which is never opened. A file that fails to be written is reported once, and the game goes on
/// with the values in memory, trying again at the next change. Nothing here throws.</para>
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
    // The file is not to be changed in this run, whatever is set.
    private bool _keptInMemory;

    private SettingsStore(GameLog log, string? path)
    {
        _log = log;
        Path = path;
    }

    /// <summary>The file behind the store, or null for one kept in memory only.</summary>
    public string? Path { get; }

    /// <summary>False while changes stay in memory only: after a write failed, until one succeeds again, and
    /// all the run for a file the store leaves as it is.</summary>
    public bool IsSaving => !_saveFailing && !_keptInMemory;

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
        if (kind == FileKind.Missing)
        {
            RemoveUnfinishedSaves();
            return;
        }
        if (kind != FileKind.Regular)
        {
            // Reading a FIFO would wait forever, and saving would rename a file over a device node.
            _keptInMemory = true;
            _log.Write($"Settings file {path} is {LocalFiles.Describe(kind)}, not a regular file; it is neither read nor written, and settings are kept in memory for this run");
            return;
        }

        var readOnly = LocalFiles.IsReadOnly(path);
        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e)
        {
            // Unread is not corrupt: the player's settings may be all there for the account that owns them.
            KeepInMemory($"cannot be read ({e.Message})");
            return;
        }
        if (bytes is null)
        {
            Corrupt($"is larger than {MaxFileBytes / (1024 * 1024)} MiB", readOnly);
            return;
        }

        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        if (!Utf8.IsValid(json.Span))
        {
            Corrupt("is not valid UTF-8", readOnly);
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
            Corrupt($"is not valid JSON ({e.Message})", readOnly);
            return;
        }
        if (root.Kind != JsonKind.Object)
        {
            Corrupt($"holds a {root.Kind} where an object of keys to integers belongs", readOnly);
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
        if (readOnly) KeepInMemory("is read-only; its settings are read but never written");
        else RemoveUnfinishedSaves();
    }

    /// <summary>Leaves the file as it is for the rest of the run, and says so.</summary>
    private void KeepInMemory(string why)
    {
        _keptInMemory = true;
        _log.Write($"Settings file {Path} {why}; left it as it is, and settings are kept in memory for this run");
    }

    private void Corrupt(string why, bool readOnly)
    {
        if (!readOnly)
        {
            MoveAside(why);
            return;
        }
        // Someone made it read-only on purpose: it is theirs to mend.
        _keptInMemory = true;
        _log.Write($"Settings file {Path} {why}, and is read-only; left it as it is, starting empty, and settings are kept in memory for this run");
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
            // Saving would rename a file over it: what could not be moved aside is not written over either.
            _keptInMemory = true;
            _log.Write($"Settings file {path} {why}, and could not be moved aside ({e.Message}); left it where it is, starting empty, and settings are kept in memory for this run");
        }
    }

    private void Save()
    {
        if (Path is null || _keptInMemory) return;
        string? temp = null;
        try
        {
            // Renaming over the link itself would turn it into a plain file and leave its target stale.
            var target = LocalFiles.FinalTarget(Path);
            var folder = System.IO.Path.GetDirectoryName(target);
            if (string.Equals(target, System.IO.Path.GetFullPath(Path), StringComparison.Ordinal))
            {
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            }
            else if (!Directory.Exists(folder))
            {
                // A link into a drive that is not there now: a folder made in its place would hide the drive.
                throw new DirectoryNotFoundException($"it links to {target}, whose folder does not exist");
            }
            if (File.Exists(target) && LocalFiles.IsReadOnly(target))
            {
                KeepInMemory("has been made read-only");
                return;
            }
            RemoveUnfinishedSaves(target);

            var json = new JsonWriter(indented: true);
            json.WriteStartObject();
            foreach (var (key, value) in Snapshot()) json.WriteNumber(key, value);
            json.WriteEndObject();
            var next = UnfinishedSaves.TempFor(target);
            // CreateNew never follows a link or opens a FIFO that someone left under the temporary name.
            using (var stream = new FileStream(next, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                temp = next;
                KeepPermissions(target, stream);
                stream.Write(Encoding.UTF8.GetBytes(json.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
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

    /// <summary>Removes what killed saves left beside the file and beside the link to it, with one line.</summary>
    private void RemoveUnfinishedSaves(string? target = null)
    {
        try
        {
            var path = System.IO.Path.GetFullPath(Path!);
            target ??= LocalFiles.FinalTarget(path);
            var removed = UnfinishedSaves.Remove(target);
            if (!string.Equals(target, path, StringComparison.Ordinal)) removed += UnfinishedSaves.Remove(path);
            if (removed > 0)
                _log.Write($"Settings: removed {removed} temporary file{(removed == 1 ? "" : "s")} that unfinished saves of {Path} left behind");
        }
        catch (Exception) { }
    }

    private static void KeepPermissions(string target, FileStream temp)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (File.Exists(target)) File.SetUnixFileMode(temp.SafeFileHandle, File.GetUnixFileMode(target));
        }
        catch (Exception) { }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception) { }
    }
}
