using System.Text.Unicode;

namespace OneButtonParty.Platform;

/// <summary>
/// Checks for the text files the game appends lines to (the log, ad revenue records): what is already at
/// the path is looked at before anything opens it, since opening a FIFO to write waits for a reader.
/// </summary>
public static class AppendFile
{
    /// <summary>How much of a file's start and end is looked at to tell text lines from anything else.</summary>
    public const int SampleBytes = 4096;

    /// <summary>Why lines must not be appended at <paramref name="path"/> ("is a FIFO, not a regular file",
    /// "is read-only", "cannot be made: /x is a regular file, not a folder"), or null when they may.</summary>
    public static string? WhyNotWritable(string path)
    {
        var kind = LocalFiles.KindOf(path);
        if (kind == FileKind.Missing)
            return BlockingAncestor(Path.GetDirectoryName(Path.GetFullPath(path)), out var blocking) is { } blocker
                ? $"cannot be made: {blocker} is {LocalFiles.Describe(blocking)}, not a folder"
                : null;
        if (kind != FileKind.Regular) return $"is {LocalFiles.Describe(kind)}, not a regular file";
        // Root may write through the mode bits; a file made read-only was still meant to stay as it is.
        return IsReadOnly(path) ? "is read-only" : null;
    }

    /// <summary>The first thing at or above <paramref name="folder"/> that is there but is no folder (its
    /// <paramref name="kind"/> said), so that the folder cannot be made; null when it can be, or is there.</summary>
    public static string? BlockingAncestor(string? folder, out FileKind kind)
    {
        for (var f = folder; !string.IsNullOrEmpty(f); f = Path.GetDirectoryName(f))
        {
            kind = LocalFiles.KindOf(f);
            if (kind == FileKind.Folder) break;
            if (kind != FileKind.Missing) return f;
        }
        kind = FileKind.Folder;
        return null;
    }

    /// <summary>True when <paramref name="sample"/>, a piece cut from anywhere in a file, could be part of
    /// UTF-8 text lines: no NUL, and valid UTF-8 once a character cut in half at either end is left out.</summary>
    public static bool LooksLikeText(ReadOnlySpan<byte> sample)
    {
        if (sample.Contains((byte)0)) return false;
        var start = 0;
        while (start < 3 && start < sample.Length && (sample[start] & 0xC0) == 0x80) start++;
        var piece = sample[start..];
        for (var cut = 0; cut <= 3 && cut <= piece.Length; cut++)
            if (Utf8.IsValid(piece[..^cut])) return true;
        return false;
    }

    /// <summary>Up to <see cref="SampleBytes"/> from the start and from the end of <paramref name="file"/>.</summary>
    public static bool SamplesLookLikeText(FileStream file)
    {
        Span<byte> sample = stackalloc byte[SampleBytes];
        file.Position = 0;
        if (!LooksLikeText(sample[..file.ReadAtLeast(sample, SampleBytes, throwOnEndOfStream: false)])) return false;
        if (file.Length <= SampleBytes) return true;
        file.Position = file.Length - SampleBytes;
        return LooksLikeText(sample[..file.ReadAtLeast(sample, SampleBytes, throwOnEndOfStream: false)]);
    }

    /// <summary>The last byte of <paramref name="file"/>, or -1 when it is empty.</summary>
    public static int LastByte(FileStream file)
    {
        if (file.Length == 0) return -1;
        file.Position = file.Length - 1;
        return file.ReadByte();
    }

    private static bool IsReadOnly(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
            const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            return (File.GetUnixFileMode(path) & anyWrite) == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Opening it will say what is wrong.
            return false;
        }
    }
}
