using System.Numerics;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Platform;
using SpaceBallComponent = OneButtonParty.Games.SpaceBall.SpaceBall;

namespace OneButtonParty.Tests.Games.SpaceBall;

/// <summary>
/// "SpaceBallGame" opened the way the game opens it (start-up, then the scene, ads that never show), one
/// frame in, so the player-count panel shows; with the moves a test needs: choose a count, press seats,
/// put the ball into a goal, wait for the serve.
/// </summary>
internal sealed class SpaceBallRig
{
    public static readonly SpaceBallDefinition Def = SpaceBallDefinition.Default;

    private SpaceBallRig(Engine engine)
    {
        E = engine;
        Gm = engine.Find("GameManager")!.GetComponent<SpaceBallGameManager>()!;
        Ball = Gm.Ball.GetComponent<SpaceBallComponent>()!;
    }

    public Engine E { get; }
    public SpaceBallGameManager Gm { get; }
    public SpaceBallComponent Ball { get; }
    public Rigidbody BallBody => Gm.Ball.GetComponent<Rigidbody>()!;
    public AudioSource HomeClick => Gm.HomeBtn.GetComponent<AudioSource>()!;

    public static SpaceBallRig Open(ulong seed = 1, int sOn = 0, int mOn = 0, string ads = "fail")
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, SpaceBallScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        engine.Step();
        return new SpaceBallRig(engine);
    }

    public static SpaceBallRig Playing(int count, ulong seed = 1, int sOn = 0, int mOn = 0) => Open(seed, sOn, mOn).Start(count);

    /// <summary>Picks <paramref name="count"/> players on the panel and steps one frame.</summary>
    public SpaceBallRig Start(int count)
    {
        Click(count switch { 2 => "TwoPlayer", 3 => "Threelayer", _ => "FourPlayer" });
        E.Step();
        return this;
    }

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public Paddle Paddle(int seat) => Gm.Players[seat].GetComponent<Paddle>()!;

    public Transform PaddleAt(int seat) => Gm.Players[seat].Transform;

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    /// <summary>A press of one frame and its release.</summary>
    public void Tap(int seat)
    {
        Hold(seat, true);
        E.Step();
        Hold(seat, false);
        E.Step();
    }

    public void Back()
    {
        E.Input.PressBack();
        E.Step();
    }

    /// <summary>Puts the ball against the goal with <paramref name="tag"/> and steps the frame in which it
    /// touches.</summary>
    public void Shoot(string tag)
    {
        Assert.True(Gm.Ball.ActiveSelf, "the ball is not in play");
        var end = tag == SpaceBallComponent.RedGoalTag ? -1 : 1;
        Gm.Ball.Transform.Position = new Vector3(end * (Def.GoalLineX - Def.Ball.Radius * 0.5f), 0.5f, 0);
        E.Step();
        Assert.False(Gm.Ball.ActiveSelf, "the ball did not go in");
    }

    /// <summary>A goal, then (unless it ended the match) the wait until the ball is back on its spot.</summary>
    public void ScoreAndServe(string tag)
    {
        Shoot(tag);
        if (!Gm.GameOver) StepUntil(() => Gm.Ball.ActiveSelf, Def.Match.ResetDelay + 0.1);
    }

    public void Run(double seconds) => E.RunFor(seconds);

    public void StepUntil(Func<bool> done, double seconds)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"still waiting after {seconds} s of game time");
    }

    public bool IsActive(string name) => E.Find(name) is not null;

    /// <summary>One of the faces "lCool", "lCry", "rCool", "rCry".</summary>
    public ParticleSystem Face(string name) => E.Find(name)!.GetComponent<ParticleSystem>()!;

    /// <summary>Where the ball and the paddles are, to the bit, and the score.</summary>
    public string Fingerprint()
    {
        var parts = new List<string>();
        foreach (var go in new[] { Gm.Ball, Gm.Players[1], Gm.Players[2], Gm.Players[3], Gm.Players[4] })
        {
            var p = go.Transform.Position;
            parts.Add(FormattableString.Invariant($"{go.Name} {p.X:R} {p.Y:R} {go.ActiveSelf}"));
        }
        parts.Add(FormattableString.Invariant($"{Gm.RedScore}:{Gm.BlueScore}"));
        return string.Join("; ", parts);
    }
}
