using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using OneButtonParty.Platform;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop;

/// <summary>Links, clipboard and quitting for the windowed game.</summary>
public sealed class DesktopSystem : IDesktopSystem
{
    private readonly GameLog _log;

    private bool? _reducedMotion;

    public DesktopSystem(GameLog log) => _log = log;

    /// <summary>Asked of the desktop once, the first time it is wanted.</summary>
    public bool PrefersReducedMotion => _reducedMotion ??= DesktopMotion.PrefersReduced(_log);

    /// <summary>Set by <see cref="Quit"/>; the window closes once the current frame is drawn.</summary>
    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!TryGetWebLink(url, out var link))
        {
            _log.Write($"Refused to open '{url}': only absolute http and https links are opened");
            return false;
        }
        var (program, leading) = OpenerFor(CurrentOs());
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in leading) start.ArgumentList.Add(arg);
        // The link is one argument and no shell sees it, so nothing in it can run as a command.
        start.ArgumentList.Add(link);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                _log.Write($"Could not open {link}: {program} did not start");
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write($"Could not open {link}: {program} is missing or failed ({e.Message})");
            return false;
        }
    }

    public void SetClipboard(string text)
    {
        try
        {
            SetClipboardText(text ?? "");
            if (GetClipboardText_() != (text ?? "")) _log.Write("The clipboard did not take the text");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            _log.Write($"Could not set the clipboard: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>True for an absolute http or https link with a host; <paramref name="link"/> is then its
    /// normalised, escaped form, the only thing ever handed to the opener.</summary>
    public static bool TryGetWebLink(string? url, out string link)
    {
        link = WebLink.TryParse(url, out var uri) ? uri.AbsoluteUri : "";
        return link.Length > 0;
    }

    /// <summary>The program that opens links in the user's browser, and the arguments before the link.</summary>
    public static (string Program, string[] Leading) OpenerFor(OSPlatform os)
    {
        if (os == OSPlatform.Windows) return ("rundll32", ["url.dll,FileProtocolHandler"]);
        if (os == OSPlatform.OSX) return ("open", []);
        return ("xdg-open", []);
    }

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
