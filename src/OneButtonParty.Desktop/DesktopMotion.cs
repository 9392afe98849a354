using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>
/// Whether the desktop asks for less motion, where it tells: GNOME's <c>enable-animations</c> (asked of
/// <c>gsettings</c>, run directly with no shell and a short timeout) and Windows' client-area animation
/// setting. Anywhere else, or when asking fails, the answer is no.
/// </summary>
public static partial class DesktopMotion
{
    private static readonly TimeSpan AskTimeout = TimeSpan.FromSeconds(1);
    private const uint GetClientAreaAnimation = 0x1042;

    public static bool PrefersReduced(GameLog log)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return !WindowsAnimates();
            if (OperatingSystem.IsLinux()) return GnomeSaysNoAnimations(AskGnome());
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write($"Could not ask the desktop about animations: {ex.Message}");
        }
        return false;
    }

    /// <summary>GNOME's answer to <c>enable-animations</c>: only a plain "false" asks for less motion.</summary>
    public static bool GnomeSaysNoAnimations(string? answer) => answer?.Trim() == "false";

    private static string? AskGnome()
    {
        var start = new ProcessStartInfo("gsettings")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var arg in new[] { "get", "org.gnome.desktop.interface", "enable-animations" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        if (process is null) return null;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(AskTimeout))
        {
            process.Kill();
            return null;
        }
        return process.ExitCode == 0 && output.Wait(AskTimeout) ? output.Result : null;
    }

    private static bool WindowsAnimates()
    {
        var on = 1;
        return !SystemParametersInfo(GetClientAreaAnimation, 0, ref on, 0) || on != 0;
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, ref int value, uint winIni);
}
