using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Extra gamepad mappings, in the game-controller database's text form (one pad a line:
/// <c>GUID,name,a:b0,b:b1,…,platform:Linux,</c>), from <see cref="FileName"/> in the config folder and the
/// <see cref="Variable"/> environment variable. Both are outside input: a file larger than
/// <see cref="MaxBytes"/> or not a regular file is refused unread, and only lines of that form (32 hex
/// digits, a name, then fields of a key and a value) are kept; comments and blank lines are skipped, and
/// anything else is counted as a bad line. The text is only handed to the window library's mapping call.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";
    /// <summary>The whole database is under 600 KiB.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;
    private const int MaxLineLength = 1024;

    /// <summary>The good lines of the file in <paramref name="configFolder"/> (if any) and of
    /// <paramref name="variable"/>, one a line; what each source added or why it was refused is logged.</summary>
    public static string Collect(string? configFolder, string? variable, GameLog log)
    {
        var all = new StringBuilder();
        if (configFolder is not null)
        {
            var path = Path.Combine(configFolder, FileName);
            var text = ReadFile(path, log);
            if (text is not null) Add(all, text, path, log);
        }
        if (!string.IsNullOrEmpty(variable))
        {
            if (variable.Length > MaxBytes) log.Write($"Gamepad mappings: {Variable} refused: longer than {MaxBytes / 1024} KiB");
            else Add(all, variable, Variable, log);
        }
        return all.ToString();
    }

    /// <summary>Keeps the good lines of <paramref name="text"/>; counts them and the bad ones.</summary>
    public static string Filter(string text, out int good, out int bad)
    {
        good = bad = 0;
        var kept = new StringBuilder();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (!IsMapping(line))
            {
                bad++;
                continue;
            }
            good++;
            kept.Append(line).Append('\n');
        }
        return kept.ToString();
    }

    /// <summary>One mapping line: a GUID of 32 hex digits, a name, and at least one field "key:value" of
    /// letters, digits and the signs a mapping uses; nothing else.</summary>
    public static bool IsMapping(string line)
    {
        if (line.Length > MaxLineLength) return false;
        foreach (var c in line)
            if (char.IsControl(c) || c > '~') return false;
        var parts = line.Split(',');
        if (parts.Length < 3 || parts[0].Length != 32 || parts[1].Trim().Length == 0) return false;
        foreach (var c in parts[0])
            if (!char.IsAsciiHexDigit(c)) return false;
        var fields = 0;
        for (var i = 2; i < parts.Length; i++)
        {
            var field = parts[i];
            if (field.Length == 0) continue;
            var colon = field.IndexOf(':');
            if (colon <= 0 || colon == field.Length - 1) return false;
            foreach (var c in field)
                if (!(char.IsAsciiLetterOrDigit(c) || c is ':' or '_' or '+' or '-' or '~' or '.' or ' ')) return false;
            fields++;
        }
        return fields > 0;
    }

    private static string? ReadFile(string path, GameLog log)
    {
        var kind = LocalFiles.KindOf(path);
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Regular)
        {
            log.Write($"Gamepad mappings: {path} refused: it is {LocalFiles.Describe(kind)}, not a regular file");
            return null;
        }
        try
        {
            var bytes = LocalFiles.ReadAtMost(path, MaxBytes);
            if (bytes is null)
            {
                log.Write($"Gamepad mappings: {path} refused: larger than {MaxBytes / (1024 * 1024)} MiB");
                return null;
            }
            return Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e)
        {
            log.Write($"Gamepad mappings: {path} could not be read ({e.Message})");
            return null;
        }
    }

    private static void Add(StringBuilder all, string text, string from, GameLog log)
    {
        var kept = Filter(text, out var good, out var bad);
        all.Append(kept);
        var skipped = bad == 0 ? "" : $" ({bad} bad line{(bad == 1 ? "" : "s")} skipped)";
        log.Write($"Gamepad mappings: {good} added from {from}{skipped}");
    }
}
