using System.Globalization;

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
    private string? _filePath;
    private StreamWriter? _file;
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
        lock (_gate)
        {
            LinesWritten++;
            if (_recent.Count >= KeepLines) _recent.RemoveAt(0);
            _recent.Add(line);
            if (_toStderr)
            {
                try { Console.Error.WriteLine(line); }
                catch (IOException) { }
            }
            WriteFile(line);
        }
        LineWritten?.Invoke(line);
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

    private void WriteFile(string line)
    {
        if (_filePath is null || _fileFailed) return;
        try
        {
            if (_file is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_filePath))!);
                _file = new StreamWriter(new FileStream(_filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            // Formatted into a kept buffer: a line written in play (a bout's result) makes no garbage.
            DateTime.UtcNow.TryFormat(_stamp, out var length, "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture);
            _file.Write(_stamp, 0, length);
            _file.WriteLine(line);
            if (_file.BaseStream.Length > MaxFileBytes) Roll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _fileFailed = true;
            _file = null;
            try { Console.Error.WriteLine($"Log file {_filePath} is not writable ({e.Message}); logging to standard error only"); }
            catch (IOException) { }
        }
    }

    private void Roll()
    {
        _file!.Dispose();
        _file = null;
        var old = _filePath + ".1";
        File.Move(_filePath!, old, overwrite: true);
    }
}
