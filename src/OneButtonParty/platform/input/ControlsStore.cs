using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace OneButtonParty.Platform;

/// <summary>
/// The seats' bindings kept across runs, in <see cref="FileName"/> beside the settings file: for each seat its
/// keys by name, its pad and the pad's button. Written whole and atomically (a temporary file, flushed, then
/// renamed over it) after every change. A file that is not bindings (not JSON, the wrong shape, a key or
/// button that does not exist, larger than <see cref="MaxFileBytes"/>) is moved aside as
/// <c>controls.json.corrupt-&lt;UTC time&gt;</c> and the defaults are used; one that cannot be read, or is no
/// regular file, is left as it is and the bindings of this run stay in memory. Each case says so in one log
/// line. Without a settings file (headless runs) nothing is written.
/// </summary>
public sealed class ControlsStore
{
    public const string FileName = "controls.json";
    /// <summary>Bindings take a few hundred bytes; anything far larger is no file of ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly ConditionalWeakTable<Engine, ControlsStore> Stores = new();

    private readonly GameLog _log;
    private bool _keptInMemory;
    private bool _saveFailing;

    private ControlsStore(string? path, GameLog log)
    {
        Path = path;
        _log = log;
    }

    /// <summary>The file, or null when the bindings live in memory only.</summary>
    public string? Path { get; }

    /// <summary>The engine's store, beside its settings file (none for settings kept in memory).</summary>
    public static ControlsStore Of(Engine engine) => Stores.GetValue(engine, e =>
    {
        var folder = e.Settings.Path is { } settings ? System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(settings)) : null;
        return new ControlsStore(folder is null ? null : System.IO.Path.Combine(folder, FileName), e.Log);
    });

    /// <summary>A store for the file at <paramref name="path"/>, for tests and tools.</summary>
    public static ControlsStore At(string path, GameLog log) => new(path, log);

    /// <summary>Puts the kept bindings into <paramref name="bindings"/>: the defaults, then the file's.</summary>
    public void LoadInto(SeatBindings bindings)
    {
        bindings.RestoreDefaults();
        if (Path is null) return;
        var kind = LocalFiles.KindOf(Path);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
        {
            KeepInMemory($"is {LocalFiles.Describe(kind)}, not a regular file");
            return;
        }
        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadAtMost(Path, MaxFileBytes);
        }
        catch (Exception e)
        {
            KeepInMemory($"cannot be read ({e.Message})");
            return;
        }
        if (bytes is null)
        {
            Corrupt($"is larger than {MaxFileBytes / 1024} KiB");
            return;
        }
        var read = new SeatBinding[InputSystem.SeatCount];
        if (Read(bytes, read) is { } why)
        {
            Corrupt(why);
            return;
        }
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) bindings.Bind(seat, read[seat - 1]);
    }

    /// <summary>Writes <paramref name="bindings"/> as they are now.</summary>
    public void Save(SeatBindings bindings)
    {
        if (Path is null || _keptInMemory) return;
        var temp = $"{Path}.{Environment.ProcessId}.tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Write(bindings));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            temp = null;
            _saveFailing = false;
        }
        catch (Exception e)
        {
            if (!_saveFailing) _log.Write($"Controls could not be saved to {Path} ({e.Message}); they are kept in memory for this run");
            _saveFailing = true;
        }
        finally
        {
            if (temp is not null)
            {
                try { File.Delete(temp); }
                catch (Exception) { }
            }
        }
    }

    internal static byte[] Write(SeatBindings bindings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("seats");
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            {
                var b = bindings.Of(seat);
                json.WriteStartObject();
                json.WriteStartArray("keys");
                for (var place = 0; place < SeatBindings.KeysPerSeat; place++)
                    if (KeyNames.Of(b.KeyAt(place)) is { } name) json.WriteStringValue(name);
                json.WriteEndArray();
                json.WriteNumber("pad", b.Pad);
                json.WriteString("button", PadButtons.Name(b.PadButton));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Null, or why the bytes are not four seats' bindings.
    private static string? Read(byte[] bytes, SeatBinding[] into)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("seats", out var seats) || seats.ValueKind != JsonValueKind.Array)
                return "has no list of seats";
            if (seats.GetArrayLength() != InputSystem.SeatCount) return $"lists {seats.GetArrayLength()} seats, not {InputSystem.SeatCount}";
            var i = 0;
            foreach (var seat in seats.EnumerateArray())
            {
                if (ReadSeat(seat, out into[i]) is { } why) return $"seat {i + 1} {why}";
                i++;
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            return $"is not valid JSON ({e.Message})";
        }
    }

    private static string? ReadSeat(JsonElement seat, out SeatBinding binding)
    {
        binding = default;
        if (seat.ValueKind != JsonValueKind.Object) return "is not an object";
        int key = KeyCodes.None, second = KeyCodes.None;
        if (seat.TryGetProperty("keys", out var keys))
        {
            if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() > SeatBindings.KeysPerSeat) return $"has more than {SeatBindings.KeysPerSeat} keys";
            var place = 0;
            foreach (var k in keys.EnumerateArray())
            {
                if (!KeyNames.TryParse(k.GetString(), out var code) || code == KeyCodes.Escape) return $"names no key it may use: {Quoted.Clip(k.ToString(), 30)}";
                if (place++ == 0) key = code;
                else second = code;
            }
        }
        var pad = SeatBinding.NoPad;
        if (seat.TryGetProperty("pad", out var p) && (!p.TryGetInt32(out pad) || pad < 0 || pad > GamepadWatch.MaxPads)) return "names no pad 0 to 4";
        var button = PadButton.A;
        if (seat.TryGetProperty("button", out var b) && (!PadButtons.TryParse(b.GetString() ?? "", out button) || button == PadButton.Back))
            return $"names no button it may use: {Quoted.Clip(b.ToString(), 30)}";
        binding = new SeatBinding(key, second, pad, button, "");
        return null;
    }

    private void KeepInMemory(string why)
    {
        _keptInMemory = true;
        _log.Write($"Controls file {Path} {why}; left it as it is, using the default controls, kept in memory for this run");
    }

    private void Corrupt(string why)
    {
        var (aside, error) = LocalFiles.MoveAside(Path!);
        if (aside is not null)
        {
            _log.Write($"Controls file {Path} {why}; moved it to {aside} and using the default controls");
            return;
        }
        _keptInMemory = true;
        _log.Write($"Controls file {Path} {why}, and could not be moved aside ({error}); using the default controls, kept in memory for this run");
    }
}
