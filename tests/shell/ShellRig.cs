using OneButtonParty.Ads;
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell;

/// <summary>
/// The game started the way it really starts (scenes, start-up with its ad manager, "HomeScene"), stepped
/// once so the home screen has started, and driven through the real input. Every log line is kept.
/// </summary>
internal sealed class ShellRig
{
    public readonly List<string> Lines = new();

    private ShellRig(string ads, SettingsStore? settings)
    {
        var log = GameLog.Quiet();
        log.LineWritten += Lines.Add;
        Engine = HeadlessRun.Open(new EngineOptions { Seed = 1, Log = log, Settings = settings }, GameScenes.Register, GameScenes.StartScene,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        Engine.Step();
    }

    public Engine Engine { get; }
    public string Scene => Engine.Scenes.Active.Name;
    public GameConfig Config => GameSession.Of(Engine).Config;
    public DemoAdNetwork Ads => (DemoAdNetwork)AdsLovingManager.instance!.Sdk!;
    public bool BannerShown => Ads.IsVisible(Config.BannerAdUnitId);

    /// <summary>ads: "demo" (loads fill), "fail" or "off" (nothing ever fills).</summary>
    public static ShellRig Start(string ads = "fail", SettingsStore? settings = null) => new(ads, settings);

    public void Frames(int n) => Engine.Run(n);

    /// <summary>The back key goes down in the next frame, which runs.</summary>
    public void Back()
    {
        Engine.Input.PressBack();
        Engine.Step();
    }

    /// <summary>Clicks the active control named <paramref name="name"/> (object name, else operation), between frames.</summary>
    public void Click(string name)
    {
        var button = Engine.Ui.FindClickable(name);
        Assert.True(button is not null, $"No active control named {name}");
        button.Click();
    }

    /// <summary>Clicks, then runs the frame in which a requested scene load takes effect.</summary>
    public void ClickAndStep(string name)
    {
        Click(name);
        Engine.Step();
    }

    /// <summary>The object named <paramref name="name"/>, active or not; fails when there is none.</summary>
    public GameObject Object(string name)
    {
        var go = Engine.FindIncludingInactive(name);
        Assert.True(go is not null, $"No object named {name}");
        return go;
    }

    /// <summary>The object is shown (itself and its parents active).</summary>
    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public T Component<T>() where T : class
    {
        var found = new List<T>();
        Engine.FindComponents(found);
        Assert.Single(found);
        return found[0];
    }

    public int Count(string line)
    {
        var n = 0;
        foreach (var l in Lines)
            if (l == line) n++;
        return n;
    }

    public int CountStartingWith(string prefix)
    {
        var n = 0;
        foreach (var l in Lines)
            if (l.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, double seconds = 10)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) Engine.Step();
        Assert.True(done(), $"Still waiting after {seconds} s of game time");
    }

    /// <summary>Home screen to the game menu, by Play.</summary>
    public void OpenMenu()
    {
        ClickAndStep("Play");
        Assert.Equal(MainMenuScene.Name, Scene);
        Engine.Step();
    }
}
