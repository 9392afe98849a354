using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Input;

/// <summary>The window's gamepads, as the game's gamepad watch reads them: raylib's pads 0 to 3 are pads 1
/// to 4, and the left stick pushed past half way counts as the d-pad.</summary>
public sealed class RaylibGamepads : IGamepadSource
{
    private const float StickPush = 0.5f;

    public bool IsConnected(int pad) => pad >= 1 && pad <= GamepadWatch.MaxPads && IsGamepadAvailable(pad - 1);

    public string Name(int pad) => IsConnected(pad) ? GetGamepadName_(pad - 1) ?? "" : "";

    public bool IsDown(int pad, PadButton button)
    {
        var i = pad - 1;
        var down = IsGamepadButtonDown(i, DesktopInput.ToRaylib(button));
        return button switch
        {
            PadButton.Up => down || GetGamepadAxisMovement(i, GamepadAxis.LeftY) < -StickPush,
            PadButton.Down => down || GetGamepadAxisMovement(i, GamepadAxis.LeftY) > StickPush,
            PadButton.Left => down || GetGamepadAxisMovement(i, GamepadAxis.LeftX) < -StickPush,
            PadButton.Right => down || GetGamepadAxisMovement(i, GamepadAxis.LeftX) > StickPush,
            _ => down,
        };
    }

    /// <summary>Adds the mappings of <c>gamecontrollerdb.txt</c> in <paramref name="configFolder"/> and of the
    /// environment variable to raylib's own, after checking them line by line.</summary>
    public static void AddMappings(string? configFolder, GameLog log)
    {
        var text = GamepadMappings.Collect(configFolder, Environment.GetEnvironmentVariable(GamepadMappings.Variable), log);
        if (text.Length == 0) return;
        if (SetGamepadMappings(text) <= 0) log.Write("Gamepad mappings: the window library refused them");
    }
}
