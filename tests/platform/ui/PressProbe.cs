using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>What a game's action button does: pressed from a pointer's down until that pointer's up.</summary>
public sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool IsPressed;
    public int Downs;
    public int Ups;
    public int Clicks;
    public int LastSeat;

    public void OnPointerDown(PointerEvent e)
    {
        IsPressed = true;
        Downs++;
        LastSeat = e.Seat;
    }

    public void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        Ups++;
    }

    public void OnPointerClick(PointerEvent e) => Clicks++;
}
