using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The computer's shooter, what Gun Fight's and Stone Fight's brains share. Its shooter turns by itself; the
/// brain watches the gun sweep and taps when, a reaction from now, it will point at the nearest rival it can
/// kill (not greyed out, not in its bubble) with nothing in between, leading a moving rival by the bullet's
/// flight. The tap turns the gun back, so it sweeps over that rival again while shots last. When it has no
/// shot to take, the game's brain says where to drive (<see cref="Roam"/>); <see cref="Hunt"/> drives towards
/// the nearest rival after a while without a shot. A brain that dodges drives out of the path of a bullet
/// coming at it, once the gun points across that path.
/// <para>Every press turns the gun back and pauses its turn, so after each one the brain waits to see the gun
/// stop and turn again before it judges the sweep anew. It sees what a player sees: where the shooters are
/// and which way they point and turn, which are greyed out or in a bubble, the shots left on its display,
/// what stands in the way, and the bullets in flight.</para>
/// </summary>
public abstract class ShooterBrain : SeatBrain
{
    private const float DodgeSeconds = 0.35f;
    // A bullet passing closer than this, within DodgeHorizon seconds, is coming at it.
    private const float DodgeDistance = 0.75f;
    private const float DodgeHorizon = 0.9f;
    private const float DodgeRoom = 1.2f;
    // Driving, it lets go once anything stands this close ahead.
    private const float StopShort = 0.35f;
    // Without a shot for this long, it hunts; for twice as long, it takes a wider way round.
    private const double HuntAfter = 2.5;
    private const float HuntSeconds = 0.7f;
    private const float HuntAngle = 45f;
    private const float StuckAngle = 110f;
    private const float HuntRoom = 1.6f;
    // Below this a frame's turn is none.
    private const float Still = 0.01f;

    /// <summary>How fast bullets fly.</summary>
    public float BulletSpeed = 7.5f;

    private readonly Sighting[] _seen = new Sighting[InputSystem.SeatCount + 1];
    private readonly Shooter?[] _shooters = new Shooter?[InputSystem.SeatCount + 1];
    private readonly GunnerLook?[] _looks = new GunnerLook?[InputSystem.SeatCount + 1];
    private float _lastRotation;
    private bool _still;
    private float _turning;
    private float _muzzle;
    private float _driveTurn;
    private bool _driving;
    private bool _wasHolding;
    private Settle _settle;
    private double _settleFrom;
    private double _shotAt;
    private double _droveAt;

    private enum Settle
    {
        Done,
        AwaitingPause,
        AwaitingTurn,
    }

    public override Vector2 ChipOffset => new(0.55f, 0.55f);

    /// <summary>The match it plays.</summary>
    protected abstract ShooterMatch Match { get; }

    /// <summary>Its own shooter.</summary>
    protected Shooter Me => _shooters[Seat]!;

    /// <summary>Where it stands.</summary>
    protected Vector2 Position => _seen[Seat].Position;

    /// <summary>How long the gun takes to turn once round.</summary>
    protected float Sweep => 360f / Me.TurnPerFrame * Clock.FrameTime;

    /// <summary>How fast a drive goes.</summary>
    protected float DriveSpeed => Me.DriveFactor - 1f;

    /// <summary>Seconds since it last took a shot.</summary>
    protected double SinceShot => Clock.TimeExact - _shotAt;

    /// <summary>Seconds since it last drove off.</summary>
    protected double SinceDrive => Clock.TimeExact - _droveAt;

    /// <summary>Which way it drives if it presses now: the gun a reaction from now, turned back a little, since
    /// the press reverses the turn and it turns those few frames before the drive takes over.</summary>
    protected float DriveHeading => HeadingAtPress - MathF.Sign(_turning) * _driveTurn;

    /// <summary>Where the gun points as a press made now lands.</summary>
    private float HeadingAtPress => GunHeading(Transform.Rotation) + _turning * Lead;

    // The gun points against the shooter's up.
    private static float GunHeading(float rotation) => rotation - 90f;

    protected override void Begin()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            _seen[seat].Lose();
            _shooters[seat] = Match.Players[seat].GetComponent<Shooter>();
            _looks[seat] = Match.Players[seat].GetComponent<GunnerLook>();
        }
        _lastRotation = Transform.Rotation;
        _turning = 0f;
        _driving = false;
        _wasHolding = false;
        _settle = Settle.Done;
        _shotAt = Clock.TimeExact;
        _droveAt = Clock.TimeExact;
        _muzzle = Me.FirePoint.Transform.LocalPosition.Length();
        // The frames it turns between the end of the press's pause and the start of the drive, both included.
        var frames = MathF.Floor((Me.DriveAfter - Me.TurnPause) / Clock.FrameTime + 0.01f) + 1f;
        _driveTurn = Me.TurnPerFrame * frames;
    }

    protected override bool Think()
    {
        Watch();
        if (!Alive(Seat))
        {
            LetGo();
            _driving = false;
            return false;
        }
        if (_driving && Holding)
        {
            if (!KeepDriving()) LetGo();
            return false;
        }
        _driving = false;
        if (Holding || !Settled()) return false;
        if (Level.Dodges && !Shielded(Seat) && BulletComing(out var path) && Across(path) && Clear(DriveHeading, DodgeRoom))
        {
            Drive(DodgeSeconds);
            return false;
        }
        if (Me.bm.Shots > 0 && Target() != 0)
        {
            _shotAt = Clock.TimeExact;
            NewAim();
            Tap();
            return false;
        }
        Roam();
        return false;
    }

    /// <summary>No shot to take: drive somewhere, or not (with <see cref="Drive"/>).</summary>
    protected abstract void Roam();

    /// <summary>Whether a drive under way along <paramref name="heading"/> is still worth it; something
    /// standing close ahead ends it anyway.</summary>
    protected virtual bool KeepGoing(float heading) => true;

    /// <summary>A press held past the moment the drive starts, for <paramref name="seconds"/> of driving.</summary>
    protected void Drive(float seconds)
    {
        _driving = true;
        _droveAt = Clock.TimeExact;
        Hold(seconds + Me.DriveAfter);
    }

    /// <summary>After a while without a shot, drives towards the nearest rival when the drive would go more
    /// or less its way and there is room; for longer still, round whatever stands between, on a wider way.
    /// Between two drives the gun sweeps a whole turn, looking for a shot. Returns whether it drove.</summary>
    protected bool Hunt()
    {
        if (SinceShot < HuntAfter || SinceDrive < Sweep) return false;
        var prey = Nearest(0f, 0f);
        if (prey == 0) return false;
        var heading = DriveHeading;
        var stuck = SinceShot > 2 * HuntAfter;
        if (MathF.Abs(TurnTo(heading, _seen[prey].Position - Position)) > (stuck ? StuckAngle : HuntAngle)) return false;
        if (!Clear(heading, stuck ? HuntRoom * 0.5f : HuntRoom)) return false;
        Drive(HuntSeconds);
        return true;
    }

    /// <summary>How far it could go along <paramref name="heading"/> before meeting something solid, from its
    /// centre (bullets do not count).</summary>
    protected float Room(float heading)
    {
        var hit = Physics.RaycastSolid(Position + Along(heading) * _muzzle, Along(heading), 40f);
        return !hit.Hit || GunBullet.IsBulletTag(hit.GameObject!.Tag) ? 40f : _muzzle + hit.Distance;
    }

    /// <summary>Nothing solid within <paramref name="distance"/> ahead of its muzzle along <paramref name="heading"/>.</summary>
    protected bool Clear(float heading, float distance) => Room(heading) > _muzzle + distance;

    private void Watch()
    {
        var count = Match.PlayerCount;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var go = Match.Players[seat];
            if (Seats.Takes(count, seat) && go.ActiveInHierarchy) _seen[seat].See(go.Transform.Position2D);
            else _seen[seat].Lose();
        }
        // How fast the gun turns, degrees a second; a press pauses it, a drive holds it.
        var step = Angles.Normalize(Transform.Rotation - _lastRotation);
        _lastRotation = Transform.Rotation;
        _still = MathF.Abs(step) < Still;
        if (!_still) _turning = step / Clock.FrameTime;
        if (_wasHolding && !Holding)
        {
            _settle = Settle.AwaitingPause;
            _settleFrom = Clock.TimeExact;
        }
        _wasHolding = Holding;
    }

    // The last press has shown: the gun stopped (the press's pause, or the drive), then turned again; or it
    // has been too long to wait for (a press the shooter ignored).
    private bool Settled()
    {
        if (_settle == Settle.AwaitingPause && _still) _settle = Settle.AwaitingTurn;
        else if (_settle == Settle.AwaitingTurn && !_still) _settle = Settle.Done;
        if (_settle != Settle.Done && Clock.TimeExact - _settleFrom > Lead + Level.ReactionSpread + Level.HesitateSeconds + 0.4) _settle = Settle.Done;
        return _settle == Settle.Done;
    }

    // A shooter shows grey while it is dead.
    private bool Alive(int seat) =>
        Seats.Takes(Match.PlayerCount, seat) && Match.Players[seat].ActiveInHierarchy && _looks[seat] is { } look && look.Body.Sprite != look.Dead;

    private bool Shielded(int seat) => _shooters[seat]!.Bubble.ActiveSelf;

    // The nearest rival a shot now would kill.
    private int Target()
    {
        var heading = HeadingAtPress;
        return Nearest(heading, Me.TurnPerFrame * 0.5f + 0.5f);
    }

    /// <summary>The nearest living rival; with a <paramref name="window"/>, the nearest out of its bubble that
    /// a shot along <paramref name="heading"/> would hit. 0 for none.</summary>
    private int Nearest(float heading, float window)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (seat == Seat || !Alive(seat)) continue;
            var distance = Vector2.Distance(_seen[seat].Position, Position);
            if (distance >= bestDistance) continue;
            if (window > 0f && (Shielded(seat) || !LinedUp(seat, distance, heading, window))) continue;
            (best, bestDistance) = (seat, distance);
        }
        return best;
    }

    private bool LinedUp(int seat, float distance, float heading, float window)
    {
        // Lead the rival by the reaction and the bullet's flight.
        var muzzle = Position + Along(heading) * _muzzle;
        var at = _seen[seat].Ahead(Lead + distance / BulletSpeed);
        return MathF.Abs(Angles.Normalize(HeadingOf(at - muzzle) + AimOffset - heading)) <= window && InSight(seat, muzzle);
    }

    // Nothing between the muzzle and the rival but bullets.
    private bool InSight(int seat, Vector2 muzzle)
    {
        var to = _seen[seat].Position - muzzle;
        var hit = Physics.RaycastSolid(muzzle, to, to.Length() + 1f);
        return hit.GameObject is { } first && (first == Match.Players[seat] || GunBullet.IsBulletTag(first.Tag));
    }

    /// <summary>A bullet of another colour will pass close by soon; <paramref name="path"/> is its way.</summary>
    private bool BulletComing(out Vector2 path)
    {
        path = default;
        var bullets = Me.FiredBullet.Transform;
        var own = GunBullet.TagOf(Me.TankObjType);
        for (var i = 0; i < bullets.ChildCount; i++)
        {
            var bullet = bullets.GetChild(i).GameObject;
            if (!bullet.ActiveInHierarchy || bullet.Tag == own || bullet.GetComponent<Rigidbody>() is not { } body) continue;
            var v = body.Velocity;
            var speed2 = v.LengthSquared();
            if (speed2 < 1e-3f) continue;
            var r = bullet.Transform.Position2D - Position;
            var t = -Vector2.Dot(r, v) / speed2;
            if (t <= 0f || t > DodgeHorizon || (r + v * t).Length() > DodgeDistance) continue;
            path = v;
            return true;
        }
        return false;
    }

    // The drive would go well across the bullet's path, so it leaves it.
    private bool Across(Vector2 path) => MathF.Abs(Vector2.Dot(Along(DriveHeading), Vector2.Normalize(path))) < 0.5f;

    private bool KeepDriving()
    {
        // Not yet under way: the press has not landed.
        if (_seen[Seat].Velocity.LengthSquared() < 1f) return true;
        var heading = HeadingOf(_seen[Seat].Velocity);
        return Clear(heading, StopShort) && KeepGoing(heading);
    }
}
