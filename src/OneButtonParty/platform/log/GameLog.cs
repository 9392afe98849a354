using System.Globalization;
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// The platform log: plain text lines, to standard error and to a size-capped file, and to any listener
/// (the scenario runner, tests). Writing never throws.
/// </summary>
public sealed class GameLog
{
    /// <summary>The log file is rolled over to "&lt;name&gt;.1" once it grows past this.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly object _gate = new();
    // Sized once, so writing a line never grows it in the middle of play.
    private readonly List<string> _recent = new(DefaultKeepLines);
    private readonly bool _toStderr;
    private readonly char[] _stamp = new char[32];
    private readonly string? _filePath;
    private StreamWriter? _file;
    private long _fileBytes;
    private bool _fileFailed;

    private GameLog(bool toStderr, string? filePath)
    {
        _toStderr = toStderr;
        _filePath = filePath;
    }

    /// <summary>A log that keeps its lines in memory only (tests).</summary>
    public static GameLog Quiet() => new(false, null);

    /// <summary>A log to standard error and to <paramref name="filePath"/> (no file when null).</summary>
    public static GameLog Create(string? filePath, bool toStderr = true) => new(toStderr, filePath);

    /// <summary>Called for every line, on the thread that wrote it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The last lines written, oldest first (at most <see cref="KeepLines"/>).</summary>
    public IReadOnlyList<string> Recent => _recent;
    public int KeepLines
    {
        get => _keepLines;
        set
        {
            _keepLines = Math.Max(1, value);
            lock (_gate) if (_recent.Capacity < _keepLines) _recent.Capacity = _keepLines;
        }
    }

    private const int DefaultKeepLines = 2000;
    private int _keepLines = DefaultKeepLines;
    public long LinesWritten { get; private set; }
    public string? FilePath => _filePath;

    public void Write(string line)
    {
        string? opened, failed;
        lock (_gate)
        {
            // What was wrong with the file already there goes before the line that found it.
            opened = OpenFileIfNeeded();
            var failedFirst = opened is null ? null : Put(opened);
            failed = Put(line) ?? failedFirst;
            if (failed is not null) Keep(failed);
        }
        if (opened is not null) LineWritten?.Invoke(opened);
        LineWritten?.Invoke(line);
        if (failed is not null) LineWritten?.Invoke(failed);
    }

    // Returns the line that says why the file stopped being written, the once that happens.
    private string? Put(string line)
    {
        Keep(line);
        return WriteFile(line);
    }

    private void Keep(string line)
    {
        LinesWritten++;
        if (_recent.Count >= KeepLines) _recent.RemoveAt(0);
        _recent.Add(line);
        if (_toStderr)
        {
            try { Console.Error.WriteLine(line); }
            catch (IOException) { }
        }
    }

    public bool Contains(string line)
    {
        lock (_gate) return _recent.Contains(line);
    }

    public void Close()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private string? WriteFile(string line)
    {
        if (_file is null) return null;
        try
        {
            // Formatted into a kept buffer: a line written in play (a bout's result) makes no garbage.
            DateTime.UtcNow.TryFormat(_stamp, out var length, "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture);
            var bytes = length + Encoding.UTF8.GetByteCount(line) + 1;
            // Rolled before the line that would take it past the limit, so neither file grows past it; a
            // line longer than the limit gets a file of its own.
            if (_fileBytes > 0 && _fileBytes + bytes > MaxFileBytes && Roll() is { } refused) return refused;
            _file.Write(_stamp, 0, length);
            _file.Write(line);
            _file.Write('\n');
            _fileBytes += bytes;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return GiveUpFile($"is not writable ({e.Message})");
        }
    }

    /// <summary>Opens the file on the first line, after looking at what is already there; returns the line
    /// that says what was wrong with it, if anything was.</summary>
    private string? OpenFileIfNeeded()
    {
        if (_file is not null || _filePath is null || _fileFailed) return null;
        if (AppendFile.WhyNotWritable(_filePath) is { } why) return GiveUpFile(why);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_filePath))!);
            var stream = new FileStream(_filePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            string? note = null;
            if (stream.Length > MaxFileBytes || (stream.Length > 0 && !AppendFile.SamplesLookLikeText(stream)))
            {
                var what = stream.Length > MaxFileBytes ? $"was already past {MaxFileBytes >> 20} MiB" : "held something other than text lines";
                stream.Dispose();
                if (RollAside() is { } refused) return GiveUpFile($"{what}, and could not be rolled over ({refused})");
                note = $"Log file {_filePath} {what}; rolled it over to {_filePath}.1";
                stream = new FileStream(_filePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            // A line cut short (a run that died while writing) is ended, so this run's first line stands alone.
            var unfinished = AppendFile.LastByte(stream) is not (-1 or '\n');
            stream.Seek(0, SeekOrigin.End);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            if (unfinished)
            {
                _file.Write('\n');
                _fileBytes++;
            }
            return note;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return GiveUpFile($"is not writable ({e.Message})");
        }
    }

    private string GiveUpFile(string why)
    {
        _fileFailed = true;
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
        return $"Log file {_filePath} {why}; logging to standard error only";
    }

    // Null when rolled, else the line that says why it could not be and that the file is given up.
    private string? Roll()
    {
        _file!.Dispose();
        _file = null;
        if (RollAside() is { } refused) return GiveUpFile($"could not be rolled over ({refused})");
        try
        {
            _file = new StreamWriter(new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            _fileBytes = 0;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return GiveUpFile($"is not writable ({e.Message})");
        }
    }

    // Why the file could not be moved to "<name>.1", or null once it is.
    private string? RollAside()
    {
        var old = _filePath + ".1";
        var kind = LocalFiles.KindOf(old);
        if (kind is not (FileKind.Missing or FileKind.Regular)) return $"{old} is {LocalFiles.Describe(kind)}";
        try
        {
            File.Move(_filePath!, old, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
