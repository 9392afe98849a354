using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>
/// A game of shooters (Gun Fight, Stone Fight) opened as the game opens it (start-up, then the scene), with
/// the moves every test of such a game needs: pick an arena and a count, hold and tap seats, fire a bullet
/// of some colour at a shooter, play with restless players to a result.
/// </summary>
public abstract class ShooterRig : MatchRig<ShooterMatch>
{
    protected ShooterRig(Engine engine)
        : base(engine)
    {
    }

    public Engine E => Engine;

    /// <summary>The scene's match manager.</summary>
    public ShooterMatch Match => Gm;

    public GameObject Player(int seat) => Match.Players[seat];

    public Shooter ShooterOf(int seat) => Player(seat).GetComponent<Shooter>()!;

    public BulletsManager Shots(int seat) => Match.ShotDisplays[seat];

    /// <summary>An engine started as the game starts (demo ads in the given mode: "fail" never shows one),
    /// on <paramref name="scene"/>, with <paramref name="settings"/> written before its first frame.</summary>
    protected static Engine OpenScene(string scene, ulong seed, Action<SettingsStore>? settings, string ads) =>
        OpenScene(scene, seed, ads, 0, 0, e => settings?.Invoke(e.Settings));

    public static string ArenaOperation(int arena) => arena switch { 1 => "FirstMode", 2 => "SecondMode", _ => "ThirdMode" };

    public static string CountOperation(int count) => count switch { 2 => "TwoPlayer", 3 => "ThreePlayer", _ => "FourPlayer" };

    /// <summary>Picks <paramref name="arena"/> and <paramref name="count"/> players, then steps a frame.</summary>
    public void Start(int count, int arena)
    {
        Click(ArenaOperation(arena));
        Choose(count);
    }

    public void Choose(int count)
    {
        Click(CountOperation(count));
        E.Step();
    }

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    /// <summary>Down for one frame, then up for one.</summary>
    public void Tap(int seat)
    {
        Hold(seat, true);
        E.Step();
        Hold(seat, false);
        E.Step();
    }

    /// <summary>Fires a bullet of <paramref name="shooter"/>'s colour straight at seat <paramref name="target"/>'s
    /// shooter from a little way off, on the side of the arena's middle, and steps until it is spent.</summary>
    public GunBullet Shoot(int target, TankType shooter)
    {
        var at = Player(target).Transform.Position2D;
        var towardsMiddle = at.LengthSquared() > 1e-6f ? Vector2.Normalize(-at) : Vector2.UnitX;
        return FireBullet(shooter, at + towardsMiddle * 1.2f, Heading(-towardsMiddle));
    }

    /// <summary>The rotation whose up direction is <paramref name="direction"/>.</summary>
    public static float Heading(Vector2 direction) => MathF.Atan2(-direction.X, direction.Y) * Angles.RadToDeg;

    /// <summary>A bullet of <paramref name="colour"/> fired from <paramref name="from"/> with its up direction
    /// turned <paramref name="rotation"/> degrees; steps until it is spent or 2 s have passed.</summary>
    public GunBullet FireBullet(TankType colour, Vector2 from, float rotation)
    {
        var bullet = Launch(colour, from, rotation);
        for (var i = 0; i < 120 && bullet.GameObject.ActiveSelf; i++) E.Step();
        return bullet;
    }

    /// <summary>A bullet of <paramref name="colour"/> taken from its shooter's pool as a shot takes one.</summary>
    public GunBullet Launch(TankType colour, Vector2 from, float rotation)
    {
        var shooter = ShooterOf(ShooterSeats.SeatOf(colour));
        var copy = shooter.Bullets.Take(new Vector3(from, 0), rotation);
        copy.Transform.LocalScale = new Vector3(shooter.BulletScale);
        return copy.GetComponent<GunBullet>()!;
    }

    /// <summary>Seat <paramref name="seat"/>'s bullets in flight.</summary>
    public int InFlight(int seat)
    {
        var tag = GunBullet.TagOf(ShooterSeats.ColourOf(seat));
        var container = E.Find("FiredBullet")!.Transform;
        var n = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var go = container.GetChild(i).GameObject;
            if (go.ActiveSelf && go.CompareTag(tag)) n++;
        }
        return n;
    }

    /// <summary>Bullets in flight, all colours.</summary>
    public int BulletsInFlight()
    {
        var n = 0;
        for (var seat = 1; seat <= 4; seat++) n += InFlight(seat);
        return n;
    }

    /// <summary>Where every shooter is and which way it looks, to the bit, its shots and its colour's
    /// points, then the clock and the bullets in flight; a game adds what else it keeps.</summary>
    public virtual string Fingerprint()
    {
        var parts = new List<string>();
        for (var seat = 1; seat <= 4; seat++)
        {
            var t = Player(seat).Transform;
            parts.Add(FormattableString.Invariant($"{t.Position.X:R} {t.Position.Y:R} {t.Rotation:R} {Shots(seat).CurrentBullet} {Match.Points(seat)}"));
        }
        parts.Add(FormattableString.Invariant($"{Match.t:R} {BulletsInFlight()}"));
        return string.Join("; ", parts);
    }
}
