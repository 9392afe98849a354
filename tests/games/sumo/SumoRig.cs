using System.Numerics;
using OneButtonParty.Games.Sumo;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Sumo;

/// <summary>The Sumo scene opened as the game opens it (demo ads that never show), with the moves a test
/// needs: choose a count, hold seats, push a wrestler onto the surroundings.</summary>
internal sealed class SumoRig
{
    private SumoRig(Engine engine)
    {
        E = engine;
        Gm = engine.FindComponent<SumoGameManager>()!;
    }

    public Engine E { get; }
    public SumoGameManager Gm { get; }

    public static SumoRig Open(ulong seed = 1, Action<SettingsStore>? settings = null)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, SumoScene.Name,
            eng => GameScenes.StartUp(eng, LaunchOptions.Parse(new[] { "--ads", "fail" })));
        settings?.Invoke(engine.Settings);
        engine.Step();
        return new SumoRig(engine);
    }

    /// <summary>Opens the scene and picks <paramref name="count"/> players on the panel.</summary>
    public static SumoRig Playing(int count, ulong seed = 1, Action<SettingsStore>? settings = null)
    {
        var rig = Open(seed, settings);
        rig.Click(count switch { 2 => "TwoPlayers", 3 => "ThreePlayers", _ => "FourPlayers" });
        rig.E.Step();
        return rig;
    }

    public SumoAttack Wrestler(int seat) => Gm.Attack(seat);

    public GameObject Object(int seat) => Gm.Sumo(seat);

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}'");
        control!.Click();
    }

    public void Hold(int seat, bool held) => E.Input.SetSeat(seat, SeatSource.Keyboard, held);

    /// <summary>Puts the wrestler onto the ring's boundary and steps until its ring-out has been handled
    /// (and nothing further).</summary>
    public void RingOut(int seat)
    {
        var wrestler = Object(seat);
        Assert.True(wrestler.ActiveInHierarchy, $"Sumo{seat} is not in the ring");
        PutOnBoundary(seat);
        for (var i = 0; i < 5 && !Wrestler(seat).SumoDie; i++) E.Step();
        Assert.True(Wrestler(seat).SumoDie, $"Sumo{seat} did not go out");
    }

    /// <summary>Moves the wrestler straight out from the centre onto the surroundings' boundary.</summary>
    public void PutOnBoundary(int seat)
    {
        var t = Object(seat).Transform;
        var p = t.Position;
        var away = new Vector2(p.X, p.Y);
        away = away.LengthSquared() < 1e-6f ? Vector2.UnitX : Vector2.Normalize(away);
        t.Position = new Vector3(away * Gm.Definition.GroundRadius, p.Z);
    }

    /// <summary>Runs to just past the bout reset.</summary>
    public void NextBout() => E.RunFor(Gm.Definition.Match.ResetDelay + 0.05);

    public static bool IsOnMark(GameObject wrestler, GameObject mark) =>
        Vector3.Distance(wrestler.Transform.Position, mark.Transform.Position) < 1e-3f;
}
