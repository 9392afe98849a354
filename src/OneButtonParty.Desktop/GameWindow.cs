using OneButtonParty.Desktop.Audio;
using OneButtonParty.Desktop.Input;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop;

/// <summary>
/// The raylib window and its loop: input polled once per drawn frame, logic in whole fixed steps, then the
/// frame painted (<see cref="FramePainter"/>), any screenshot asked for taken (<see cref="ScreenshotTaker"/>)
/// and the frame shown.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "One Button Party";

    private readonly GameLog _log;
    private readonly FixedStepper _stepper = new();
    private readonly InputLatch _latch = new();
    private readonly DesktopInput _input;
    private readonly ScreenshotTaker _shots;
    private Engine? _engine;
    private DesktopSystem? _system;
    private RaylibAudioOutput? _audio;
    private Task<RaylibAudioOutput?>? _audioSearch;
    private Task<PixelImage[]>? _icon;
    private Letterbox _box;
    private bool _open;

    public GameWindow(GameLog log)
    {
        _log = log;
        _input = new DesktopInput(_latch);
        _shots = new ScreenshotTaker(log);
    }

    /// <summary>Where <c>gamecontrollerdb.txt</c> is looked for as the window opens (the settings' folder).</summary>
    public string? ConfigFolder { get; set; }

    /// <summary>Drawn on top of everything, in virtual pixels (the desktop demo uses it for its labels).</summary>
    public Action? Overlay { get; set; }

    /// <summary>Runs before and after every logic step of <see cref="PlayFrame"/> (the window benchmark's players).</summary>
    public Action? BeforeStep { get; set; }
    public Action? AfterStep { get; set; }

    /// <summary>Opens the window (1280x720, resizable, vsync) and loads the font.</summary>
    public void Open()
    {
        RaylibTrace.Install(_log);
        // The font needs the window only for its upload: it is made ready while the window opens, and then the
        // code that draws the first frame is compiled, on the same thread (one thread less to start on the way).
        // First of all the link parser is readied, which the game's start-up, beside it, needs soonest.
        var font = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _icon = OnOwnThread(() =>
        {
            WebLink.Prepare();
            try
            {
                DesktopFonts.Prepare();
                font.SetResult();
            }
            catch (Exception e)
            {
                font.SetException(e);
            }
            DrawingWarmUp.Run();
            return WindowIcon.Paint();
        }, "font and warm-up");
        // No multisampling: edges are smoothed by how shapes are drawn.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(View.Width, View.Height, Title);
        // Escape is the game's back key, never a way out.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        // Vsync paces the loop; this only caps it where vsync is not honoured.
        var refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(refresh >= 60 ? refresh : 60);
        try
        {
            font.Task.Wait();
        }
        catch (AggregateException e)
        {
            // Loading tries again, on this thread, and falls back to the built-in font.
            _log.Write($"Could not prepare the font: {e.InnerException?.Message}");
        }
        DesktopFonts.Load(_log);
        RaylibGamepads.AddMappings(ConfigFolder, _log);
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        _open = true;
    }

    /// <summary>Opens the window while <paramref name="alongside"/> runs on another thread, and returns what it
    /// made: the game is built while the window and the font take their time. The work must not touch the
    /// window; anything it throws comes out of here.</summary>
    public T Open<T>(Func<T> alongside)
    {
        var work = OnOwnThread(alongside, "start-up");
        Open();
        return work.GetAwaiter().GetResult();
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own. The first task on the thread pool costs the
    /// caller a few milliseconds while the pool starts, on the way to the first frame.</summary>
    internal static Task<T> OnOwnThread<T>(Func<T> work, string name)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = name }.Start();
        return done.Task;
    }

    /// <summary>The engine and desktop system the frames run with (the sound device comes with
    /// <see cref="AttachAudioWhenFound"/>).</summary>
    public void Attach(Engine engine, DesktopSystem system)
    {
        _engine = engine;
        _system = system;
    }

    /// <summary>The sound device being looked for: it is handed to the engine between two frames once found.
    /// Looking while the window opens would slow the window down (both load libraries, one at a time).</summary>
    public void AttachAudioWhenFound(Task<RaylibAudioOutput?> search) => _audioSearch = search;

    private void TakeFoundAudio(Engine engine)
    {
        if (_audioSearch is not { IsCompleted: true } search) return;
        _audioSearch = null;
        _audio = search.Result;
        if (_audio is not null) engine.Audio.Attach(_audio);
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
    private int _shownLoad = -1;
    private int _trimmedAfterLoad = -1;
    private bool _bakedSinceTrim;

    /// <summary>One drawn frame of play: poll the devices, run the steps real time calls for, draw.
    /// Returns the number of logic steps run.</summary>
    public int PlayFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("No engine attached");
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        var focused = IsWindowFocused();
        // A button held while the window loses the devices must not stay pressed in the game.
        if (_focused && !focused) _input.ReleaseAll();
        if (_focused != focused) _latch.Focus(focused);
        _focused = focused;
        _input.Poll(_box, engine.Input.Bindings);
        if (_input.FullscreenPressed) ToggleBorderlessWindowed();
        var steps = _stepper.Advance(GetFrameTime());
        for (var i = 0; i < steps; i++)
        {
            // Everything since the last step goes in before the first one; a frame with no step keeps it.
            if (i == 0) _latch.Flush(engine.Input);
            BeforeStep?.Invoke();
            engine.Step();
            AfterStep?.Invoke();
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

    /// <summary>Draws every layer into the letterboxed picture and shows it.</summary>
    public void DrawFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("No engine attached");
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        // Settled once the scene's first frame is on screen.
        var settled = engine.Scenes.LoadCount == _shownLoad;
        FramePainter.Prepare(engine, _box, settled);
        BeginDrawing();
        FramePainter.Draw(engine, _box, settled, Overlay);
        _shots.TakeAsked(_box);
        EndDrawing();
        TrimAfterLoad(engine);
        TakeFoundAudio(engine);
        _audio?.Pump();
        ShowPaintedIcon();
    }

    private void ShowPaintedIcon()
    {
        if (_icon is not { IsCompleted: true } icon) return;
        _icon = null;
        if (icon.IsCompletedSuccessfully) WindowIcon.Set(icon.Result);
        else _log.Write($"The window has no icon: {icon.Exception?.InnerException?.Message}");
    }

    /// <summary>Once a newly loaded scene's first frame is on screen, hands the heap's garbage back: building
    /// a scene (and starting up: painted pixels, the font's glyphs) leaves megabytes that play never touches
    /// again, and a heap that play barely fills would otherwise keep them resident for the whole run. Done at
    /// the frame after, so that the first frame does not wait for it. The C heap goes back too then, and once
    /// pictures have been baked and the baking has settled.</summary>
    private void TrimAfterLoad(Engine engine)
    {
        if (SpriteBakery.BakedLastFrame > 0) _bakedSinceTrim = true;
        else if (_bakedSinceTrim)
        {
            _bakedSinceTrim = false;
            NativeHeap.Trim();
        }
        var load = engine.Scenes.LoadCount;
        if (load != _shownLoad)
        {
            _shownLoad = load;
            return;
        }
        if (load == _trimmedAfterLoad) return;
        _trimmedAfterLoad = load;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Saves the picture, scaled to 1280x720, as a PNG; false (logged) when it could not. It draws the
    /// current state once more to read it, since what was shown is gone once a frame is on screen.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open || _engine is null) return false;
        _shots.AskPicture(path);
        DrawFrame();
        return _shots.PictureSaved;
    }

    /// <summary>Saves the whole window, bars and all, as the next frame is shown.</summary>
    public void SaveWindowShotNextFrame(string path) => _shots.AskWindow(path);

    public void Close()
    {
        if (!_open) return;
        _open = false;
        SpriteDrawer.UnloadAll();
        SpriteBakery.UnloadAll();
        WorldRenderer.Unload();
        DesktopFonts.Unload();
        CloseWindow();
    }
}
