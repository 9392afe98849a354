using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Match;

/// <summary>
/// The smallest game on the match frame: one marker per seat as its actor, a result it is told, and counters
/// of what the frame asked of it, and a <see cref="TestBrain"/> on each actor. Its scene "TinyGame" sits beside an
/// empty "MainMenu", hosted by the shell's host.
/// </summary>
internal sealed class TinyMatch : MatchFrame
{
    public const string SceneName = "TinyGame";
    public static readonly GameEntry Entry = new("tiny", SceneName, "Tiny", "Press your button.", Color.Hex(0x336699), Color.White) { CountControls = CountControls.Players };

    public MatchRules Use = new();
    public readonly PerSeat<GameObject> Actors = new();
    public bool Over;
    public int EmojiRuns;
    public int Replays;
    public int ReplaysStarted;
    public bool ShowFacesAtDecision;
    /// <summary>Each seat's points (index 0 unused), read at the decision unless a test tells the result.</summary>
    public readonly int[] Points = new int[InputSystem.SeatCount + 1];
    public MatchResult? Told;

    public override MatchRules Rules => Use;
    public override string ResultLabelName => "ResultTxt";
    public override bool IsDecided { get => Over; set => Over = value; }

    public void TwoPlayers() => StartMatch(2);
    public void ThreePlayers() => StartMatch(3);
    public void FourPlayers() => StartMatch(4);

    /// <summary>The game decides the match, as an actor's report would.</summary>
    public void Win(string text, MatchResult? result = null)
    {
        if (result is { } told) Told = told;
        Decide(text, congratulate: true);
        if (ShowFacesAtDecision) StartResultSequences();
    }

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Actors[seats[i]].SetActive(true);
    }

    protected override void CheckEnd()
    {
        if (ClockLength > 0f && t <= 0f && !IsDecided) Decide("Time Up", congratulate: false);
    }

    protected override void ShowFaces() => EmojiRuns++;

    protected override MatchResult DescribeResult() => Told ?? MatchResult.ByPoints(PlayerCount, ClockLength > 0f && t <= 0f, Points);

    protected override void ClearForReplay(int count)
    {
        Replays++;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Actors[seat].SetActive(false);
    }

    protected override void ReplayStarted()
    {
        ReplaysStarted++;
        Settings.SetInt(PlayAgainKey, 0);
    }

    /// <summary>An engine on "TinyGame" with <paramref name="rules"/>, one frame in (the count panel shows).</summary>
    public static Engine Open(MatchRules rules, Action<SettingsStore>? settings = null, ulong seed = 1, bool brains = true)
    {
        var engine = new Engine(new EngineOptions { Seed = seed });
        settings?.Invoke(engine.Settings);
        engine.Scenes.Register(SceneName, 0, e => Build(e, rules, brains));
        engine.Scenes.Register(MainMenuScene.Name, 1, _ => { });
        MatchHosts.Use(engine, ShellHost.Instance);
        engine.Scenes.LoadNow(SceneName);
        engine.Step();
        return engine;
    }

    public static void Build(Engine e) => Build(e, new MatchRules(), brains: true);

    private static void Build(Engine e, MatchRules rules, bool brains)
    {
        var gm = e.CreateObject("GameManager").AddComponent<TinyMatch>();
        gm.Use = rules;
        var screen = MatchScreen.Build(gm, Entry, gm.TwoPlayers, gm.ThreePlayers, gm.FourPlayers);
        gm.Time1 = MatchScreen.HudLabel(screen.Hud, "Time1", UiRect.At(Anchor.Top, new(100, 40)), "", 30, Color.White);
        gm.Time2 = MatchScreen.HudLabel(screen.Hud, "Time2", UiRect.At(Anchor.Bottom, new(100, 40)), "", 30, Color.White);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            gm.Actors[seat] = e.CreateObject("Actor" + seat);
            gm.Actors[seat].SetActive(false);
            if (brains) screen.Computers.SetBrain(seat, gm.Actors[seat].AddComponent<TestBrain>());
        }
    }
}
