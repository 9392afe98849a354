using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Gun Fight's tunables in one place: the gunners' turn, drive, ammunition, death and power-ups, the
/// bullets, the boxes and the arena. World units throughout (72 pixels each on the desktop's 1280x720 view,
/// which shows 17.78 x 10), seconds, degrees. The arena is seen from above, so nothing feels gravity.
/// </summary>
public sealed record GunFightDefinition
{
    public static GunFightDefinition Default { get; } = new();

    /// <summary>90 s on the clock; three kills win at once; the faces half a second after the end, the
    /// result buttons three; the back key on the player-count panel reloads the scene; a replay reloads it
    /// with the count under "gp".</summary>
    public MatchRules Match { get; init; } = new()
    {
        ClockSeconds = 90f,
        ScoreTarget = 3,
        EmojiDelay = 0.5f,
        ResultButtonsDelay = 3f,
        BackReloadsScene = true,
        ReplayCountKey = "gp",
    };

    /// <summary>Turn of an idle gunner, degrees per frame (not per second).</summary>
    public float TurnPerFrame { get; init; } = 4f;
    /// <summary>From a press until the gunner turns again.</summary>
    public float TurnPause { get; init; } = 0.1f;
    /// <summary>How long the button must be held before the gunner drives.</summary>
    public float DriveAfter { get; init; } = 0.15f;
    /// <summary>The drive's velocity is the gunner's up direction times (1 - this): 3.5 units a second
    /// against its up direction, where its gun points.</summary>
    public float DriveFactor { get; init; } = 4.5f;
    /// <summary>The same with the speed power-up: 5.5 units a second.</summary>
    public float SpeedDriveFactor { get; init; } = 6.5f;
    /// <summary>From the first bullet of a shot to the second, which costs nothing.</summary>
    public float SecondBulletDelay { get; init; } = 0.07f;
    /// <summary>From a kill until the gunner comes back at its respawn point.</summary>
    public float RespawnDelay { get; init; } = 6f;
    /// <summary>The bubble a respawned gunner wears.</summary>
    public float SpawnProtection { get; init; } = 3f;
    /// <summary>How long a power-up lasts from its pick-up.</summary>
    public float PowerUpSeconds { get; init; } = 10f;
    /// <summary>From one burst of eight to the next while the burst power-up lasts.</summary>
    public float BurstEvery { get; init; } = 3f;

    /// <summary>Shots in store when full.</summary>
    public int Shots { get; init; } = 5;
    /// <summary>One shot comes back this often until the store is full.</summary>
    public float RefillSeconds { get; init; } = 1f;

    /// <summary>A gunner: a round body that a drive pushes through the others. Its damping lets a released
    /// gunner slide on for about half a unit (0.8 with speed), then stop; it never turns from a knock,
    /// only by itself.</summary>
    public BodyDef Gunner { get; init; } = BodyDef.TopDown.Circle(0.42f) with
    {
        Mass = 1f,
        LinearDamping = 7f,
        Bounciness = 0.2f,
        Friction = 0.1f,
        Constraints = RigidbodyConstraints.FreezeRotation,
    };
    /// <summary>Where the gun's muzzle sits, from the gunner's centre along its gun: outside its body and
    /// a bullet's width more, so a bullet never starts inside its own gunner.</summary>
    public float MuzzleDistance { get; init; } = 0.62f;

    /// <summary>Bullet speed along its muzzle's up direction.</summary>
    public float BulletSpeed { get; init; } = 7.5f;
    /// <summary>The scale a fired bullet is given; the bullet template is drawn and sized for it.</summary>
    public float BulletScale { get; init; } = 0.0055f;
    /// <summary>The bullet template's collider radius before <see cref="BulletScale"/>: 0.16 units as fired.
    /// A bullet then moves less than its own radius in a frame, so the ordinary step catches all its
    /// contacts without sweeping (which allocates) and two bullets meeting head-on always touch.</summary>
    public float BulletTemplateRadius { get; init; } = 29.1f;
    /// <summary>The bullet template's picture size before scaling: 0.34 units as fired, glow included.</summary>
    public float BulletTemplatePicture { get; init; } = 62f;
    /// <summary>A bullet still flying after this long is spent: nothing flies for ever.</summary>
    public float BulletLifetime { get; init; } = 4f;
    /// <summary>Bullets each gunner has made with the scene: a gunner tapping fast keeps ten or so in flight,
    /// a burst adds eight; more are made if ever needed.</summary>
    public int BulletsAhead { get; init; } = 16;
    /// <summary>A bullet's body: light, so a hit barely nudges a gunner; swept, so it never passes through one.</summary>
    public BodyDef Bullet { get; init; } = BodyDef.TopDown with
    {
        Mass = 0.01f,
        Bounciness = 0f,
        Friction = 0f,
        Constraints = RigidbodyConstraints.FreezeRotation,
    };

    /// <summary>The first box falls this long after the player count is chosen...</summary>
    public float FirstBox { get; init; } = 5f;
    /// <summary>...and another every this long.</summary>
    public float BoxEvery { get; init; } = 13f;
    /// <summary>The most boxes one match drops: one at <see cref="FirstBox"/>, then one every
    /// <see cref="BoxEvery"/> until the clock runs out (seven in 90 s). Every one may be of the same kind.</summary>
    public int MostBoxes => Match.ClockSeconds > FirstBox && BoxEvery > 0f ? 1 + (int)((Match.ClockSeconds - FirstBox) / BoxEvery) : 1;
    /// <summary>A box's side; boxes are solid and never move.</summary>
    public float BoxSide { get; init; } = 0.7f;
    /// <summary>How long a box takes to drop into place.</summary>
    public float BoxDropSeconds { get; init; } = 0.45f;
    /// <summary>Where each kind of box drops (burst, bubble, speed), the same in every arena: clear of the
    /// start places, the respawn points and every arena's cover.</summary>
    public IReadOnlyList<Vector2> BoxPlaces { get; init; } = new Vector2[] { new(0f, 3.3f), new(0f, -3.3f), new(0f, 0f) };

    /// <summary>Start and respawn places of seats 1 to 4, each in the strip along its own side of the arena,
    /// near its corner, the same in every arena. Every gun starts pointing at the middle; the neighbours
    /// along a side face each other across a box's place, so two players meet soon.</summary>
    public IReadOnlyList<Vector2> StartPlaces { get; init; } = new Vector2[] { new(-2.3f, 3.4f), new(-2.3f, -3.4f), new(2.3f, 3.4f), new(2.3f, -3.4f) };
    /// <summary>Each seat's first <see cref="GunPlayerMove.isRight"/> (true turns counter-clockwise): the two on each side turn opposite ways.</summary>
    public IReadOnlyList<bool> StartIsRight { get; init; } = new[] { true, false, false, true };

    /// <summary>Half the arena inside its outer walls.</summary>
    public Vector2 FieldHalfSize { get; init; } = new(8.5f, 4.35f);
    /// <summary>Half the visible world.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.89f, 5f);
    /// <summary>Where each corner's bunker, under its seat's button and displays, begins (absolute x and y).</summary>
    public Vector2 BunkerCorner { get; init; } = new(4.1f, 2.45f);
    public float WallBounciness { get; init; } = 0.2f;
    public float WallFriction { get; init; } = 0.1f;
}
