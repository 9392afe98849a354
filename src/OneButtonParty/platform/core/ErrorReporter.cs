namespace OneButtonParty.Platform;

/// <summary>
/// Counts the exceptions caught from game code and logs each as one line. After
/// <see cref="MaxLines"/> lines it only counts, so that a component failing every frame cannot flood the log.
/// </summary>
internal sealed class ErrorReporter
{
    public const int MaxLines = 50;

    private readonly GameLog _log;
    private int _lines;

    public ErrorReporter(GameLog log) => _log = log;

    public int Count { get; private set; }

    public void Report(Component? c, EnginePhase phase, Exception e, string? what)
    {
        Count++;
        if (_lines >= MaxLines) return;
        _lines++;
        var where = what ?? (c is null ? phase.ToString() : $"{c.GetType().Name}.{phase} on '{c.GameObject.Name}'");
        _log.Write($"Error in {where}: {e.GetType().Name}: {e.Message}");
        if (_lines == MaxLines) _log.Write("Further errors are counted but not logged");
    }
}
