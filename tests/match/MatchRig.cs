using OneButtonParty.Ads;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>
/// A game's scene opened the way the game opens it (start-up with the chosen ad mode, the players' sound
/// switches, then the scene), one frame in, so its player-count panel shows; and what every game's tests
/// do with it: click a control, pick a count, press the back key, let time or restless players run, wait
/// for the result. A game's own rig adds its field.
/// </summary>
public abstract class MatchRig<TManager> where TManager : MatchFrame
{
    protected MatchRig(Engine engine)
    {
        Engine = engine;
        Gm = engine.Find("GameManager")!.GetComponent<TManager>()!;
    }

    public Engine Engine { get; }
    public TManager Gm { get; }
    public AudioSource HomeClick => Gm.HomeBtn.GetComponent<AudioSource>()!;

    /// <summary>Starts the game with <paramref name="ads"/> ("demo", "off", "fail"), sets "sOn" and "mOn",
    /// runs <paramref name="before"/> and opens <paramref name="scene"/>.</summary>
    protected static Engine OpenScene(string scene, ulong seed, string ads, int sOn, int mOn, Action<Engine>? before)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = seed }, GameScenes.Register, scene,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", ads })));
        engine.Settings.SetInt(SoundSwitches.EffectsKey, sOn);
        engine.Settings.SetInt(SoundSwitches.MusicKey, mOn);
        before?.Invoke(engine);
        engine.Step();
        return engine;
    }

    public void Click(string name)
    {
        var button = Engine.Ui.FindClickable(name);
        Assert.NotNull(button);
        button.Click();
    }

    /// <summary>Picks <paramref name="players"/> on the panel by the control named as the game names its
    /// operation, and steps one frame.</summary>
    protected void Pick(int players, string two, string three, string four)
    {
        Click(players switch { 2 => two, 3 => three, _ => four });
        Engine.Step();
    }

    /// <summary>The back key, and the frame that reads it.</summary>
    public void Back()
    {
        Engine.Input.PressBack();
        Engine.Step();
    }

    public void Run(double seconds) => Engine.RunFor(seconds);

    /// <summary>Restless players press for <paramref name="seconds"/>.</summary>
    public void Run(SeatBot bot, double seconds)
    {
        for (var i = 0; i < Clock.FramesFor(seconds); i++)
        {
            bot.Act();
            Engine.Step();
        }
    }

    public void StepUntil(Func<bool> done, double seconds)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames && !done(); i++) Engine.Step();
        Assert.True(done(), $"Still waiting after {seconds} s of game time");
    }

    /// <summary>Plays on (with <paramref name="bot"/> pressing, if given) until the match is decided.</summary>
    public void RunToResult(SeatBot? bot = null, double limit = 125)
    {
        var frames = Clock.FramesFor(limit);
        for (var i = 0; i < frames && !Gm.IsDecided; i++)
        {
            bot?.Act();
            Engine.Step();
        }
        Assert.True(Gm.IsDecided, "The match never ended");
    }

    public bool IsActive(string name) => Engine.Find(name) is not null;

    /// <summary>Waits until the demo ad network has an interstitial ready, so one would show if asked for.</summary>
    public DemoAdNetwork InterstitialReady()
    {
        var manager = AdsLovingManager.instance!;
        StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5);
        return (DemoAdNetwork)manager.Sdk!;
    }

    /// <summary>Folds <paramref name="values"/> into a fingerprint of a match's state.</summary>
    protected static ulong Fingerprint(IEnumerable<float> values)
    {
        var h = 14695981039346656037UL;
        foreach (var v in values)
        {
            h ^= (uint)BitConverter.SingleToInt32Bits(v);
            h *= 1099511628211UL;
        }
        return h;
    }
}
