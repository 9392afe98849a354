/*
 * Lists the operations a script line can ask for; ScriptParser puts one in each ScriptCommand, and
 * ScriptRunner switches on it to act.
 */
namespace OneButtonParty.Platform;

/// <summary>What one line of a scenario script does.</summary>
internal enum ScriptOp
{
    Scene,
    Wait,
    Frames,
    Click,
    Down,
    Up,
    Tap,
    Computer,
    Back,
    Set,
    ExpectText,
    ExpectActive,
    ExpectSetting,
    ExpectScene,
    ExpectLog,
    Dump,
    Screenshot,
    Key,
    KeyDown,
    KeyUp,
    PadPlug,
    PadUnplug,
    PadButton,
    FocusLost,
    FocusBack,
}
