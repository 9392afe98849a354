using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// Sumo's tunables in one place: the wrestlers' moves and timings, their bodies, the ring and its
/// surroundings. World units throughout (72 pixels each on the desktop's 1280x720 view), seconds, degrees.
/// </summary>
public sealed record SumoDefinition
{
    public static readonly SumoDefinition Default = new();

    /// <summary>Clockwise spin of a wrestler whose button is up, degrees per second.</summary>
    public float SpinSpeed { get; init; } = 287f;
    /// <summary>Speed of a charge, world units per second, imposed on every frame the button is held.</summary>
    public float ChargeSpeed { get; init; } = 9f;
    /// <summary>Seconds without a charging frame after which a released wrestler stops dead.</summary>
    public float StopAfter { get; init; } = 0.005f;
    /// <summary>How long a knocked wrestler is pushed freely before the stun holds it.</summary>
    public float StunSeconds { get; init; } = 0.37f;
    /// <summary>From touching the surroundings until the wrestler leaves the ring.</summary>
    public float RemovalDelay { get; init; } = 0.5f;
    /// <summary>From the gong until the music starts.</summary>
    public float MusicDelay { get; init; } = 3.5f;

    /// <summary>No clock; 3 points win; one second after a bout every wrestler is back on its mark; the faces
    /// show on the buttons half a second after the match's end.</summary>
    public MatchRules Match { get; init; } = new() { ScoreTarget = 3, ResetDelay = 1f, EmojiDelay = 0.5f };

    /// <summary>A wrestler's round body. Damping is kept low so that a charge really covers 9 units a second
    /// (damping acts inside the physics step); a knock still ends after two body widths or so, when the stun
    /// stops the wrestler. Angular damping calms the turn a glancing knock gives, so the spin stays the
    /// player's own.</summary>
    public BodyDef Wrestler { get; init; } = BodyDef.TopDown.Circle(0.55f) with { Mass = 1f, LinearDamping = 0.5f, AngularDamping = 8f, Bounciness = 0.35f, Friction = 0.2f };

    /// <summary>Radius of the clay inside the straw bales.</summary>
    public float RingRadius { get; init; } = 3.73f;
    /// <summary>Outer radius of the straw bales that mark the ring's edge.</summary>
    public float StrawRadius { get; init; } = 4.05f;
    /// <summary>Outer radius of the smoothed sand just outside the straw.</summary>
    public float SandRadius { get; init; } = 4.6f;
    /// <summary>Radius of the surroundings' boundary (tagged "Ground"): a wrestler touching it is out, which
    /// happens once its body has crossed the straw.</summary>
    public float GroundRadius { get; init; } = 4.2f;
    /// <summary>Straight pieces of the surroundings' boundary loop.</summary>
    public int GroundSegments { get; init; } = 64;
    /// <summary>Length of a wrestler's probe ray, in whole units: longer than the boundary's diameter, so that
    /// from anywhere in the ring, facing any way, the probe reaches the surroundings.</summary>
    public int ProbeLength { get; init; } = 9;
    /// <summary>Distance of the wrestlers' start marks from the centre.</summary>
    public float MarkRadius { get; init; } = 2.1f;

    /// <summary>How small a falling wrestler gets as it drops off the ring.</summary>
    public float FallScale { get; init; } = 0.3f;
    /// <summary>How far a falling wrestler drifts outwards as it drops.</summary>
    public float FallDrift { get; init; } = 0.55f;
    /// <summary>How far a falling wrestler tumbles round as it drops, degrees.</summary>
    public float FallTurn { get; init; } = 140f;
}
