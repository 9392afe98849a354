using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Ads;

/// <summary>
/// An engine with the ad manager built the way the game builds it, an empty "Home" scene (plus whatever
/// the test adds) and the attribution file in a fresh temp folder. Log lines are kept with their frame.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public readonly List<(long Frame, string Line)> Lines = new();

    private AdRig(DemoAdMode mode, GameConfig config, Action<Engine>? home)
    {
        Directory.CreateDirectory(Folder);
        Engine = new Engine(new EngineOptions { Seed = 1 });
        Engine.Log.LineWritten += line => Lines.Add((Engine.Clock.Frame, line));
        Engine.Scenes.Register("Home", 0, e => home?.Invoke(e));
        Attribution = new FileAttribution(Engine.Log, AttributionFile);
        Manager = AdsLovingManager.CreateFor(Engine, config, new LaunchOptions { Ads = mode }, Attribution);
        Network = (DemoAdNetwork)Manager.Sdk!;
        Engine.Scenes.LoadNow("Home");
    }

    public Engine Engine { get; }
    public AdsLovingManager Manager { get; }
    public DemoAdNetwork Network { get; }
    public FileAttribution Attribution { get; }
    public GameConfig Config => Manager.Config;
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "obp-ads-tests", Guid.NewGuid().ToString("N"));
    public string AttributionFile => Path.Combine(Folder, FileAttribution.DefaultFileName);

    /// <summary>Built, not yet stepped: the manager starts on the first frame.</summary>
    public static AdRig Build(DemoAdMode mode, Action<Engine>? home = null, GameConfig? config = null) =>
        new(mode, config ?? GameConfig.Defaults, home);

    /// <summary>Lines written so far that are exactly <paramref name="line"/>.</summary>
    public int Count(string line)
    {
        var n = 0;
        foreach (var l in Lines)
            if (l.Line == line) n++;
        return n;
    }

    public int CountStartingWith(string prefix)
    {
        var n = 0;
        foreach (var l in Lines)
            if (l.Line.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails the test after <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, double seconds = 10)
    {
        var frames = Clock.FramesFor(seconds);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return;
            Engine.Step();
        }
        Assert.True(done(), $"Still waiting after {seconds} s of game time");
    }

    public void StepUntilLogged(string line, int times = 1, double seconds = 10) => StepUntil(() => Count(line) >= times, seconds);

    /// <summary>Clicks the active control whose object is named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var button = Engine.Find(name)?.GetComponent<Button>();
        Assert.NotNull(button);
        button.Click();
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
