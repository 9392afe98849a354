using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// Where a party is kept, so that nothing is lost: the party under way in <c>party.json</c>, written whole and
/// atomically (a temporary file beside it, flushed, then renamed over it) after each game, and one JSON line a
/// finished party in <c>parties.jsonl</c>, both in the state folder. A window run keeps them there; a headless
/// run, or a run whose state folder cannot hold files, keeps them in memory.
/// <para>What is read back is outside input: a file that is not a party this game wrote is moved aside as
/// <c>party.json.corrupt-&lt;UTC time&gt;</c> with a log line and the party screen starts fresh; one that
/// cannot be read is left as it is. Nothing here throws.</para>
/// </summary>
public sealed class PartyStore
{
    public const string StateFileName = "party.json";
    public const string HistoryFileName = "parties.jsonl";
    /// <summary>Larger files are not parties this game wrote.</summary>
    public const int MaxFileBytes = 1024 * 1024;
    /// <summary>How much of the history's end is read for the last parties.</summary>
    private const int HistoryTailBytes = 64 * 1024;

    private static readonly ConditionalWeakTable<Engine, PartyStore> Stores = new();
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly GameLog _log;
    private readonly string? _folder;
    private byte[]? _stateInMemory;
    private readonly List<string> _historyInMemory = new();

    /// <param name="folder">The folder of both files, or null to keep them in memory.</param>
    public PartyStore(string? folder, GameLog log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>The folder the files are kept in; null when they are kept in memory.</summary>
    public string? Folder => _folder;

    public string? StatePath => _folder is null ? null : Path.Combine(_folder, StateFileName);
    public string? HistoryPath => _folder is null ? null : Path.Combine(_folder, HistoryFileName);

    /// <summary>The engine's store: the one a test gave it, else the state folder in a window run and memory
    /// in a headless one.</summary>
    public static PartyStore Of(Engine engine) =>
        Stores.GetValue(engine, e => new PartyStore(e.Options.Headless ? null : PlatformPaths.UsableStateDirectory(out _), e.Log));

    public static void Use(Engine engine, PartyStore store) => Stores.AddOrUpdate(engine, store);

    /// <summary>Keeps <paramref name="party"/> as the party under way.</summary>
    public void Save(PartyState party)
    {
        var bytes = ToBytes(party.WriteTo);
        if (StatePath is not { } path)
        {
            _stateInMemory = bytes;
            return;
        }
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            if (AppendFile.WhyNotWritable(path) is { } why)
            {
                _stateInMemory = bytes;
                _log.Write($"Party: {path} {why}; the party is kept in memory for this run");
                return;
            }
            Directory.CreateDirectory(_folder!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
        }
        catch (Exception e)
        {
            _stateInMemory = bytes;
            _log.Write($"Party could not be saved to {path} ({e.Message}); it is kept in memory for this run");
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    /// <summary>The party under way, or null when there is none (or none that can be read).</summary>
    public PartyState? Unfinished()
    {
        var inMemory = _stateInMemory is not null;
        var bytes = _stateInMemory;
        if (!inMemory)
        {
            bytes = ReadState(out var tooLarge);
            if (tooLarge) return Refuse(false, $"is larger than {MaxFileBytes / (1024 * 1024)} MiB");
        }
        if (bytes is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (PartyState.Read(doc.RootElement, out var why) is { } party) return party.IsOver ? null : party;
            return Refuse(inMemory, $"is not a party ({why})");
        }
        catch (JsonException e)
        {
            return Refuse(inMemory, $"is not valid JSON ({e.Message})");
        }
    }

    /// <summary>The party is over: its line goes to the history, and it is no longer under way.</summary>
    public void Finish(PartyState party, DateTime when)
    {
        var line = Encoding.UTF8.GetString(ToBytes(json => WriteRecord(json, party, when)));
        _stateInMemory = null;
        if (StatePath is { } state) TryDelete(state);
        if (HistoryPath is not { } path)
        {
            _historyInMemory.Add(line);
            return;
        }
        try
        {
            if (AppendFile.WhyNotWritable(path) is { } why)
            {
                _historyInMemory.Add(line);
                _log.Write($"Party: {path} {why}; this party's record is kept in memory for this run");
                return;
            }
            Directory.CreateDirectory(_folder!);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(Utf8NoMark.GetBytes(line + "\n"));
        }
        catch (Exception e)
        {
            _historyInMemory.Add(line);
            _log.Write($"Party record could not be written to {path} ({e.Message}); it is kept in memory for this run");
        }
    }

    /// <summary>The last <paramref name="count"/> finished parties, the newest first; lines that are not a
    /// party's record are passed over.</summary>
    public IReadOnlyList<PartyRecord> LastParties(int count)
    {
        var lines = new List<string>(ReadHistoryTail());
        lines.AddRange(_historyInMemory);
        var records = new List<PartyRecord>();
        for (var i = lines.Count - 1; i >= 0 && records.Count < count; i--)
            if (ParseRecord(lines[i]) is { } record) records.Add(record);
        return records;
    }

    private byte[]? ReadState(out bool tooLarge)
    {
        tooLarge = false;
        if (StatePath is not { } path) return null;
        var kind = LocalFiles.KindOf(path);
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Regular)
        {
            _log.Write($"Party file {path} is {LocalFiles.Describe(kind)}, not a regular file; left it as it is");
            return null;
        }
        try
        {
            var bytes = LocalFiles.ReadAtMost(path, MaxFileBytes);
            tooLarge = bytes is null;
            return bytes;
        }
        catch (Exception e)
        {
            // Not ours to move: the player may still read it as themselves.
            _log.Write($"Party file {path} cannot be read ({e.Message}); left it as it is and the party screen starts fresh");
            return null;
        }
    }

    private PartyState? Refuse(bool inMemory, string why)
    {
        if (inMemory || StatePath is not { } path)
        {
            _stateInMemory = null;
            _log.Write($"Party kept in memory {why}; the party screen starts fresh");
            return null;
        }
        var (aside, error) = LocalFiles.MoveAside(path);
        _log.Write(aside is not null
            ? $"Party file {path} {why}; moved it to {aside} and the party screen starts fresh"
            : $"Party file {path} {why}, and could not be moved aside ({error}); the party screen starts fresh");
        return null;
    }

    private List<string> ReadHistoryTail()
    {
        var lines = new List<string>();
        if (HistoryPath is not { } path || LocalFiles.KindOf(path) != FileKind.Regular) return lines;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var start = Math.Max(0, stream.Length - HistoryTailBytes);
            stream.Position = start;
            var buffer = new byte[stream.Length - start];
            stream.ReadExactly(buffer);
            var text = Encoding.UTF8.GetString(buffer);
            var parts = text.Split('\n');
            // A tail that starts mid-line drops that line.
            for (var i = start > 0 ? 1 : 0; i < parts.Length; i++)
                if (parts[i].Length > 0) lines.Add(parts[i]);
        }
        catch (Exception e)
        {
            _log.Write($"Party history {path} cannot be read ({e.Message})");
        }
        return lines;
    }

    private static void WriteRecord(Utf8JsonWriter json, PartyState party, DateTime when)
    {
        json.WriteStartObject();
        json.WriteString("date", when.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
        json.WriteStartArray("games");
        foreach (var game in party.Played) json.WriteStringValue(game.Scene);
        json.WriteEndArray();
        json.WriteStartArray("seats");
        foreach (var seat in party.Seats) json.WriteNumberValue(seat);
        json.WriteEndArray();
        json.WriteStartObject("points");
        foreach (var seat in party.Seats) json.WriteNumber(seat.ToString(CultureInfo.InvariantCulture), party.PointsOf(seat));
        json.WriteEndObject();
        json.WriteStartArray("champion");
        foreach (var seat in party.Seats)
            if (party.Champions.Contains(seat)) json.WriteNumberValue(seat);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static PartyRecord? ParseRecord(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var when = DateTime.Parse(root.GetProperty("date").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var games = new List<string>();
            foreach (var g in root.GetProperty("games").EnumerateArray()) games.Add(g.GetString() ?? "");
            var seats = new List<int>();
            foreach (var s in root.GetProperty("seats").EnumerateArray()) seats.Add(s.GetInt32());
            var players = seats.Count;
            if (players is < 2 or > 4) return null;
            var points = new int[InputSystem.SeatCount + 1];
            foreach (var p in root.GetProperty("points").EnumerateObject())
                if (int.TryParse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var seat) && seat is >= 1 and <= InputSystem.SeatCount) points[seat] = p.Value.GetInt32();
            var champions = SeatSet.Empty;
            foreach (var c in root.GetProperty("champion").EnumerateArray())
                if (c.GetInt32() is var seat and >= 1 and <= InputSystem.SeatCount) champions = champions.With(seat);
            return new PartyRecord(when, games, players, points, champions);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentNullException)
        {
            return null;
        }
    }

    private static byte[] ToBytes(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer)) write(json);
        return buffer.ToArray();
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception) { }
    }
}
