using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

/// <summary>"CatCatchFish" opened as the game opens it (demo ads that never show, unless asked), one frame in,
/// so the player-count panel shows; with the moves a test needs: wait for a fish, make it good or bad, and
/// swipe a seat's paw at it with its button.</summary>
internal sealed class CatCatchFishRig
{
    private CatCatchFishRig(Engine engine)
    {
        E = engine;
        Gm = engine.Find("GameManager")!.GetComponent<CatCatchFishGameManager>()!;
    }

    public Engine E { get; }
    public CatCatchFishGameManager Gm { get; }
    public GenerateFish Gf => Gm.gf;
    public GameObject Fish => Gf.FishImage;
    public AudioSource HomeClick => Gm.HomeBtn.GetComponent<AudioSource>()!;

    public static CatCatchFishRig Open(ulong seed = 1, int sOn = 0, int mOn = 0, string ads = "fail")
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, CatCatchFishScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        engine.Step();
        return new CatCatchFishRig(engine);
    }

    /// <summary>Opens the scene and picks <paramref name="count"/> players; the count is chosen between frames,
    /// so the first fish is due 30 frames later.</summary>
    public static CatCatchFishRig Playing(int count, ulong seed = 1, int sOn = 0, int mOn = 0) => Open(seed, sOn, mOn).Choose(count);

    public CatCatchFishRig Choose(int count)
    {
        Click(count switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" });
        return this;
    }

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public PawSwipe Swipe(int seat) => Gm.Hand(seat).GetComponent<PawSwipe>()!;

    public int Score(int seat) => Gm.Holder(seat).Score;

    public string Label(int seat) => Gm.ScoreTexts[seat].Value;

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    public void Run(double seconds) => E.RunFor(seconds);

    public void StepUntil(Func<bool> done, double seconds, string what)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"still waiting for {what} after {seconds} s");
    }

    /// <summary>Steps until a fish that can be caught is on show, and makes it good or bad.</summary>
    public void NextFish(bool good)
    {
        StepUntil(() => Fish.ActiveSelf && Gf.FishGenerate, 2, "a fish");
        Gf.PlusPoint = good;
    }

    /// <summary>A press of <paramref name="seat"/>'s button held until its paw has taken the fish, then
    /// released; the fish has gone by the time it returns.</summary>
    public void Catch(int seat, bool good)
    {
        NextFish(good);
        var before = Score(seat);
        Hold(seat, true);
        StepUntil(() => Score(seat) != before, 1, $"seat {seat}'s catch");
        Hold(seat, false);
        E.Step();
        E.Step();
    }

    /// <summary>Three good catches for <paramref name="seat"/>, the third deciding the match.</summary>
    public void Win(int seat)
    {
        for (var i = 0; i < 3; i++) Catch(seat, good: true);
    }

    public bool IsActive(string name) => E.Find(name) is not null;

    public bool Happy(int seat) => SeatFaces.ChildEffect(Gm.Hand(seat), 0)!.IsAlive;

    public bool Crying(int seat) => SeatFaces.ChildEffect(Gm.Hand(seat), 1)!.IsAlive;

    public int LogCount(string line)
    {
        var n = 0;
        foreach (var l in E.Log.Recent)
            if (l == line) n++;
        return n;
    }

    /// <summary>Where every paw is, to the bit, the scores, and the fish on show.</summary>
    public string Fingerprint()
    {
        var parts = new List<string>();
        for (var seat = 1; seat <= 4; seat++)
        {
            var paw = Gm.HandScores[seat].Transform.Position;
            parts.Add(FormattableString.Invariant($"{seat}: {paw.X:R} {paw.Y:R} {Score(seat)}"));
        }
        parts.Add(FormattableString.Invariant($"fish {Gf.Draw} {Fish.ActiveSelf} {Gf.FishGenerate}"));
        return string.Join("; ", parts);
    }
}
