using System.Numerics;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

/// <summary>
/// "PinBallGame" opened the way the game opens it (start-up, then the scene), one frame in, so the
/// player-count panel shows. Points are forced by putting the ball past a goal line, as a drained ball
/// would be.
/// </summary>
internal sealed class PinballRig
{
    public static readonly PinballDefinition Def = PinballDefinition.Default;

    private PinballRig(Engine engine)
    {
        E = engine;
        Gm = engine.Find("GameManager")!.GetComponent<PinballGameManager>()!;
    }

    public Engine E { get; }
    public PinballGameManager Gm { get; }
    public Transform Ball => Gm.Ball.Transform;
    public Rigidbody BallBody => Gm.Ball.GetComponent<Rigidbody>()!;
    public BallGravity BallGravity => Gm.Ball.GetComponent<BallGravity>()!;

    public static PinballRig Open(ulong seed = 1, string ads = "fail", int sOn = 0, int mOn = 0, Action<SettingsStore>? settings = null)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, PinballScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        settings?.Invoke(engine.Settings);
        engine.Step();
        return new PinballRig(engine);
    }

    public static string CountControl(int players) => players switch { 2 => "TwoPlayer", 3 => "ThreePlayer", _ => "FourPlayer" };

    /// <summary>Picks <paramref name="players"/> on the panel and steps one frame.</summary>
    public PinballRig Start(int players)
    {
        Click(CountControl(players));
        E.Step();
        return this;
    }

    /// <summary>Steps past the serve's freeze, so the ball is in play.</summary>
    public PinballRig PastFreeze()
    {
        E.RunFor(Def.ServeFreeze + 0.05);
        return this;
    }

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    public void Tap(int seat)
    {
        Hold(seat, true);
        E.Step();
        Hold(seat, false);
        E.Step();
    }

    public FlipperController Flipper(int player) => Gm.Flipper(player);

    public HingeJoint Hinge(int player) => Gm.Players[player].GetComponent<HingeJoint>()!;

    /// <summary>How far flipper <paramref name="player"/> has swung up from rest, in degrees.</summary>
    public float Raised(int player) => PinballTable.SwingsClockwise(player) ? -Hinge(player).JointAngle : Hinge(player).JointAngle;

    // The motor presses a flipper into its stop, which gives by a couple of degrees.
    public bool AtRest(int player) => MathF.Abs(Raised(player)) < 3f;

    public bool AtTop(int player) => MathF.Abs(Raised(player) - Def.FlipperSwing) < 3f;

    /// <summary>Puts the ball past the low-x line (a point in BlueScore) or the high-x one (RedScore), beside
    /// the drain's middle, and steps the frame that counts it.</summary>
    public void Drain(int end)
    {
        Ball.Position = new Vector3(end * (Def.LineX + 0.2f), 0f, 0f);
        BallBody.Stop();
        E.Step();
    }

    /// <summary>A point at <paramref name="end"/>, then (unless it decided the match) the serve 3 s later.</summary>
    public void PointAndServe(int end)
    {
        Drain(end);
        if (Gm.GameOver) return;
        E.RunFor(Def.Match.ResetDelay + 0.02);
    }

    /// <summary>The ball in play from <paramref name="from"/> at <paramref name="velocity"/>, whatever became
    /// of it before.</summary>
    public void Send(Vector3 from, Vector2 velocity)
    {
        Gm.Ball.SetActive(true);
        Ball.Position = from;
        BallBody.Velocity = velocity;
    }

    /// <summary>Sends the ball straight at the face of flipper <paramref name="player"/> and steps until it
    /// has bounced back off it.</summary>
    public void BounceOffFlipper(int player)
    {
        var flipper = Gm.Players[player].Transform;
        var along = flipper.Right;
        var face = PinballTable.SwingsClockwise(player) ? new Vector2(along.Y, -along.X) : new Vector2(-along.Y, along.X);
        Send(new Vector3(flipper.Position2D + along * 0.9f + face * 1.2f, 0f), -face * 4f);
        StepUntil(() => Vector2.Dot(BallBody.Velocity, face) > 0f, 0.5);
    }

    public void StepUntil(Func<bool> done, double seconds)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"Still waiting after {seconds} s of game time");
    }

    public bool IsActive(string name) => E.Find(name) is not null;

    public bool[] ActiveBumpers()
    {
        var active = new bool[4];
        for (var i = 0; i < 4; i++) active[i] = Gm.Bump[i + 1].ActiveSelf;
        return active;
    }

    /// <summary>A fingerprint of the ball, the flippers and the score.</summary>
    public ulong StateHash()
    {
        var h = 14695981039346656037UL;
        void Mix(float v)
        {
            h ^= (uint)BitConverter.SingleToInt32Bits(v);
            h *= 1099511628211UL;
        }
        Mix(Ball.Position.X);
        Mix(Ball.Position.Y);
        for (var player = 1; player <= 4; player++) Mix(Gm.Players[player].Transform.Rotation);
        Mix(Gm.RedScore);
        Mix(Gm.BlueScore);
        return h;
    }
}
