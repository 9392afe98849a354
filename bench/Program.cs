using System.Diagnostics;
using System.Globalization;
using OneButtonParty;
using OneButtonParty.Bench;
using OneButtonParty.Platform;

// Steady-state cost of every registered scene: frames per second and bytes allocated per frame while four
// players press and release their buttons. Run with: dotnet run -c Release --project bench [SCENE]
const int WarmUpFrames = 600;
const int MeasuredFrames = 10_000;

// dotnet run -c Release --project bench -- --soak [SCENE] [MATCHES]: random-press matches, checked.
if (args.Length > 0 && args[0] == "--soak")
{
    var scene = args.Length > 1 && !int.TryParse(args[1], out _) ? args[1] : null;
    var matches = int.TryParse(args[^1], out var n) && n > 0 ? n : 100;
    return Soak.Run(scene, matches);
}

var only = args.Length > 0 ? args[0] : null;
var engine = new Engine(new EngineOptions { Seed = 1, Log = GameLog.Quiet() });
GameScenes.Register(engine.Scenes);
GameScenes.StartUp(engine, null);

var entries = engine.Scenes.Entries;
if (only is not null && engine.Scenes.Find(only) is null)
{
    Console.Error.WriteLine($"No scene named '{only}'; registered: {string.Join(", ", entries.Select(e => e.Name))}");
    return 2;
}

var players = new SeatPattern(engine.Input);
foreach (var entry in entries)
{
    if (only is not null && entry.Name != only) continue;
    engine.Scenes.LoadScene(entry.Name);
    engine.Step();
    // A game is measured in play, with four players, not on its player-count panel (nor its arena panel).
    engine.StartPending();
    engine.Ui.FindClickable("FirstMode")?.Click();
    (engine.Ui.FindClickable("FourPlayers") ?? engine.Ui.FindClickable("FourPlayer"))?.Click();
    var errorsBefore = engine.Errors;

    for (var i = 0; i < WarmUpFrames; i++)
    {
        players.Apply(i);
        engine.Step();
    }

    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < MeasuredFrames; i++)
    {
        players.Apply(WarmUpFrames + i);
        engine.Step();
    }
    var elapsed = Stopwatch.GetElapsedTime(start);
    var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    players.ReleaseAll();

    var framesPerSecond = MeasuredFrames / Math.Max(elapsed.TotalSeconds, 1e-9);
    var bytesPerFrame = bytes / (double)MeasuredFrames;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{entry.Name} frames/s={framesPerSecond:F0} bytes/frame={bytesPerFrame:F1}"));
    if (engine.Scenes.Active.Name != entry.Name)
        Console.Error.WriteLine($"  note: {entry.Name} moved on to scene '{engine.Scenes.Active.Name}' during the run");
    if (engine.Errors > errorsBefore)
        Console.Error.WriteLine($"  note: {engine.Errors - errorsBefore} errors were caught during the run");
}
return 0;
