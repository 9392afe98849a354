/*
 * Checks how PlatformPaths picks the settings and state folders for Linux, macOS and Windows, and
 * which of three sources names the settings file. System, environment and home folder are handed
 * in as arguments, so one machine can check the rules of all three systems and its real
 * environment has no influence. Both theories are pure path arithmetic: no file or folder is
 * created.
 */
using System.Runtime.InteropServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Settings;

public sealed class PlatformPathsTests
{
    /// <summary>
    /// It is a Unix path even in the Windows rows, where it shows which part fell back to the home
    /// folder because its variable was not set.
    /// </summary>
    private const string Home = "/home/ann";

    /// <summary>
    /// A relative XDG value is ignored in favour of the default, and the osx row shows that XDG
    /// variables have no effect there.
    /// </summary>
    public static TheoryData<string, string, string?, string, string> Folders => new()
    {
        // os, variable, its value, config folder, state folder
        { "linux", "", null, "/home/ann/.config/onebuttonparty", "/home/ann/.local/state/onebuttonparty" },
        { "linux", "XDG_CONFIG_HOME", "/xdg/config", "/xdg/config/onebuttonparty", "/home/ann/.local/state/onebuttonparty" },
        { "linux", "XDG_STATE_HOME", "/xdg/state", "/home/ann/.config/onebuttonparty", "/xdg/state/onebuttonparty" },
        { "linux", "XDG_CONFIG_HOME", "relative/config", "/home/ann/.config/onebuttonparty", "/home/ann/.local/state/onebuttonparty" },
        { "linux", "XDG_STATE_HOME", "relative/state", "/home/ann/.config/onebuttonparty", "/home/ann/.local/state/onebuttonparty" },
        { "osx", "XDG_CONFIG_HOME", "/xdg/config", "/home/ann/Library/Application Support/OneButtonParty", "/home/ann/Library/Logs/OneButtonParty" },
        { "windows", "APPDATA", "C:/Users/ann/AppData/Roaming", "C:/Users/ann/AppData/Roaming/OneButtonParty", "/home/ann/AppData/Local/OneButtonParty" },
        { "windows", "LOCALAPPDATA", "C:/Users/ann/AppData/Local", "/home/ann/AppData/Roaming/OneButtonParty", "C:/Users/ann/AppData/Local/OneButtonParty" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Folders_follow_each_system(string os, string variable, string? value, string config, string state)
    {
        var platform = OSPlatform.Create(os.ToUpperInvariant());
        // Answers for a single variable and gives null for the others, so each row shows that
        // setting one folder's variable leaves the other folder at its default.
        Func<string, string?> env = name => name == variable ? value : null;

        Assert.Equal(config, Normalise(PlatformPaths.ConfigDirectoryFor(platform, env, Home)));
        Assert.Equal(state, Normalise(PlatformPaths.StateDirectoryFor(platform, env, Home)));
    }

    /// <summary>
    /// The last row passes empty strings, not null: an empty path counts as not given and falls
    /// through to the config folder.
    /// </summary>
    [Theory]
    [InlineData("/cli/s.json", "/env/s.json", "/cli/s.json")]
    [InlineData(null, "/env/s.json", "/env/s.json")]
    [InlineData(null, null, "/cfg/settings.json")]
    [InlineData("", "", "/cfg/settings.json")]
    public void The_settings_file_comes_from_the_command_line_then_the_environment_then_the_config_folder(
        string? fromCommandLine, string? fromEnvironment, string expected)
    {
        Func<string, string?> env = name => name == PlatformPaths.SettingsVariable ? fromEnvironment : null;

        Assert.Equal(expected, PlatformPaths.SettingsFileFor(fromCommandLine, env, "/cfg"));
    }

    /// <summary>
    /// Path joining on Windows inserts backslashes, while the expected values are written with
    /// forward slashes.
    /// </summary>
    private static string Normalise(string path) => path.Replace('\\', '/');
}
