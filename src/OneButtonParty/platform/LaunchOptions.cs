using System.Globalization;

namespace OneButtonParty.Platform;

/// <summary>The command line: <c>--headless --script FILE --seed N --settings PATH --ads demo|off|fail --scene NAME</c>.</summary>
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
    /// <summary>Unknown flags and missing or malformed values, one message each, in order; the game does not
    /// start with any.</summary>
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
            var flag = args[i];
            string? Value() => TakeValue(args, ref i, flag, problems);
            switch (flag)
            {
                case "--headless": headless = true; break;
                case "--script": script = Value() ?? script; break;
                case "--settings": settings = Value() ?? settings; break;
                case "--scene": scene = Value() ?? scene; break;
                case "--seed":
                    if (Value() is { } s)
                    {
                        if (ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v)) seed = v;
                        else problems.Add($"--seed needs a whole number from 0 to {ulong.MaxValue}, not {Quoted.Text(s)}");
                    }
                    break;
                case "--ads":
                    if (Value() is { } a)
                    {
                        if (DemoAdModes.TryParse(a, out var mode)) ads = mode;
                        else problems.Add($"--ads needs demo, off or fail, not {Quoted.Text(a)}");
                    }
                    break;
                default: problems.Add($"Unknown argument {Quoted.Text(flag)}"); break;
            }
        }
        return new LaunchOptions { Headless = headless, ScriptPath = script, Seed = seed, SettingsPath = settings, Ads = ads, StartScene = scene, Problems = problems, Raw = Copy(args) };
    }

    /// <summary>The value after <paramref name="flag"/>, or null (with a problem) when there is none. A
    /// following "--word" is the next flag, not a value: "--settings --headless" is a mistake.</summary>
    public static string? TakeValue(IReadOnlyList<string> args, ref int i, string flag, List<string> problems)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
        problems.Add($"{flag} needs a value");
        return null;
    }

    private static string[] Copy(IReadOnlyList<string> args)
    {
        var copy = new string[args.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = args[i];
        return copy;
    }
}
