using System.Diagnostics;
using System.Globalization;
using OneButtonParty.BareLoop;
using OneButtonParty.Desktop.Audio;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Bench;

/// <summary>
/// <c>--bench-window SECONDS SCENE [--size WxH] [--seed N] [--ads MODE] [--phones N]</c>: plays SCENE in the real window loop
/// while bots press all four seats (four players chosen, a decided match replayed at once), measures SECONDS
/// after a short warm-up, then runs the bare raylib loop for as long in a window of the same size and prints
/// <c>window SCENE fps=… cpu_ms_per_frame=… rss_mb=… bare_cpu_ms_per_frame=… ratio=…</c> followed by the
/// other figures of both (peak memory, start to first frame, the share of frames in play, the window size).
/// Ads are off unless <c>--ads</c> says otherwise, so no interstitial covers the game on a replay.
/// <para>One start to first frame varies by a hundred milliseconds on a busy machine, mostly in opening the
/// window, so the first-frame figures are medians: after the run the game and the bare loop are each started
/// again <c>--starts N</c> times (10 by default), one after the other, and only their first frames are taken.</para>
/// </summary>
public static class WindowBench
{
    public const string Flag = "--bench-window";
    /// <summary>The game started only for its first frame, which it prints; the window bench runs it.</summary>
    public const string FirstFrameFlag = "--bench-first-frame";
    /// <summary>The bare loop run by this program, for a single-file build that carries it inside.</summary>
    public const string BareLoopFlag = "--bench-bare-loop";
    private const double WarmUpSeconds = 2;
    private const int DefaultStarts = 10;

    public static bool Wants(IReadOnlyList<string> args) => args.Count > 0 && (args[0] is Flag or FirstFrameFlag or BareLoopFlag);

    // A start for the first frame alone goes straight there: compiling the measuring run first would add a
    // few milliseconds that a player's start does not have.
    public static int Run(IReadOnlyList<string> args) => args[0] switch
    {
        FirstFrameFlag => FirstFrame(args),
        BareLoopFlag => BareLoopProgram.Run(Skip(args, 1)),
        _ => Measure(args),
    };

    private static string[] Skip(IReadOnlyList<string> args, int count)
    {
        var rest = new string[Math.Max(0, args.Count - count)];
        for (var i = 0; i < rest.Length; i++) rest[i] = args[count + i];
        return rest;
    }

    private static int Measure(IReadOnlyList<string> args)
    {
        if (args.Count < 3 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !(seconds is > 0 and <= 3600))
        {
            Console.Error.WriteLine($"{Flag} needs SECONDS (above 0, at most 3600) and a SCENE");
            return 2;
        }
        var scene = args[2];
        var afterScene = new List<string>();
        var starts = DefaultStarts;
        var phones = 0;
        for (var i = 3; i < args.Count; i++)
        {
            if (args[i] == "--phones" && i + 1 < args.Count)
            {
                if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out phones) || phones > InputSystem.SeatCount)
                {
                    Console.Error.WriteLine("--phones needs a whole number from 0 to 4");
                    return 2;
                }
                continue;
            }
            if (args[i] == "--starts" && i + 1 < args.Count)
            {
                if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out starts) || starts > 50)
                {
                    Console.Error.WriteLine("--starts needs a whole number from 0 to 50");
                    return 2;
                }
                continue;
            }
            afterScene.Add(args[i]);
        }
        var own = DesktopArgs.Split(afterScene);
        var options = LaunchOptions.Parse(own.Rest);
        foreach (var problem in own.Problems) Console.Error.WriteLine(problem);
        foreach (var problem in options.Problems) Console.Error.WriteLine(problem);
        if (!Program.HasDisplay())
        {
            Console.Error.WriteLine("No display to open a window on");
            return 2;
        }

        var log = GameLog.Quiet();
        var window = new GameWindow(log);
        Task<RaylibAudioOutput?>? audioSearch = null;
        FrameCost cost;
        PlayKeeper keeper;
        BenchPhones? phoneBots = null;
        var phonePresses = 0;
        int width, height, errors;
        string? font;
        try
        {
            if (StartAsPlayer(window, scene, own, options, log, out audioSearch) is not { } engine) return 2;
            keeper = new PlayKeeper(engine);
            if (phones > 0) phoneBots = BenchPhones.Start(engine, phones, (int)(options.Seed ?? 1));
            var bot = new SeatBot(engine, options.Seed ?? 1);
            window.BeforeStep = () =>
            {
                keeper.BeforeFrame();
                bot.Act();
            };
            window.AfterStep = keeper.AfterFrame;

            var meter = new FrameMeter();
            window.PlayFrame();
            var firstFrame = meter.SinceProcessStart();
            var warmUp = Stopwatch.StartNew();
            while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds && !window.ShouldClose) window.PlayFrame();
            keeper.ResetCounts();
            meter.Start();
            while (meter.Elapsed < seconds && !window.ShouldClose)
            {
                window.PlayFrame();
                meter.Frame();
            }
            cost = meter.Stop(firstFrame);
            phonePresses = phoneBots?.Presses ?? 0;
            width = GetScreenWidth();
            height = GetScreenHeight();
            font = DesktopFonts.SourceFile;
            errors = engine.Errors;
        }
        finally
        {
            phoneBots?.Dispose();
            if (audioSearch is not null) Program.CloseAudio(audioSearch);
            window.Close();
        }

        var bare = BareLoopRun.Measure(seconds, WarmUpSeconds, width, height, font, out var why);
        if (bare is not { } b)
        {
            Console.Error.WriteLine($"No comparison: {why}");
            b = new FrameCost(double.NaN, double.NaN, double.NaN, double.NaN);
        }
        var gameFirst = new List<double> { cost.FirstFrameMs };
        var bareFirst = new List<double>();
        if (bare is not null) bareFirst.Add(b.FirstFrameMs);
        for (var i = 0; i < starts; i++)
        {
            if (StartForFirstFrame(scene, own, options, out var game, out why)) gameFirst.Add(game);
            else Console.Error.WriteLine($"  note: a start for the first frame failed: {why}");
            if (bare is not null && BareLoopRun.Measure(0, 0, width, height, font, out why) is { } again) bareFirst.Add(again.FirstFrameMs);
        }
        var first = Median(gameFirst);
        var bareFirstMs = bareFirst.Count > 0 ? Median(bareFirst) : double.NaN;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {scene} fps={cost.Fps:F1} cpu_ms_per_frame={cost.CpuMsPerFrame:F1} rss_mb={cost.PeakRssMb:F1} " +
            $"bare_cpu_ms_per_frame={b.CpuMsPerFrame:F1} ratio={cost.CpuMsPerFrame / b.CpuMsPerFrame:F2} " +
            $"bare_fps={b.Fps:F1} bare_rss_mb={b.PeakRssMb:F1} rss_ratio={cost.PeakRssMb / b.PeakRssMb:F3} " +
            $"first_frame_ms={first:F0} bare_first_frame_ms={bareFirstMs:F0} first_frame_ratio={first / bareFirstMs:F2} starts={gameFirst.Count} " +
            $"in_play={keeper.InPlayShare * 100:F1}% size={width}x{height}{(phones > 0 ? $" phones={phones} phone_presses={phonePresses}" : "")}"));
        if (errors > 0) Console.Error.WriteLine($"  note: {errors} errors were caught during the run");
        return bare is null ? 1 : 0;
    }

    /// <summary>Opens the window and the game on SCENE the way a player's start does: the engine built while the
    /// window opens, the sound device looked for once it is open. Null (after saying so) when there is no such
    /// scene.</summary>
    private static Engine? StartAsPlayer(GameWindow window, string scene, DesktopArgs own, LaunchOptions options, GameLog log,
        out Task<RaylibAudioOutput?>? audioSearch)
    {
        audioSearch = null;
        var system = new DesktopSystem(log);
        var engine = window.Open(() => Build(scene, options, log, system));
        if (engine.Scenes.Find(scene) is null)
        {
            Console.Error.WriteLine($"No scene named '{scene}'; registered: {SceneNames(engine)}");
            return null;
        }
        if (own.Width > 0) window.SetSize(own.Width, own.Height);
        audioSearch = Task.Run(() => RaylibAudioOutput.TryCreate(log));
        window.Attach(engine, system);
        window.AttachAudioWhenFound(audioSearch);
        return engine;
    }

    /// <summary>The engine as the game builds it for a player, on SCENE, with settings kept in memory.</summary>
    private static Engine Build(string scene, LaunchOptions options, GameLog log, DesktopSystem system)
    {
        var e = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? 1,
            Settings = SettingsStore.InMemory(log),
            Log = log,
            System = system,
            Headless = false,
        });
        GameScenes.Register(e.Scenes);
        GameScenes.StartUp(e, new LaunchOptions { Ads = options.Ads ?? DemoAdMode.Off });
        if (e.Scenes.Find(scene) is not null) e.Scenes.LoadNow(scene);
        PicturePainter.PaintLive(e);
        return e;
    }

    /// <summary><c>--bench-first-frame SCENE [--size WxH] [--seed N] [--ads MODE]</c>: starts as the window bench
    /// does, shows one frame and prints <c>first first_frame_ms=…</c>.</summary>
    private static int FirstFrame(IReadOnlyList<string> args)
    {
        if (args.Count < 2 || !Program.HasDisplay()) return 2;
        var rest = new List<string>();
        for (var i = 2; i < args.Count; i++) rest.Add(args[i]);
        var own = DesktopArgs.Split(rest);
        var options = LaunchOptions.Parse(own.Rest);
        var log = GameLog.Quiet();
        var window = new GameWindow(log);
        Task<RaylibAudioOutput?>? audioSearch = null;
        try
        {
            if (StartAsPlayer(window, args[1], own, options, log, out audioSearch) is null) return 2;
            var meter = new FrameMeter();
            window.PlayFrame();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first first_frame_ms={meter.SinceProcessStart():F1}"));
            return 0;
        }
        finally
        {
            if (audioSearch is not null) Program.CloseAudio(audioSearch);
            window.Close();
        }
    }

    /// <summary>Starts this program again for SCENE's first frame alone and reads back how long it took.</summary>
    private static bool StartForFirstFrame(string scene, DesktopArgs own, LaunchOptions options, out double ms, out string? problem)
    {
        ms = double.NaN;
        var path = Environment.ProcessPath;
        if (path is null)
        {
            problem = "this program's path is unknown";
            return false;
        }
        var start = new ProcessStartInfo(path);
        // Started through the dotnet host, it needs the program's own file (a single-file build has none, and
        // is never started so).
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(WindowBench).Assembly.GetName().Name + ".dll"));
        start.ArgumentList.Add(FirstFrameFlag);
        start.ArgumentList.Add(scene);
        if (own.Width > 0) ChildRun.Add(start, "--size", string.Create(CultureInfo.InvariantCulture, $"{own.Width}x{own.Height}"));
        if (options.Seed is { } seed) ChildRun.Add(start, "--seed", seed.ToString(CultureInfo.InvariantCulture));
        if (options.Ads is { } ads) ChildRun.Add(start, "--ads", ads.ToString().ToLowerInvariant());
        const string Key = "first first_frame_ms=";
        var line = ChildRun.Line(start, TimeSpan.FromSeconds(60), Key, out var why);
        if (line is not null && double.TryParse(line.AsSpan(Key.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out ms))
        {
            problem = null;
            return true;
        }
        problem = "the game " + (why ?? "printed a first frame it could not read");
        return false;
    }

    /// <summary>The middle value (the mean of the middle two for an even count).</summary>
    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        values.Sort();
        var mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }

    private static string SceneNames(Engine engine)
    {
        var names = new List<string>();
        foreach (var entry in engine.Scenes.Entries) names.Add(entry.Name);
        return string.Join(", ", names);
    }
}
