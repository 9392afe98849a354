namespace OneButtonParty.Platform;

/// <summary>Gamepads that exist only in code: scripts and tests plug them in, press their buttons and unplug
/// them, and the game sees them as it sees the window's pads.</summary>
public sealed class VirtualGamepads : IGamepadSource
{
    private readonly string?[] _names = new string?[GamepadWatch.MaxPads];
    private readonly bool[] _down = new bool[GamepadWatch.MaxPads * PadButtons.Count];

    public bool IsConnected(int pad) => Valid(pad) && _names[pad - 1] is not null;

    public string Name(int pad) => Valid(pad) ? _names[pad - 1] ?? "" : "";

    public bool IsDown(int pad, PadButton button) => IsConnected(pad) && (uint)button < PadButtons.Count && _down[Slot(pad, button)];

    /// <summary>Pad <paramref name="pad"/> is plugged in, named <paramref name="name"/>, with nothing held.</summary>
    public void Plug(int pad, string name)
    {
        if (!Valid(pad)) return;
        _names[pad - 1] = name ?? "";
        Array.Clear(_down, (pad - 1) * PadButtons.Count, PadButtons.Count);
    }

    public void Unplug(int pad)
    {
        if (!Valid(pad)) return;
        _names[pad - 1] = null;
        Array.Clear(_down, (pad - 1) * PadButtons.Count, PadButtons.Count);
    }

    /// <summary>Holds or lets go of a button of a plugged pad; nothing for a pad that is not plugged in.</summary>
    public void Set(int pad, PadButton button, bool down)
    {
        if (!IsConnected(pad) || (uint)button >= PadButtons.Count) return;
        _down[Slot(pad, button)] = down;
    }

    private static bool Valid(int pad) => pad >= 1 && pad <= GamepadWatch.MaxPads;

    private static int Slot(int pad, PadButton button) => (pad - 1) * PadButtons.Count + (int)button;
}
