using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>
/// A game's scene opened as the game opens it, with some seats handed to the computer, played to its result:
/// what the tests of every game's brain share. A seat the computer does not have is a person who never
/// presses.
/// </summary>
internal static class BrainMatch
{
    /// <summary>Long enough for any game's match, clock or none.</summary>
    public const double CapSeconds = 300;

    public static Engine Open(string scene, ulong seed, params (int Seat, int Level)[] computers)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, scene, e =>
        {
            foreach (var (seat, level) in computers) SeatPlayers.SetComputer(e.Settings, seat, level);
            GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" }));
        });
        engine.Step();
        return engine;
    }

    /// <summary>Picks arena <paramref name="arena"/> (where the game has arenas) and <paramref name="count"/>
    /// players on the panels, as a player clicks them.</summary>
    public static MatchFrame Start(Engine e, int count, int arena = 1)
    {
        e.Ui.FindClickable(new[] { "FirstMode", "SecondMode", "ThirdMode" }[arena - 1])?.Click();
        var names = count switch
        {
            2 => new[] { "TwoPlayers", "TwoPlayer" },
            3 => new[] { "ThreePlayers", "ThreePlayer", "Threelayer" },
            _ => new[] { "FourPlayers", "FourPlayer" },
        };
        var control = names.Select(e.Ui.FindClickable).FirstOrDefault(b => b is not null);
        Assert.True(control is not null, $"no count control for {count} players");
        control!.Click();
        e.Step();
        return e.FindComponent<MatchFrame>()!;
    }

    /// <summary>Steps until the match is decided, or the cap; true when decided.</summary>
    public static bool PlayToResult(Engine e, MatchFrame frame, double cap = CapSeconds)
    {
        var frames = Clock.FramesFor(cap);
        for (var i = 0; i < frames && !frame.IsDecided; i++) e.Step();
        // Some games write their result a moment after the decision.
        e.RunFor(2);
        return frame.IsDecided;
    }

    /// <summary>Of <paramref name="matches"/> seeded two-player matches of a hard computer against
    /// <paramref name="other"/> (a level, or null for an idle person), how many the hard seat won. The hard
    /// seat changes sides (seat 2, seat 4) from match to match, and the arena games take their arenas in turn.
    /// The match's recorded result names the winner.</summary>
    public static int HardWins(string scene, int? other, int matches = 20)
    {
        var wins = 0;
        for (var m = 0; m < matches; m++)
        {
            var hard = m % 2 == 0 ? 2 : 4;
            var computers = other is int level ? new[] { (hard, SeatPlayers.Hard), (6 - hard, level) } : new[] { (hard, SeatPlayers.Hard) };
            var e = Open(scene, 500 + (ulong)m, computers);
            var frame = Start(e, 2, arena: 1 + m % 3);
            Assert.True(PlayToResult(e, frame), $"match {m} never ended");
            Assert.Equal(0, e.Errors);
            if (frame.Result is { Outcome: MatchOutcome.Win } result && result.Winners.Contains(hard)) wins++;
        }
        return wins;
    }
}
