using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Space Ball's tunables in one place: the serve, the weak pull towards the ends, the paddles' pace, the
/// field and its lines, the bodies and the colours. Lengths are world units (the view is 17.78 x 10), speeds
/// units per second, times seconds.
/// <para>The field lies along x: Blue defends the low-x goal with seats 2 and 3, Red the high-x goal with
/// seats 4 and 1. A side's first paddle keeps goal on its keeper line; with two paddles a side, Player2 or
/// Player4 steps forward to its forward line and the newcomer (Player3 or Player1) keeps goal.</para>
/// </summary>
public sealed record SpaceBallDefinition
{
    public static SpaceBallDefinition Default { get; } = new();

    /// <summary>First side to 3 goals; a serve 3 s after every goal; the faces 0.5 s and the result buttons
    /// 3 s after the end.</summary>
    public MatchRules Match { get; init; } = new() { ScoreTarget = 3, ResetDelay = 3f, EmojiDelay = 0.5f, ResultButtonsDelay = 3f };
    /// <summary>While the quit panel is open a due serve is tried again this often.</summary>
    public float ServeRetry { get; init; } = 0.5f;
    /// <summary>From a replay until its first serve.</summary>
    public float ReplayServeDelay { get; init; } = 1f;

    /// <summary>How long a served ball is held on its spot before it is pushed.</summary>
    public float ServeHold { get; init; } = 1.57f;
    /// <summary>Force along the ball's up direction, for one physics step, as it is released.</summary>
    public float ServeForce { get; init; } = 55f;
    /// <summary>Speed along the ball's right direction as it is released.</summary>
    public float ServeSpeed { get; init; } = 10f;
    /// <summary>Strength of the world gravity the ball points towards the end of its own half.</summary>
    public float EndPull { get; init; } = 0.1f;

    /// <summary>Share of the remaining distance to its target a paddle covers in one frame.</summary>
    public float PaddleSpeed { get; init; } = 0.02f;
    /// <summary>What a paddle that steps forward loses from its scale on each axis.</summary>
    public float Shrink { get; init; } = 0.3f;

    /// <summary>The ball: no drag and full bounce, so it keeps the pace of its serve; light, so that the
    /// serve's one-step push gives it about 3 units a second across the field (a 17 degree line). Small:
    /// a bigger ball meets a paddle's corner more often, and a corner can turn it to run almost straight
    /// across the field, where only the weak pull ever brings it back. It feels the world's gravity; its
    /// rotation stays frozen, so its right is always +x.</summary>
    public BodyDef Ball { get; init; } = new BodyDef().Circle(0.22f) with
    {
        Mass = 0.3f,
        LinearDamping = 0f,
        Bounciness = 1f,
        Friction = 0f,
        Constraints = RigidbodyConstraints.FreezeRotation,
    };

    /// <summary>A paddle: a dynamic body frozen on every axis. Being dynamic, it meets the static side walls
    /// (Aether makes no contact between two bodies that do not move by themselves); frozen, it is held
    /// where the code places it and the ball bounces off it as off a wall; heavy, so the hold never gives.
    /// It ignores the world gravity the ball sets. A third of the field's width: it covers its goal only
    /// where it happens to be, so a paddle defends by being in time.</summary>
    public BodyDef Paddle { get; init; } = BodyDef.TopDown.Box(new Vector2(0.34f, 2.4f)) with
    {
        Mass = 10f,
        Bounciness = 1f,
        Friction = 0f,
        Constraints = RigidbodyConstraints.FreezeAll,
    };

    /// <summary>From the centre spot to each goal line.</summary>
    public float GoalLineX { get; init; } = 6.2f;
    /// <summary>From the centre line to the inner face of each side wall.</summary>
    public float WallY { get; init; } = 3.6f;
    /// <summary>Depth of a side wall's collider, outward from its inner face; far more than a frame's travel.</summary>
    public float WallDepth { get; init; } = 1.5f;
    /// <summary>Depth of the drawn wall band.</summary>
    public float WallBand { get; init; } = 0.3f;
    /// <summary>Depth of a goal's collider behind its line.</summary>
    public float GoalDepth { get; init; } = 0.3f;
    /// <summary>A side's keeper line and forward line, as distances from the centre line.</summary>
    public float KeeperX { get; init; } = 5.4f;
    public float ForwardX { get; init; } = 3.0f;
    /// <summary>How far from the centre line the paddles' travel targets lie: beyond the walls, so a
    /// travelling paddle meets its wall while it still has a good part of the way to go, and so still moves
    /// briskly (about a second from wall to wall).</summary>
    public float TargetY { get; init; } = 4.8f;

    public Color Blue { get; init; } = Color.Hex(0x3D8BFF);
    public Color Red { get; init; } = Color.Hex(0xFF4D5E);
    public Color Neon { get; init; } = Color.Hex(0x7DF9FF);
    public Color SpaceTop { get; init; } = Color.Hex(0x0B0E2A);
    public Color SpaceBottom { get; init; } = Color.Hex(0x1A0F3C);
    public Color Floor { get; init; } = new(20, 26, 70, 150);
    public Color Lines { get; init; } = new(150, 220, 255, 70);
    public Color BallCore { get; init; } = Color.Hex(0xF4FDFF);

    /// <summary>Blue (the low-x side, counted in <see cref="TeamMatch.RedScore"/>) for seats 2 and 3; Red
    /// for seats 1 and 4.</summary>
    public static bool IsBlue(int seat) => seat is 2 or 3;

    public Color TeamOf(int seat) => IsBlue(seat) ? Blue : Red;

    /// <summary>Where seat <paramref name="seat"/>'s paddle stands before any layout move: on its side's
    /// keeper line, across the middle.</summary>
    public Vector2 StartOf(int seat) => new(IsBlue(seat) ? -KeeperX : KeeperX, 0f);

    /// <summary>The place of P2Pos (seat 2) or P4Pos (seat 4): its side's forward line.</summary>
    public Vector2 ForwardOf(int seat) => new(IsBlue(seat) ? -ForwardX : ForwardX, 0f);

    /// <summary>The first way each paddle travels (true: down, towards its lower target): team-mates set off
    /// apart, and each side mirrors the other through the centre spot.</summary>
    public static bool StartsRight(int seat) => seat is 1 or 2;

    /// <summary>The corner of seat <paramref name="seat"/>'s button: each button beside its own side's goal,
    /// so seat 3 (Blue) takes the top left and seat 1 (Red) the top right.</summary>
    public static Anchor ButtonCorner(int seat) => seat switch
    {
        1 => Anchor.TopRight,
        2 => Anchor.BottomLeft,
        3 => Anchor.TopLeft,
        _ => Anchor.BottomRight,
    };
}
