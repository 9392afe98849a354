using System.Runtime.InteropServices;

namespace OneButtonParty.Platform;

/// <summary>Where the game keeps its files: settings in the user's config folder, logs and records in the
/// user's state folder, following each system's habits (XDG folders on Linux).</summary>
public static class PlatformPaths
{
    /// <summary>Environment variable that overrides the settings file, like <c>--settings</c>.</summary>
    public const string SettingsVariable = "ONEBUTTONPARTY_SETTINGS";

    private const string LinuxFolder = "onebuttonparty";
    private const string FolderName = "OneButtonParty";

    /// <summary>Linux: $XDG_CONFIG_HOME/onebuttonparty or ~/.config/onebuttonparty; Windows:
    /// %APPDATA%\OneButtonParty; macOS: ~/Library/Application Support/OneButtonParty.</summary>
    public static string ConfigDirectory => ConfigDirectoryFor(CurrentOs(), Environment.GetEnvironmentVariable, Home());

    /// <summary>Linux: $XDG_STATE_HOME/onebuttonparty or ~/.local/state/onebuttonparty; Windows:
    /// %LOCALAPPDATA%\OneButtonParty; macOS: ~/Library/Logs/OneButtonParty.</summary>
    public static string StateDirectory => StateDirectoryFor(CurrentOs(), Environment.GetEnvironmentVariable, Home());

    public const string LogFileName = "onebuttonparty.log";

    public static string LogFile => Path.Combine(StateDirectory, LogFileName);

    /// <summary>The config folder when this run can keep files there; else null, and why not.</summary>
    public static string? UsableConfigDirectory(out string? why) => Usable(ConfigDirectory, out why);

    /// <summary>The state folder when this run can keep files there; else null, and why not.</summary>
    public static string? UsableStateDirectory(out string? why) => Usable(StateDirectory, out why);

    /// <summary>The settings store: the file <see cref="SettingsFile"/> names, or settings kept in memory
    /// (said in one log line) when neither a path was given nor the config folder can hold one.</summary>
    public static SettingsStore OpenSettings(string? fromCommandLine, GameLog log)
    {
        if (string.IsNullOrEmpty(fromCommandLine) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SettingsVariable))
            && UsableConfigDirectory(out var why) is null)
        {
            log.Write($"Settings are kept in memory for this run: {why}");
            return SettingsStore.InMemory(log);
        }
        return SettingsStore.Open(SettingsFile(fromCommandLine), log);
    }

    /// <summary><paramref name="folder"/>, or null when it cannot hold files: it is not absolute (there was
    /// no home folder to put it in), or something that is no folder stands where it or a parent belongs (an
    /// XDG variable naming a file). A missing folder is fine: it is made when first written.</summary>
    internal static string? Usable(string folder, out string? why)
    {
        why = null;
        if (!Path.IsPathRooted(folder))
            why = "there is no home folder (HOME is unset, empty or not absolute, and the account has none)";
        else if (AppendFile.BlockingAncestor(folder, out var kind) is { } blocker)
            why = $"{blocker} is {LocalFiles.Describe(kind)}, not a folder, so {folder} cannot be made";
        return why is null ? folder : null;
    }

    /// <summary>The folder of the settings file, where the other configuration files (the controls, the
    /// gamepad mappings) live beside it.</summary>
    public static string? ConfigFolderOf(string? fromCommandLine)
    {
        try { return Path.GetDirectoryName(Path.GetFullPath(SettingsFile(fromCommandLine))); }
        catch (Exception) { return null; }
    }

    /// <summary>The settings file: <c>--settings</c>, else the environment variable, else the config folder.</summary>
    public static string SettingsFile(string? fromCommandLine) =>
        SettingsFileFor(fromCommandLine, Environment.GetEnvironmentVariable, ConfigDirectory);

    internal static string SettingsFileFor(string? fromCommandLine, Func<string, string?> env, string configDirectory)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return fromCommandLine;
        var fromEnv = env(SettingsVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        return Path.Combine(configDirectory, "settings.json");
    }

    internal static string ConfigDirectoryFor(OSPlatform os, Func<string, string?> env, string home)
    {
        if (os == OSPlatform.Windows)
            return Path.Combine(Or(env("APPDATA"), Path.Combine(home, "AppData", "Roaming")), FolderName);
        if (os == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", FolderName);
        return Path.Combine(Xdg(env("XDG_CONFIG_HOME"), Path.Combine(home, ".config")), LinuxFolder);
    }

    internal static string StateDirectoryFor(OSPlatform os, Func<string, string?> env, string home)
    {
        if (os == OSPlatform.Windows)
            return Path.Combine(Or(env("LOCALAPPDATA"), Path.Combine(home, "AppData", "Local")), FolderName);
        if (os == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Logs", FolderName);
        return Path.Combine(Xdg(env("XDG_STATE_HOME"), Path.Combine(home, ".local", "state")), LinuxFolder);
    }

    // The XDG rules ignore a relative folder in these variables.
    private static string Xdg(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && value.StartsWith('/') ? value : fallback;

    private static string Or(string? value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // HOME, else (unset or empty) the account's home; empty when there is none, or HOME is relative. The
    // folders built on it are then relative too, and Usable turns them down: the working folder is no place
    // for settings, and a shared temp folder no place a player would look for them.
    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
