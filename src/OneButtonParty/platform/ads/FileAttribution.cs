using System.Globalization;
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Attribution stand-in: appends each tracked ad-revenue record as one JSON line to a file (UTF-8 with no
/// byte-order mark), by default <see cref="DefaultFileName"/> in the user's state folder. Records tracked
/// before <see cref="Start"/> are dropped, as the real service would. A file that cannot be written (a FIFO,
/// a folder, a read-only file) costs one log line a record and nothing else; one that holds no JSON lines is
/// moved aside, never written into.
/// </summary>
public sealed class FileAttribution : IAttributionSdk
{
    public const string DefaultFileName = "ad_revenue.jsonl";

    private readonly GameLog _log;

    /// <param name="log">Where failures go.</param>
    /// <param name="filePath">The file to append to; null keeps the records in memory only (headless runs).</param>
    public FileAttribution(GameLog log, string? filePath)
    {
        _log = log;
        FilePath = filePath;
    }

    /// <summary>In the state folder; null (records kept in memory) when this run has none it can use.</summary>
    public static string? DefaultPath =>
        PlatformPaths.UsableStateDirectory(out _) is { } folder ? Path.Combine(folder, DefaultFileName) : null;

    public string? FilePath { get; }
    public bool IsStarted { get; private set; }
    public AttributionEnvironment Environment { get; private set; }
    /// <summary>Records accepted since the start (written or not).</summary>
    public int Tracked { get; private set; }
    /// <summary>The JSON line of the last accepted record.</summary>
    public string? LastLine { get; private set; }

    public void Start(AttributionConfig config)
    {
        if (IsStarted) return;
        IsStarted = true;
        Environment = config.Environment;
        _log.Write(config.Environment == AttributionEnvironment.Production
            ? "Attribution started (production)"
            : "Attribution started (test)");
    }

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (!IsStarted)
        {
            _log.Write("Attribution is not started; an ad revenue record was dropped");
            return;
        }
        var line = ToJsonLine(record);
        Tracked++;
        LastLine = line;
        if (FilePath is null) return;
        if (AppendFile.WhyNotWritable(FilePath) is { } why)
        {
            _log.Write($"Ad revenue record not written to {FilePath}: it {why}");
            return;
        }
        try
        {
            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log.Write($"Ad revenue record not written to {FilePath}: {e.Message}");
        }
    }

    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private void Append(string line)
    {
        var path = FilePath!;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var stream = Open(path);
        try
        {
            if (stream.Length > 0 && !AppendFile.SamplesLookLikeText(stream))
            {
                stream.Dispose();
                MoveAside(path);
                stream = Open(path);
            }
            var bytes = Utf8NoMark.GetBytes(line + "\n");
            if (stream.Length >= Bom.Length && StartsWithBom(stream))
            {
                // An older build began the file with a byte-order mark, which made its first record unreadable
                // as JSON. Blanked where it is (JSON allows spaces before a value): nothing moves, nothing is lost.
                if (stream.Length == Bom.Length)
                {
                    stream.SetLength(0);
                }
                else
                {
                    stream.Position = 0;
                    stream.Write("   "u8);
                }
                _log.Write($"Ad revenue file {path} began with a byte-order mark; blanked it so that every line reads as JSON");
            }
            if (AppendFile.LastByte(stream) is not (-1 or '\n'))
            {
                _log.Write($"Ad revenue file {path} did not end with a line break (a record cut short); the next record starts a line of its own");
                bytes = [(byte)'\n', .. bytes];
            }
            stream.Seek(0, SeekOrigin.End);
            stream.Write(bytes);
        }
        finally
        {
            stream.Dispose();
        }
    }

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    private static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);

    private static bool StartsWithBom(FileStream stream)
    {
        Span<byte> head = stackalloc byte[3];
        stream.Position = 0;
        return stream.ReadAtLeast(head, 3, throwOnEndOfStream: false) == 3 && head.SequenceEqual(Bom);
    }

    // Not records of ours: kept whole under another name, and a new file is begun.
    private void MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        _log.Write($"Ad revenue file {path} is not JSON lines (it holds binary data); moved it to {aside} and began a new one");
    }

    /// <summary>{"source":…,"amount":…,"currency":…,"network":…,"adUnit":…,"placement":…}</summary>
    public string ToJsonLine(AdRevenueRecord record)
    {
        var json = new JsonWriter();
        json.WriteStartObject();
        json.WriteString("source", record.Source);
        json.WriteNumber("amount", double.IsFinite(record.Amount) ? record.Amount : 0);
        json.WriteString("currency", record.Currency);
        json.WriteString("network", record.Network);
        json.WriteString("adUnit", record.AdUnit);
        json.WriteString("placement", record.Placement);
        json.WriteEndObject();
        return json.ToString();
    }
}
