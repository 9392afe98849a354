using System.Reflection;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>What the command line takes, as <c>--help</c> prints it, and the checks made before anything
/// starts: a run with a mistake in its arguments would not be the run that was asked for.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a mistake on the command line, as command-line tools use it.</summary>
    public const int UsageError = 2;

    public static string Name => typeof(CommandLine).Assembly.GetName().Name ?? "OneButtonParty.Desktop";

    /// <summary>"One Button Party 0.1.0".</summary>
    public static string Version
    {
        get
        {
            var version = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            return $"{GameWindow.Title} {version}";
        }
    }

    public static string Usage =>
        $"""
        Usage: {Name} [OPTIONS]
               {Name} --headless --script FILE [OPTIONS]

        Plays One Button Party in a window, or runs a scenario script (docs/scripting.md).

          --headless         run with no window; needs --script
          --script FILE      run the scenario script FILE and exit: 0 passed, 1 failed, 2 script error
          --scene NAME       open on the scene NAME instead of {GameScenes.StartScene}
          --seed N           fix the random numbers (a whole number, 0 or more)
          --settings PATH    the settings file (else ${PlatformPaths.SettingsVariable}, else the config folder)
          --ads MODE         the demo ad network: demo, off or fail
          --size WxH         the window's size, from 160x90 to 16384x16384
          --shot FILE.png    play a few frames, save the screen and the window, and exit
          --demo             the renderer's test picture instead of the game
          --export-icon DIR  write the icon as PNGs, 16 to 512 px, under DIR/hicolor, and exit
          -h, --help         print this help and exit
          --version          print the version and exit

        """;

    /// <summary>The first mistake in the arguments, or null.</summary>
    public static string? FirstProblem(DesktopArgs own, LaunchOptions options)
    {
        if (own.Problems.Count > 0) return own.Problems[0];
        if (options.Problems.Count > 0) return options.Problems[0];
        if (options.Headless && options.ScriptPath is null) return "--headless needs --script FILE";
        if (options.StartScene is { } scene && !Contains(GameScenes.Names(), scene))
            return $"--scene: there is no scene named {Quoted.Text(scene)}; the scenes are {string.Join(", ", GameScenes.Names())}";
        return null;
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        foreach (var n in names)
            if (n == name) return true;
        return false;
    }
}
