using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Desktop;

/// <summary>
/// <c>--export-icon DIR</c>: the game's icon, painted by its own art code with no window, written as PNGs in
/// the desktop icon theme's layout, <c>DIR/hicolor/NxN/apps/ID.png</c>, for a release's desktop entry. The
/// icon of a release is therefore always the game's own picture, never a file kept beside it.
/// </summary>
public static class IconExport
{
    public const string Flag = "--export-icon";

    /// <summary>The game's name on a desktop: the desktop entry's file name, its AppStream id and the icon's name.</summary>
    public const string AppId = "io.github.onebuttonparty.OneButtonParty";

    /// <summary>Every size written, in pixels, from the smallest a panel shows to the largest a store does.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon of <paramref name="size"/> pixels under <paramref name="dir"/>.</summary>
    public static string PathOf(string dir, int size) => Path.Combine(dir, "hicolor", $"{size}x{size}", "apps", AppId + ".png");

    /// <summary>The icon painted at <paramref name="size"/> pixels; small sizes are sampled more finely, since
    /// each of their pixels spans more of the picture.</summary>
    public static PixelImage Paint(int size) => ShapeRaster.Paint(ShellArt.AppIcon, size, size, size <= 64 ? 8 : ShapeRaster.DefaultSamples);

    /// <summary>Why the icons could not be written under <paramref name="dir"/>, where that can be told before
    /// anything is written, or null. Missing folders are made.</summary>
    internal static string? Problem(string dir)
    {
        var cannot = $"{Flag} cannot write to {Quoted.Text(dir)}";
        var kind = LocalFiles.KindOf(dir);
        if (kind is not (FileKind.Missing or FileKind.Folder)) return $"{cannot}: it is {LocalFiles.Describe(kind)}, not a folder";
        foreach (var size in Sizes)
        {
            string folder;
            try
            {
                folder = Path.GetDirectoryName(Path.GetFullPath(PathOf(dir, size))) ?? "";
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return $"{cannot}: {e.Message}";
            }
            if (AppendFile.BlockingAncestor(folder, out var blocking) is { } blocker)
                return $"{cannot}: {Quoted.Text(blocker)} is {LocalFiles.Describe(blocking)}, not a folder";
        }
        return null;
    }

    /// <summary>Writes every size, printing each file's path; 0, or 1 after one line on
    /// <paramref name="error"/> when a file could not be written.</summary>
    public static int Run(string dir, TextWriter output, TextWriter error)
    {
        foreach (var size in Sizes)
        {
            var path = PathOf(dir, size);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                PngFile.Write(path, Paint(size));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"{CommandLine.Name}: could not write the icon {Quoted.Text(path)}: {Quoted.Clip(e.Message, 200)}");
                return 1;
            }
            output.WriteLine(path);
        }
        return 0;
    }
}
