using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>
/// "GunFightGame" opened as the game opens it (start-up, then the scene; demo ads that never show, unless
/// asked), with the moves a test needs besides every shooter game's: drop a box of a kind onto a gunner.
/// </summary>
public sealed class GunFightRig : ShooterRig
{
    private GunFightRig(Engine engine)
        : base(engine)
    {
    }

    public new GunFightGameManager Gm => (GunFightGameManager)base.Gm;
    public static GunFightDefinition Def => GunFightDefinition.Default;

    public static GunFightRig Open(ulong seed = 1, Action<SettingsStore>? settings = null, string ads = "fail") =>
        new(OpenScene(GunFightScene.Name, seed, settings, ads));

    /// <summary>Opens the scene, picks <paramref name="arena"/> on the arena panel and
    /// <paramref name="count"/> players on the count panel.</summary>
    public static GunFightRig Playing(int count, ulong seed = 1, Action<SettingsStore>? settings = null, int arena = 1)
    {
        var rig = Open(seed, settings);
        rig.Start(count, arena);
        return rig;
    }

    /// <summary>The same engine after its scene was reloaded for a replay: the new scene's manager.</summary>
    public sealed class Reloaded
    {
        public Reloaded(Engine engine) => Rig = new GunFightRig(engine);

        public GunFightRig Rig { get; }
        public GunFightGameManager Gm => Rig.Gm;
    }

    public GunPlayerMove Gunner(int seat) => Gm.Gunner(seat);

    /// <summary>Drops a box of <paramref name="kind"/> right where seat <paramref name="seat"/>'s gunner
    /// stands and steps the frame its contact begins.</summary>
    public GameObject DropBoxOn(int seat, PowerUp kind)
    {
        var box = PlaceBox(kind, Player(seat).Transform.Position);
        E.Step();
        return box;
    }

    /// <summary>A box of <paramref name="kind"/> under "Ground" at <paramref name="at"/>, as the generator
    /// makes one; its contacts begin in the next frame.</summary>
    public GameObject PlaceBox(PowerUp kind, System.Numerics.Vector3 at) =>
        E.Instantiate(Gm.mg.mBox[(int)kind], at, 0f, Gm.mg.Ground.Transform);

    /// <summary>Runs until a gunner killed just now is back and its spawn bubble is gone.</summary>
    public void WaitForNextLife() => Run(Def.RespawnDelay + Def.SpawnProtection + 0.1);
}
