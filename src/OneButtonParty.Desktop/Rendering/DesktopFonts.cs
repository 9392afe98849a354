using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>The UI font: a bold TTF found on the system, loaded large and scaled down, else raylib's built-in one.
/// Finding, rasterising and building the atlas need no window (<see cref="Prepare"/>, on any thread, while the
/// window opens); only the upload does (<see cref="Load"/>).</summary>
public static unsafe class DesktopFonts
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

    // Space around each glyph in the atlas, so that smaller copies of it do not bleed into its neighbours.
    private const int Padding = 4;

    private static Font? _loaded;
    private static Rasterised? _prepared;

    /// <summary>The loaded TTF, or raylib's built-in font before <see cref="Load"/> or when none was found.</summary>
    public static Font Font => _loaded ?? GetFontDefault();

    /// <summary>The file the font came from, or null for the built-in one.</summary>
    public static string? SourceFile { get; private set; }

    public static Vector2 Measure(string text, float size) => MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (virtual pixels).</summary>
    public static void Draw(string text, Vector2 topLeft, float size, Color color) =>
        DrawTextEx(Font, text, topLeft, size, Spacing(size), View.ToRl(color));

    /// <summary>Finds the font and makes its atlas, with every smaller copy of it, ready to upload. Needs no
    /// window; <see cref="Load"/> does it itself when it was not done before.</summary>
    public static void Prepare()
    {
        if (_loaded is not null || _prepared is not null) return;
        var codepoints = Codepoints();
        // The bold face where systems usually keep it; fontconfig is asked only when it is not there, since
        // asking starts a process, which costs start-up time and memory.
        foreach (var path in KnownFiles)
            if (TryPrepare(path, codepoints)) return;
        var matched = AskFontconfig();
        if (matched is not null && TryPrepare(matched, codepoints)) return;
        foreach (var folder in SearchFolders)
            if (FindTtf(folder) is { } found)
            {
                TryPrepare(found, codepoints);
                return;
            }
    }

    /// <summary>Uploads the font (preparing it first if need be); needs the window. Logs one line when it falls
    /// back to the built-in font.</summary>
    public static void Load(GameLog log)
    {
        if (_loaded is not null) return;
        Prepare();
        if (_prepared is { } ready && Upload(ready)) return;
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

    private static bool TryPrepare(string path, int[] codepoints)
    {
        if (!IsFontFile(path) || !File.Exists(path)) return false;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(file, data.Length, LoadedSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return false;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadedSize, Padding, 0);
        if (atlas.Data is null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            return false;
        }
        // Glyphs are drawn well below the size they were made at: smaller copies keep small text smooth at the
        // window's own resolution. Made here rather than by the GPU, which costs memory on software GL.
        ImageMipmaps(&atlas);
        // Text is drawn from the atlas alone; the glyphs' own pictures are not needed again.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        _prepared = new Rasterised(path, glyphs, recs, codepoints.Length, atlas);
        return true;
    }

    private static bool Upload(Rasterised ready)
    {
        _prepared = null;
        var texture = LoadTextureFromImage(ready.Atlas);
        UnloadImage(ready.Atlas);
        var font = new Font
        {
            BaseSize = LoadedSize,
            GlyphCount = ready.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = ready.Recs,
            Glyphs = ready.Glyphs,
        };
        if (texture.Id == 0)
        {
            UnloadFont(font);
            return false;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded = font;
        SourceFile = ready.Path;
        return true;
    }

    /// <summary>A font made ready off the window: raylib's glyph table and atlas, not yet a texture.</summary>
    private sealed class Rasterised(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        public string Path { get; } = path;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Raylib_cs.Image Atlas { get; } = atlas;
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
