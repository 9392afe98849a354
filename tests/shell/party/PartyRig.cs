using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Party;

/// <summary>
/// The party screen opened as the menu opens it (start-up with ads that never show, then the scene), with its
/// store in a folder of the test's own, and the moves a test needs: click, step, play a game to its way on.
/// </summary>
internal sealed class PartyRig
{
    private PartyRig(Engine engine) => E = engine;

    public Engine E { get; }
    public PartyScreen? Screen => E.FindComponent<PartyScreen>();
    public OneButtonParty.Shell.Party? Party => OneButtonParty.Shell.Party.Of(E);
    public string Scene => E.Scenes.Active.Name;

    public static PartyRig Open(string? folder = null, ulong seed = 7, Action<Engine>? before = null)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, PartyScene.Name, e =>
        {
            GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" }));
            PartyStore.Use(e, new PartyStore(folder, e.Log));
            before?.Invoke(e);
        });
        engine.Step();
        return new PartyRig(engine);
    }

    public void Click(string name)
    {
        var control = E.Ui.FindClickable(name);
        Assert.True(control is not null, $"no active control '{name}' in {Scene}");
        control!.Click();
    }

    public bool IsActive(string name) => E.Find(name) is not null;

    public void Step(int frames = 1) => E.Run(frames);

    /// <summary>Steps until <paramref name="done"/>, failing after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> done, double seconds, string what)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) E.Step();
        Assert.True(done(), $"still waiting after {seconds} s for {what} (scene {Scene}, errors {E.Errors})");
    }

    /// <summary>Steps the game now open to its decision and on until its way on shows.</summary>
    public MatchFrame PlayToNext(double cap = 400)
    {
        var frame = E.FindComponent<MatchFrame>()!;
        Assert.NotNull(frame);
        StepUntil(() => IsActive("PartyNext"), cap, $"the way on in {Scene}");
        return frame;
    }
}
