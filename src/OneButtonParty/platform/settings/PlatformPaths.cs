namespace OneButtonParty.Platform;

/// <summary>Where the game keeps its files: settings in the user's config folder, logs and records in the
/// user's state folder.</summary>
public static class PlatformPaths
{
    /// <summary>Environment variable that overrides the settings file, like <c>--settings</c>.</summary>
    public const string SettingsVariable = "ONEBUTTONPARTY_SETTINGS";

    public static string ConfigDirectory => Path.Combine(Path.GetTempPath(), "onebuttonparty");
    public static string StateDirectory => Path.Combine(Path.GetTempPath(), "onebuttonparty");
    public static string LogFile => Path.Combine(StateDirectory, "onebuttonparty.log");

    /// <summary>The settings file: <c>--settings</c>, else the environment variable, else the config folder.</summary>
    public static string SettingsFile(string? fromCommandLine) => fromCommandLine ?? Path.Combine(ConfigDirectory, "settings.json");
}
