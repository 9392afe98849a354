using System.Numerics;
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CannonHit;

/// <summary>
/// "CannonHitGame" started the way the game starts (start-up, then the scene), one frame in, so the
/// player-count panel shows. Goals are forced by putting the ball past a side line; presses go through the
/// seats' input, as keys do.
/// </summary>
internal sealed class CannonHitRig
{
    public static readonly CannonHitDefinition Def = CannonHitDefinition.Default;

    private CannonHitRig(Engine engine)
    {
        Engine = engine;
        Gm = engine.Find("GameManager")!.GetComponent<CannonHitGameManager>()!;
    }

    public Engine Engine { get; }
    public CannonHitGameManager Gm { get; }
    public Transform Ball => Gm.Ball.Transform;
    public Rigidbody BallBody => Gm.Ball.GetComponent<Rigidbody>()!;
    public AudioSource GoalSound => Gm.Ball.GetComponent<AudioSource>()!;
    public AudioSource HomeClick => Gm.HomeBtn.GetComponent<AudioSource>()!;
    public CannonballRack Rack => Gm.FiredBall.GetComponent<CannonballRack>()!;

    public static CannonHitRig Open(ulong seed = 1, string ads = "fail", int sOn = 0, int mOn = 0, Action<Engine>? before = null)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, CannonHitScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        before?.Invoke(engine);
        engine.Step();
        return new CannonHitRig(engine);
    }

    /// <summary>Picks <paramref name="players"/> on the panel and steps one frame.</summary>
    public CannonHitRig Start(int players)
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

    public Cannon Cannon(int seat) => Gm.CannonOf(seat);

    /// <summary>Turns seat <paramref name="seat"/>'s cannon to <paramref name="degrees"/> (0 = along +x).</summary>
    public void Aim(int seat, float degrees) => Gm.Players[seat].Transform.Rotation = degrees;

    public AudioSource FireSound => Gm.bs.Fire;

    public void Hold(int seat, bool held) => Engine.Input.SetSeat(seat, SeatSource.Keyboard, held);

    /// <summary>Presses seat <paramref name="seat"/> for one frame, then lets go.</summary>
    public void Tap(int seat)
    {
        Hold(seat, true);
        Engine.Step();
        Hold(seat, false);
    }

    /// <summary>Puts the ball past the right-hand (Red's) or left-hand (Blue's) side line and steps a frame.</summary>
    public void Goal(bool againstRed)
    {
        var x = againstRed ? Gm.RightPos + Def.GoalMargin + 0.2f : Gm.LeftPos - Def.GoalMargin - 0.2f;
        Ball.Position = new Vector3(x, 0.5f, 0);
        Engine.Step();
    }

    /// <summary>A goal, then the reset and one frame of play.</summary>
    public void GoalAndReset(bool againstRed)
    {
        Goal(againstRed);
        StepUntil(() => Gm.AllSet, 3.2);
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

    /// <summary>The cannonballs in flight, of both colours.</summary>
    public int InFlight => Rack.InFlight(Gm.RedBallPref) + Rack.InFlight(Gm.BlueBallPref);

    public List<FireBall> Flying()
    {
        var all = new List<FireBall>();
        Engine.FindComponents(all);
        return all.FindAll(b => b.IsLive);
    }

    /// <summary>Steps until <paramref name="shot"/> is gone (burst or taken away) and returns where it was
    /// last seen in flight.</summary>
    public Vector2 LastSeen(FireBall shot, double seconds)
    {
        var at = shot.Transform.Position2D;
        StepUntil(() =>
        {
            if (!shot.IsLive) return true;
            at = shot.Transform.Position2D;
            return false;
        }, seconds);
        return at;
    }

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
        Mix(Ball.Position.X);
        Mix(Ball.Position.Y);
        Mix(Ball.Rotation);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            Mix(Gm.Players[seat].Transform.Rotation);
            Mix(Cannon(seat).ReadyToFire ? 1 : 0);
        }
        foreach (var b in Flying())
        {
            Mix(b.Transform.Position.X);
            Mix(b.Transform.Position.Y);
        }
        Mix(Gm.RedScore);
        Mix(Gm.BlueScore);
        Mix(Gm.t);
        return h;
    }
}
