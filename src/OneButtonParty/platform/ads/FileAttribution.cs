using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Attribution stand-in: appends each tracked ad-revenue record as one JSON line to a file, by default
/// <see cref="DefaultFileName"/> in the user's state folder. Records tracked before <see cref="Start"/> are
/// dropped, as the real service would. A file that cannot be written costs one log line and nothing else.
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

    public static string DefaultPath => Path.Combine(PlatformPaths.StateDirectory, DefaultFileName);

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
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.AppendAllText(FilePath, line + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log.Write($"Ad revenue record not written to {FilePath}: {e.Message}");
        }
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
