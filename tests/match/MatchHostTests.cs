/*
 * Checks that a match leaves, reloads or pauses only by asking its host. RecordingHost notes the
 * calls in order and changes no scene, so a test can compare the list and confirm that the scene
 * is still the same one. Open gives the match such a host, and the tests then press the back key
 * or click the result controls. The last test covers a match without a host of its own.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>The kit asks its host for every way out of a match and loads no scene itself.</summary>
public class MatchHostTests
{
    private sealed class RecordingHost : IMatchHost
    {
        public readonly List<string> Calls = new();

        public void LeaveGame(Engine engine) => Calls.Add("leave");

        public void ReloadGame(Engine engine) => Calls.Add("reload");

        public void BetweenMatches(Engine engine) => Calls.Add("break");

        public void GameOpened(MatchFrame frame) => Calls.Add("opened");

        public void ResultReady(MatchFrame frame)
        {
            Calls.Add("ready");
            // The controls are left to the host to show, and the tests need them, since they click
            // PlayBtn or MenuBtn next.
            frame.ShowResultControls();
        }
    }

    private static (Engine E, TinyMatch Gm, RecordingHost Host) Open(MatchRules rules)
    {
        var e = TinyMatch.Open(rules);
        var host = new RecordingHost();
        var gm = e.FindComponent<TinyMatch>()!;
        // Set after the scene has opened, so "opened" is not in the recorded calls.
        gm.Host = host;
        return (e, gm, host);
    }

    private static void Click(Engine e, string name) => e.Ui.FindClickable(name)!.Click();

    [Theory]
    [InlineData(false, "leave")]
    [InlineData(true, "reload")]
    public void The_back_key_on_the_count_panel_asks_the_host(bool reloads, string call)
    {
        var (e, _, host) = Open(new MatchRules { BackReloadsScene = reloads });
        e.Input.PressBack();
        e.Step();
        e.Step();

        Assert.Equal(new[] { call }, host.Calls);
        Assert.Equal(TinyMatch.SceneName, e.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(null, "PlayBtn", new[] { "ready", "break" })]
    [InlineData("tinyCount", "PlayBtn", new[] { "ready", "break", "reload" })]
    [InlineData(null, "MenuBtn", new[] { "ready", "break", "leave" })]
    [InlineData("tinyCount", "MenuBtn", new[] { "ready", "break", "leave" })]
    public void The_result_controls_ask_the_host_for_the_break_and_the_way_on(string? replayKey, string control, string[] calls)
    {
        // With a key the replay stores the count and asks for a reload; without one it stays in
        // the scene, so only "ready" and "break" are recorded. The menu button leaves in both
        // cases.
        var (e, gm, host) = Open(new MatchRules { ReplayCountKey = replayKey });
        Click(e, "TwoPlayers");
        e.Step();
        gm.Win("Red Win");
        // Gives the result time to reach the host, which then shows the controls.
        e.RunFor(3.5);

        Click(e, control);
        e.Step();

        Assert.Equal(calls, host.Calls);
        Assert.Equal(TinyMatch.SceneName, e.Scenes.Active.Name);
        // The count has to be stored before the reload, so that the reopened scene can read it:
        // two players give 2.
        if (replayKey is not null && control == "PlayBtn") Assert.Equal(2, e.Settings.GetInt(replayKey));
    }

    [Fact]
    public void Without_a_host_the_way_out_is_refused_with_a_log_line()
    {
        var (e, gm, _) = Open(new MatchRules());
        // With no host on the match itself, the one registered for the engine answers.
        gm.Host = null;
        MatchHosts.Use(e, new NoWayOut());
        e.Input.PressBack();
        e.Step();
        Assert.Contains(e.Log.Recent, l => l == "no way out");

        // This engine has no host at either level. The back key must then leave a log line and the
        // scene as it was, without counting an error.
        var bare = new Engine(new EngineOptions { Seed = 1 });
        bare.Scenes.Register(TinyMatch.SceneName, 0, TinyMatch.Build);
        bare.Scenes.LoadNow(TinyMatch.SceneName);
        bare.Step();
        bare.Input.PressBack();
        bare.Step();
        Assert.Contains(bare.Log.Recent, l => l == "Match: nothing hosts this game, so it cannot leave the game");
        Assert.Equal(TinyMatch.SceneName, bare.Scenes.Active.Name);
        Assert.Equal(0, bare.Errors);
    }

    private sealed class NoWayOut : IMatchHost
    {
        public void LeaveGame(Engine engine) => engine.Log.Write("no way out");

        public void ReloadGame(Engine engine) => engine.Log.Write("no way out");

        public void BetweenMatches(Engine engine) { }

        public void GameOpened(MatchFrame frame) { }

        public void ResultReady(MatchFrame frame) => frame.ShowResultControls();
    }
}
