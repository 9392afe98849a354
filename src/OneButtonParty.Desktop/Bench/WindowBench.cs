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
/// <c>--bench-window SECONDS SCENE [--size WxH] [--seed N] [--ads MODE]</c>: plays SCENE in the real window loop
/// while bots press all four seats (four players chosen, a decided match replayed at once), measures SECONDS
/// after a short warm-up, then runs the bare raylib loop for as long in a window of the same size and prints
/// <c>window SCENE fps=… cpu_ms_per_frame=… rss_mb=… bare_cpu_ms_per_frame=… ratio=…</c> followed by the
/// other figures of both (peak memory, start to first frame, the share of frames in play, the window size).
/// Ads are off unless <c>--ads</c> says otherwise, so no interstitial covers the game on a replay.
/// </summary>
public static class WindowBench
{
    public const string Flag = "--bench-window";
    private const double WarmUpSeconds = 2;

    public static bool Wants(IReadOnlyList<string> args) => args.Count > 0 && args[0] == Flag;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count < 3 || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !(seconds is > 0 and <= 3600))
        {
            Console.Error.WriteLine($"{Flag} needs SECONDS (above 0, at most 3600) and a SCENE");
            return 2;
        }
        var scene = args[2];
        var afterScene = new List<string>();
        for (var i = 3; i < args.Count; i++) afterScene.Add(args[i]);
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
        int width, height, errors;
        string? font;
        try
        {
            var system = new DesktopSystem(log);
            // Built while the window opens, as the game starts.
            var engine = window.Open(() =>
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
            });
            if (engine.Scenes.Find(scene) is null)
            {
                Console.Error.WriteLine($"No scene named '{scene}'; registered: {SceneNames(engine)}");
                return 2;
            }
            if (own.Width > 0) window.SetSize(own.Width, own.Height);
            // As the game starts: the sound device is looked for once the window is open.
            audioSearch = Task.Run(() => RaylibAudioOutput.TryCreate(log));
            window.Attach(engine, system);
            window.AttachAudioWhenFound(audioSearch);
            keeper = new PlayKeeper(engine);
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
            width = GetScreenWidth();
            height = GetScreenHeight();
            font = DesktopFonts.SourceFile;
            errors = engine.Errors;
        }
        finally
        {
            if (audioSearch is not null) Program.CloseAudio(audioSearch);
            window.Close();
        }

        var bare = BareLoopRun.Measure(seconds, WarmUpSeconds, width, height, font, out var why);
        if (bare is not { } b)
        {
            Console.Error.WriteLine($"No comparison: {why}");
            b = new FrameCost(double.NaN, double.NaN, double.NaN, double.NaN);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {scene} fps={cost.Fps:F1} cpu_ms_per_frame={cost.CpuMsPerFrame:F1} rss_mb={cost.PeakRssMb:F1} " +
            $"bare_cpu_ms_per_frame={b.CpuMsPerFrame:F1} ratio={cost.CpuMsPerFrame / b.CpuMsPerFrame:F2} " +
            $"bare_fps={b.Fps:F1} bare_rss_mb={b.PeakRssMb:F1} rss_ratio={cost.PeakRssMb / b.PeakRssMb:F3} " +
            $"first_frame_ms={cost.FirstFrameMs:F0} bare_first_frame_ms={b.FirstFrameMs:F0} first_frame_ratio={cost.FirstFrameMs / b.FirstFrameMs:F2} " +
            $"in_play={keeper.InPlayShare * 100:F1}% size={width}x{height}"));
        if (errors > 0) Console.Error.WriteLine($"  note: {errors} errors were caught during the run");
        return bare is null ? 1 : 0;
    }

    private static string SceneNames(Engine engine)
    {
        var names = new List<string>();
        foreach (var entry in engine.Scenes.Entries) names.Add(entry.Name);
        return string.Join(", ", names);
    }
}
