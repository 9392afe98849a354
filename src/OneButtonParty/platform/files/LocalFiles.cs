using System.Runtime.InteropServices;

namespace OneButtonParty.Platform;

/// <summary>
/// Reading files that someone else named (settings, scripts): only regular files, and never more than the
/// caller can use. A FIFO would block the game on open and a device like /dev/zero never ends, so both are
/// told apart before anything opens them.
/// </summary>
public static class LocalFiles
{
    /// <summary>What <paramref name="path"/> names, following symbolic links; never throws.</summary>
    public static FileKind KindOf(string path)
    {
        if (string.IsNullOrEmpty(path)) return FileKind.Missing;
        if (OperatingSystem.IsLinux() && TryStatx(path, out var kind)) return kind;
        // Elsewhere there are no FIFOs or devices behind ordinary paths that .NET would open as files.
        try
        {
            if (Directory.Exists(path)) return FileKind.Folder;
            return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
        catch (Exception)
        {
            return FileKind.Unknown;
        }
    }

    /// <summary>"a FIFO", "a folder": for messages that say why a path was refused.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };

    /// <summary>The whole file, or null when it holds more than <paramref name="maxBytes"/> (then no more
    /// than that is read). IO errors are thrown as usual.</summary>
    public static byte[]? ReadAtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        using var data = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (data.Length + read > maxBytes) return null;
            data.Write(chunk, 0, read);
        }
        return data.ToArray();
    }

    /// <summary>Links followed before a path is taken for a loop, as Linux counts them.</summary>
    public const int MaxLinkHops = 40;

    /// <summary>The full path of the file that <paramref name="path"/> ends at once every symbolic link on
    /// the way is followed; the path itself when it is no link. The file need not exist: a dangling link
    /// names where it points. IO errors and a loop of links are thrown as usual.</summary>
    public static string FinalTarget(string path)
    {
        var current = Path.GetFullPath(path);
        for (var hop = 0; hop < MaxLinkHops; hop++)
        {
            var target = new FileInfo(current).LinkTarget;
            if (target is null) return current;
            // A relative target starts where the link really is: ".." out of a linked folder leaves the
            // folder it links to, not the link.
            current = Path.GetFullPath(target, PhysicalFolder(Path.GetDirectoryName(current)!));
        }
        throw new IOException($"{path} goes through more than {MaxLinkHops} symbolic links");
    }

    /// <summary>Moves <paramref name="path"/> aside as <c>PATH.corrupt-&lt;UTC time&gt;</c> (with a number after
    /// it where that is taken); gives the new name, or null and why it could not be moved. Never throws.</summary>
    public static (string? Aside, string? Error) MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
            File.Move(path, aside);
            return (aside, null);
        }
        catch (Exception e)
        {
            // Where renaming is refused, the move falls back to copy and delete; a copy whose original stays
            // would pile up.
            try { if (File.Exists(path) && File.Exists(aside)) File.Delete(aside); }
            catch (Exception) { }
            return (null, e.Message);
        }
    }

    /// <summary>True when <paramref name="path"/> is a file its owner may not write (on Windows, one
    /// marked read-only), or one on a file system mounted read-only. Root may write over both, so this
    /// asks the file rather than trying. False when it cannot tell; never throws.</summary>
    public static bool IsReadOnly(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return (File.GetAttributes(path) & FileAttributes.ReadOnly) != 0;
            if ((File.GetUnixFileMode(path) & UnixFileMode.UserWrite) == 0) return true;
            return access(path, WriteAccess) != 0 && Marshal.GetLastPInvokeError() == ErrorReadOnlyFileSystem;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static string PhysicalFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return folder;
        try
        {
            var resolved = realpath(folder, IntPtr.Zero);
            if (resolved == IntPtr.Zero) return folder;
            try { return Marshal.PtrToStringUTF8(resolved) ?? folder; }
            finally { free(resolved); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return folder;
        }
    }

    private const int WriteAccess = 2;
    private const int ErrorReadOnlyFileSystem = 30;

    [DllImport("libc", SetLastError = true)]
    private static extern int access(string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern IntPtr realpath(string path, IntPtr resolved);

    [DllImport("libc")]
    private static extern void free(IntPtr pointer);

    // statx has one layout on every Linux architecture, unlike stat.
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int ErrorNoEntry = 2;
    private const int ErrorNotFolder = 20;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);

    private static bool TryStatx(string path, out FileKind kind)
    {
        kind = FileKind.Unknown;
        try
        {
            var buffer = new byte[StatxSize];
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error is ErrorNoEntry or ErrorNotFolder) kind = FileKind.Missing;
                // Anything else (no permission, a loop of links) is left to opening the file to report.
                else kind = FileKind.Regular;
                return true;
            }
            kind = (BitConverter.ToUInt16(buffer, StatxModeOffset) & 0xF000) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Folder,
                0x1000 => FileKind.Fifo,
                0x2000 => FileKind.CharacterDevice,
                0x6000 => FileKind.BlockDevice,
                0xC000 => FileKind.Socket,
                _ => FileKind.Unknown,
            };
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An old C library without statx: fall back to what .NET can tell.
            return false;
        }
    }
}
