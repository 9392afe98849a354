namespace OneButtonParty.Platform;

/// <summary>What the game asks of the operating system: opening links, the clipboard, quitting.</summary>
public interface IDesktopSystem
{
    /// <summary>Opens an http or https link in the system's browser; false when it could not.</summary>
    bool OpenUrl(string url);
    void SetClipboard(string text);
    void Quit();

    /// <summary>The desktop asks programs for less motion (its animations are turned off).</summary>
    bool PrefersReducedMotion => false;
}

/// <summary>Headless stand-in: says what it would have done, and does nothing outside the process.</summary>
public sealed class LoggingDesktopSystem : IDesktopSystem
{
    private readonly GameLog _log;

    public LoggingDesktopSystem(GameLog log) => _log = log;

    public bool OpenUrl(string url)
    {
        _log.Write($"Would open {url}");
        return true;
    }

    public void SetClipboard(string text) => _log.Write($"Would copy to the clipboard: {text}");

    public void Quit() => _log.Write("Would quit");
}
