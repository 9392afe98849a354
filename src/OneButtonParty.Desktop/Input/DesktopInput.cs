using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse and touch once per drawn frame and writes every change into an
/// <see cref="InputLatch"/>: every key that goes down and up (the input system tells seat keys, navigation,
/// Escape and the pause apart), the left mouse button and touch points as pointers on the 1280x720 UI layer.
/// The gamepads are read through <see cref="RaylibGamepads"/>.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Mouse pointer id; touches are <see cref="TouchPointerBase"/> + the touch id.</summary>
    public const int MousePointer = 0;
    public const int TouchPointerBase = 100;
    private const int MaxTouches = 10;
    private const int MaxQueuedKeys = 32;

    private readonly InputLatch _latch;
    // The keys this poll saw go down and not yet up, every key alike: the input system decides what each does.
    private readonly int[] _keysHeld = new int[MaxQueuedKeys];
    private int _keysHeldCount;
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

    /// <summary>Reads keyboard, mouse and touch (the gamepads are read by the engine's gamepad watch);
    /// <paramref name="box"/> maps window points into the UI layer, and <paramref name="bindings"/> names the
    /// seat keys, whose presses are looked for even when the press queue dropped them.</summary>
    public void Poll(Letterbox box, SeatBindings bindings)
    {
        DrainKeyQueue();
        PollKeys(bindings);
        // Enter also puts a how-to card away, whatever holds the focus.
        if (Presses(KeyboardKey.Enter) + Presses(KeyboardKey.KpEnter) > 0) _latch.Confirm();
        FullscreenPressed = Presses(KeyboardKey.F11) > 0;
        PollMouse(box);
        PollTouches(box);
    }

    /// <summary>Lets go of everything held, so nothing stays pressed after the window loses the devices.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < _keysHeldCount; i++) _latch.Key(_keysHeld[i], false);
        _keysHeldCount = 0;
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

    private void PollKeys(SeatBindings bindings)
    {
        for (var i = 0; i < _queuedCount; i++) Press(_queuedKeys[i]);
        // The seat keys matter most: a press the queue lost still counts.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var binding = bindings.Of(seat);
            for (var place = 0; place < SeatBindings.KeysPerSeat; place++)
            {
                var code = binding.KeyAt(place);
                if (code != KeyCodes.None && HeldAt(code) < 0 && IsKeyPressed((KeyboardKey)code)) Press(code);
            }
        }
        var w = 0;
        for (var i = 0; i < _keysHeldCount; i++)
        {
            var code = _keysHeld[i];
            if (!IsKeyDown((KeyboardKey)code) || IsKeyReleased((KeyboardKey)code)) _latch.Key(code, false);
            else _keysHeld[w++] = code;
        }
        _keysHeldCount = w;
    }

    private void Press(int code)
    {
        // A new press while held means a release came in between that the poll missed.
        var at = HeldAt(code);
        if (at >= 0) _latch.Key(code, false);
        _latch.Key(code, true);
        if (at < 0 && _keysHeldCount < _keysHeld.Length) _keysHeld[_keysHeldCount++] = code;
    }

    private int HeldAt(int code)
    {
        for (var i = 0; i < _keysHeldCount; i++)
            if (_keysHeld[i] == code) return i;
        return -1;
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
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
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
