using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Pinball's tunables in one place: the match's timings, the serve, the sideways gravity, the bumpers' kick,
/// the flippers and their lock-out, the bodies, the table and its colours. World units (the view is 17.78 x
/// 10, y up), seconds, degrees. The table lies on its side: its two ends are at low and high x, the middle
/// at x = 0, and each half's "down" points at its own end.
/// </summary>
public sealed record PinballDefinition
{
    public static PinballDefinition Default { get; } = new();

    /// <summary>No clock; 3 points decide at once; the serve 3 s after a point; the faces after 0.5 s and
    /// the result buttons after 3 s; a replay reloads the scene and carries the count in "ggpp".</summary>
    public MatchRules Match { get; init; } = new() { ScoreTarget = 3, ResetDelay = 3f, ReplayCountKey = "ggpp" };
    /// <summary>While the quit panel is open, a serve that is due is tried again this often.</summary>
    public float ServeRetryDelay { get; init; } = 0.5f;

    /// <summary>How long a served ball stands still before its push.</summary>
    public float ServeFreeze { get; init; } = 0.7f;
    /// <summary>The serve's push across the table (along the ball's up), acting for one step.</summary>
    public float AcrossPush { get; init; } = 50f;
    /// <summary>The serve's push towards an end (along the ball's right), acting for one step.</summary>
    public float AlongPush { get; init; } = 5f;
    /// <summary>The sideways gravity towards the end on whose half the ball is.</summary>
    public float Gravity { get; init; } = 5f;
    /// <summary>The impulse a bumper gives the ball, away from the bumper.</summary>
    public float BumperKick { get; init; } = 150f;

    /// <summary>Hinge-motor speed of a flipper, degrees per second: towards its raised side while held,
    /// towards its rest side otherwise.</summary>
    public float FlipperSpeed { get; init; } = 2000f;
    /// <summary>How long a flipper tapped too fast stays locked.</summary>
    public float LockSeconds { get; init; } = 3f;
    /// <summary>A flipper locks when its button's presses reach the count while its timer is at most the
    /// seconds: more than 6 taps within 2.5 s, or more than 9 within 5 s, of a counting window's start.</summary>
    public IReadOnlyList<(int Presses, float Seconds)> LockWhen { get; init; } = new[] { (7, 2.5f), (10, 5f) };
    /// <summary>A fresh counting window opens when the presses are at most the count once the timer has
    /// reached the seconds: few presses for the time that has passed. Tested in this order.</summary>
    public IReadOnlyList<(int Presses, float Seconds)> FreshWindowWhen { get; init; } = new[] { (1, 1f), (2, 1.5f), (3, 2f), (5, 3f), (8, 5f) };

    /// <summary>The ball: light, so the serve's one-step push sends it visibly across the table (8 units a
    /// second). The bumper's kick then far exceeds what the engine lets a body cover in one step (2 units),
    /// and its drag takes that speed off within a second or two; while it is that fast the engine sweeps it
    /// against the walls and flippers near it, so it cannot pass through them. It never turns, and nothing
    /// on the table grips it, so it slides off any slope. Its own bounce is nil: a contact bounces as much
    /// as the livelier of the two surfaces, so walls, flippers and bumpers give the bounce, and the boundary
    /// beyond a goal line, which gives none, stops it dead there, however fast it came.</summary>
    public BodyDef Ball { get; init; } = new BodyDef().Circle(0.25f) with { Mass = 0.1f, LinearDamping = 1f, Bounciness = 0f, Friction = 0f, Constraints = RigidbodyConstraints.FreezeRotation };

    /// <summary>From the hinge to the tip's centre.</summary>
    public float FlipperLength { get; init; } = 1.7f;
    public float FlipperHingeRadius { get; init; } = 0.2f;
    public float FlipperTipRadius { get; init; } = 0.1f;
    /// <summary>The flippers feel no gravity: the motor alone moves them. Density gives them their weight
    /// against the ball; their lively bounce adds to the shot.</summary>
    public BodyDef Flipper { get; init; } = new BodyDef { GravityScale = 0f, Density = 2f, Bounciness = 0.6f, Friction = 0.2f, AngularDamping = 0f };
    /// <summary>Newton-metres the hinge's motor may use: a flipper snaps up in six frames, fast enough that a
    /// ball struck while it rolls down the flipper goes back over the middle, slow enough that the stops,
    /// which the engine only catches a step late, let it swing past them by no more than about 4 degrees.</summary>
    public float FlipperTorque { get; init; } = 200f;
    /// <summary>A flipper at rest points this far below the line across the table, towards its end.</summary>
    public float FlipperRestAngle { get; init; } = 50f;
    /// <summary>How far a flipper swings up. Raised, it still slopes a little towards its tip, so a ball on a
    /// held flipper rolls off into the drain instead of resting there.</summary>
    public float FlipperSwing { get; init; } = 40f;
    /// <summary>The hinge of the upper flipper at the high-x end; the others mirror it.</summary>
    public Vector2 HingeSpot { get; init; } = new(5.9f, 2.1f);

    /// <summary>Inner edge of the long rails along the top and bottom of the table.</summary>
    public float RailY { get; init; } = 4.1f;
    /// <summary>How much the drain's ceiling, from the hinge out to the table's end, rises per unit.</summary>
    public float CeilingRise { get; init; } = 0.1f;
    /// <summary>The goal lines: "RedLine" at -x, "BlueLine" at +x.</summary>
    public float LineX { get; init; } = 7.6f;
    /// <summary>The "RedBoundary" walls that swallow a ball, beyond the lines.</summary>
    public float BoundaryX { get; init; } = 8.3f;
    /// <summary>Half the visible world.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.9f, 5f);
    public float WallBounciness { get; init; } = 0.4f;

    /// <summary>The serve position "BallPos": the middle, where the along-table push alone picks the end.</summary>
    public Vector2 BallSpot { get; init; } = Vector2.Zero;
    public float BumperRadius { get; init; } = 0.45f;
    public float BumperBounciness { get; init; } = 0.5f;
    /// <summary>"Bump1" to "Bump4". The first pair stands out in the field and the second, from two points
    /// on, in front of each drain; each pair looks the same from either end. None stands where a served ball
    /// rolls when nobody plays it, so the serve's own push still picks the end, half the time each.</summary>
    public IReadOnlyList<Vector2> BumperSpots { get; init; } = new Vector2[]
    {
        new(-3.2f, 2.2f),
        new(3.2f, -2.2f),
        new(-4f, 0f),
        new(4f, 0f),
    };

    public Color Blue { get; init; } = Color.Hex(0x2F80ED);
    public Color Red { get; init; } = Color.Hex(0xE84545);
    public Color Field { get; init; } = Color.Hex(0x16204A);
    public Color FieldGlow { get; init; } = Color.Hex(0x2C3C86);
    public Color Cabinet { get; init; } = Color.Hex(0x0C1130);
    public Color Rail { get; init; } = Color.Hex(0x9FB4FF);
    public Color BumperLit { get; init; } = Color.Hex(0xFFC93C);

    /// <summary>Red guards the high-x end (its flippers Player1 and Player4, points there count in
    /// RedScore); Blue the low-x end (Player2 and Player3, BlueScore).</summary>
    public static bool GuardsHighEnd(int player) => player is 1 or 4;

    /// <summary>The team colour of flipper <paramref name="player"/>.</summary>
    public Color TeamOf(int player) => GuardsHighEnd(player) ? Red : Blue;

    /// <summary>Seats 1 and 4 play for Red, seats 2 and 3 for Blue, whatever the count: each seat works the
    /// flipper of its own number in a four-player match.</summary>
    public Color TeamOfSeat(int seat) => TeamOf(seat);
}
