using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>
/// Flags only the desktop build reads, taken out before the rest goes to <c>LaunchOptions</c>:
/// <c>--shot PATH</c> (run a few frames, save the screen and the window as PNGs, quit), <c>--size WxH</c>
/// (window size), <c>--demo</c> (the renderer's test picture instead of the game), <c>--help</c> and
/// <c>--version</c>.
/// </summary>
public sealed class DesktopArgs
{
    private const int MinWidth = 160;
    private const int MinHeight = 90;
    private const int MaxSide = 16384;

    public string? ShotPath { get; private init; }
    public int Width { get; private init; }
    public int Height { get; private init; }
    public bool Demo { get; private init; }
    /// <summary><c>--help</c> or <c>-h</c>: print the usage and exit.</summary>
    public bool Help { get; private init; }
    public bool Version { get; private init; }
    /// <summary>Everything else, in order, for the game's own parser.</summary>
    public IReadOnlyList<string> Rest { get; private init; } = Array.Empty<string>();
    public IReadOnlyList<string> Problems { get; private init; } = Array.Empty<string>();

    public static DesktopArgs Split(IReadOnlyList<string> args)
    {
        string? shot = null;
        int width = 0, height = 0;
        bool demo = false, help = false, version = false;
        var rest = new List<string>();
        var problems = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            switch (flag)
            {
                case "--demo": demo = true; break;
                case "--help" or "-h": help = true; break;
                case "--version": version = true; break;
                case "--shot":
                    shot = LaunchOptions.TakeValue(args, ref i, flag, problems) ?? shot;
                    break;
                case "--size":
                    if (LaunchOptions.TakeValue(args, ref i, flag, problems) is not { } value) break;
                    if (!TryParseSize(value, out width, out height))
                        problems.Add($"--size needs WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, not '{Quoted.Clip(value)}'");
                    break;
                default: rest.Add(flag); break;
            }
        }
        return new DesktopArgs { ShotPath = shot, Width = width, Height = height, Demo = demo, Help = help, Version = version, Rest = rest, Problems = problems };
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), out var w) || !int.TryParse(text.AsSpan(x + 1), out var h)) return false;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return false;
        width = w;
        height = h;
        return true;
    }
}
