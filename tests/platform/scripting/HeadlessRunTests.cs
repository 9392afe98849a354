/*
 * Runs the headless entry point from parsed command-line arguments to its exit code, with a scene
 * registration callback and a StringWriter for output. One run succeeds and two stop with a script
 * error. Scripts and settings live in a temporary folder that Dispose removes.
 */
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Platform.Scripting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_command_line_run_opens_on_the_start_scene_and_keeps_settings_in_the_given_file()
    {
        var script = _dir.File("run.txt");
        // The first expectation holds without a scene command, so the start scene must already be
        // loaded when the script begins.
        File.WriteAllLines(script, new[] { "expect scene Menu", "set Sound 1", "expect setting Sound 1" });
        var settings = _dir.File("settings.json");
        var output = new StringWriter();
        var launch = LaunchOptions.Parse(new[] { "--headless", "--script", script, "--settings", settings, "--seed", "5" });

        var exit = HeadlessRun.Run(launch, s => s.Register("Menu", 0, _ => { }), "Menu", output);

        Assert.Equal(ScriptRunner.Passed, exit);
        // A second store opened on the same file finds the value, so it reached the disk and not
        // just the run's memory.
        Assert.Equal(1, SettingsStore.Open(settings, GameLog.Quiet()).GetInt("Sound"));
    }

    [Fact]
    public void A_run_without_a_script_is_a_script_error_and_bad_arguments_are_reported()
    {
        var output = new StringWriter();
        // Two mistakes at once: an unknown argument and no --script. Parsing does not throw on
        // either, and both must appear in the output.
        var launch = LaunchOptions.Parse(new[] { "--headless", "--settings", _dir.File("s.json"), "--wobble" });

        var exit = HeadlessRun.Run(launch, s => s.Register("Menu", 0, _ => { }), "Menu", output);

        Assert.Equal(ScriptRunner.ScriptError, exit);
        Assert.Contains("Unknown argument '--wobble'", output.ToString());
        Assert.Contains("--headless needs --script FILE", output.ToString());
    }

    [Fact]
    public void An_unknown_start_scene_is_a_script_error_that_lists_the_scenes()
    {
        var script = _dir.File("run.txt");
        File.WriteAllLines(script, new[] { "set Sound 1" });
        var output = new StringWriter();
        var launch = LaunchOptions.Parse(new[] { "--headless", "--script", script, "--settings", _dir.File("s.json"), "--scene", "Nowhere" });

        var exit = HeadlessRun.Run(launch, s => { s.Register("Menu", 0, _ => { }); s.Register("Game", 1, _ => { }); }, "Nowhere", output);

        Assert.Equal(ScriptRunner.ScriptError, exit);
        Assert.Contains("unknown scene 'Nowhere' (registered: Menu, Game)", output.ToString());
        // The script's set line would have created this file, so its absence shows that the run
        // stopped before the script.
        Assert.False(File.Exists(_dir.File("s.json")));
    }
}
