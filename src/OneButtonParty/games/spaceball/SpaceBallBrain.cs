using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// The computer's paddle. When the ball comes its way it works out where the ball will cross the paddle's
/// line, off the side walls if need be, and makes for that point; otherwise it drifts to meet the ball
/// across the field. A press only turns the paddle round, so it taps whenever the paddle, a reaction from
/// now, would be going away from that point (or would have gone past it), and waits to see the paddle turn
/// before tapping again.
/// <para>It sees what a player sees: where the ball and its paddle are and how they move.</para>
/// </summary>
public sealed class SpaceBallBrain : SeatBrain
{
    // A paddle that has stopped shows no motion; below this a frame's move is none.
    private const float StillPerFrame = 1e-4f;

    public SpaceBallGameManager gm = null!;
    public SpaceBallDefinition Definition = SpaceBallDefinition.Default;

    private Sighting _ball;
    private Sighting _me;
    // Which way the paddle goes: 1 up, -1 down, 0 standing at a wall; and which way it went last.
    private int _going;
    private int _went;
    private int _ballWay;
    private bool _waiting;
    private bool _judged;
    // Which way it guesses the next serve will go: 1 up, -1 down, 0 while the ball is in play.
    private int _serveGuess;
    private float _misjudged;
    private int _goingAtTap;

    public override Vector2 ChipOffset => new(0.55f, 1.35f);

    // Blue keeps the low-x goal.
    private float GoalSide => SpaceBallDefinition.IsBlue(Seat) ? -1f : 1f;

    protected override void Begin()
    {
        _ball.Lose();
        _me.Lose();
        _going = 0;
        _went = 0;
        _ballWay = 0;
        _waiting = false;
        _serveGuess = 0;
    }

    protected override bool Think()
    {
        var paddle = Transform.Position2D;
        _me.See(paddle);
        var dy = _me.Velocity.Y * Clock.FrameTime;
        _going = dy > StillPerFrame ? 1 : dy < -StillPerFrame ? -1 : 0;
        if (_going != 0) _went = _going;
        else if (_went == 0) _went = paddle.Y >= 0f ? 1 : -1;
        if (gm.Ball.ActiveInHierarchy) _ball.See(gm.Ball.Transform.Position2D);
        else _ball.Lose();

        // Let the last tap land and show before the next: the paddle turns, or leaves its wall.
        if (_waiting)
        {
            var landed = _going != _goingAtTap || SinceTap > Lead + Level.ReactionSpread + Level.HesitateSeconds + 0.2f;
            if (!landed) return false;
            _waiting = false;
        }

        var target = Target(paddle.X);
        var off = target - PaddleAfter(paddle.Y, Lead);
        var halfHeight = Definition.Paddle.Size.Y * 0.5f * Transform.LocalScale.Y;
        var deadband = halfHeight * 0.35f;
        // Standing at a wall, a press sends it back the way it came.
        var way = _going != 0 ? _going : -_went;
        var turn = _going != 0 ? way * off < -deadband : way * off > deadband;
        if (turn)
        {
            Tap();
            _waiting = true;
            _goingAtTap = _going;
        }
        return false;
    }

    /// <summary>Where along its line the paddle should be: where the ball will cross it, if the ball is on
    /// its way; before a serve, where a serve crosses the line on the side it guesses; else across from the
    /// ball, halfway to the middle.</summary>
    private float Target(float lineX)
    {
        if (!gm.Ball.ActiveInHierarchy) return 0f;
        var v = _ball.Velocity;
        if (v.LengthSquared() < 0.25f)
        {
            if (_serveGuess == 0) _serveGuess = Dice.Value() < 0.5f ? 1 : -1;
            return _serveGuess * ServeCrossing(lineX);
        }
        _serveGuess = 0;
        var way = MathF.Sign(v.X);
        if (way != _ballWay)
        {
            // A new flight (a serve, a hit): judged afresh.
            _ballWay = (int)way;
            _judged = false;
        }
        var p = _ball.Position;
        var coming = way == GoalSide && (p.X - lineX) * GoalSide < 0f && MathF.Abs(v.X) > 0.5f;
        if (!coming) return p.Y * 0.5f;
        if (!_judged)
        {
            // Its eye takes the flight's angle wrong by the aim error, seen over the whole way to its line;
            // it keeps that misjudgement until the next flight.
            _judged = true;
            NewAim();
            _misjudged = MathF.Abs(lineX - p.X) * MathF.Tan(AimOffset * Angles.DegToRad);
        }
        var t = (lineX - p.X) / v.X;
        var limit = Definition.WallY - Definition.Ball.Radius;
        return Fold(p.Y + v.Y * t + _misjudged, limit);
    }

    // A serve leaves at its speed along the field with a push across it for one step: it crosses a line this
    // far from the middle, up or down.
    private float ServeCrossing(float lineX)
    {
        var across = Definition.ServeForce / Definition.Ball.Mass * Clock.FrameTime;
        return across * MathF.Abs(lineX) / Definition.ServeSpeed;
    }

    /// <summary>Where the paddle's middle will be <paramref name="seconds"/> from now, going as it goes: each
    /// frame it covers its share of the way to its target, and stops at a wall.</summary>
    private float PaddleAfter(float y, float seconds)
    {
        if (_going == 0) return y;
        var target = _going * Definition.TargetY;
        var frames = seconds / Clock.FrameTime;
        var after = target - (target - y) * MathF.Pow(1f - Definition.PaddleSpeed, frames);
        var halfHeight = Definition.Paddle.Size.Y * 0.5f * Transform.LocalScale.Y;
        var stop = Definition.WallY - halfHeight;
        return Math.Clamp(after, -stop, stop);
    }

    // A y past a side wall, folded back as the ball's bounces would send it.
    private static float Fold(float y, float limit)
    {
        var span = 4f * limit;
        var u = (y + limit) % span;
        if (u < 0f) u += span;
        return u <= 2f * limit ? u - limit : 3f * limit - u;
    }
}
