using System.Numerics;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>
/// "GunFightGame1" opened as the game opens it (start-up, then the scene; demo ads that never show, unless
/// asked), with the moves a test needs besides every shooter game's: put a thrower somewhere, read the
/// arena's stones.
/// </summary>
public sealed class StoneFightRig : ShooterRig
{
    public StoneFightRig(Engine engine)
        : base(engine)
    {
    }

    public new StoneGameManager Gm => (StoneGameManager)base.Gm;
    public static StoneFightDefinition Def => StoneFightDefinition.Default;

    public static StoneFightRig Open(ulong seed = 1, Action<SettingsStore>? settings = null, string ads = "fail") =>
        new(OpenScene(StoneFightScene.Name, seed, settings, ads));

    /// <summary>Opens the scene, picks <paramref name="arena"/> and <paramref name="count"/> players.</summary>
    public static StoneFightRig Playing(int count, ulong seed = 1, Action<SettingsStore>? settings = null, int arena = 1)
    {
        var rig = Open(seed, settings);
        rig.Start(count, arena);
        return rig;
    }

    /// <summary>The scene the engine has now (after a reload).</summary>
    public StoneFightRig Current() => new(E);

    public StonePlayerMove Thrower(int seat) => Gm.Thrower(seat);

    /// <summary>The stones of the arena in play, in the order the scene made them.</summary>
    public List<Stone> Stones()
    {
        var pieces = Gm.ArenaSelector.Ps(Gm.ArenaSelector.CurrentLvl).Transform;
        var stones = new List<Stone>();
        for (var i = 0; i < pieces.ChildCount; i++)
            if (pieces.GetChild(i).GameObject.GetComponent<Stone>() is { } stone) stones.Add(stone);
        return stones;
    }

    public int Claimed() => Stones().Count(s => s.isOn);

    /// <summary>Puts seat <paramref name="seat"/>'s thrower at <paramref name="at"/> and steps the frames in
    /// which its overlaps there begin.</summary>
    public void Put(int seat, Vector2 at)
    {
        Player(seat).Transform.Position = new Vector3(at, 0);
        E.Step();
        E.Step();
    }

    /// <summary>Seat <paramref name="seat"/>'s base: no stone under a thrower there, and no obstacle near.</summary>
    public Vector2 ClearSpot(int seat) => Def.BasePlaces[seat - 1];

    /// <summary>Every shooter's state, then each stone's owner (R, B, Y, G or '.') and the points made.</summary>
    public override string Fingerprint() => base.Fingerprint() + "; " + Owners() + " " + Gm.PointsMade;

    /// <summary>Each stone's owner in order: R, B, Y, G, or '.' while unclaimed.</summary>
    public string Owners() => string.Concat(Stones().Select(Owner));

    private static char Owner(Stone stone)
    {
        if (!stone.isOn) return '.';
        var c = stone.image.Color;
        return c == StoneColours.Red ? 'R' : c == StoneColours.Blue ? 'B' : c == StoneColours.Yellow ? 'Y' : 'G';
    }
}
