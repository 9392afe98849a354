using System.Numerics;
using OneButtonParty.Games.Football;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

/// <summary>
/// "FootballGame" started the way the game starts (start-up, then the scene), one frame in, so the
/// player-count panel shows. Goals are forced by putting the ball into a goal mouth.
/// </summary>
internal sealed class FootballRig
{
    private static readonly FootballDefinition Def = FootballDefinition.Default;

    private FootballRig(Engine engine)
    {
        Engine = engine;
        Gm = engine.Find("GameManager")!.GetComponent<FootballGameManager>()!;
    }

    public Engine Engine { get; }
    public FootballGameManager Gm { get; }
    public Transform Ball => Gm.FootBall.Transform;
    public AudioSource GoalSound => Gm.FootBall.GetComponent<AudioSource>()!;
    public AudioSource HomeClick => Gm.HomeBtn.GetComponent<AudioSource>()!;

    public static FootballRig Open(ulong seed = 1, string ads = "fail", int sOn = 0, int mOn = 0)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, FootballScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        engine.Step();
        return new FootballRig(engine);
    }

    /// <summary>Picks <paramref name="players"/> on the panel and steps one frame.</summary>
    public FootballRig Start(int players)
    {
        Click(players switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" });
        Engine.Step();
        return this;
    }

    public void Click(string name)
    {
        var button = Engine.Ui.FindClickable(name);
        Assert.NotNull(button);
        button.Click();
    }

    /// <summary>Puts the ball against the net of <paramref name="goal"/> ("Goal1" or "Goal2") and steps the
    /// frame in which it touches.</summary>
    public void Shoot(string goal)
    {
        var end = goal == FootballScene.BlueGoalTag ? -1 : 1;
        Ball.Position = new Vector3(end * (Def.PitchHalfSize.X + Def.GoalDepth - Def.Ball.Radius * 0.5f), 0.3f, 0);
        Engine.Step();
    }

    /// <summary>A goal, then (unless it ended the match) the kick-off reset and one frame of play from the spots.</summary>
    public void ScoreAndKickOff(string goal)
    {
        Shoot(goal);
        StepUntil(() => Gm.AllSet || Gm.GameOver, 3);
        Engine.Step();
    }

    public void Run(double seconds) => Engine.RunFor(seconds);

    public void StepUntil(Func<bool> done, double seconds)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) Engine.Step();
        Assert.True(done(), $"Still waiting after {seconds} s of game time");
    }

    public void RunToResult(SeatBot? bot = null)
    {
        var frames = Clock.FramesFor(125);
        for (var i = 0; i < frames && !Gm.GameOver; i++)
        {
            bot?.Act();
            Engine.Step();
        }
        Assert.True(Gm.GameOver, "The match never ended");
    }

    public bool IsActive(string name) => Engine.Find(name) is not null;

    public ParticleSystem Face(string name) => name switch
    {
        "lCool" => Gm.lCool,
        "lCry" => Gm.lCry,
        "rCool" => Gm.rCool,
        _ => Gm.rCry,
    };

    /// <summary>A fingerprint of where everything is and of the score.</summary>
    public ulong StateHash()
    {
        var h = 14695981039346656037UL;
        void Mix(float v)
        {
            h ^= (uint)BitConverter.SingleToInt32Bits(v);
            h *= 1099511628211UL;
        }
        foreach (var go in new[] { Gm.FootBall, Gm.Players[1], Gm.Players[2], Gm.Players[3], Gm.Players[4] })
        {
            Mix(go.Transform.Position.X);
            Mix(go.Transform.Position.Y);
            Mix(go.Transform.Rotation);
        }
        Mix(Gm.RedScore);
        Mix(Gm.BlueScore);
        Mix(Gm.t);
        return h;
    }
}
