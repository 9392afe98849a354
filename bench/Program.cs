using System.Diagnostics;
using System.Globalization;
using OneButtonParty;
using OneButtonParty.Bench;
using OneButtonParty.Match;
using OneButtonParty.Platform;

// Steady-state cost of every registered scene: frames per second and bytes allocated per frame while four
// players press and release their buttons. A game is kept in play for the whole measured window: four
// players are chosen, and a decided match is replayed at once; in_play says how many measured frames were
// frames of play. A replay by reloading the scene rebuilds it; those frames' bytes are reported apart. A game
// with computer players is then measured with four of them (a line with computers=4).
// Run with: dotnet run -c Release --project bench [SCENE]
const int WarmUpFrames = 600;
// A game warms up through its first decided match and replay too (within this many frames), so that what
// is measured is the steady state, not the first use of its celebration.
const int LongestWarmUp = 9000;
const int MeasuredFrames = 10_000;

// dotnet run -c Release --project bench -- --soak [SCENE] [MATCHES]: random-press matches, checked.
if (args.Length > 0 && args[0] == "--soak")
{
    var scene = args.Length > 1 && !int.TryParse(args[1], out _) ? args[1] : null;
    var matches = int.TryParse(args[^1], out var n) && n > 0 ? n : 100;
    return Soak.Run(scene, matches);
}

// dotnet run -c Release --project bench -- tournament [SCENE] [MATCHES]: computer players only, hard against easy.
if (args.Length > 0 && args[0] == "tournament")
{
    var scene = args.Length > 1 && !int.TryParse(args[1], out _) ? args[1] : null;
    var matches = args.Length > 1 && int.TryParse(args[^1], out var n) && n > 0 ? n : 200;
    return Tournament.Run(scene, matches);
}

var only = args.Length > 0 ? args[0] : null;
var engine = new Engine(new EngineOptions { Seed = 1, Log = GameLog.Quiet() });
GameScenes.Register(engine.Scenes);
// No interstitials on the replays: what is measured is the game.
GameScenes.StartUp(engine, new LaunchOptions { Ads = DemoAdMode.Off });

var entries = engine.Scenes.Entries;
if (only is not null && engine.Scenes.Find(only) is null)
{
    Console.Error.WriteLine($"No scene named '{only}'; registered: {string.Join(", ", entries.Select(e => e.Name))}");
    return 2;
}

var players = new SeatPattern(engine.Input);
var keeper = new PlayKeeper(engine);
foreach (var entry in entries)
{
    if (only is not null && entry.Name != only) continue;
    Measure(entry.Name, computers: false);
    // A game with computer players is measured again with four of them, and nobody else pressing.
    if (engine.FindComponent<ComputerSeats>() is { HasBrains: true }) Measure(entry.Name, computers: true);
}
return 0;

void Measure(string scene, bool computers)
{
    for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
    {
        if (computers) SeatPlayers.SetComputer(engine.Settings, seat, seat % 2 == 0 ? SeatPlayers.Hard : SeatPlayers.Easy);
        else SeatPlayers.SetPerson(engine.Settings, seat);
    }
    engine.Scenes.LoadScene(scene);
    engine.Step();
    var errorsBefore = engine.Errors;

    var warmed = 0;
    // The warm-up ends on a replay's frame, so the first measured frame may start the reloaded scene.
    var starting = false;
    while (warmed < WarmUpFrames || (keeper.Match is not null && keeper.Replays == 0 && warmed < LongestWarmUp))
    {
        var loaded = engine.Scenes.LoadCount;
        Frame(warmed++, computers);
        starting = engine.Scenes.LoadCount != loaded;
    }

    keeper.ResetCounts();
    long bytes = 0, reloadBytes = 0, playBytes = 0;
    int reloads = 0, playFrames = 0;
    var start = Stopwatch.GetTimestamp();
    for (var i = 0; i < MeasuredFrames; i++)
    {
        var loads = engine.Scenes.LoadCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var played = Frame(warmed + i, computers);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // A replay by reload rebuilds the whole scene, and the next frame starts it: a load, not play,
        // counted apart.
        var reloaded = engine.Scenes.LoadCount != loads;
        if (reloaded || starting)
        {
            if (reloaded) reloads++;
            reloadBytes += made;
            starting = reloaded;
            continue;
        }
        bytes += made;
        if (!played) continue;
        playBytes += made;
        playFrames++;
    }
    var elapsed = Stopwatch.GetElapsedTime(start);
    players.ReleaseAll();

    var framesPerSecond = MeasuredFrames / Math.Max(elapsed.TotalSeconds, 1e-9);
    var bytesPerFrame = bytes / (double)MeasuredFrames;
    var who = computers ? " computers=4" : "";
    // With computers the matches end often: the frames of play alone (no count chosen, no replay, no result
    // on show) are shown apart as well.
    var inPlay = computers ? string.Create(CultureInfo.InvariantCulture, $" play_bytes/frame={playBytes / (double)Math.Max(playFrames, 1):F1}") : "";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{scene}{who} frames/s={framesPerSecond:F0} bytes/frame={bytesPerFrame:F1}{inPlay} in_play={keeper.InPlayShare * 100:F1}%"));
    if (keeper.Replays > 0) Console.Error.WriteLine($"  note: {scene}{who} replayed {keeper.Replays} times");
    if (reloads > 0) Console.Error.WriteLine($"  note: {scene}{who} reloaded its scene {reloads} times ({reloadBytes / 1024} KB), not counted in bytes/frame");
    if (engine.Scenes.Active.Name != scene)
        Console.Error.WriteLine($"  note: {scene} moved on to scene '{engine.Scenes.Active.Name}' during the run");
    if (engine.Errors > errorsBefore)
        Console.Error.WriteLine($"  note: {engine.Errors - errorsBefore} errors were caught during the run");
}

// One frame; true when it was a frame of play from start to end (no count chosen, no replay, no new scene).
bool Frame(int i, bool computers)
{
    var replays = keeper.Replays;
    var scene = engine.Scenes.Active;
    var playing = keeper.Match is { PlayerCount: > 0, IsDecided: false, StartPanel: false };
    keeper.BeforeFrame();
    if (!computers) players.Apply(i);
    engine.Step();
    keeper.AfterFrame();
    return playing && replays == keeper.Replays && scene == engine.Scenes.Active && keeper.Match is { IsDecided: false };
}
