namespace OneButtonParty.Platform;

/// <summary>
/// Follows the pads of an <see cref="IGamepadSource"/> from frame to frame: a pad plugged in or out is
/// logged by its name, each button that went down or up is handed to the input system, and every button a
/// pad held is let go of the moment it is unplugged, so its seat never stays pressed.
/// </summary>
public sealed class GamepadWatch
{
    /// <summary>Pads followed at once.</summary>
    public const int MaxPads = 4;
    private const int MaxNameLength = 60;

    private readonly InputSystem _input;
    private readonly GameLog _log;
    private readonly string?[] _names = new string?[MaxPads];
    private readonly bool[] _held = new bool[MaxPads * PadButtons.Count];

    internal GamepadWatch(InputSystem input, GameLog log)
    {
        _input = input;
        _log = log;
    }

    /// <summary>Where the pads come from; by default pads that scripts and tests plug in.</summary>
    public IGamepadSource Source { get; set; } = new VirtualGamepads();

    /// <summary>Goes up by one whenever a pad is plugged in or out.</summary>
    public int Version { get; private set; }

    /// <summary>Pad <paramref name="pad"/> was plugged in as of the last frame.</summary>
    public bool IsConnected(int pad) => pad >= 1 && pad <= MaxPads && _names[pad - 1] is not null;

    /// <summary>The connected pad's name, safe to show ("Gamepad" for a nameless one); "" when none.</summary>
    public string Name(int pad) => IsConnected(pad) ? _names[pad - 1]! : "";

    /// <summary>Reads the source once: plugs, unplugs and button changes, in pad order.</summary>
    internal void Poll()
    {
        for (var pad = 1; pad <= MaxPads; pad++)
        {
            bool connected;
            try { connected = Source.IsConnected(pad); }
            catch (Exception e)
            {
                _log.Write($"Gamepads could not be read ({e.Message}); they are left out for now");
                Source = new VirtualGamepads();
                connected = false;
            }
            var known = _names[pad - 1] is not null;
            if (!connected)
            {
                if (known) Unplugged(pad);
                continue;
            }
            if (!known) Plugged(pad);
            for (var b = 0; b < PadButtons.Count; b++)
            {
                var button = (PadButton)b;
                var down = Source.IsDown(pad, button);
                var slot = (pad - 1) * PadButtons.Count + b;
                if (down == _held[slot]) continue;
                _held[slot] = down;
                _input.SetPadButton(pad, button, down);
            }
        }
    }

    private void Plugged(int pad)
    {
        var raw = Source.Name(pad);
        var name = string.IsNullOrWhiteSpace(raw) ? "Gamepad" : Quoted.Clip(raw.Trim(), MaxNameLength);
        _names[pad - 1] = name;
        Version++;
        _log.Write($"Gamepad {pad} plugged in: {name}");
    }

    private void Unplugged(int pad)
    {
        for (var b = 0; b < PadButtons.Count; b++)
        {
            var slot = (pad - 1) * PadButtons.Count + b;
            if (!_held[slot]) continue;
            _held[slot] = false;
            _input.SetPadButton(pad, (PadButton)b, false);
        }
        _log.Write($"Gamepad {pad} unplugged: {_names[pad - 1]}");
        _names[pad - 1] = null;
        Version++;
    }
}
