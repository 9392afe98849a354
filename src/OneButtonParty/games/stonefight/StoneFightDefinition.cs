using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Stone Fight's tunables in one place: the match, the throwers, their pebbles, the stones, the turning
/// obstacles and the field. World units throughout (72 pixels each on the desktop's 1280x720 view, which
/// shows 17.78 x 10), seconds, degrees. The field is seen from above, so nothing feels gravity. A thrower
/// turns, taps and drives as every shooter does (4 degrees a frame, a double shot, 3.5 units a second).
/// </summary>
public sealed record StoneFightDefinition
{
    public static StoneFightDefinition Default { get; } = new();

    /// <summary>40 s on the clock, its minutes in one digit ("0:40"); no score target (the arena's stone
    /// count ends it instead); the faces half a second after the end, the result buttons three; the back key
    /// on the player-count panel reloads the scene; a replay reloads it with the count under "ggp".</summary>
    public MatchRules Match { get; init; } = new()
    {
        ClockSeconds = 40f,
        MinutesFormat = "0",
        EmojiDelay = 0.5f,
        ResultButtonsDelay = 3f,
        BackReloadsScene = true,
        ReplayCountKey = "ggp",
    };

    /// <summary>From a kill until the thrower comes back at its base.</summary>
    public float RespawnDelay { get; init; } = 5f;
    /// <summary>Shots in store when full; one comes back every <see cref="RefillSeconds"/>.</summary>
    public int Shots { get; init; } = 5;
    public float RefillSeconds { get; init; } = 1f;

    /// <summary>A thrower: a round body of 1 kg. A drive lifts its damping; let go, damping 6 stops it within
    /// about half a unit, so a released thrower claims the stone it is on and perhaps the next. It never
    /// turns from a knock, only by itself. It is held still until its first frame of play lets it go: the
    /// hold is made with the scene and kept for the moment it is hit, so a hit makes no garbage.</summary>
    public BodyDef Thrower { get; init; } = BodyDef.TopDown.Circle(0.4f) with
    {
        Mass = 1f,
        LinearDamping = 6f,
        Bounciness = 0.2f,
        Friction = 0.1f,
        Constraints = RigidbodyConstraints.FreezeAll,
    };
    /// <summary>Where the sling lets go, from the thrower's centre along its throw: outside its body and a
    /// pebble's width more.</summary>
    public float MuzzleDistance { get; init; } = 0.6f;

    /// <summary>The pebbles fly as Gun Fight's bullets do: straight at 7.5, fired at scale 0.0055 from a
    /// template 29.1 units round (0.16 as fired) and drawn 62 wide, spent after 4 s at the latest.</summary>
    public float PebbleSpeed { get; init; } = 7.5f;
    public float PebbleScale { get; init; } = 0.0055f;
    public float PebbleTemplateRadius { get; init; } = 29.1f;
    public float PebbleTemplatePicture { get; init; } = 62f;
    public float PebbleLifetime { get; init; } = 4f;
    /// <summary>Pebbles each thrower has made with the scene: restless players keep six or so in flight, a
    /// thrower tapping as fast as it can ten; more are made if ever needed.</summary>
    public int PebblesAhead { get; init; } = 10;
    /// <summary>A pebble's body: light, so a hit barely nudges anyone.</summary>
    public BodyDef Pebble { get; init; } = BodyDef.TopDown with
    {
        Mass = 0.01f,
        Bounciness = 0f,
        Friction = 0f,
        Constraints = RigidbodyConstraints.FreezeRotation,
    };

    /// <summary>A stone's side (square and diamond) or diameter (round); a step of 1 leaves a gap of 0.2
    /// between stones, so the colours read as tiles.</summary>
    public float StoneSize { get; init; } = 0.8f;
    /// <summary>How far stones keep from the walls.</summary>
    public float StoneWallGap { get; init; } = 0.08f;
    /// <summary>How long a claimed stone swells.</summary>
    public float StonePopSeconds { get; init; } = 0.3f;

    /// <summary>The turn of an obstacle, degrees a frame (not a second), half a second after the count
    /// (one second for one turning clockwise), and the nudge every pebble that strikes it gives it.</summary>
    public float ObstacleStep { get; init; } = 1f;
    public float ObstacleDelay { get; init; } = 0.5f;
    public float ObstacleRightDelay { get; init; } = 1f;
    public float ObstacleNudge { get; init; } = 0.786f;
    /// <summary>An obstacle's logs: kinematic, so nothing stops them; bouncy, so a sweep knocks a thrower
    /// clear rather than dragging it round, and a pebble glances off at nearly full speed.</summary>
    public BodyDef Obstacle { get; init; } = BodyDef.TopDown with { Type = RigidbodyType.Kinematic, Bounciness = 0.8f, Friction = 0.1f };
    public float LogThickness { get; init; } = 0.3f;
    /// <summary>The hub stone in an obstacle's middle; no stone lies under it.</summary>
    public float HubRadius { get; init; } = 0.42f;

    /// <summary>Each seat's base, where its thrower starts and comes back: in the top and bottom strips,
    /// beside its corner's bank, off the stones and out of every obstacle's sweep.</summary>
    public IReadOnlyList<Vector2> BasePlaces { get; init; } = new Vector2[] { new(-3.4f, 3.55f), new(-3.4f, -3.55f), new(3.4f, 3.55f), new(3.4f, -3.55f) };
    public float BaseRadius { get; init; } = 0.55f;
    /// <summary>Each seat's first turning direction (true: counter-clockwise): the two on a side turn opposite ways.</summary>
    public IReadOnlyList<bool> StartIsRight { get; init; } = new[] { true, false, false, true };

    /// <summary>Half the field inside its outer walls.</summary>
    public Vector2 FieldHalfSize { get; init; } = new(8.5f, 4.35f);
    /// <summary>Half the visible world.</summary>
    public Vector2 ViewHalfSize { get; init; } = new(8.89f, 5f);
    /// <summary>Where each corner's bank, under its seat's button and displays, begins (absolute x and y).</summary>
    public Vector2 BankCorner { get; init; } = new(4.2f, 2.5f);
    public float WallBounciness { get; init; } = 0.2f;
    public float WallFriction { get; init; } = 0.1f;

    /// <summary>How far a stone of <paramref name="shape"/> reaches from its centre along x or y.</summary>
    public float StoneReach(StoneShape shape) => shape == StoneShape.Diamond ? StoneSize * 0.5f * MathF.Sqrt(2f) * DiamondSide : StoneSize * 0.5f;

    /// <summary>A diamond's side as a share of <see cref="StoneSize"/>, so that it covers about as much as a square.</summary>
    public float DiamondSide { get; init; } = 0.85f;
}
