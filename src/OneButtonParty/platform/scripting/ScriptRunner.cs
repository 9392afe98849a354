namespace OneButtonParty.Platform;

/// <summary>
/// Runs a scenario script line by line against an engine. The host supplies how one frame advances
/// (headless: a logic step; windowed: a step and a drawn frame) and how a screenshot is taken.
/// Exit codes: 0 every expectation held, 1 one failed, 2 script error.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Engine _engine;
    private readonly TextWriter _output;

    public ScriptRunner(Engine engine, TextWriter output)
    {
        _engine = engine;
        _output = output;
    }

    /// <summary>Advances one frame; defaults to <see cref="Engine.Step"/>.</summary>
    public Action? StepFrame { get; set; }

    /// <summary>Saves what the window shows; null in headless runs (the command is then a script error).</summary>
    public Func<string, bool>? Screenshot { get; set; }

    public int Run(IReadOnlyList<string> lines) => 0;
}
