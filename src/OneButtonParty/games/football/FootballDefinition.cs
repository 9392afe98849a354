using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Football's tunables in one place: how footballers and the ball move and bounce, the pitch and its goals,
/// the kick-off spots and the colours. Lengths are world units (the view is 17.78 x 10), speeds units per
/// second, angles degrees. The pitch is seen from above, so nothing here feels gravity.
/// </summary>
public sealed record FootballDefinition
{
    public static FootballDefinition Default { get; } = new();

    /// <summary>Speed of a footballer while its button is held.</summary>
    public float RunSpeed { get; init; } = 9f;
    /// <summary>Clockwise spin of a footballer while its button is up, degrees per second.</summary>
    public float SpinSpeed { get; init; } = 230f;

    /// <summary>Two minutes on the clock; the first side to let in three goals loses; the kick-off 2.5 s after a goal.</summary>
    public MatchRules Match { get; init; } = new() { ClockSeconds = 120f, ScoreTarget = 3, ResetDelay = 2.5f };

    /// <summary>A footballer: seven and a half times the ball's mass, so a run sends the ball flying and a
    /// crowd of footballers does not smother it; released at full speed it slides on for a little under two units.</summary>
    public BodyDef Player { get; init; } = BodyDef.TopDown.Circle(0.4f) with { Mass = 3f, LinearDamping = 5f, AngularDamping = 3f, Bounciness = 0.3f, Friction = 0.2f };

    /// <summary>The ball: low damping, so a kicked ball crosses the pitch, comes back off the boards and
    /// keeps finding the goals.</summary>
    public BodyDef Ball { get; init; } = BodyDef.TopDown.Circle(0.26f) with { Mass = 0.4f, LinearDamping = 0.3f, AngularDamping = 1.5f, Bounciness = 0.8f, Friction = 0.2f };

    /// <summary>Half the playing area inside the boards: from the centre spot to a goal line, and to a touchline.</summary>
    public Vector2 PitchHalfSize { get; init; } = new(7.9f, 4.35f);
    /// <summary>Half the visible world, which the boards and stands fill beyond the pitch.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.9f, 5f);
    public float WallBounciness { get; init; } = 0.6f;
    public float WallFriction { get; init; } = 0.1f;
    /// <summary>The pitch's corners are cut at 45 degrees this far along each side, so nothing sticks there.</summary>
    public float CornerCut { get; init; } = 1.4f;
    /// <summary>Half the width of a goal mouth: wide enough that a ball knocked about at random finds it
    /// now and then, with the posts still inside the goal area's markings.</summary>
    public float GoalHalfWidth { get; init; } = 1.6f;
    /// <summary>How far behind the goal line the net stops the ball. Less than the ball is wide, so a ball
    /// wholly over the line is always touching the net: it cannot come to rest in the mouth unscored.</summary>
    public float GoalDepth { get; init; } = 0.45f;
    public float NetBounciness { get; init; } = 0.1f;
    public float PostRadius { get; init; } = 0.1f;
    public float PostBounciness { get; init; } = 0.8f;

    public Vector2 BallSpot { get; init; } = Vector2.Zero;
    /// <summary>Kick-off spots Pos1 to Pos6. Blue plays on the left and Red on the right, so seats 1 and 2
    /// (left-hand keys and buttons) line up for Blue and seats 3 and 4 for Red. They stand just outside the
    /// centre circle, so a kick-off reaches the ball within a short run.</summary>
    public IReadOnlyList<Vector2> Spots { get; init; } = new Vector2[]
    {
        new(2.6f, 0f),
        new(-2.6f, 0f),
        new(-2.6f, -1.6f),
        new(2.6f, 1.6f),
        new(2.6f, -1.6f),
        new(-2.6f, 1.6f),
    };
    /// <summary>Headings at the first kick-off: each side faces the other's goal.</summary>
    public float BlueHeading { get; init; } = 0f;
    public float RedHeading { get; init; } = 180f;

    public Color Blue { get; init; } = Color.Hex(0x2F80ED);
    public Color Red { get; init; } = Color.Hex(0xE84545);
    public Color GrassLight { get; init; } = Color.Hex(0x4CAF50);
    public Color GrassDark { get; init; } = Color.Hex(0x3E9A44);
    public Color Lines { get; init; } = new(255, 255, 255, 220);
    public Color Boards { get; init; } = Color.Hex(0x22304A);
    public Color BoardEdge { get; init; } = Color.Hex(0xF4F1E8);
    public Color Stands { get; init; } = Color.Hex(0x161C2C);

    /// <summary>Blue (on the left, defending "Goal1") for seats 1 and 2; Red (on the right, defending "Goal2") for seats 3 and 4.</summary>
    public Color TeamOf(int seat) => seat <= 2 ? Blue : Red;

    public float HeadingOf(int seat) => seat <= 2 ? BlueHeading : RedHeading;
}
