namespace OneButtonParty.Platform;

/// <summary>
/// A run with no window: <c>--headless --script FILE [--seed N] [--settings PATH]</c>. The engine opens on
/// the start scene as the window does, the script drives it, and the output carries every log line, so no
/// log file is written. Links, the clipboard and quitting only log what they would have done.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Seed used when the command line gives none, so a headless run repeats exactly.</summary>
    public const ulong DefaultSeed = 1;

    /// <summary>Builds an engine from <paramref name="options"/>, registers the scenes, runs
    /// <paramref name="startUp"/> and loads <paramref name="startScene"/>, as a headless run starts (the
    /// scenario tests start the same way).</summary>
    public static Engine Open(EngineOptions options, Action<SceneManager> registerScenes, string startScene, Action<Engine>? startUp = null)
    {
        var engine = new Engine(options);
        registerScenes(engine.Scenes);
        startUp?.Invoke(engine);
        if (engine.Scenes.Find(startScene) is null) engine.Log.Write($"Start scene '{startScene}' is not registered");
        else engine.Scenes.LoadNow(startScene);
        return engine;
    }

    /// <summary>Runs the script named on the command line; returns the runner's exit code.</summary>
    public static int Run(LaunchOptions launch, Action<SceneManager> registerScenes, string startScene, TextWriter output, Action<Engine>? startUp = null)
    {
        var log = GameLog.Quiet();
        // Lines from before the script starts (bad arguments, a settings file moved aside) still belong
        // in the output.
        var early = new List<string>();
        Action<string> keep = early.Add;
        log.LineWritten += keep;
        for (var i = 0; i < launch.Problems.Count; i++) log.Write(launch.Problems[i]);
        var settings = PlatformPaths.OpenSettings(launch.SettingsPath, log);
        var engine = Open(new EngineOptions
        {
            Seed = launch.Seed ?? DefaultSeed,
            Settings = settings,
            Log = log,
            Headless = true,
        }, registerScenes, startScene, startUp);
        log.LineWritten -= keep;

        var runner = new ScriptRunner(engine, output);
        for (var i = 0; i < early.Count; i++) runner.WriteLogLine(early[i]);
        if (string.IsNullOrEmpty(launch.ScriptPath))
        {
            runner.WriteError(null, "--headless needs --script FILE");
            return ScriptRunner.ScriptError;
        }
        // A run that does not do what was asked would pass for one that did.
        if (launch.Problems.Count > 0)
        {
            runner.WriteError(null, $"not run: {launch.Problems[0]}");
            return ScriptRunner.ScriptError;
        }
        if (engine.Scenes.Find(startScene) is null)
        {
            runner.WriteError(null, $"unknown scene '{Quoted.Clip(startScene)}' (registered: {ScriptRunner.RegisteredScenes(engine.Scenes)})");
            return ScriptRunner.ScriptError;
        }
        return runner.Run(launch.ScriptPath);
    }
}
