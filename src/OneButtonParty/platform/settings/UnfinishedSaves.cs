using System.Diagnostics;
using System.Globalization;

namespace OneButtonParty.Platform;

/// <summary>
/// The temporary files a save writes beside the file it replaces ("settings.json.&lt;process id&gt;.tmp"),
/// and the removal of those a killed save left behind. Only that exact name is ours, and only a regular
/// file; one whose process still runs, and is not this one, may be another copy of the game saving now.
/// </summary>
internal static class UnfinishedSaves
{
    private const string Suffix = ".tmp";

    /// <summary>The temporary file this process writes before it renames it over <paramref name="file"/>.</summary>
    public static string TempFor(string file) => $"{file}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}{Suffix}";

    /// <summary>Removes what unfinished saves of <paramref name="file"/> left beside it; how many were
    /// removed. A folder that cannot be listed, or a file that cannot be removed, is passed over.</summary>
    public static int Remove(string file)
    {
        var folder = Path.GetDirectoryName(file);
        var name = Path.GetFileName(file);
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(name) || !Directory.Exists(folder)) return 0;
        var removed = 0;
        try
        {
            var options = new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = true, MatchType = MatchType.Simple };
            foreach (var entry in Directory.EnumerateFiles(folder, "*", options))
            {
                if (!IsOurs(Path.GetFileName(entry.AsSpan()), name, out var process) || IsAnotherLiveProcess(process)) continue;
                // A link, a FIFO or a device with our name is something someone put there on purpose.
                if (new FileInfo(entry).LinkTarget is not null || LocalFiles.KindOf(entry) != FileKind.Regular) continue;
                try
                {
                    File.Delete(entry);
                    removed++;
                }
                catch (Exception) { }
            }
        }
        catch (Exception) { }
        return removed;
    }

    /// <summary>True for "<paramref name="name"/>.&lt;ASCII digits&gt;.tmp".</summary>
    private static bool IsOurs(ReadOnlySpan<char> entry, string name, out ReadOnlySpan<char> process)
    {
        process = default;
        if (entry.Length < name.Length + 2 + Suffix.Length || !entry.StartsWith(name, StringComparison.Ordinal)) return false;
        if (entry[name.Length] != '.' || !entry.EndsWith(Suffix, StringComparison.Ordinal)) return false;
        process = entry[(name.Length + 1)..^Suffix.Length];
        foreach (var c in process) if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    private static bool IsAnotherLiveProcess(ReadOnlySpan<char> digits)
    {
        // Too large for a process id: no process wrote it under that name.
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return false;
        if (id == Environment.ProcessId) return false;
        if (OperatingSystem.IsLinux() && Directory.Exists("/proc/self")) return Directory.Exists($"/proc/{id.ToString(CultureInfo.InvariantCulture)}");
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
