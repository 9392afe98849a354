/*
 * Checks scene changes on a running engine: when a requested load takes effect, which objects
 * outlive it and how the clock carries on. TwoScenes registers both scenes and loads the first one
 * at once, so a test starts with First active and its two objects alive. From there a test asks
 * for a load and calls Step, since the request is carried out by a step and not by the call.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Core;

public class SceneManagerTests
{
    private static Engine TwoScenes()
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Scenes.Register("First", 0, eng =>
        {
            eng.CreateObject("Keeper");
            eng.CreateObject("Local");
        });
        e.Scenes.Register("Second", 1, eng => eng.CreateObject("Fresh"));
        e.Scenes.LoadNow("First");
        return e;
    }

    [Fact]
    public void A_load_destroys_every_object_except_the_surviving_ones_at_the_end_of_the_frame()
    {
        var e = TwoScenes();
        var keeper = e.Find("Keeper")!;
        var local = e.Find("Local")!;
        e.DontDestroyOnLoad(keeper);

        e.Scenes.LoadScene("Second");
        Assert.Equal("First", e.Scenes.Active.Name);
        e.Step();

        Assert.Equal("Second", e.Scenes.Active.Name);
        Assert.Equal(1, e.Scenes.Active.BuildIndex);
        Assert.True(local.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(e.Find("Fresh"));

        e.Scenes.ReloadActive();
        // Looked up after the reload is asked for but before the step, so this is still the old
        // object; the reloaded scene makes another with the same name.
        var fresh = e.Find("Fresh")!;
        e.Step();
        Assert.True(fresh.IsDestroyed);
        Assert.NotSame(fresh, e.Find("Fresh"));
        Assert.False(keeper.IsDestroyed);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_completes_on_a_later_frame()
    {
        var e = TwoScenes();
        e.Scenes.AsyncLoadFrames = 5;
        var load = e.Scenes.LoadSceneAsync("Second");
        var seen = new List<float>();
        // The cap of 20 steps turns a load that never finishes into a failed count below, not an
        // endless loop.
        while (!load.IsDone && seen.Count < 20)
        {
            e.Step();
            seen.Add(load.Progress);
        }
        Assert.Equal(5, seen.Count);
        Assert.Equal("Second", e.Scenes.Active.Name);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen[0] > 0f && seen[0] < 1f);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        var e = TwoScenes();
        e.Scenes.LoadScene("Nowhere");
        // The registered build indexes are 0 and 1, so 42 matches no scene.
        e.Scenes.LoadScene(42);
        e.Step();
        Assert.Equal("First", e.Scenes.Active.Name);
        Assert.Contains("Scene 'Nowhere' is not registered", e.Log.Recent);
    }

    [Fact]
    public void Time_counts_from_the_start_of_the_game_not_of_the_scene()
    {
        var e = TwoScenes();
        e.Run(60);
        e.Scenes.LoadScene("Second");
        e.Step();
        // 60 frames in First plus the one that switches make 61; a clock restarted by the load
        // would fall short.
        Assert.Equal(61, e.Clock.Frame);
        Assert.Equal(61 / 60.0, e.Clock.TimeExact, 9);
        Assert.Equal(1f / 60f, e.Clock.DeltaTime);
    }
}
