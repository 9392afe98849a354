namespace OneButtonParty.Platform;

/// <summary>The command line: <c>--headless --script FILE --seed N --settings PATH --ads demo|off|fail</c> (and later ones).</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public ulong? Seed { get; init; }
    public string? SettingsPath { get; init; }
    /// <summary>How the demo ad network behaves; null leaves it to the game's configuration.</summary>
    public DemoAdMode? Ads { get; init; }
    /// <summary><c>--scene NAME</c>: open on this scene instead of the start scene.</summary>
    public string? StartScene { get; init; }
    /// <summary>Unknown or malformed arguments, one message each; the game logs them and goes on.</summary>
    public IReadOnlyList<string> Problems { get; init; } = Array.Empty<string>();
    /// <summary>Every argument as given, for options that later layers read.</summary>
    public IReadOnlyList<string> Raw { get; init; } = Array.Empty<string>();

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        bool headless = false;
        string? script = null, settings = null, scene = null;
        ulong? seed = null;
        DemoAdMode? ads = null;
        var problems = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--script": script = Next() ?? Missing(problems, "--script"); break;
                case "--settings": settings = Next() ?? Missing(problems, "--settings"); break;
                case "--scene": scene = Next() ?? Missing(problems, "--scene"); break;
                case "--seed":
                    var s = Next();
                    if (ulong.TryParse(s, out var v)) seed = v;
                    else problems.Add($"--seed needs a whole number, not '{s}'");
                    break;
                case "--ads":
                    var a = Next();
                    if (DemoAdModes.TryParse(a, out var mode)) ads = mode;
                    else problems.Add($"--ads needs demo, off or fail, not '{a}'");
                    break;
                default: problems.Add($"Unknown argument '{args[i]}'"); break;
            }
        }
        return new LaunchOptions { Headless = headless, ScriptPath = script, Seed = seed, SettingsPath = settings, Ads = ads, StartScene = scene, Problems = problems, Raw = args.ToArray() };
    }

    private static string? Missing(List<string> problems, string flag)
    {
        problems.Add($"{flag} needs a value");
        return null;
    }
}
