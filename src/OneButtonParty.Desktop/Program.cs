using OneButtonParty.Desktop.Audio;
using OneButtonParty.Desktop.Bench;
using OneButtonParty.Desktop.Demo;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop;

/// <summary>Starts the game: in a window, or headless running a script.</summary>
public static class Program
{
    /// <summary>Frames <c>--shot</c> runs before it saves the picture.</summary>
    private const int ShotFrames = 30;

    public static int Main(string[] args)
    {
        if (WindowBench.Wants(args)) return WindowBench.Run(args);
        var own = DesktopArgs.Split(args);
        var options = LaunchOptions.Parse(own.Rest);
        var log = GameLog.Create(PlatformPaths.LogFile);
        try
        {
            foreach (var problem in own.Problems) log.Write(problem);
            foreach (var problem in options.Problems) log.Write(problem);
            return options.Headless ? RunHeadless(options, log) : RunWindowed(options, own, log);
        }
        catch (Exception e)
        {
            log.Write($"Fatal: {e.GetType().Name}: {e.Message}");
            return 3;
        }
        finally
        {
            log.Close();
        }
    }

    private static int RunHeadless(LaunchOptions options, GameLog log)
    {
        // No window here, ever: raylib without a display takes the process down.
        if (options.ScriptPath is null)
        {
            log.Write("--headless needs --script FILE");
            return 2;
        }
        return HeadlessRun.Run(options, GameScenes.Register, options.StartScene ?? GameScenes.StartScene, Console.Out, e => GameScenes.StartUp(e, options));
    }

    private static int RunWindowed(LaunchOptions options, DesktopArgs own, GameLog log)
    {
        string[]? script = null;
        if (options.ScriptPath is not null && !TryReadScript(options.ScriptPath, log, out script)) return 2;

        if (!HasDisplay())
        {
            log.Write("No display to open a window on; run with --headless --script FILE instead");
            return 2;
        }
        var window = new GameWindow(log);
        var audio = RaylibAudioOutput.TryCreate(log);
        try
        {
            var system = new DesktopSystem(log);
            var engine = window.Open(() => CreateEngine(options, log, audio, system, headless: false, own.Demo));
            if (own.Width > 0) window.SetSize(own.Width, own.Height);
            window.Attach(engine, system, audio);
            if (own.Demo) window.Overlay = DemoScene.DrawLabels;
            if (script is not null)
            {
                var runner = new ScriptRunner(engine, Console.Out) { StepFrame = window.StepAndDraw, Screenshot = window.SaveScreenshot };
                return runner.Run(script);
            }
            if (own.ShotPath is not null) return TakeShot(window, engine, own.ShotPath);
            window.Run();
            return 0;
        }
        finally
        {
            audio?.Close();
            window.Close();
        }
    }

    /// <summary>Plays (the real loop, devices and all) until a few logic frames have run, then saves the
    /// virtual screen to <paramref name="path"/> and the whole window next to it ("-window" before the extension).</summary>
    private static int TakeShot(GameWindow window, Engine engine, string path)
    {
        // Bounded, in case the clock never advances (a stuck timer would otherwise hang the run).
        for (var frame = 0; frame < ShotFrames * 20 && engine.Clock.Frame < ShotFrames && !window.ShouldClose; frame++) window.PlayFrame();
        var windowPath = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-window.png");
        window.SaveWindowShotNextFrame(windowPath);
        window.DrawFrame();
        return window.SaveScreenshot(path) ? 0 : 1;
    }

    private static Engine CreateEngine(LaunchOptions options, GameLog log, IAudioOutput? audio, IDesktopSystem system, bool headless, bool demo)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            Settings = OpenSettings(options, log),
            Log = log,
            Audio = audio,
            System = system,
            Headless = headless,
        });
        GameScenes.Register(engine.Scenes);
        GameScenes.StartUp(engine, options);
        if (demo)
        {
            DemoScene.Register(engine.Scenes);
            engine.Scenes.LoadNow(DemoScene.Name);
        }
        else
        {
            var start = options.StartScene ?? GameScenes.StartScene;
            if (engine.Scenes.Find(start) is null)
            {
                log.Write($"Scene '{start}' is not registered; opening {GameScenes.StartScene}");
                start = GameScenes.StartScene;
            }
            engine.Scenes.LoadNow(start);
        }
        return engine;
    }

    /// <summary>The settings the game keeps across runs.</summary>
    private static SettingsStore OpenSettings(LaunchOptions options, GameLog log)
    {
        return SettingsStore.Open(PlatformPaths.SettingsFile(options.SettingsPath), log);
    }

    /// <summary>False on a Linux or BSD session with neither X11 nor Wayland, where opening a window would crash.</summary>
    internal static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    private static bool TryReadScript(string path, GameLog log, out string[] lines)
    {
        try
        {
            lines = File.ReadAllLines(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Could not read the script {path}: {e.Message}");
            lines = [];
            return false;
        }
    }
}
