using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Reads a scenario script from disk for the runner. Only a regular file is opened, so a FIFO cannot hang
/// the run and a device cannot fill the memory, and only up to <see cref="MaxBytes"/>: no script written by
/// hand comes near it.
/// </summary>
internal static class ScriptFile
{
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>Null and the lines, or why the file cannot be a script.</summary>
    public static string? TryRead(string path, out string[] lines)
    {
        lines = [];
        var kind = LocalFiles.KindOf(path);
        if (kind == FileKind.Missing) return $"cannot read the script {path}: there is no such file";
        if (kind != FileKind.Regular) return $"cannot read the script {path}: it is {LocalFiles.Describe(kind)}, not a regular file";
        byte[]? bytes;
        try
        {
            bytes = LocalFiles.ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot read the script {path}: {e.Message}";
        }
        if (bytes is null) return $"cannot read the script {path}: it is larger than {MaxBytes / (1024 * 1024)} MiB";

        var list = new List<string>();
        // As File.ReadAllLines reads: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        while (reader.ReadLine() is { } line) list.Add(line);
        lines = list.ToArray();
        return null;
    }
}
