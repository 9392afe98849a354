using System.Runtime.CompilerServices;
using OneButtonParty.Desktop.Audio;
using OneButtonParty.Desktop.Bench;
using OneButtonParty.Desktop.Demo;
using OneButtonParty.Desktop.Input;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Desktop;

/// <summary>Starts the game: in a window, or headless running a script.</summary>
public static class Program
{
    /// <summary>Frames <c>--shot</c> runs before it saves the picture.</summary>
    private const int ShotFrames = 30;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        // Only a lambda here: the web server's assemblies load when the phones are first switched on.
        PhoneServers.Factory = static options => StartPhones(options);
        // The console's writers are made only when something is printed: making them costs the way to the
        // first frame about 10 ms, and a player's start prints nothing.
        return Run(args, () => Console.Out, () => Console.Error);
    }

    /// <summary>Everything <see cref="Main"/> does, writing to the writers <paramref name="output"/> and
    /// <paramref name="error"/> give.</summary>
    internal static int Run(IReadOnlyList<string> args, Func<TextWriter> output, Func<TextWriter> error)
    {
        if (WindowBench.Wants(args)) return WindowBench.Run(args);
        if (PhoneLatency.Wants(args)) return PhoneLatency.Run(args);
        var own = DesktopArgs.Split(args);
        var options = LaunchOptions.Parse(own.Rest);
        if (own.Help)
        {
            output().Write(CommandLine.Usage);
            return 0;
        }
        if (own.Version)
        {
            output().WriteLine(CommandLine.Version);
            return 0;
        }
        if (CommandLine.FirstProblem(own, options) is { } problem)
        {
            error().WriteLine($"{CommandLine.Name}: {problem}");
            error().Write(CommandLine.Usage);
            return CommandLine.UsageError;
        }
        if (own.ExportIconDir is { } icons) return IconExport.Run(icons, output(), error());

        // A headless run prints every log line in its output; a log file would only repeat them.
        string? noState = null;
        var state = options.Headless ? null : PlatformPaths.UsableStateDirectory(out noState);
        var log = GameLog.Create(state is null ? null : Path.Combine(state, PlatformPaths.LogFileName));
        if (noState is not null) log.Write($"No log file and no ad revenue file for this run: {noState}");
        try
        {
            return options.Headless ? RunHeadless(options, output()) : RunWindowed(options, own, log, output);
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

    // No window here, ever: raylib without a display takes the process down.
    private static int RunHeadless(LaunchOptions options, TextWriter output) =>
        HeadlessRun.Run(options, GameScenes.Register, options.StartScene ?? GameScenes.StartScene, output, e => GameScenes.StartUp(e, options));

    private static int RunWindowed(LaunchOptions options, DesktopArgs own, GameLog log, Func<TextWriter> output)
    {
        // A script that cannot run is refused before a window flashes up.
        string[] script = [];
        if (options.ScriptPath is not null && RefuseScript(options.ScriptPath, out script) is { } refused)
        {
            log.Write(refused);
            return ScriptRunner.ScriptError;
        }

        if (!HasDisplay())
        {
            log.Write("No display to open a window on; run with --headless --script FILE instead");
            return 2;
        }
        var window = new GameWindow(log) { ConfigFolder = PlatformPaths.ConfigFolderOf(options.SettingsPath) };
        Task<RaylibAudioOutput?>? audioSearch = null;
        Engine? engine = null;
        try
        {
            var system = new DesktopSystem(log);
            // The game is built while the window opens, and the sound device looked for once it is open.
            engine = window.Open(() => CreateEngine(options, log, system, headless: false, own.Demo));
            audioSearch = Task.Run(() => RaylibAudioOutput.TryCreate(log));
            if (own.Width > 0) window.SetSize(own.Width, own.Height);
            window.Attach(engine, system);
            window.AttachAudioWhenFound(audioSearch);
            if (own.Demo) window.Overlay = DemoScene.DrawLabels;
            if (options.ScriptPath is not null)
            {
                var runner = new ScriptRunner(engine, output()) { StepFrame = window.StepAndDraw, Screenshot = window.SaveScreenshot };
                return runner.Run(script);
            }
            // A script plugs its own pads; a played window reads the real ones.
            engine.Input.Pads.Source = new RaylibGamepads();
            if (own.ShotPath is not null) return TakeShot(window, engine, own.ShotPath);
            window.Run();
            return 0;
        }
        finally
        {
            if (engine is not null) PhoneService.Of(engine).Stop();
            if (audioSearch is not null) CloseAudio(audioSearch);
            window.Close();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IPhoneServer StartPhones(PhoneServerOptions options) => Phones.KestrelPhoneServer.Start(options);

    // A short run can end while the device is still being looked for: the search is waited for, then closed.
    internal static void CloseAudio(Task<RaylibAudioOutput?> search)
    {
        try
        {
            search.Result?.Close();
        }
        catch (AggregateException)
        {
            // The search failed and logged why; there is nothing to close.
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

    private static Engine CreateEngine(LaunchOptions options, GameLog log, IDesktopSystem system, bool headless, bool demo)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            Settings = OpenSettings(options, log),
            Log = log,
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
            // The command line has checked the name.
            engine.Scenes.LoadNow(options.StartScene ?? GameScenes.StartScene);
        }
        // Still off the window's thread: the first frame's pictures are painted while the window opens.
        PicturePainter.PaintLive(engine);
        return engine;
    }

    /// <summary>Why the script at <paramref name="path"/> cannot run, or null and its lines.</summary>
    private static string? RefuseScript(string path, out string[] lines)
    {
        if (ScriptFile.TryRead(path, out lines) is { } unreadable) return unreadable;
        var error = ScriptParser.Parse(lines, new List<ScriptCommand>(), out var line);
        return error is null ? null : $"Script {path} line {line}: {error}";
    }

    /// <summary>The settings the game keeps across runs.</summary>
    private static SettingsStore OpenSettings(LaunchOptions options, GameLog log) => PlatformPaths.OpenSettings(options.SettingsPath, log);

    /// <summary>False on a Linux or BSD session with neither X11 nor Wayland, where opening a window would crash.</summary>
    internal static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
