using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// The computer's flipper hand: it works every flipper whose cap wears its seat's colour. When the ball, a
/// reaction from now, will lie over the outer part of one of them, between the flipper at rest and raised,
/// it flips: a short hold that swings the flipper up, then lets it drop, ready for the next. It keeps
/// its presses few enough never to be locked out (no more than five in three seconds, eight in six), and
/// while a padlock shows on its flipper it leaves the button alone.
/// <para>It sees what a player sees: where the ball is and how it rolls, where its flippers stand, the caps'
/// colours and the padlock.</para>
/// </summary>
public sealed class PinballBrain : SeatBrain
{
    // Long enough for the flipper to swing all the way up; short, so that a ball landing on a raised
    // flipper does not roll off its tip before the next flip.
    private const float FlipSeconds = 0.2f;
    // And up at least this long between flips, so the flipper drops back to strike again.
    private const double RestSeconds = 0.1;
    // The flipper takes a few frames to come up: the ball is judged this much after the press lands.
    private const float SwingTime = 0.05f;
    // Beyond the tip, and either side of the swing, a ball is still struck.
    private const float ReachBeyond = 0.1f;
    private const float BelowRest = 5f;
    private const float AboveRaised = 15f;
    // Near the hinge the flip is weak: it waits for the ball to roll on to the outer part, where the
    // flipper moves fastest.
    private const float NearestStrike = 1f;
    // The lock-out's counting, kept well clear of: presses within each span.
    private const int ShortPresses = 5;
    private const double ShortSpan = 3;
    private const int LongPresses = 8;
    private const double LongSpan = 6;

    public PinballGameManager gm = null!;
    public PinballDefinition Definition = PinballDefinition.Default;

    private Sighting _ball;
    // When its last presses began, newest at _newest.
    private readonly double[] _presses = new double[LongPresses];
    private int _newest;

    // Beside the hinge, on the rail's side.
    public override Vector2 ChipOffset => new(0f, Transform.Position.Y > 0f ? 0.7f : -0.7f);

    protected override void Begin()
    {
        _ball.Lose();
        Array.Fill(_presses, double.NegativeInfinity);
    }

    protected override bool Think()
    {
        if (gm.Ball.ActiveInHierarchy) _ball.See(gm.Ball.Transform.Position2D);
        else _ball.Lose();
        if (!gm.Ball.ActiveInHierarchy || gm.IsDecided) return false;
        if (Locked())
        {
            LetGo();
            return false;
        }
        if (Holding || Clock.TimeExact - _presses[_newest] < FlipSeconds + RestSeconds || !WithinReach() || !MayPress()) return false;
        NewAim();
        Hold(FlipSeconds);
        _newest = (_newest + 1) % _presses.Length;
        _presses[_newest] = Clock.TimeExact;
        return false;
    }

    // Flipper player works from this seat's button, as its cap shows.
    private bool Mine(int player) => PinballGameManager.SeatFor(gm.PlayerCount, player) == Seat;

    private bool Locked()
    {
        for (var player = 1; player <= InputSystem.SeatCount; player++)
            if (Mine(player) && gm.Flipper(player).LockSign is { ActiveSelf: true }) return true;
        return false;
    }

    /// <summary>The ball, as the flip comes up, lies over one of its flippers, in the sweep from rest to
    /// raised.</summary>
    private bool WithinReach()
    {
        var at = _ball.Ahead(Lead + SwingTime);
        var reach = Definition.FlipperLength + Definition.FlipperTipRadius + Definition.Ball.Radius + ReachBeyond;
        for (var player = 1; player <= InputSystem.SeatCount; player++)
        {
            if (!Mine(player)) continue;
            var to = at - PinballTable.HingeOf(Definition, player);
            var distance = to.Length();
            if (distance < NearestStrike || distance > reach) continue;
            // Degrees from the flipper at rest towards raised.
            var swing = PinballTable.SwingsClockwise(player) ? -1f : 1f;
            var up = swing * Angles.Normalize(HeadingOf(to) + AimOffset - PinballTable.RestRotationOf(Definition, player));
            if (up >= -BelowRest && up <= Definition.FlipperSwing + AboveRaised) return true;
        }
        return false;
    }

    private bool MayPress()
    {
        var now = Clock.TimeExact;
        var inShort = 0;
        var inLong = 0;
        for (var i = 0; i < _presses.Length; i++)
        {
            if (now - _presses[i] < ShortSpan) inShort++;
            if (now - _presses[i] < LongSpan) inLong++;
        }
        return inShort < ShortPresses && inLong < LongPresses;
    }
}
