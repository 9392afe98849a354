namespace OneButtonParty.Platform;

/// <summary>A gamepad button, named as on the common pads; the desktop maps it to the window library's.</summary>
public enum PadButton
{
    /// <summary>The bottom face button.</summary>
    A,
    /// <summary>The right face button.</summary>
    B,
    /// <summary>The left face button.</summary>
    X,
    /// <summary>The top face button.</summary>
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
    /// <summary>The d-pad's directions (the left stick pushed that way counts as them).</summary>
    Up,
    Down,
    Left,
    Right,
}
