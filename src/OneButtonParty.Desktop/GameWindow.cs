using System.Numerics;
using OneButtonParty.Desktop.Audio;
using OneButtonParty.Desktop.Input;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop;

/// <summary>
/// The raylib window: input polled once per drawn frame, logic in whole fixed steps, and every layer drawn
/// into a 1280x720 render texture that is letterboxed into the window.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "One Button Party";

    private readonly GameLog _log;
    private readonly FixedStepper _stepper = new();
    private readonly InputLatch _latch = new();
    private readonly DesktopInput _input;
    private Engine? _engine;
    private DesktopSystem? _system;
    private RaylibAudioOutput? _audio;
    private RenderTexture2D _target;
    private Letterbox _box;
    private bool _open;
    private string? _windowShotPath;

    public GameWindow(GameLog log)
    {
        _log = log;
        _input = new DesktopInput(_latch);
    }

    /// <summary>Drawn on top of everything, in virtual pixels (the desktop demo uses it for its labels).</summary>
    public Action? Overlay { get; set; }

    /// <summary>Opens the window (1280x720, resizable, vsync) and loads the font.</summary>
    public void Open()
    {
        RaylibTrace.Install(_log);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        InitWindow(View.Width, View.Height, Title);
        // Escape is the game's back key, never a way out.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        // Vsync paces the loop; this only caps it where vsync is not honoured.
        var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(refresh >= 60 ? refresh : 60);
        _target = LoadRenderTexture(View.Width * View.RenderScale, View.Height * View.RenderScale);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        DesktopFonts.Load(_log);
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        _open = true;
    }

    /// <summary>The engine, desktop system and sound device the frames run with.</summary>
    public void Attach(Engine engine, DesktopSystem system, RaylibAudioOutput? audio)
    {
        _engine = engine;
        _system = system;
        _audio = audio;
    }

    public void SetSize(int width, int height) => SetWindowSize(width, height);

    /// <summary>True once the window was closed, or the game asked to quit.</summary>
    public bool ShouldClose => !_open || WindowShouldClose() || _engine?.QuitRequested == true || _system?.QuitRequested == true;

    /// <summary>Plays until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!ShouldClose) PlayFrame();
    }

    private bool _focused = true;

    /// <summary>One drawn frame of play: poll the devices, run the steps real time calls for, draw.
    /// Returns the number of logic steps run.</summary>
    public int PlayFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("No engine attached");
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        var focused = IsWindowFocused();
        // A button held while the window loses the devices must not stay pressed in the game.
        if (_focused && !focused) _input.ReleaseAll();
        _focused = focused;
        _input.Poll(_box);
        if (_input.FullscreenPressed) ToggleBorderlessWindowed();
        var steps = _stepper.Advance(GetFrameTime());
        for (var i = 0; i < steps; i++)
        {
            // Everything since the last step goes in before the first one; a frame with no step keeps it.
            if (i == 0) _latch.Flush(engine.Input);
            engine.Step();
        }
        DrawFrame();
        return steps;
    }

    /// <summary>A scripted frame: exactly one logic step and one drawn frame; the devices are not read, the
    /// script is the only input.</summary>
    public void StepAndDraw()
    {
        var engine = _engine ?? throw new InvalidOperationException("No engine attached");
        engine.Step();
        if (_open && !WindowShouldClose()) DrawFrame();
    }

    /// <summary>Draws every layer into the virtual screen and shows it letterboxed.</summary>
    public void DrawFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("No engine attached");
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        BeginTextureMode(_target);
        ClearBackground(View.ToRl(WorldRenderer.Background));
        Rlgl.PushMatrix();
        Rlgl.Scalef(View.RenderScale, View.RenderScale, 1f);
        Guard(engine, WorldRenderer.Draw, "drawing the world");
        Guard(engine, EffectsRenderer.DrawWorld, "drawing world effects");
        Guard(engine, UiRenderer.Draw, "drawing the UI");
        Guard(engine, EffectsRenderer.DrawUi, "drawing UI effects");
        if (Overlay is { } overlay)
        {
            try { overlay(); }
            catch (Exception e) { engine.ReportError(null, EnginePhase.Update, e, "drawing the overlay"); }
        }
        Rlgl.PopMatrix();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored upside down; a negative source height turns them back.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        var size = _box.Size;
        // Translucent drawing leaves the texture's alpha below one; shown with blending it would darken.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(_target.Texture, source, new Rectangle(_box.Offset.X, _box.Offset.Y, size.X, size.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (_windowShotPath is not null) CaptureWindow();
        EndDrawing();
        _audio?.Pump();
    }

    /// <summary>Saves the virtual 1280x720 screen, as last drawn, as a PNG; false (logged) when it could not.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open) return false;
        try
        {
            CreateFolderFor(path);
            var image = LoadImageFromTexture(_target.Texture);
            ImageFlipVertical(ref image);
            ImageResize(ref image, View.Width, View.Height);
            // The picture is opaque; dropping the alpha keeps translucent spots from showing through.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var ok = ExportImage(image, path);
            UnloadImage(image);
            if (!ok) _log.Write($"Could not write the screenshot {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves the whole window, bars and all, as the next frame is shown.</summary>
    public void SaveWindowShotNextFrame(string path) => _windowShotPath = path;

    public void Close()
    {
        if (!_open) return;
        _open = false;
        SpriteDrawer.UnloadAll();
        DesktopFonts.Unload();
        UnloadRenderTexture(_target);
        CloseWindow();
    }

    private void CaptureWindow()
    {
        var path = _windowShotPath!;
        _windowShotPath = null;
        try
        {
            CreateFolderFor(path);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, path)) _log.Write($"Could not write the window shot {path}");
            UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"Could not write the window shot {path}: {e.Message}");
        }
    }

    private static void CreateFolderFor(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }

    private static void Guard(Engine engine, Action<Engine> draw, string what)
    {
        try { draw(engine); }
        catch (Exception e) { engine.ReportError(null, EnginePhase.Update, e, what); }
    }
}
