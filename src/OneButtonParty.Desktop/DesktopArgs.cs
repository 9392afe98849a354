using System.Globalization;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>
/// Flags only the desktop build reads, taken out before the rest goes to <c>LaunchOptions</c>:
/// <c>--shot PATH</c> (run a few frames, save the screen and the window as PNGs, quit; a path the picture
/// could not be saved at is refused here), <c>--size WxH</c>
/// (window size), <c>--demo</c> (the renderer's test picture instead of the game), <c>--export-icon DIR</c>
/// (write the icon files and quit), <c>--help</c> and <c>--version</c>.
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
    /// <summary><c>--export-icon DIR</c>: where to write the icon files.</summary>
    public string? ExportIconDir { get; private init; }
    /// <summary>Everything else, in order, for the game's own parser.</summary>
    public IReadOnlyList<string> Rest { get; private init; } = Array.Empty<string>();
    public IReadOnlyList<string> Problems { get; private init; } = Array.Empty<string>();

    public static DesktopArgs Split(IReadOnlyList<string> args)
    {
        string? shot = null, icons = null;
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
                    if (LaunchOptions.TakeValue(args, ref i, flag, problems) is not { } path) break;
                    if (ShotProblem(path) is { } problem) problems.Add(problem);
                    else shot = path;
                    break;
                case IconExport.Flag:
                    if (LaunchOptions.TakeValue(args, ref i, flag, problems) is not { } dir) break;
                    if (IconExport.Problem(dir) is { } unwritable) problems.Add(unwritable);
                    else icons = dir;
                    break;
                case "--size":
                    if (LaunchOptions.TakeValue(args, ref i, flag, problems) is not { } value) break;
                    if (!TryParseSize(value, out width, out height))
                        problems.Add($"--size needs WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, not {Quoted.Text(value)}");
                    break;
                default: rest.Add(flag); break;
            }
        }
        return new DesktopArgs { ShotPath = shot, Width = width, Height = height, Demo = demo, Help = help, Version = version, ExportIconDir = icons, Rest = rest, Problems = problems };
    }

    /// <summary>Why a picture could not be saved at <paramref name="path"/>, where that can be told before
    /// a window opens, or null. A missing folder is made when the picture is saved.</summary>
    internal static string? ShotProblem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"--shot needs a file name ending in .png, not {Quoted.Text(path)}";
        var cannot = $"--shot cannot save to {Quoted.Text(path)}";
        var kind = LocalFiles.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular)) return $"{cannot}: it is {LocalFiles.Describe(kind)}";
        if (kind == FileKind.Regular && AppendFile.WhyNotWritable(path) is { } why) return $"{cannot}: it {why}";
        string folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{cannot}: {e.Message}";
        }
        return AppendFile.BlockingAncestor(folder, out var blocking) is { } blocker
            ? $"{cannot}: {Quoted.Text(blocker)} is {LocalFiles.Describe(blocking)}, not a folder"
            : null;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        if (x <= 0) return false;
        // Digits only: "1280x 720" is a typing slip, not a size.
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return false;
        width = w;
        height = h;
        return true;
    }
}
