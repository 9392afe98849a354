using System.Numerics;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

/// <summary>
/// "TankFightGame" opened the way the game opens it (start-up with demo ads that never show, then the
/// scene, one frame in), with the moves a test needs: pick an arena and a count, hold seats, and put a
/// shell of some seat's colour next to a tank so the physics delivers the hit. The scene can be built with
/// its arena selector made before the match manager instead of after it.
/// </summary>
internal sealed class TankFightRig
{
    public static readonly TankFightDefinition Def = TankFightDefinition.Default;

    private TankFightRig(Engine engine) => E = engine;

    public Engine E { get; }
    public TankFightGameManager Gm => E.FindComponent<TankFightGameManager>()!;
    public ModeManager Mm => E.FindComponent<ModeManager>()!;
    public GameObject Fired => E.Find(TankFightScene.FiredBulletName)!;

    public static TankFightRig Open(ulong seed = 1, int sOn = 0, int mOn = 0, bool selectorFirst = false, string ads = "fail", Action<SettingsStore>? settings = null)
    {
        Action<SceneManager> register = selectorFirst
            ? scenes =>
            {
                GameScenes.Register(scenes);
                scenes.Register("TankFightSelectorFirst", 100, GameScenes.Hosted(e => TankFightScene.Build(e, Def, selectorFirst: true)));
            }
        : GameScenes.Register;
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, register, selectorFirst ? "TankFightSelectorFirst" : TankFightScene.Name,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt("sOn", sOn);
        engine.Settings.SetInt("mOn", mOn);
        settings?.Invoke(engine.Settings);
        engine.Step();
        return new TankFightRig(engine);
    }

    /// <summary>Picks arena <paramref name="arena"/> and <paramref name="count"/> players on the panels and
    /// steps one frame.</summary>
    public TankFightRig Start(int count, int arena = 1)
    {
        Click(ArenaControl(arena));
        Click(CountControl(count));
        E.Step();
        return this;
    }

    public static string ArenaControl(int arena) => arena switch { 1 => "FirstMode", 2 => "SecondMode", _ => "ThirdMode" };

    public static string CountControl(int count) => count switch { 2 => "TwoPlayer", 3 => "ThreePlayer", _ => "FourPlayer" };

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public TankMove Tank(int seat) => Gm.Tank(seat);

    public GameObject TankObject(int seat) => Gm.Player(seat);

    public Rigidbody Body(int seat) => TankObject(seat).GetComponent<Rigidbody>()!;

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    public void Step(int frames = 1) => E.Run(frames);

    public void Run(double seconds) => E.RunFor(seconds);

    public void StepUntil(Func<bool> done, double seconds, string what)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"still waiting after {seconds} s for {what}");
    }

    /// <summary>A shell of seat <paramref name="shooter"/>'s colour flying from <paramref name="from"/>
    /// towards <paramref name="to"/>, as if just fired there.</summary>
    public GameObject Shell(int shooter, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var heading = MathF.Atan2(-d.X, d.Y) * Angles.RadToDeg;
        var shell = TemplatePool.For(Fired, Tank(shooter).Bullet).Take(new Vector3(from, 0f), heading);
        shell.Transform.LocalScale = new Vector3(Def.ShellScale);
        return shell;
    }

    /// <summary>A shell of seat <paramref name="shooter"/>'s colour fired into seat <paramref name="target"/>'s
    /// tank from close by; steps until the shell is spent.</summary>
    public void ShootAt(int target, int shooter)
    {
        var at = TankObject(target).Transform.Position2D;
        var shell = Shell(shooter, at + new Vector2(0f, 0.75f), at);
        StepUntil(() => !shell.ActiveSelf, 1, $"the shell to reach tank {target}");
    }

    /// <summary>Knocks seat <paramref name="seat"/>'s tank out with a shell of another seat and steps until
    /// it has reported.</summary>
    public void KnockOut(int seat)
    {
        ShootAt(seat, seat == 4 ? 3 : 4);
        Assert.True(Tank(seat).isDie, $"tank {seat} was not hit");
        StepUntil(() => Tank(seat).CallComplete, 0.1, $"tank {seat} to report");
    }

    /// <summary>The shells now in flight.</summary>
    public int FlyingShells()
    {
        var n = 0;
        var t = Fired.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<TankBullet>() is { IsFlying: true }) n++;
        return n;
    }

    public bool HappyAt(int seat) => SeatFaces.ChildEffect(Gm.b(seat), 0)!.IsAlive;

    public bool CryingAt(int seat) => SeatFaces.ChildEffect(Gm.b(seat), 1)!.IsAlive;

    public bool IsActive(string name) => E.Find(name) is not null;

    /// <summary>A fingerprint of where every tank and shell is, and of the match's state.</summary>
    public ulong StateHash()
    {
        var h = 14695981039346656037UL;
        void Mix(float v)
        {
            h ^= (uint)BitConverter.SingleToInt32Bits(v);
            h *= 1099511628211UL;
        }
        for (var seat = 1; seat <= 4; seat++)
        {
            var t = TankObject(seat).Transform;
            Mix(t.Position.X);
            Mix(t.Position.Y);
            Mix(t.Rotation);
            Mix(Tank(seat).isDie ? 1 : 0);
        }
        var fired = Fired.Transform;
        for (var i = 0; i < fired.ChildCount; i++)
        {
            var shell = fired.GetChild(i);
            if (!shell.GameObject.ActiveSelf) continue;
            Mix(shell.Position.X);
            Mix(shell.Position.Y);
        }
        Mix(Gm.TankInRing);
        Mix(Gm.GameIsOver ? 1 : 0);
        return h;
    }
}
