using System.Numerics;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>
/// "GunFightGame1" opened as the game opens it (start-up, then the scene; demo ads that never show), with
/// the moves a test needs: pick an arena and a count, hold and tap seats, put a thrower somewhere, hit one
/// with a pebble of some colour.
/// </summary>
internal sealed class StoneFightRig
{
    public StoneFightRig(Engine engine)
    {
        E = engine;
        Gm = engine.FindComponent<StoneGameManager>()!;
    }

    public Engine E { get; }
    public StoneGameManager Gm { get; }
    public static StoneFightDefinition Def => StoneFightDefinition.Default;

    /// <param name="ads">The demo ad network's mode: "fail" never shows an ad, "demo" shows them.</param>
    public static StoneFightRig Open(ulong seed = 1, Action<SettingsStore>? settings = null, string ads = "fail")
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, StoneFightScene.Name,
            eng => GameScenes.StartUp(eng, LaunchOptions.Parse(new[] { "--ads", ads })));
        settings?.Invoke(engine.Settings);
        engine.Step();
        return new StoneFightRig(engine);
    }

    /// <summary>Opens the scene, picks <paramref name="arena"/> and <paramref name="count"/> players.</summary>
    public static StoneFightRig Playing(int count, ulong seed = 1, Action<SettingsStore>? settings = null, int arena = 1)
    {
        var rig = Open(seed, settings);
        rig.Click(ArenaOperation(arena));
        rig.Click(CountOperation(count));
        rig.E.Step();
        return rig;
    }

    public static string ArenaOperation(int arena) => arena switch { 1 => "FirstMode", 2 => "SecondMode", _ => "ThirdMode" };

    public static string CountOperation(int count) => count switch { 2 => "TwoPlayer", 3 => "ThreePlayer", _ => "FourPlayer" };

    /// <summary>The manager of the scene the engine has now (after a reload).</summary>
    public StoneFightRig Current() => new(E);

    public StonePlayerMove Thrower(int seat) => Gm.Thrower(seat);

    public GameObject Player(int seat) => Gm.Players[seat];

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    public void Run(double seconds) => E.RunFor(seconds);

    /// <summary>The stones of the arena in play, in the order the scene made them.</summary>
    public List<Stone> Stones()
    {
        var pieces = Gm.mm.Ps(Gm.mm.CurrentLvl).Transform;
        var stones = new List<Stone>();
        for (var i = 0; i < pieces.ChildCount; i++)
            if (pieces.GetChild(i).GameObject.GetComponent<Stone>() is { } stone) stones.Add(stone);
        return stones;
    }

    public int Claimed() => Stones().Count(s => s.isOn);

    /// <summary>Puts seat <paramref name="seat"/>'s thrower at <paramref name="at"/> and steps the frame in which
    /// its overlaps there begin.</summary>
    public void Put(int seat, Vector2 at)
    {
        Player(seat).Transform.Position = new Vector3(at, 0);
        E.Step();
        E.Step();
    }

    /// <summary>A place on the field with no stone under a thrower standing there, clear of the obstacles.</summary>
    public Vector2 ClearSpot(int seat) => Def.BasePlaces[seat - 1];

    /// <summary>Fires a pebble of <paramref name="shooter"/>'s colour straight at seat <paramref name="target"/>'s
    /// thrower from a little way off, and steps until it is spent.</summary>
    public GunBullet Shoot(int target, TankType shooter)
    {
        var at = Player(target).Transform.Position2D;
        var from = at + new Vector2(0f, at.Y > 0 ? -1.2f : 1.2f);
        var heading = at.Y > 0 ? 0f : 180f;
        var copy = Thrower(ShooterSeats.SeatOf(shooter)).Bullets.Take(new Vector3(from, 0), heading);
        copy.Transform.LocalScale = new Vector3(Def.PebbleScale);
        var pebble = copy.GetComponent<GunBullet>()!;
        for (var i = 0; i < 120 && pebble.GameObject.ActiveSelf; i++) E.Step();
        return pebble;
    }

    /// <summary>Plays with <paramref name="bot"/> until the match is decided.</summary>
    public void RunToResult(SeatBot bot, double cap = 60)
    {
        var frames = Clock.FramesFor(cap);
        for (var i = 0; i < frames && !Gm.GameIsOver; i++)
        {
            bot.Act();
            E.Step();
        }
        Assert.True(Gm.GameIsOver, "the match never ended");
    }

    /// <summary>Where every thrower is and which way it looks, to the bit, its shots, the points, the
    /// claimed stones and the clock.</summary>
    public string Fingerprint()
    {
        var parts = new List<string>();
        for (var seat = 1; seat <= 4; seat++)
        {
            var t = Player(seat).Transform;
            parts.Add(FormattableString.Invariant($"{t.Position.X:R} {t.Position.Y:R} {t.Rotation:R} {Gm.ShotDisplays[seat].CurrentBullet} {Gm.Points(seat)}"));
        }
        var stones = Stones();
        parts.Add(string.Concat(stones.Select(s => s.isOn ? s.image.Color == StoneColours.Red ? 'R' : s.image.Color == StoneColours.Blue ? 'B' : s.image.Color == StoneColours.Yellow ? 'Y' : 'G' : '.')));
        parts.Add(FormattableString.Invariant($"{Gm.t:R} {Gm.PointsMade}"));
        return string.Join("; ", parts);
    }
}
