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

    public static string LogFile => Path.Combine(StateDirectory, "onebuttonparty.log");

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

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // A service account may have no home at all; the temp folder is better than the working directory.
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
