using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OneButtonParty.Tests.Platform.Files;

/// <summary>Files that are not plain files, made for a test: a FIFO, a file that cannot be renamed.</summary>
internal static class UnusualFiles
{
    /// <summary>A character device that reads forever.</summary>
    public const string Zero = "/dev/zero";

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>Makes a FIFO at <paramref name="path"/> (Linux); false where there is none to make.</summary>
    public static bool TryMakeFifo(string path) => OperatingSystem.IsLinux() && mkfifo(path, 0b110_100_100) == 0;

    /// <summary>Sets or clears the immutable attribute: an immutable file cannot be renamed or deleted,
    /// even by root, but can still be read and copied. False where chattr is missing or refused.</summary>
    public static bool TrySetImmutable(string path, bool on)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(on ? "+i" : "-i");
            start.ArgumentList.Add(path);
            using var chattr = Process.Start(start)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
