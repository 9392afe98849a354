using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>Which device holds a seat's action button down; the seat is down while any of them does.</summary>
public enum SeatSource
{
    Keyboard,
    Gamepad,
    /// <summary>Scripts, bots and computer players.</summary>
    Code,
}

/// <summary>
/// Seat buttons, pointers and the back key, fed between frames by the window or a script and applied at the
/// start of the next frame.
/// </summary>
public sealed class InputSystem
{
    public const int SeatCount = 4;
    private readonly Engine _engine;

    internal InputSystem(Engine engine) => _engine = engine;

    /// <summary>The back key went down this frame.</summary>
    public bool BackDown { get; private set; }

    /// <summary>Holds or releases seat <paramref name="seat"/> (1 to 4) from one source.</summary>
    public void SetSeat(int seat, SeatSource source, bool held) { }

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() { }

    /// <summary>A mouse button or touch went down at a point of the 1280x720 UI layer.</summary>
    public void PointerDown(int pointerId, Vector2 uiPoint) { }
    public void PointerMove(int pointerId, Vector2 uiPoint) { }
    public void PointerUp(int pointerId, Vector2 uiPoint) { }

    internal void BeginFrame() { }
}
