using System.Globalization;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Bench;

/// <summary>
/// Computer players only: for every game that has brains and every player count, matches on fresh seeds with
/// half of the seats hard and half easy (the hard half changing from match to match, so neither side of the
/// field nor any seat is favoured; with three seats, two hard and one easy, then one hard and two easy), each
/// played to its result. One line per game and count:
/// <c>tournament GAME players=N matches=M hard_wins=P% mean_s=S errors=E</c>, where hard_wins is the share of
/// matches a hard seat (in the team games, the hard team) won, as the match's recorded result names the winner.
/// By luck alone it would be 50 %.
/// </summary>
internal static class Tournament
{
    // A match still open after this long is counted as won by nobody (and reported).
    private const double CapSeconds = 600;

    public static int Run(string? only, int matches)
    {
        var failures = 0;
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            if (game.Build is null || (only is not null && only != game.Scene)) continue;
            if (!HasBrains(game.Scene)) continue;
            for (var count = 2; count <= 4; count++) failures += RunOne(game.Scene, count, matches);
        }
        return failures == 0 ? 0 : 1;
    }

    private static bool HasBrains(string scene)
    {
        var engine = Open(scene, 1);
        return engine.FindComponent<ComputerSeats>() is { HasBrains: true };
    }

    private static Engine Open(string scene, ulong seed)
    {
        // No start-up: the one ad manager is a single instance, and the matches here run side by side.
        var engine = new Engine(new EngineOptions { Seed = seed, Log = GameLog.Quiet() });
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadNow(scene);
        engine.Step();
        return engine;
    }

    private static int RunOne(string scene, int count, int matches)
    {
        var results = new Outcome[matches];
        Parallel.For(0, matches, m => results[m] = Play(scene, count, m));
        var hardWins = results.Count(r => r.HardWon);
        var seconds = results.Sum(r => r.Seconds);
        var errors = results.Sum(r => r.Errors);
        var open = results.Count(r => !r.Decided);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"tournament {scene} players={count} matches={matches} hard_wins={100.0 * hardWins / matches:F0}% mean_s={seconds / matches:F1} errors={errors}"));
        if (open > 0)
            Console.Error.WriteLine($"  note: {open} matches were still open after {CapSeconds} s (seeds {string.Join(", ", results.Where(r => !r.Decided).Select(r => r.Seed))})");
        return errors > 0 ? 1 : 0;
    }

    private static Outcome Play(string scene, int count, int m)
    {
        var seed = (ulong)(70_000 + 1000 * count + m);
        var engine = new Engine(new EngineOptions { Seed = seed, Log = GameLog.Quiet() });
        GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadNow(scene);
        engine.Step();
        var frame = engine.FindComponent<MatchFrame>()!;
        // A team game's sides take turns at being the hard one; the computer takes a seat at once, panel or not.
        var seats = Seats.For(count).ToArray();
        var hard = new bool[InputSystem.SeatCount + 1];
        for (var i = 0; i < seats.Length; i++)
        {
            var seat = seats[i];
            hard[seat] = frame is TeamMatch team ? (team.SideOf(seat) == TeamSide.Blue) == (m % 2 == 0) : (i + m) % 2 == 0;
            SeatPlayers.SetComputer(engine.Settings, seat, hard[seat] ? SeatPlayers.Hard : SeatPlayers.Easy);
        }
        PanelControls.Choose(engine, m, count);
        var start = engine.Clock.TimeExact;
        while (!frame.IsDecided && engine.Clock.TimeExact - start < CapSeconds) engine.Step();
        var seconds = engine.Clock.TimeExact - start;
        var hardWon = frame.Result is { Outcome: MatchOutcome.Win } result && Array.Exists(seats, s => hard[s] && result.Winners.Contains(s));
        return new Outcome(seed, frame.IsDecided, hardWon, seconds, engine.Errors);
    }

    private readonly record struct Outcome(ulong Seed, bool Decided, bool HardWon, double Seconds, int Errors);
}
