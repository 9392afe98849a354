namespace OneButtonParty.Platform;

/// <summary>Marks a UI object as seat <see cref="Seat"/>'s on-screen action button: that seat's key, gamepad
/// and code presses go straight to it, and it shows the seat's key in the seat's colour.</summary>
public sealed class SeatButton : Component
{
    /// <summary>1 to 4.</summary>
    public int Seat = 1;
    public Color Color = Color.White;

    /// <summary>The seat's keyboard key as shown on the button.</summary>
    public string KeyLabel => Engine.Input.Bindings.Label(Seat);

    /// <summary>A pointer (the seat's own, a click or a touch) is holding the button down.</summary>
    public bool IsHeld => IsLive && Engine.Ui.IsHeld(GameObject);

    protected internal override void OnEnable() => Engine.Ui.Add(this);

    protected internal override void OnDisable() => Engine.Ui.Remove(this);
}
