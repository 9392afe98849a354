using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Cannon Hit's firing, which its manager runs every frame after the clock and the goals: a first pass fires
/// the loaded cannons whose buttons are held, a second uses up every press on an unloaded cannon (which
/// includes the press that has just fired), playing the fire sound and holding the cannon still a moment.
/// So each press fires at most once however long it is held, and a press in the goal pause fires only if it
/// is still held when the ball is back. The holds are timed steps of the manager, so they stop with it.
/// </summary>
public sealed class CannonFiring
{
    private readonly CannonHitGameManager _gm;
    // Each seat's "ResetFire": the cannon turns again. Several may wait at once; each clears the hold alone.
    private readonly PerSeat<Action> _resetFire = new();
    // Each seat's pool of the cannonballs it fires in the match under way, found once rather than per shot.
    private readonly PerSeat<TemplatePool?> _shots = new();

    public CannonFiring(CannonHitGameManager gm)
    {
        _gm = gm;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var held = seat;
            _resetFire[seat] = () => _gm.CannonOf(held).isFire = false;
        }
    }

    /// <summary>The cannonballs seat <paramref name="seat"/> fires in the match under way.</summary>
    public Template BallPref(int seat) => CannonHitSeats.HasMate(_gm.PlayerCount, seat)
        ? CannonHitSeats.IsRed(seat) ? _gm.RedPairBallPref : _gm.BluePairBallPref
        : CannonHitSeats.IsRed(seat) ? _gm.RedBallPref : _gm.BlueBallPref;

    /// <summary>The frame's two passes over the seats, 1 to 4 each: fire, then use up the presses.</summary>
    public void TakePresses()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (_gm.At(seat).isPressed && _gm.CannonOf(seat).ReadyToFire && !_gm.GameOver) Fire(seat);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var cannon = _gm.CannonOf(seat);
            if (!_gm.At(seat).isPressed || cannon.ReadyToFire) continue;
            _gm.At(seat).UsePress();
            cannon.isFire = true;
            _gm.bs.BallFire();
            ResetFire(seat);
        }
    }

    /// <summary>Fires seat <paramref name="seat"/>'s cannon: it holds still; in the goal pause nothing flies
    /// and the press is kept; otherwise it unloads, flashes and sends a cannonball off its muzzle.</summary>
    public void Fire(int seat)
    {
        var cannon = _gm.CannonOf(seat);
        cannon.isFire = true;
        if (!_gm.AllSet)
        {
            ResetFire(seat);
            return;
        }
        cannon.ReadyToFire = false;
        var muzzle = _gm.FirePoint(seat);
        muzzle.GetComponentInChildren<ParticleSystem>()?.Play();
        var scale = CannonHitSeats.Scale(_gm.PlayerCount, seat, _gm.Definition);
        var t = muzzle.Transform;
        var shot = Shots(seat).Take(t.Position, t.Rotation).Transform;
        // Copies are made at their size; set only when it differs, since a new scale rebuilds the collider.
        var size = new Vector3(scale / _gm.FiredBall.Transform.LossyScale.X);
        if (shot.LocalScale != size) shot.LocalScale = size;
        ResetFire(seat);
    }

    private TemplatePool Shots(int seat)
    {
        var pref = BallPref(seat);
        if (_shots[seat] is { Template: var made } pool && made == pref) return pool;
        return _shots[seat] = TemplatePool.For(_gm.FiredBall, pref);
    }

    private void ResetFire(int seat) => _gm.StartAfter(_gm.Definition.FireHold, _resetFire[seat]);
}
