using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Cannon Hit's tunables in one place: the arena, the cannons and their marks, the ball, the cannonballs,
/// the bursts and the colours. Lengths are world units (the view is 17.78 x 10), speeds units per second,
/// angles degrees. The arena is seen from above, so nothing here feels gravity, whatever another game left
/// the world's gravity at.
/// <para>Blue defends the left-hand side line and Red the right-hand one; the field is symmetric about its
/// centre point, which keeps it fair for cannons that all turn the same way.</para>
/// </summary>
public sealed record CannonHitDefinition
{
    public static CannonHitDefinition Default { get; } = new();

    /// <summary>Two minutes and no score target; the ball comes back 3 s after a goal, even after the end.</summary>
    public MatchRules Match { get; init; } = new() { ClockSeconds = 120f, ResetDelay = 3f };

    /// <summary>Clockwise turn of every cannon, degrees per second.</summary>
    public float TurnSpeed { get; init; } = 175f;
    /// <summary>How long a press holds its cannon still.</summary>
    public float FireHold { get; init; } = 0.1f;
    public float ShotSpeed { get; init; } = 7.5f;
    /// <summary>Scale of the cannonballs of a cannon alone on its team, and of one with a team-mate.</summary>
    public float LoneScale { get; init; } = 0.01f;
    public float PairScale { get; init; } = 0.0075f;
    /// <summary>How far past its side line the ball's centre must be for a goal.</summary>
    public float GoalMargin { get; init; } = 0.735f;
    /// <summary>A burst effect is taken back this long after it was played.</summary>
    public float BurstLife { get; init; } = 1f;

    /// <summary>The ball: heavy against a cannonball, so a hit nudges it (about 1.2 units per second from a
    /// lone cannon's ball, 0.7 from a pair's) and it rolls on slowly; a goal from the kick-off takes two or
    /// three aimed hits, and restless pressing still scores now and then.</summary>
    public BodyDef Ball { get; init; } = BodyDef.TopDown.Circle(0.65f) with { Mass = 2.5f, LinearDamping = 0.25f, AngularDamping = 1.2f, Bounciness = 0.5f, Friction = 0.1f };

    /// <summary>A cannon's carriage. It never moves: the body is pinned and does not turn under contacts,
    /// only the cannon's own turning turns it.</summary>
    public BodyDef Cannon { get; init; } = BodyDef.TopDown.Circle(0.42f) with { Mass = 50f, Bounciness = 0.3f, Friction = 0.2f, Constraints = RigidbodyConstraints.FreezeAll };
    /// <summary>The barrel, a box along the cannon's +x axis; it sweeps over the reload marker once a turn.</summary>
    public BodyDef Barrel { get; init; } = BodyDef.TopDown.Box(new Vector2(0.9f, 0.3f)) with { Offset = new Vector2(0.5f, 0f), Bounciness = 0.3f, Friction = 0.2f };
    /// <summary>Where a cannonball starts, along the barrel: clear of the barrel's end even for the larger
    /// cannonballs.</summary>
    public float MuzzleDistance { get; init; } = 1.25f;

    /// <summary>A cannonball as its template makes it, in hundredths of a world unit: the scale it is fired
    /// with brings it to size, collider and all, and its mass follows its area. Bouncy off the walls.</summary>
    public BodyDef Shot { get; init; } = BodyDef.TopDown.Circle(25f) with { Density = 1.27f, Bounciness = 0.8f, Friction = 0f, Constraints = RigidbodyConstraints.FreezeRotation };

    /// <summary>The cannonballs' own layer: they fly through one another, so each flies straight until it meets
    /// a wall or something it bursts on.</summary>
    public int ShotLayer { get; init; } = 8;

    /// <summary>The reload marker, a solid little ammo heap beside its cannon.</summary>
    public float ResetterRadius { get; init; } = 0.2f;
    /// <summary>From a cannon's mark to its reload marker's.</summary>
    public float ResetterOffset { get; init; } = 0.8f;
    /// <summary>Where the reload marker sits round its cannon, counter-clockwise from the way to the field: the
    /// cannon turns clockwise, so it reloads this far (in degrees) before it faces the field again. A quarter
    /// turn gives a loaded cannon half a second to line up its next shot.</summary>
    public float ResetterAngle { get; init; } = 90f;

    /// <summary>Half the arena inside its walls: to the back nets, and to the long walls.</summary>
    public Vector2 ArenaHalfSize { get; init; } = new(8.45f, 4.3f);
    /// <summary>Half the visible world, which the stands fill beyond the arena.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.9f, 5f);
    /// <summary>The side lines stand this far either side of the centre.</summary>
    public float LineX { get; init; } = 4.5f;
    /// <summary>The arena's corners are cut along a slant this long on the long walls and this deep on the
    /// back nets, which keeps the ball out from under the corner buttons.</summary>
    public Vector2 CornerCut { get; init; } = new(2.6f, 1.95f);
    public float WallBounciness { get; init; } = 0.7f;
    public float WallFriction { get; init; } = 0.1f;

    public Vector2 BallSpot { get; init; } = Vector2.Zero;
    /// <summary>Cannon marks Pos1 to Pos6: Pos1 and Pos2 for a lone cannon in the middle of its end (Red,
    /// Blue), Pos3 and Pos4 for Blue's pair, Pos5 and Pos6 for Red's; each pair's cannon nearer the top
    /// belongs to the seat whose button is at the top.</summary>
    public IReadOnlyList<Vector2> Spots { get; init; } = new Vector2[]
    {
        new(7.3f, 0f),
        new(-7.3f, 0f),
        new(-7.3f, -1.45f),
        new(-7.3f, 1.45f),
        new(7.3f, 1.45f),
        new(7.3f, -1.45f),
    };

    public Color Red { get; init; } = Color.Hex(0xE84545);
    public Color Blue { get; init; } = Color.Hex(0x2F80ED);
    public Color BallColour { get; init; } = Color.Hex(0xF2994A);
    public Color BallStripe { get; init; } = Color.Hex(0xFFF3DC);
    public Color Floor { get; init; } = Color.Hex(0xE9D3A6);
    public Color FloorDark { get; init; } = Color.Hex(0xD9BE8A);
    public Color Lines { get; init; } = new(255, 255, 255, 200);
    public Color Wall { get; init; } = Color.Hex(0x5B5F7A);
    public Color WallEdge { get; init; } = Color.Hex(0xC9CBDA);
    public Color Net { get; init; } = new(240, 240, 255, 150);
    public Color Stands { get; init; } = Color.Hex(0x1C1A33);
    public Color Iron { get; init; } = Color.Hex(0x2B2D3A);

    public Color TeamOf(int seat) => CannonHitSeats.IsRed(seat) ? Red : Blue;

    /// <summary>The way from a cannon on the right (Red) or the left (Blue) to the field, in degrees.</summary>
    public static float FieldHeading(bool red) => red ? 180f : 0f;

    /// <summary>Where a cannon looks when the scene starts: at its reload marker.</summary>
    public float HeadingOf(int seat) => FieldHeading(CannonHitSeats.IsRed(seat)) + ResetterAngle;

    /// <summary>The reload marker's mark beside cannon mark <paramref name="spot"/> (1 to 6).</summary>
    public Vector2 ResetterSpot(int spot)
    {
        var at = Spots[spot - 1];
        var a = (FieldHeading(at.X > 0) + ResetterAngle) * Angles.DegToRad;
        return at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ResetterOffset;
    }
}
