namespace OneButtonParty.Platform;

/// <summary>
/// Where gamepads come from: the window's devices, or pads that a script or a test plugs in and out
/// (<see cref="VirtualGamepads"/>). Pads are counted 1 to <see cref="GamepadWatch.MaxPads"/>, in the order
/// the backend numbers them; the input system reads this once per frame and reports what changed.
/// </summary>
public interface IGamepadSource
{
    /// <summary>A pad is plugged in as pad <paramref name="pad"/>.</summary>
    bool IsConnected(int pad);

    /// <summary>The pad's name as the backend knows it (from its mapping); "" when it has none.</summary>
    string Name(int pad);

    /// <summary><paramref name="button"/> of pad <paramref name="pad"/> is held down.</summary>
    bool IsDown(int pad, PadButton button);
}
