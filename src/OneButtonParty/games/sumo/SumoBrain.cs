using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// The computer's wrestler. While it spins it waits until it will face, a reaction from now, a wrestler it can
/// push out: the nearer that one stands to the edge and the more straight outwards the push, the better. Then
/// it holds for as long as the charge should last: through the other wrestler and a little on, but never so
/// far that it would leave the ring itself; it lets go early once it sees the edge coming. Near the edge with
/// nobody to push, it hops back towards the middle.
/// <para>It sees what a player sees: where the wrestlers stand and move, which way its own faces, which one is
/// falling off.</para>
/// </summary>
public sealed class SumoBrain : SeatBrain
{
    // Through the other wrestler, this much further, then the knock carries it on.
    private const float PushOn = 0.8f;
    // Room kept inside the line where a wrestler is out.
    private const float EdgeMargin = 0.25f;
    // From this far out a wrestler with nobody to push goes back to the middle.
    private const float HomeRadius = 2.4f;
    // A push that drives the other wrestler further in than this is no push.
    private const float LeastOutward = -0.2f;

    public SumoGameManager gm = null!;
    public SumoDefinition Definition = SumoDefinition.Default;

    private readonly Sighting[] _wrestlers = new Sighting[InputSystem.SeatCount + 1];
    private int _target;

    public override Vector2 ChipOffset => new(0.6f, 0.6f);

    // Out of the ring for a wrestler's centre, less the margin.
    private float SafeRadius => Definition.GroundRadius - Definition.Wrestler.Radius - EdgeMargin;

    protected override void Begin()
    {
        for (var i = 0; i < _wrestlers.Length; i++) _wrestlers[i].Lose();
    }

    protected override bool Think()
    {
        Watch();
        if (!InRing(Seat)) LetGo();
        else if (Holding) KeepCharging();
        else ChooseCharge();
        return false;
    }

    private void Watch()
    {
        var count = gm.PlayerCount;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (Seats.Takes(count, seat) && InRing(seat)) _wrestlers[seat].See(gm.Sumo(seat).Transform.Position2D);
            else _wrestlers[seat].Lose();
        }
    }

    private bool InRing(int seat)
    {
        var wrestler = gm.Sumo(seat);
        return wrestler.ActiveInHierarchy && wrestler.GetComponent<RingOutFall>() is not { IsFalling: true };
    }

    private void ChooseCharge()
    {
        var me = _wrestlers[Seat].Position;
        // Where it will face when the press lands: it spins clockwise until then.
        var heading = Transform.Rotation - Definition.SpinSpeed * Lead;
        var facing = Along(heading);
        // Half a frame's turn either way, and a little: the spin never steps over the moment.
        var window = Definition.SpinSpeed * Clock.FrameTime * 0.5f + 1.5f;
        // Its press may land a little sooner or later, facing a little either side: the charge must be safe
        // all across that.
        var sway = Definition.SpinSpeed * Level.ReactionSpread;
        var edge = MathF.Min(DistanceToEdge(me, facing), MathF.Min(DistanceToEdge(me, Along(heading - sway)), DistanceToEdge(me, Along(heading + sway))));
        var best = 0;
        var bestScore = float.NegativeInfinity;
        var bestTravel = 0f;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (seat == Seat || !InRing(seat) || !Seats.Takes(gm.PlayerCount, seat)) continue;
            var at = _wrestlers[seat].Ahead(Lead);
            var to = at - me;
            if (MathF.Abs(Angles.Normalize(HeadingOf(to) + AimOffset - heading)) > window) continue;
            var distance = to.Length();
            var outward = at.LengthSquared() > 1e-4f ? Vector2.Dot(to / distance, Vector2.Normalize(at)) : 0f;
            if (outward < LeastOutward) continue;
            var travel = distance - 2f * Definition.Wrestler.Radius + PushOn;
            if (travel > edge) travel = edge;
            if (travel < distance - 2f * Definition.Wrestler.Radius) continue;
            var score = at.Length() + outward;
            if (score <= bestScore) continue;
            (best, bestScore, bestTravel) = (seat, score, travel);
        }
        if (best != 0) Charge(best, bestTravel);
        // Nobody to push: back to the middle from near the edge, stopping short of it.
        else if (me.Length() > HomeRadius && MathF.Abs(TurnTo(heading, -me)) <= window) Charge(0, MathF.Min(me.Length() * 0.8f, DistanceToEdge(me, facing)));
    }

    private void Charge(int target, float travel)
    {
        _target = target;
        Hold(travel / Definition.ChargeSpeed);
        NewAim();
    }

    private void KeepCharging()
    {
        var me = _wrestlers[Seat];
        var facing = Transform.Right;
        var under = Vector2.Dot(me.Velocity, facing) > Definition.ChargeSpeed * 0.5f;
        // Once it runs, the edge ahead decides: a release takes a reaction to land.
        if ((under && DistanceToEdge(me.Position, facing) < Definition.ChargeSpeed * (Lead + Level.ReactionSpread))
            || (under && _target != 0 && !InRing(_target))) LetGo();
    }

    // How far a wrestler at p can go along facing before it would be out (from beyond the safe line, only a
    // way back in goes anywhere).
    private float DistanceToEdge(Vector2 p, Vector2 facing)
    {
        var r = SafeRadius;
        var along = Vector2.Dot(p, facing);
        var crossing = along * along + r * r - p.LengthSquared();
        return crossing <= 0f ? 0f : MathF.Max(0f, -along + MathF.Sqrt(crossing));
    }
}
