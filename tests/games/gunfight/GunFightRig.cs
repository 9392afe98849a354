using System.Numerics;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>
/// "GunFightGame" opened as the game opens it (start-up, then the scene; demo ads that never show), with
/// the moves a test needs: pick a count, hold and tap seats, hit a gunner with a bullet of some colour,
/// drop a box of a kind onto a gunner.
/// </summary>
internal sealed class GunFightRig
{
    private GunFightRig(Engine engine)
    {
        E = engine;
        Gm = engine.FindComponent<GunFightGameManager>()!;
    }

    public Engine E { get; }
    public GunFightGameManager Gm { get; }
    public static GunFightDefinition Def => GunFightDefinition.Default;

    public static GunFightRig Open(ulong seed = 1, Action<SettingsStore>? settings = null)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, GunFightScene.Name,
            eng => GameScenes.StartUp(eng, LaunchOptions.Parse(new[] { "--ads", "fail" })));
        settings?.Invoke(engine.Settings);
        engine.Step();
        return new GunFightRig(engine);
    }

    /// <summary>Opens the scene, picks <paramref name="arena"/> on the arena panel and
    /// <paramref name="count"/> players on the count panel.</summary>
    public static GunFightRig Playing(int count, ulong seed = 1, Action<SettingsStore>? settings = null, int arena = 1)
    {
        var rig = Open(seed, settings);
        rig.Click(ArenaOperation(arena));
        rig.Choose(count);
        return rig;
    }

    public static string ArenaOperation(int arena) => arena switch { 1 => "FirstMode", 2 => "SecondMode", _ => "ThirdMode" };

    public static string CountOperation(int count) => count switch { 2 => "TwoPlayer", 3 => "ThreePlayer", _ => "FourPlayer" };

    public void Choose(int count)
    {
        Click(CountOperation(count));
        E.Step();
    }

    /// <summary>The same engine after its scene was reloaded for a replay: the new scene's manager.</summary>
    public sealed class Reloaded
    {
        public Reloaded(Engine engine) => Rig = new GunFightRig(engine);

        public GunFightRig Rig { get; }
        public GunFightGameManager Gm => Rig.Gm;
    }

    public GunPlayerMove Gunner(int seat) => Gm.Gunner(seat);

    public GameObject Player(int seat) => Gm.Players[seat];

    public BulletsManager Shots(int seat) => Gm.ShotDisplays[seat];

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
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

    public void Run(double seconds) => E.RunFor(seconds);

    /// <summary>Fires a bullet of <paramref name="shooter"/>'s colour straight at seat <paramref name="target"/>'s
    /// gunner from a little way off, on the side of the arena's middle, and steps until it is spent.</summary>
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
        var copy = Gunner(GunFightColours.SeatOf(colour)).Bullets.Take(new Vector3(from, 0), rotation);
        copy.Transform.LocalScale = new Vector3(Def.BulletScale);
        return copy.GetComponent<GunBullet>()!;
    }

    /// <summary>Seat <paramref name="seat"/>'s bullets in flight.</summary>
    public int InFlight(int seat)
    {
        var tag = GunBullet.TagOf(GunFightColours.ColourOf(seat));
        var container = E.Find("FiredBullet")!.Transform;
        var n = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var go = container.GetChild(i).GameObject;
            if (go.ActiveSelf && go.CompareTag(tag)) n++;
        }
        return n;
    }

    /// <summary>Drops a box of <paramref name="kind"/> right where seat <paramref name="seat"/>'s gunner
    /// stands and steps the frame its contact begins.</summary>
    public GameObject DropBoxOn(int seat, mBoxType.BoxType kind)
    {
        var box = PlaceBox(kind, Player(seat).Transform.Position);
        E.Step();
        return box;
    }

    /// <summary>A box of <paramref name="kind"/> under "Ground" at <paramref name="at"/>, as the generator
    /// makes one; its contacts begin in the next frame.</summary>
    public GameObject PlaceBox(mBoxType.BoxType kind, Vector3 at) =>
        E.Instantiate(Gm.mg.mBox[(int)kind], at, 0f, Gm.mg.Ground.Transform);

    /// <summary>Runs until a gunner killed just now is back and its spawn bubble is gone.</summary>
    public void WaitForNextLife() => Run(Def.RespawnDelay + Def.SpawnProtection + 0.1);

    public void StepUntil(Func<bool> done, double seconds)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"still waiting after {seconds} s of game time");
    }

    /// <summary>Plays with <paramref name="bot"/> until the match is decided.</summary>
    public void RunToResult(SeatBot bot, double cap = 100)
    {
        var frames = Clock.FramesFor(cap);
        for (var i = 0; i < frames && !Gm.GameIsOver; i++)
        {
            bot.Act();
            E.Step();
        }
        Assert.True(Gm.GameIsOver, "the match never ended");
    }

    /// <summary>Bullets in flight, all colours.</summary>
    public int BulletsInFlight()
    {
        var n = 0;
        for (var seat = 1; seat <= 4; seat++) n += InFlight(seat);
        return n;
    }

    /// <summary>Where every gunner is and which way it looks, to the bit, its shots, the kills, the clock and
    /// the bullets in flight.</summary>
    public string Fingerprint()
    {
        var parts = new List<string>();
        for (var seat = 1; seat <= 4; seat++)
        {
            var t = Player(seat).Transform;
            parts.Add(FormattableString.Invariant($"{t.Position.X:R} {t.Position.Y:R} {t.Rotation:R} {Shots(seat).CurrentBullet} {Gm.Kills(seat)}"));
        }
        parts.Add(FormattableString.Invariant($"{Gm.t:R} {BulletsInFlight()}"));
        return string.Join("; ", parts);
    }
}
