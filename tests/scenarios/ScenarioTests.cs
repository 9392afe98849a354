/*
 * Turns each text file in the scenarios folder beside the test binaries into its own test case,
 * plays it through ScriptRunner on a newly opened engine and expects the Passed exit code.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Scenarios;

/// <summary>Every script in tests/scenarios runs against the real scenes, started as a headless run starts.</summary>
public sealed class ScenarioTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "scenarios");

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so an ordinal sort keeps the cases in the same order
        // under any culture.
        foreach (var file in Directory.GetFiles(Folder, "*.txt").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Scenario_passes(string script)
    {
        var log = GameLog.Quiet();
        var engine = HeadlessRun.Open(new EngineOptions { Seed = HeadlessRun.DefaultSeed, Log = log }, GameScenes.Register, GameScenes.StartScene, e => GameScenes.StartUp(e, null));
        // Collects what the runner writes, so that a failure message can show it.
        var output = new StringWriter();

        var exit = new ScriptRunner(engine, output).Run(Path.Combine(Folder, script));

        Assert.True(exit == ScriptRunner.Passed, $"{script} ended with exit {exit}:\n{output}");
    }
}
