namespace OneButtonParty.Desktop;

/// <summary>
/// Flags only the desktop build reads, taken out before the rest goes to <c>LaunchOptions</c>:
/// <c>--shot PATH</c> (run a few frames, save the screen and the window as PNGs, quit), <c>--size WxH</c>
/// (window size) and <c>--demo</c> (the renderer's test picture instead of the game).
/// </summary>
public sealed class DesktopArgs
{
    public string? ShotPath { get; private init; }
    public int Width { get; private init; }
    public int Height { get; private init; }
    public bool Demo { get; private init; }
    /// <summary>Everything else, in order, for the game's own parser.</summary>
    public IReadOnlyList<string> Rest { get; private init; } = Array.Empty<string>();
    public IReadOnlyList<string> Problems { get; private init; } = Array.Empty<string>();

    public static DesktopArgs Split(IReadOnlyList<string> args)
    {
        string? shot = null;
        int width = 0, height = 0;
        var demo = false;
        var rest = new List<string>();
        var problems = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--demo": demo = true; break;
                case "--shot":
                    if (i + 1 < args.Count) shot = args[++i];
                    else problems.Add("--shot needs a file name");
                    break;
                case "--size":
                    var value = i + 1 < args.Count ? args[++i] : "";
                    if (!TryParseSize(value, out width, out height)) problems.Add($"--size needs WIDTHxHEIGHT, not '{value}'");
                    break;
                default: rest.Add(args[i]); break;
            }
        }
        return new DesktopArgs { ShotPath = shot, Width = width, Height = height, Demo = demo, Rest = rest, Problems = problems };
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), out var w) || !int.TryParse(text.AsSpan(x + 1), out var h)) return false;
        if (w < 160 || h < 90 || w > 16384 || h > 16384) return false;
        width = w;
        height = h;
        return true;
    }
}
