using System.Numerics;
using OneButtonParty.Games.CannonHit;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Games.CannonHit;

/// <summary>"CannonHitGame" as the game opens it. Goals are forced by putting the ball past a side line;
/// presses go through the seats' input, as keys do.</summary>
internal sealed class CannonHitRig : TeamRig<CannonHitGameManager>
{
    public static readonly CannonHitDefinition Def = CannonHitDefinition.Default;

    private CannonHitRig(Engine engine) : base(engine) { }

    public Transform Ball => Gm.Ball.Transform;
    public Rigidbody BallBody => Gm.Ball.GetComponent<Rigidbody>()!;
    public AudioSource GoalSound => Gm.Ball.GetComponent<AudioSource>()!;
    public AudioSource FireSound => Gm.bs.Fire;

    public static CannonHitRig Open(ulong seed = 1, string ads = "fail", int sOn = 0, int mOn = 0, Action<Engine>? before = null) =>
        new(OpenScene(CannonHitScene.Name, seed, ads, sOn, mOn, before));

    public CannonHitRig Start(int players)
    {
        Pick(players, "TwoPlayers", "ThreePlayers", "FourPlayers");
        return this;
    }

    public Cannon Cannon(int seat) => Gm.CannonOf(seat);

    /// <summary>Turns seat <paramref name="seat"/>'s cannon to <paramref name="degrees"/> (0 = along +x).</summary>
    public void Aim(int seat, float degrees) => Gm.Players[seat].Transform.Rotation = degrees;

    public void Hold(int seat, bool held) => Engine.Input.SetSeat(seat, SeatSource.Keyboard, held);

    /// <summary>Turns seat <paramref name="seat"/>'s cannon to <paramref name="degrees"/>, taps, and returns
    /// the one cannonball in flight.</summary>
    public FireBall FireOne(int seat, float degrees)
    {
        Aim(seat, degrees);
        Tap(seat);
        return Assert.Single(Flying());
    }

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

    /// <summary>The cannonballs in flight, of both colours.</summary>
    public int InFlight => Flying().Count;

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

    /// <summary>Where the ball, the cannons and the cannonballs are, what is loaded, the score and the clock.</summary>
    public ulong StateHash()
    {
        var values = new List<float> { Ball.Position.X, Ball.Position.Y, Ball.Rotation, Gm.RedScore, Gm.BlueScore, Gm.t };
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            values.Add(Gm.Players[seat].Transform.Rotation);
            values.Add(Cannon(seat).ReadyToFire ? 1 : 0);
        }
        foreach (var b in Flying())
        {
            values.Add(b.Transform.Position.X);
            values.Add(b.Transform.Position.Y);
        }
        return Fingerprint(values);
    }
}
