using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// The computer's tank. Its tank turns by itself; the brain watches the barrel sweep and taps when, a reaction
/// from now, it will point at the nearest enemy it can hit, with nothing in between and a lead for the shell's
/// flight (a tree in the line of fire is shot away like an enemy). The tap also turns the tank back, so the
/// barrel sweeps over that enemy again and again. With no shot for a while it drives, when the barrel points
/// more or less towards the enemy and the way is clear. A brain that dodges drives out of the path of a shell
/// coming at it, once the barrel points across that path.
/// <para>It sees what a player sees: where the tanks are and which way they point and turn, which are greyed
/// out, the obstacles in the way, and the shells in flight.</para>
/// </summary>
public sealed class TankBrain : SeatBrain
{
    // Between two shots, over and above a reaction.
    private const double ShotPause = 0.25;
    // Without a shot for this long, it drives towards the enemy.
    private const double HuntAfter = 3;
    private const double HuntPause = 1;
    private const float HuntSeconds = 0.8f;
    // Any way within this angle of the enemy brings it nearer, and finds a way round a wall.
    private const float HuntAngle = 80f;
    private const float HuntClear = 1.6f;
    private const float DodgeSeconds = 0.4f;
    // A shell passing closer than this, within DodgeHorizon, is coming at it.
    private const float DodgeDistance = 0.65f;
    private const float DodgeHorizon = 0.9f;
    // Room it wants ahead before it drives.
    private const float ClearAhead = 1.2f;

    public TankFightGameManager gm = null!;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    private readonly Sighting[] _tanks = new Sighting[InputSystem.SeatCount + 1];
    private float _lastRotation;
    private float _turning;
    private bool _driving;
    private double _lastShot;
    private double _lastHunt;

    public override Vector2 ChipOffset => new(0.6f, 0.6f);

    // The chip goes with the tank: a wreck is nobody's.
    public override bool ShowsChip => !Me.isDie;

    private TankMove Me => gm.Tank(Seat);

    // The barrel points against the tank's up.
    private static float BarrelHeading(float rotation) => rotation - 90f;

    protected override void Begin()
    {
        for (var i = 0; i < _tanks.Length; i++) _tanks[i].Lose();
        _lastRotation = Transform.Rotation;
        _turning = 0f;
        _driving = false;
        _lastShot = Clock.TimeExact;
    }

    protected override bool Think()
    {
        Watch();
        if (!Alive(Seat))
        {
            LetGo();
            return false;
        }
        if (_driving && Holding)
        {
            KeepDriving();
            return false;
        }
        _driving = false;
        if (Holding) return false;
        if (Level.Dodges && ShellComing(out var path) && Across(path) && ClearFor(ClearAhead))
        {
            Drive(DodgeSeconds);
            return false;
        }
        if (SinceTap < Lead + Level.ReactionSpread + ShotPause) return false;
        var heading = BarrelHeading(Transform.Rotation) + _turning * Lead;
        var window = Definition.TurnStep * 0.5f + 1.5f;
        var enemy = Nearest(shot: true, heading, window);
        if (enemy != 0)
        {
            _lastShot = Clock.TimeExact;
            NewAim();
            Tap();
            return false;
        }
        // No shot for a while: drive somewhere nearer the enemy, round whatever stands between; hemmed in
        // for longer still, anywhere there is room.
        var sinceShot = Clock.TimeExact - _lastShot;
        if (sinceShot > HuntAfter && Clock.TimeExact - _lastHunt > HuntPause && Nearest() is var prey and not 0
            && (sinceShot > 2 * HuntAfter || MathF.Abs(TurnTo(BarrelHeading(Transform.Rotation), _tanks[prey].Position - _tanks[Seat].Position)) < HuntAngle)
            && ClearFor(sinceShot > 2 * HuntAfter ? HuntClear * 0.5f : HuntClear))
        {
            _lastHunt = Clock.TimeExact;
            Drive(HuntSeconds);
        }
        return false;
    }

    private void Watch()
    {
        var count = gm.PlayerCount;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (Seats.Takes(count, seat) && gm.Player(seat).ActiveInHierarchy) _tanks[seat].See(gm.Player(seat).Transform.Position2D);
            else _tanks[seat].Lose();
        }
        // How fast the barrel turns, degrees a second: it turns a whole step each frame, or pauses after a press.
        var step = Angles.Normalize(Transform.Rotation - _lastRotation);
        _lastRotation = Transform.Rotation;
        if (MathF.Abs(step) > 0.01f) _turning = step / Clock.FrameTime;
    }

    // A tank knocked out shows grey.
    private bool Alive(int seat) =>
        Seats.Takes(gm.PlayerCount, seat) && gm.Player(seat).ActiveInHierarchy && gm.Tank(seat).Image.Color != Definition.Out;

    /// <summary>The nearest enemy; with <paramref name="shot"/>, the nearest the barrel will point at (heading
    /// <paramref name="heading"/>, a reaction from now) with a clear line. 0 for none.</summary>
    private int Nearest(bool shot = false, float heading = 0f, float window = 0f)
    {
        var me = _tanks[Seat].Position;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (seat == Seat || !Alive(seat)) continue;
            var distance = Vector2.Distance(_tanks[seat].Position, me);
            if (distance >= bestDistance || (shot && !LinedUp(seat, distance, heading, window))) continue;
            (best, bestDistance) = (seat, distance);
        }
        return best;
    }

    private bool LinedUp(int seat, float distance, float heading, float window)
    {
        // Lead the enemy by the reaction and the shell's flight.
        var at = _tanks[seat].Ahead(Lead + distance / Definition.ShellSpeed);
        return MathF.Abs(Angles.Normalize(HeadingOf(at - _tanks[Seat].Position) + AimOffset - heading)) <= window && InSight(seat, heading);
    }

    // Nothing between the muzzle, where it will be as the shot goes off, and that tank but shells, or a tree
    // that a shell clears away.
    private bool InSight(int seat, float heading)
    {
        var muzzle = _tanks[Seat].Position + Along(heading) * Definition.MuzzleDistance;
        var to = _tanks[seat].Position - muzzle;
        var hit = Physics.Raycast(muzzle, to, to.Length() + 1f);
        return hit.GameObject is { } first && (first == gm.Player(seat) || first.Tag == ArenaTags.Tree || TankSeats.IsShellTag(first.Tag));
    }

    /// <summary>A shell of another colour will pass close by soon; <paramref name="path"/> is its way.</summary>
    private bool ShellComing(out Vector2 path)
    {
        path = default;
        var shells = Me.FiredBullet.Transform;
        var own = TankSeats.ShellTag(TankSeats.TypeOf(Seat));
        var me = _tanks[Seat].Position;
        for (var i = 0; i < shells.ChildCount; i++)
        {
            var shell = shells.GetChild(i).GameObject;
            if (!shell.ActiveInHierarchy || shell.Tag == own || shell.GetComponent<Rigidbody>() is not { } body) continue;
            var v = body.Velocity;
            var speed2 = v.LengthSquared();
            if (speed2 < 1e-3f) continue;
            var r = shell.Transform.Position2D - me;
            var t = -Vector2.Dot(r, v) / speed2;
            if (t <= 0f || t > DodgeHorizon) continue;
            if ((r + v * t).Length() > DodgeDistance) continue;
            path = v;
            return true;
        }
        return false;
    }

    // The barrel points well across the shell's path, so driving leaves it.
    private bool Across(Vector2 path) => MathF.Abs(Vector2.Dot(Along(BarrelHeading(Transform.Rotation)), Vector2.Normalize(path))) < 0.5f;

    private bool ClearFor(float distance)
    {
        var muzzle = Me.FirePoint.Transform.Position2D;
        var hit = Physics.Raycast(muzzle, Along(BarrelHeading(Transform.Rotation)), distance);
        return !hit.Hit || TankSeats.IsShellTag(hit.GameObject!.Tag);
    }

    // A press held past the moment it starts driving.
    private void Drive(float seconds)
    {
        _driving = true;
        Hold(seconds + Definition.DriveAfter);
    }

    private void KeepDriving()
    {
        var under = _tanks[Seat].Velocity.LengthSquared() > 1f;
        if (under && !ClearFor(ClearAhead * 0.5f)) LetGo();
    }
}
