using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>One pointer's event: which pointer, where on the UI layer, and the object it went down on.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public GameObject? Pressed { get; internal set; }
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

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
