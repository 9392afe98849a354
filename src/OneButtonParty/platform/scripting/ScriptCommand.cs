namespace OneButtonParty.Platform;

/// <summary>One parsed script line: its operation and its already checked arguments.</summary>
/// <param name="Line">1-based line number in the script.</param>
/// <param name="Name">Scene, object, control, settings key or file, by operation.</param>
/// <param name="Text">Expected label or log line.</param>
/// <param name="Number">Frames, seat, the settings value, a key (<see cref="KeyCodes"/>) or a pad.</param>
/// <param name="Seconds">For <c>wait</c>.</param>
/// <param name="Flag">For <c>expect active</c>; for <c>computer</c>, whether the seat goes to the computer.</param>
/// <param name="Level">For <c>computer</c>: the level, 1 easy to 3 hard; for <c>pad</c>: the button.</param>
internal sealed record ScriptCommand(
    int Line,
    ScriptOp Op,
    string Name = "",
    string Text = "",
    int Number = 0,
    double Seconds = 0,
    bool Flag = false,
    int Level = 0);
