namespace OneButtonParty.Platform;

/// <summary>What a key or pad button does to the screens rather than to a seat.</summary>
public enum UiCommand
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>Tab: the next control in reading order.</summary>
    Next,
    /// <summary>Shift+Tab: the one before.</summary>
    Previous,
    /// <summary>Enter, Space, a pad's A: the focused control acts.</summary>
    Choose,
}

/// <summary>What the last binding capture caught.</summary>
public enum CaptureKind
{
    /// <summary>Nothing yet.</summary>
    None,
    Key,
    PadButton,
    /// <summary>Escape or a pad's Back: the capture was called off.</summary>
    Cancelled,
}

// The screens' side of the input: navigation commands, the pause request, focus loss, the gamepads and the
// capture of the next key or button for a binding. A key bound to a seat stays that seat's button and never
// navigates; a pad button bound to a seat also navigates, except while a match is in play or the seats'
// markers take the seat buttons (the check-in before a match).
public sealed partial class InputSystem
{
    private const int MaxCommands = 16;

    private readonly UiCommand[] _queuedCommands = new UiCommand[MaxCommands];
    private readonly UiCommand[] _commands = new UiCommand[MaxCommands];
    private int _queuedCommandCount;
    private int _commandCount;
    private bool _pauseQueued;
    private bool _pauseFromPad;
    private bool _focusLostQueued;
    private bool _capturing;
    private bool _leftShift;
    private bool _rightShift;

    /// <summary>The gamepads plugged in, by number and name, and where they come from.</summary>
    public GamepadWatch Pads { get; }

    /// <summary>This frame's navigation commands, in the order they came.</summary>
    public ReadOnlySpan<UiCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>Set while something on screen takes the seats' buttons for itself (the seat markers before a
    /// match): a pad button bound to a seat then only works its seat.</summary>
    public bool SeatButtonsClaimed { get; set; }

    /// <summary>The seat a person's key or pad button last pressed (0 for none yet), for screens that show
    /// which seat a button drives.</summary>
    public int LastPressedSeat { get; private set; }

    /// <summary>The pad of the last pad button that pressed a seat, or 0.</summary>
    public int LastPressedPad { get; private set; }

    /// <summary>What the capture caught since <see cref="BeginCapture"/>: a key, a pad button, or a cancel.</summary>
    public CaptureKind Captured { get; private set; }
    public int CapturedKey { get; private set; }
    public int CapturedPad { get; private set; }
    public PadButton CapturedButton { get; private set; }

    /// <summary>The next key or pad button pressed is caught for a binding instead of working anything;
    /// Escape or a pad's Back calls the capture off.</summary>
    public void BeginCapture()
    {
        _capturing = true;
        Captured = CaptureKind.None;
    }

    /// <summary>Stops waiting for a key (the screen was left).</summary>
    public void EndCapture() => _capturing = false;

    public bool IsCapturing => _capturing;

    /// <summary>A button of gamepad <paramref name="pad"/> went down or up (the gamepad watch reports them).</summary>
    public void SetPadButton(int pad, PadButton button, bool held)
    {
        if (held && _capturing)
        {
            _capturing = false;
            if (button == PadButton.Back)
            {
                Captured = CaptureKind.Cancelled;
                return;
            }
            (Captured, CapturedPad, CapturedButton) = (CaptureKind.PadButton, pad, button);
            return;
        }
        var seat = Bindings.SeatOfPad(pad, button);
        if (seat != 0)
        {
            if (!held || !_engine.Pause.IsPaused) SetSeat(seat, SeatSource.Gamepad, held);
            if (held) (LastPressedSeat, LastPressedPad) = (seat, pad);
        }
        if (!held) return;
        if (seat != 0 && (SeatButtonsClaimed || _engine.Pause.CanPause) && !_engine.Pause.IsPaused) return;
        switch (button)
        {
            case PadButton.A: Queue(UiCommand.Choose); break;
            case PadButton.B:
            case PadButton.Back: PressBack(); break;
            case PadButton.Start: (_pauseQueued, _pauseFromPad) = (true, true); break;
            case PadButton.Up: Queue(UiCommand.Up); break;
            case PadButton.Down: Queue(UiCommand.Down); break;
            case PadButton.Left: Queue(UiCommand.Left); break;
            case PadButton.Right: Queue(UiCommand.Right); break;
        }
    }

    /// <summary>The window lost the devices: every person's button lets go, and the game may pause.</summary>
    public void FocusLost()
    {
        ReleasePeople();
        _focusLostQueued = true;
    }

    /// <summary>The window has the devices again. Nothing changes: a pause that the loss asked for stays
    /// until someone resumes, however soon the focus came back.</summary>
    public void FocusBack() { }

    /// <summary>Lets go of what people hold (keys, pads, pointers); the computer players' presses stay.</summary>
    public void ReleasePeople()
    {
        Array.Clear(_keysDown);
        for (var seat = 1; seat <= SeatCount; seat++)
        {
            var first = (seat - 1) * SourceCount;
            if (!_sources[first + (int)SeatSource.Keyboard] && !_sources[first + (int)SeatSource.Gamepad]) continue;
            _sources[first + (int)SeatSource.Keyboard] = false;
            _sources[first + (int)SeatSource.Gamepad] = false;
            SetSeat(seat, SeatSource.Keyboard, false);
        }
        for (var i = 0; i < MaxPointers; i++)
            if (_pointers[i].InUse) _pointers[i].Push(false, _pointers[i].Latest);
    }

    /// <summary>Takes the pause key pressed since the last frame, if any (and whether a pad's Start pressed it).</summary>
    internal bool TakePauseRequest(out bool fromPad)
    {
        var asked = _pauseQueued;
        fromPad = _pauseFromPad;
        _pauseQueued = _pauseFromPad = false;
        return asked;
    }

    internal bool TakeFocusLost()
    {
        var lost = _focusLostQueued;
        _focusLostQueued = false;
        return lost;
    }

    /// <summary>A command for the next frame, as if its key had been pressed.</summary>
    internal void Queue(UiCommand command)
    {
        if (_queuedCommandCount < MaxCommands) _queuedCommands[_queuedCommandCount++] = command;
    }

    // Shift only turns Tab round; it may work a seat as well.
    private void FollowShift(int key, bool held)
    {
        if (key == KeyCodes.LeftShift) _leftShift = held;
        else if (key == KeyCodes.RightShift) _rightShift = held;
    }

    // A key down that capture, navigation or the pause takes; false leaves it to the seats.
    private bool TakeKeyDown(int key)
    {
        if (_capturing)
        {
            _capturing = false;
            if (key == KeyCodes.Escape) Captured = CaptureKind.Cancelled;
            else (Captured, CapturedKey) = (CaptureKind.Key, key);
            return true;
        }
        var seat = Bindings.SeatOfKey(key);
        if (seat != 0)
        {
            // A frozen match takes no presses; the key stays free to press once play goes on.
            if (_engine.Pause.IsPaused) return true;
            LastPressedSeat = seat;
            LastPressedPad = 0;
            return false;
        }
        switch (key)
        {
            case KeyCodes.Escape: PressBack(); break;
            case KeyCodes.Pause:
            case KeyCodes.F1: (_pauseQueued, _pauseFromPad) = (true, false); break;
            case KeyCodes.Up: Queue(UiCommand.Up); break;
            case KeyCodes.Down: Queue(UiCommand.Down); break;
            case KeyCodes.Left: Queue(UiCommand.Left); break;
            case KeyCodes.Right: Queue(UiCommand.Right); break;
            case KeyCodes.Tab: Queue(_leftShift || _rightShift ? UiCommand.Previous : UiCommand.Next); break;
            case KeyCodes.Enter:
            case KeyCodes.KeypadEnter:
            case KeyCodes.Space: Queue(UiCommand.Choose); break;
        }
        return false;
    }

    private void BeginCommands()
    {
        Array.Copy(_queuedCommands, _commands, _queuedCommandCount);
        _commandCount = _queuedCommandCount;
        _queuedCommandCount = 0;
    }
}
