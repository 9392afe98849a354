using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// The computer's cannon. Its cannon turns by itself; the brain waits while it is empty (no cannonball in
/// the muzzle) and while a goal banner shows, then taps when the barrel, a reaction from now, will point at
/// the big ball, led for the shot's flight. It fires only a shot that pushes the ball towards the other
/// team's line and meets the ball first: a team-mate's cannon, a reload marker or a wall in the way spoil it.
/// <para>It sees what a player sees: where the ball is and how it rolls, which way its barrel points, whether
/// its muzzle shows a cannonball, the banners, and what stands between.</para>
/// </summary>
public sealed class CannonHitBrain : SeatBrain
{
    // Beyond a reaction, how long a tap may take to show before it tries again.
    private const double ShotShows = 0.2;
    // Cannonballs in the way fly through each other and are looked past; this many at most.
    private const int LookPast = 3;
    // A push must carry the ball at least this much along the field, towards the other line.
    private const float LeastForward = 0.2f;

    public CannonHitGameManager gm = null!;
    public CannonHitDefinition Definition = CannonHitDefinition.Default;

    private Sighting _ball;
    private bool _waiting;

    // Beside the carriage, on the side away from the field.
    public override Vector2 ChipOffset => new(CannonHitSeats.IsRed(Seat) ? 0.75f : -0.75f, 0.7f);

    // The ball goes the other team's way: Red defends the right-hand line, so it pushes left.
    private float Forward => CannonHitSeats.IsRed(Seat) ? -1f : 1f;

    private Cannon Me => gm.CannonOf(Seat);

    protected override void Begin()
    {
        _ball.Lose();
        _waiting = false;
    }

    protected override bool Think()
    {
        var inPlay = gm.Ball.ActiveInHierarchy && !gm.RedGoalTxt.ActiveSelf && !gm.BlueGoalTxt.ActiveSelf;
        if (inPlay) _ball.See(gm.Ball.Transform.Position2D);
        else _ball.Lose();
        var loaded = Me.LoadedLook is { Enabled: true };

        // A tap shows as an empty muzzle; until then, or a while, no second one.
        if (_waiting)
        {
            if (loaded && SinceTap < Lead + Level.ReactionSpread + Level.HesitateSeconds + ShotShows) return false;
            _waiting = false;
        }
        if (!inPlay || !loaded) return false;

        // Where it will point when the press lands: it turns clockwise until then.
        var heading = Transform.Rotation - Definition.TurnSpeed * Lead;
        var window = Definition.TurnSpeed * Clock.FrameTime * 0.5f + 1f;
        var muzzle = Transform.Position2D + Along(heading) * Definition.MuzzleDistance;
        var flight = Vector2.Distance(_ball.Position, muzzle) / Definition.ShotSpeed;
        var target = _ball.Ahead(Lead + flight);
        var to = target - muzzle;
        if (MathF.Abs(Angles.Normalize(HeadingOf(to) + AimOffset - heading)) > window) return false;
        if (Along(heading).X * Forward < LeastForward || !Clear(muzzle, to)) return false;
        NewAim();
        Tap();
        _waiting = true;
        return false;
    }

    // Nothing but the ball (or open floor up to it) along the line of fire.
    private bool Clear(Vector2 from, Vector2 to)
    {
        var direction = Vector2.Normalize(to);
        var reach = to.Length();
        for (var i = 0; i <= LookPast; i++)
        {
            var hit = Physics.Raycast(from, direction, reach);
            if (!hit.Hit || hit.GameObject == gm.Ball) return true;
            if (hit.GameObject!.GetComponent<FireBall>() is null) return false;
            var past = hit.Distance + 2f * Definition.Shot.Radius * Definition.LoneScale + 0.05f;
            from += direction * past;
            reach -= past;
            if (reach <= 0f) return true;
        }
        return true;
    }
}
