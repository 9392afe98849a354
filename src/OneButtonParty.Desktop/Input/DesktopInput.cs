using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Input;

/// <summary>
/// Reads keyboard, gamepads, mouse and touch once per drawn frame and writes every change into an
/// <see cref="InputLatch"/>: the keys and gamepad buttons that the seat table binds, Escape and gamepad Back, the left mouse
/// button and touch points as pointers on the 1280x720 UI layer.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Mouse pointer id; touches are <see cref="TouchPointerBase"/> + the touch id.</summary>
    public const int MousePointer = 0;
    public const int TouchPointerBase = 100;
    private const int MaxTouches = 10;
    private const int MaxQueuedKeys = 32;

    private readonly InputLatch _latch;
    private const int MaxPads = 4;
    // Per seat and key place: the key watched there (as last read from the table) and whether it is held.
    private readonly int[] _watchedKeys = new int[InputSystem.SeatCount * SeatBindings.KeysPerSeat];
    private readonly bool[] _keyHeld = new bool[InputSystem.SeatCount * SeatBindings.KeysPerSeat];
    private readonly (int Pad, GamepadButton Button)[] _padWatched = new (int, GamepadButton)[InputSystem.SeatCount];
    private readonly bool[] _padHeld = new bool[InputSystem.SeatCount];
    private readonly int[] _queuedKeys = new int[MaxQueuedKeys];
    private int _queuedCount;
    private bool _mouseHeld;
    private Vector2 _mouseAt;
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly Vector2[] _touchAt = new Vector2[MaxTouches];
    private readonly bool[] _touchSeen = new bool[MaxTouches];
    private int _touchCount;

    public DesktopInput(InputLatch latch) => _latch = latch;

    /// <summary>F11 went down in the last poll.</summary>
    public bool FullscreenPressed { get; private set; }

    /// <summary>Reads every device; <paramref name="box"/> maps window points into the UI layer, and
    /// <paramref name="bindings"/> says which keys and pad buttons work the seats, read afresh every poll.</summary>
    public void Poll(Letterbox box, SeatBindings bindings)
    {
        DrainKeyQueue();
        PollSeatKeys(bindings);
        PollGamepads(bindings);
        if (Presses(KeyboardKey.Escape) > 0) _latch.Back();
        if (Presses(KeyboardKey.Enter) + Presses(KeyboardKey.KpEnter) > 0) _latch.Confirm();
        FullscreenPressed = Presses(KeyboardKey.F11) > 0;
        PollMouse(box);
        PollTouches(box);
    }

    /// <summary>Lets go of everything held, so nothing stays pressed after the window loses the devices.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < _keyHeld.Length; i++)
            if (_keyHeld[i]) { _keyHeld[i] = false; _latch.Key(_watchedKeys[i], false); }
        for (var i = 0; i < _padHeld.Length; i++)
            if (_padHeld[i]) { _padHeld[i] = false; _latch.Seat(i + 1, SeatSource.Gamepad, false); }
        if (_mouseHeld) { _mouseHeld = false; _latch.PointerUp(MousePointer, _mouseAt); }
        for (var i = 0; i < _touchCount; i++) _latch.PointerUp(TouchPointerBase + _touchIds[i], _touchAt[i]);
        _touchCount = 0;
    }

    private void DrainKeyQueue()
    {
        // A tap shorter than a frame never shows in IsKeyPressed, but raylib's press queue keeps it.
        _queuedCount = 0;
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
            if (_queuedCount < MaxQueuedKeys) _queuedKeys[_queuedCount++] = key;
    }

    /// <summary>How often <paramref name="key"/> went down since the last poll.</summary>
    private int Presses(KeyboardKey key)
    {
        var n = 0;
        for (var i = 0; i < _queuedCount; i++)
            if (_queuedKeys[i] == (int)key) n++;
        // The queue is short; a press it dropped still shows here.
        if (n == 0 && IsKeyPressed(key)) n = 1;
        return n;
    }

    private void PollSeatKeys(SeatBindings bindings)
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var binding = bindings.Of(seat);
            for (var place = 0; place < SeatBindings.KeysPerSeat; place++)
            {
                var slot = (seat - 1) * SeatBindings.KeysPerSeat + place;
                var code = binding.KeyAt(place);
                var watched = _watchedKeys[slot];
                if (watched != code)
                {
                    // Rebound: the old key no longer counts, so its hold ends here.
                    if (_keyHeld[slot]) _latch.Key(watched, false);
                    _keyHeld[slot] = false;
                    _watchedKeys[slot] = code;
                }
                if (code == KeyCodes.None) continue;
                var key = (KeyboardKey)code;
                var presses = Presses(key);
                for (var p = 0; p < presses; p++)
                {
                    // A new press while held means a release came in between that the poll missed.
                    if (_keyHeld[slot]) _latch.Key(code, false);
                    _latch.Key(code, true);
                    _keyHeld[slot] = true;
                }
                if (_keyHeld[slot] && (IsKeyReleased(key) || !IsKeyDown(key)))
                {
                    _latch.Key(code, false);
                    _keyHeld[slot] = false;
                }
            }
        }
    }

    private void PollGamepads(SeatBindings bindings)
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var binding = bindings.Of(seat);
            var i = seat - 1;
            var pad = binding.Pad - 1;
            var button = ToRaylib(binding.PadButton);
            if (binding.Pad == SeatBinding.NoPad || !IsGamepadAvailable(pad) || _padWatched[i] != (pad, button))
            {
                if (_padHeld[i]) { _padHeld[i] = false; _latch.Seat(seat, SeatSource.Gamepad, false); }
                _padWatched[i] = (pad, button);
                if (binding.Pad == SeatBinding.NoPad || !IsGamepadAvailable(pad)) continue;
            }
            var down = IsGamepadButtonDown(pad, button);
            if (IsGamepadButtonPressed(pad, button) || (down && !_padHeld[i]))
            {
                if (_padHeld[i]) _latch.Seat(seat, SeatSource.Gamepad, false);
                _latch.Seat(seat, SeatSource.Gamepad, true);
                _padHeld[i] = true;
            }
            if (_padHeld[i] && !down)
            {
                _latch.Seat(seat, SeatSource.Gamepad, false);
                _padHeld[i] = false;
            }
        }
        for (var pad = 0; pad < MaxPads; pad++)
            if (IsGamepadAvailable(pad) && IsGamepadButtonPressed(pad, GamepadButton.MiddleLeft)) _latch.Back();
    }

    /// <summary>The window library's button for <paramref name="button"/>.</summary>
    internal static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        _ => GamepadButton.Unknown,
    };

    private void PollMouse(Letterbox box)
    {
        var at = box.ToVirtual(GetMousePosition());
        var down = IsMouseButtonDown(MouseButton.Left);
        if (IsMouseButtonPressed(MouseButton.Left) || (down && !_mouseHeld))
        {
            if (_mouseHeld) _latch.PointerUp(MousePointer, _mouseAt);
            _latch.PointerDown(MousePointer, at);
            _mouseHeld = true;
        }
        else if (_mouseHeld && at != _mouseAt)
        {
            _latch.PointerMove(MousePointer, at);
        }
        if (_mouseHeld && !down)
        {
            _latch.PointerUp(MousePointer, at);
            _mouseHeld = false;
        }
        _mouseAt = at;
    }

    private void PollTouches(Letterbox box)
    {
        for (var i = 0; i < _touchCount; i++) _touchSeen[i] = false;
        var count = Math.Min(GetTouchPointCount(), MaxTouches);
        for (var t = 0; t < count; t++)
        {
            var id = GetTouchPointId(t);
            var at = box.ToVirtual(GetTouchPosition(t));
            var slot = FindTouch(id);
            if (slot < 0)
            {
                if (_touchCount == MaxTouches) continue;
                slot = _touchCount++;
                _touchIds[slot] = id;
                _touchAt[slot] = at;
                _touchSeen[slot] = true;
                _latch.PointerDown(TouchPointerBase + id, at);
                continue;
            }
            _touchSeen[slot] = true;
            if (at != _touchAt[slot]) _latch.PointerMove(TouchPointerBase + id, at);
            _touchAt[slot] = at;
        }
        // Touches that are gone were lifted where they were last seen.
        var w = 0;
        for (var i = 0; i < _touchCount; i++)
        {
            if (!_touchSeen[i])
            {
                _latch.PointerUp(TouchPointerBase + _touchIds[i], _touchAt[i]);
                continue;
            }
            _touchIds[w] = _touchIds[i];
            _touchAt[w] = _touchAt[i];
            _touchSeen[w] = true;
            w++;
        }
        _touchCount = w;
    }

    private int FindTouch(int id)
    {
        for (var i = 0; i < _touchCount; i++)
            if (_touchIds[i] == id) return i;
        return -1;
    }
}
