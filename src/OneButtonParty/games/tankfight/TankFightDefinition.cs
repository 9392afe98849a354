using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Tank Fight's tunables in one place: how tanks turn, fire and drive, the shells, the rotating obstacles,
/// the bodies, the arena's walls, the tanks' start places and colours, and the three arenas. World units
/// (72 pixels each on the 1280x720 view, which shows 17.78 x 10), seconds, degrees. The arenas are seen
/// from above, so nothing feels gravity.
/// </summary>
public sealed record TankFightDefinition
{
    public static TankFightDefinition Default { get; } = new();

    /// <summary>How far an idle tank turns each frame (the turn follows the frame rate).</summary>
    public float TurnStep { get; init; } = 4f;
    /// <summary>After a press the tank stops turning this long.</summary>
    public float TurnPause { get; init; } = 0.1f;
    /// <summary>A press held this long drives the tank.</summary>
    public float DriveAfter { get; init; } = 0.15f;
    /// <summary>Driving sets the velocity to up − up × this, so the tank drives at 2.57 units a second against
    /// its up direction, the way its barrel points.</summary>
    public float DriveFactor { get; init; } = 3.57f;
    public float ShellSpeed { get; init; } = 7.5f;
    /// <summary>Scale a fired shell is given on each axis; the shell template is drawn at 1/0.0075 of its size.</summary>
    public float ShellScale { get; init; } = 0.0075f;
    /// <summary>A shell that has hit nothing for this long is spent: a safety net for one that bounces
    /// between obstacles for good.</summary>
    public float ShellLifetime { get; init; } = 6f;
    /// <summary>Shells of each tank made with the scene, for a tank that fires as fast as it may.</summary>
    public int ShellsAhead { get; init; } = 8;
    /// <summary>How long a rock or tree burst lasts.</summary>
    public float BurstSeconds { get; init; } = 1.5f;
    /// <summary>Bursts of each kind made with the scene: more than four tanks' shells can set going within
    /// <see cref="BurstSeconds"/>.</summary>
    public int BurstsAhead { get; init; } = 12;
    /// <summary>From the decision until the result text, the banner and the cheer show.</summary>
    public float ResultDelay { get; init; } = 1.5f;

    /// <summary>From the count choice until the rotating obstacles start turning.</summary>
    public float RotatorDelay { get; init; } = 0.5f;
    /// <summary>How far a rotating obstacle turns each frame, counter-clockwise.</summary>
    public float RotatorStep { get; init; } = 1f;
    /// <summary>How far a shell's hit turns a rotating obstacle on top of its steady turn.</summary>
    public float RotatorNudge { get; init; } = 0.786f;

    /// <summary>No clock, no score; the back key on the count panel reloads the scene; a replay reloads it with
    /// the count in "p"; the faces 0.1 s after the celebration, the result buttons 3 s after it.</summary>
    public MatchRules Match { get; init; } = new() { BackReloadsScene = true, ReplayCountKey = "p", EmojiDelay = 0.1f, ResultButtonsDelay = 3f };

    /// <summary>A tank: a box as long as its hull. Its damping lets a released tank slide for half a unit or so
    /// before it stops; equal masses let a driving tank push another aside.</summary>
    public BodyDef Tank { get; init; } = BodyDef.TopDown.Box(new Vector2(0.58f, 0.66f)) with { Mass = 1f, LinearDamping = 4f, AngularDamping = 6f, Bounciness = 0.1f, Friction = 0.2f };
    /// <summary>A shell, in the template's own units (it is fired at <see cref="ShellScale"/>): light, so it
    /// hardly pushes what it hits, and fully bouncy, so it comes off walls and obstacles at full speed.</summary>
    public BodyDef Shell { get; init; } = BodyDef.TopDown.Circle(22f) with { Density = 0.5f, Bounciness = 1f, Friction = 0f };
    /// <summary>Drawn size of the shell template.</summary>
    public float ShellPicture { get; init; } = 44f;
    /// <summary>From a tank's centre to its muzzle, along the barrel: outside the tank's box, with room for a shell.</summary>
    public float MuzzleDistance { get; init; } = 0.55f;
    /// <summary>Size of a tank's picture (the treads fill its box; the barrel reaches the muzzle).</summary>
    public float TankPicture { get; init; } = 1.05f;

    /// <summary>Rotating obstacles: kinematic, so nothing stops them and they sweep tanks aside.</summary>
    public BodyDef Obstacle { get; init; } = BodyDef.TopDown with { Type = RigidbodyType.Kinematic, Bounciness = 0.2f, Friction = 0.3f };
    public float WallBounciness { get; init; } = 0.2f;

    /// <summary>Half the arena inside its "Boundary" walls.</summary>
    public Vector2 ArenaHalfSize { get; init; } = new(8.55f, 4.7f);
    /// <summary>Each corner under a seat button is walled off up to this far from the screen's edges, so no
    /// tank hides under a button.</summary>
    public Vector2 CornerBlock { get; init; } = new(2.6f, 2.6f);
    /// <summary>Half the view.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.89f, 5f);

    /// <summary>Where the tanks of seats 1 to 4 stand in every arena: near their buttons, clear of every
    /// piece and every sweep, barrels towards the middle.</summary>
    public IReadOnlyList<Vector2> StartPlaces { get; init; } = new Vector2[] { new(-5.4f, 2.2f), new(-5.4f, -2.2f), new(5.4f, 2.2f), new(5.4f, -2.2f) };
    /// <summary>Which way each seat's tank first turns (true: counter-clockwise): mirror images across the
    /// middle turn opposite ways, so the two-player seats (2 and 4) are fair.</summary>
    public IReadOnlyList<bool> FirstTurnsLeft { get; init; } = new[] { true, false, false, true };

    /// <summary>Seat colours, as the result texts name the seats: seat 1 blue, 2 red, 3 yellow, 4 purple.</summary>
    public IReadOnlyList<Color> Paints { get; init; } = new[] { Color.Hex(0x3D7BFF), Color.Hex(0xF04848), Color.Hex(0xFFCC33), Color.Hex(0xA75CF5) };
    /// <summary>A knocked-out tank's colour.</summary>
    public Color Out { get; init; } = new(115, 115, 115, 255);

    public IReadOnlyList<TankArena> Arenas { get; init; } = new[]
    {
        new TankArena("Meadow", ArenaLook.Meadow, new[]
        {
            ArenaPiece.Rotator(0f, 0f, 1.7f, 4, 0f),
            ArenaPiece.Tree(-3f, 3.5f, 0.45f), ArenaPiece.Tree(3f, 3.5f, 0.45f),
            ArenaPiece.Tree(-3f, -3.5f, 0.45f), ArenaPiece.Tree(3f, -3.5f, 0.45f),
            ArenaPiece.Tree(0f, 3.5f, 0.4f), ArenaPiece.Tree(0f, -3.5f, 0.4f),
            ArenaPiece.Tree(-7.6f, 0.4f, 0.42f), ArenaPiece.Tree(7.6f, -0.4f, 0.42f),
            ArenaPiece.Rock(-3.6f, 0.8f, 0.5f), ArenaPiece.Rock(3.6f, -0.8f, 0.5f),
            ArenaPiece.Rock(-6.4f, -0.6f, 0.45f), ArenaPiece.Rock(6.4f, 0.6f, 0.45f),
        }),
        new TankArena("Desert", ArenaLook.Desert, new[]
        {
            ArenaPiece.Rotator(-3f, 0f, 1.25f, 2, 0f), ArenaPiece.Rotator(3f, 0f, 1.25f, 2, 90f),
            ArenaPiece.Rock(0f, 0f, 0.6f), ArenaPiece.Rock(0f, 3.3f, 0.55f), ArenaPiece.Rock(0f, -3.3f, 0.55f),
            ArenaPiece.Rock(-7.4f, 0f, 0.5f), ArenaPiece.Rock(7.4f, 0f, 0.5f),
            ArenaPiece.Tree(-1.6f, 2.3f, 0.34f), ArenaPiece.Tree(1.6f, 2.3f, 0.34f),
            ArenaPiece.Tree(-1.6f, -2.3f, 0.34f), ArenaPiece.Tree(1.6f, -2.3f, 0.34f),
            ArenaPiece.Tree(-4.8f, 4f, 0.34f), ArenaPiece.Tree(4.8f, 4f, 0.34f),
            ArenaPiece.Tree(-4.8f, -4f, 0.34f), ArenaPiece.Tree(4.8f, -4f, 0.34f),
        }),
        new TankArena("Snowfield", ArenaLook.Snowfield, new[]
        {
            ArenaPiece.Rotator(0f, 0f, 1.5f, 3, 90f),
            ArenaPiece.Wall(0f, 2.9f, 3.2f, 0.34f), ArenaPiece.Wall(0f, -2.9f, 3.2f, 0.34f),
            ArenaPiece.Tree(-3.4f, 1.4f, 0.4f), ArenaPiece.Tree(3.4f, 1.4f, 0.4f),
            ArenaPiece.Tree(-3.4f, -1.4f, 0.4f), ArenaPiece.Tree(3.4f, -1.4f, 0.4f),
            ArenaPiece.Tree(-7.5f, 1f, 0.4f), ArenaPiece.Tree(7.5f, -1f, 0.4f),
            ArenaPiece.Rock(-6f, 0f, 0.45f), ArenaPiece.Rock(6f, 0f, 0.45f),
            ArenaPiece.Rock(-2.3f, 3.9f, 0.38f), ArenaPiece.Rock(2.3f, -3.9f, 0.38f),
        }),
    };

    /// <summary>Seat <paramref name="seat"/>'s colour.</summary>
    public Color Paint(int seat) => SeatPalette.Of(Paints[seat - 1]);

    public Vector2 StartPlace(int seat) => StartPlaces[seat - 1];

    /// <summary>The heading that points seat <paramref name="seat"/>'s barrel (its −up) at the middle.</summary>
    public float StartHeading(int seat)
    {
        var towards = -StartPlace(seat);
        return MathF.Atan2(towards.X, -towards.Y) * Angles.RadToDeg;
    }
}
