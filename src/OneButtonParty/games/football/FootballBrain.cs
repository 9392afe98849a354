using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// The computer's footballer. It spins until it will face, a reaction from now, the right place to run to,
/// then holds for as long as that run should last: when the ball lies between it and the other goal, it runs
/// through the ball at the one point that sends it towards that goal; with the ball in its own half or rolling
/// towards its own goal, it takes any run that knocks the ball away; otherwise it runs round to the far side
/// of the ball, stopping short so that its slide carries it there. It aims at where the ball will be when it
/// gets there. It lets go early when a wall comes up, or when the ball it ran for has
/// gone elsewhere.
/// <para>It sees what a player sees: where the ball and its footballer are and how they move, and which way
/// its footballer faces.</para>
/// </summary>
public sealed class FootballBrain : SeatBrain
{
    // A shot: the run comes in within this angle of the line from the ball to the other goal.
    private const float ShotAngle = 65f;
    // A run for the ball goes this far past it.
    private const float ThroughBall = 1.2f;
    // How far behind the ball, seen from the goal, the footballer goes to line up a shot.
    private const float BehindBall = 1.6f;
    // A path passing the ball closer than this would knock it.
    private const float PassBall = 0.8f;
    // How far a released footballer slides on (its damping).
    private const float Slide = 1.6f;
    // Room kept from the boards.
    private const float WallMargin = 0.6f;
    // Without a run for this long, it runs at the ball however it lies.
    private const double StuckSeconds = 2.5;
    // A run meant to clear the ball looks this far ahead, in steps this long.
    private const float StrikeReach = 6f;
    private const float StrikeStep = 0.2f;
    // A clearance knocks the ball at least this much (of its way) towards the other end.
    private const float ClearAway = 0.3f;

    public FootballGameManager gm = null!;
    public FootballDefinition Definition = FootballDefinition.Default;

    private Sighting _ball;
    private Sighting _me;
    private bool _shooting;
    private double _runSince;

    // Blue (seats 1 and 2) attacks the right-hand goal, Red the left-hand one.
    private float Attack => Seat <= 2 ? 1f : -1f;

    private Vector2 Goal => new(Attack * Definition.PitchHalfSize.X, 0f);

    protected override void Begin()
    {
        _runSince = Clock.TimeExact;
        _ball.Lose();
        _me.Lose();
    }

    protected override bool Think()
    {
        if (!GameObject.ActiveInHierarchy || !gm.FootBall.ActiveInHierarchy)
        {
            _ball.Lose();
            LetGo();
            return false;
        }
        _ball.See(gm.FootBall.Transform.Position2D);
        _me.See(Transform.Position2D);
        if (Holding) KeepRunning();
        else ChooseRun();
        return false;
    }

    private void ChooseRun()
    {
        var me = _me.Position;
        // Where it will face when the press lands: it spins clockwise until then.
        var heading = Transform.Rotation - Definition.SpinSpeed * Lead;
        var window = Definition.SpinSpeed * Clock.FrameTime * 0.5f + 1.5f;
        var ball = BallWhenReached(me);
        var toGoal = Vector2.Normalize(Goal - ball);
        // Touching the ball from here sends it straight at the goal, whichever way the run comes in.
        // (Against the boards it cannot stand there: then it pushes the ball along them.)
        var contact = Inside(ball - toGoal * (Definition.Ball.Radius + Definition.Player.Radius), Definition.Player.Radius);
        var shot = contact - me;
        // A ball that nothing has moved for a while, in a corner or against the boards: any knock will do,
        // but one towards its own goal.
        var stuck = Clock.TimeExact - _runSince > StuckSeconds && shot.Length() > 0.2f && Vector2.Dot(Vector2.Normalize(shot), new Vector2(Attack, 0f)) > -0.3f;

        if (shot.Length() > 0.2f && (stuck || MathF.Abs(Angles.Normalize(HeadingOf(shot) - HeadingOf(toGoal))) < ShotAngle))
        {
            if (Facing(heading, shot, window)) Run(shooting: true, shot.Length() + ThroughBall);
            return;
        }

        // The ball in its own half or rolling towards its own goal: any run that knocks it away will do.
        var danger = _ball.Position.X * Attack < 0f || _ball.Velocity.X * Attack < -1f;
        if (danger && Strike(me, Along(heading + AimOffset), out var knock, out var reach) && knock.X * Attack > ClearAway)
        {
            Run(shooting: true, reach + ThroughBall * 0.5f);
            return;
        }

        var spot = Inside(contact - toGoal * BehindBall);
        // Going straight there would knock the ball the wrong way: go round it on this side instead.
        if (DistanceToPath(ball, me, spot) < PassBall)
        {
            var across = new Vector2(-toGoal.Y, toGoal.X);
            if (Vector2.Dot(across, me - ball) < 0f) across = -across;
            spot = Inside(ball + across * BehindBall);
        }
        var way = spot - me;
        // The shortest run is a tap, and its slide goes most of the way.
        if (way.Length() >= 1f && Facing(heading, way, window)) Run(shooting: false, MathF.Max(way.Length() - Slide, 0.1f));
    }

    /// <summary>Whether a run from <paramref name="me"/> along <paramref name="facing"/> meets the ball as it
    /// rolls, how far along, and which way the touch knocks it.</summary>
    private bool Strike(Vector2 me, Vector2 facing, out Vector2 knock, out float distance)
    {
        var touch = Definition.Ball.Radius + Definition.Player.Radius;
        for (distance = StrikeStep; distance <= StrikeReach; distance += StrikeStep)
        {
            var gap = BallAfter(Lead + distance / Definition.RunSpeed) - (me + facing * distance);
            if (gap.LengthSquared() > touch * touch) continue;
            knock = Vector2.Normalize(gap);
            return true;
        }
        knock = default;
        return false;
    }

    /// <summary>Where the ball will be when a run from <paramref name="me"/> could reach it: it rolls on,
    /// slowing, and comes back off the boards.</summary>
    private Vector2 BallWhenReached(Vector2 me)
    {
        var at = _ball.Position;
        for (var i = 0; i < 3; i++) at = BallAfter(Lead + Vector2.Distance(at, me) / Definition.RunSpeed);
        return at;
    }

    private Vector2 BallAfter(float seconds)
    {
        var damping = Definition.Ball.LinearDamping;
        var rolled = damping > 0f ? (1f - MathF.Exp(-damping * seconds)) / damping : seconds;
        var half = Definition.PitchHalfSize - new Vector2(Definition.Ball.Radius);
        var p = _ball.Position + _ball.Velocity * rolled;
        return new Vector2(Reflect(p.X, half.X), Reflect(p.Y, half.Y));
    }

    // A coordinate past a wall at ±limit, folded back as a bounce would send it.
    private static float Reflect(float x, float limit)
    {
        for (var i = 0; i < 4 && MathF.Abs(x) > limit; i++) x = MathF.Sign(x) * 2f * limit - x;
        return Math.Clamp(x, -limit, limit);
    }

    private bool Facing(float heading, Vector2 way, float window) =>
        MathF.Abs(Angles.Normalize(HeadingOf(way) + AimOffset - heading)) <= window;

    private void Run(bool shooting, float distance)
    {
        _shooting = shooting;
        _runSince = Clock.TimeExact;
        Hold(distance / Definition.RunSpeed);
        NewAim();
    }

    // Lets go early when a wall comes up, or when the ball it shot at is behind it.
    private void KeepRunning()
    {
        var facing = Transform.Right;
        var under = Vector2.Dot(_me.Velocity, facing) > Definition.RunSpeed * 0.5f;
        if (!under) return;
        var ahead = _me.Position + facing * (Definition.RunSpeed * (Lead + Level.ReactionSpread) + Slide * 0.5f);
        var half = Definition.PitchHalfSize - new Vector2(WallMargin);
        if (MathF.Abs(ahead.X) > half.X || MathF.Abs(ahead.Y) > half.Y
            || (_shooting && Vector2.Dot(_ball.Position - _me.Position, facing) < -Definition.Player.Radius)) LetGo();
    }

    private Vector2 Inside(Vector2 p, float margin = WallMargin)
    {
        var half = Definition.PitchHalfSize - new Vector2(margin);
        return Vector2.Clamp(p, -half, half);
    }

    private static float DistanceToPath(Vector2 p, Vector2 from, Vector2 to)
    {
        var path = to - from;
        var length = path.LengthSquared();
        var u = length > 1e-6f ? Math.Clamp(Vector2.Dot(p - from, path) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, from + path * u);
    }
}
