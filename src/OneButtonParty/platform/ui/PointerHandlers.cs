using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>One pointer's event: which pointer, where on the UI layer, and the object it went down on.
/// The instance is reused: read it inside the handler, do not keep it.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public GameObject? Pressed { get; internal set; }
    /// <summary>The seat (1 to 4) whose key, gamepad or code made this event; 0 for the mouse and touches.</summary>
    public int Seat { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the up of a pointer that went down on this object, wherever it lifts.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Receives a pointer that went down on this object and lifted over it (or over a child).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
