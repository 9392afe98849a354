using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using Color = OneButtonParty.Platform.Color;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>The UI font: a bold TTF found on the system, loaded large and scaled down, else raylib's built-in one.</summary>
public static class DesktopFonts
{
    /// <summary>Glyphs are rasterised at this height; smaller text is scaled down from it.</summary>
    public const int LoadedSize = 96;
    // Beyond ASCII: the symbols the menus and games print.
    private const string Extra = "•←→↑↓★☆♪♫♥✓✗×·…–—°éèêàâäöüßçñ";

    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    private static readonly string[] SearchFolders =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        @"C:\Windows\Fonts",
        "/System/Library/Fonts",
        "/Library/Fonts",
    ];

    private static Font? _loaded;

    /// <summary>The loaded TTF, or raylib's built-in font before <see cref="Load"/> or when none was found.</summary>
    public static Font Font => _loaded ?? GetFontDefault();

    /// <summary>The file the font came from, or null for the built-in one.</summary>
    public static string? SourceFile { get; private set; }

    public static Vector2 Measure(string text, float size) => MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (virtual pixels).</summary>
    public static void Draw(string text, Vector2 topLeft, float size, Color color) =>
        DrawTextEx(Font, text, topLeft, size, Spacing(size), View.ToRl(color));

    /// <summary>Finds and loads the font; needs the window. Logs one line when it falls back to the built-in font.</summary>
    public static void Load(GameLog log)
    {
        if (_loaded is not null) return;
        var candidates = new List<string>();
        var matched = AskFontconfig();
        if (matched is not null) candidates.Add(matched);
        candidates.AddRange(KnownFiles);
        var codepoints = Codepoints();
        foreach (var path in candidates)
            if (TryLoad(path, codepoints)) return;
        var found = SearchFolders.Select(FindTtf).FirstOrDefault(p => p is not null);
        if (found is not null && TryLoad(found, codepoints)) return;
        log.Write("No usable TTF font found; using raylib's built-in font");
    }

    public static void Unload()
    {
        if (_loaded is { } font) UnloadFont(font);
        _loaded = null;
        SourceFile = null;
    }

    // raylib's built-in font is 10 px high with one pixel between letters; a TTF spaces itself.
    private static float Spacing(float size) => _loaded is null ? size / 10f : 0f;

    private static bool TryLoad(string path, int[] codepoints)
    {
        if (!IsFontFile(path) || !File.Exists(path)) return false;
        var font = LoadFontEx(path, LoadedSize, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            if (font.Texture.Id != 0) UnloadFont(font);
            return false;
        }
        // Glyphs are drawn well below the size they were made at: smaller copies keep small text smooth
        // at the target's own resolution.
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded = font;
        SourceFile = path;
        return true;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        foreach (var rune in Extra.EnumerateRunes()) list.Add(rune.Value);
        return list.ToArray();
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>fontconfig's pick for a bold sans face, or null when fc-match is missing, slow or unhelpful.</summary>
    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add("DejaVu Sans:bold");
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000) || !output.Wait(500))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException or AggregateException)
        {
            return null;
        }
    }

    /// <summary>A bold TTF under <paramref name="folder"/> if there is one, else any TTF, else null.</summary>
    private static string? FindTtf(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        string? any = null;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", options))
            {
                var name = Path.GetFileName(file);
                if (name.Contains("Bold", StringComparison.OrdinalIgnoreCase) && !name.Contains("Oblique", StringComparison.OrdinalIgnoreCase)
                    && !name.Contains("Italic", StringComparison.OrdinalIgnoreCase)) return file;
                any ??= file;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return any;
    }
}
