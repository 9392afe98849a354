namespace OneButtonParty.Platform;

/// <summary>The ready-made animations. "Amount" is <see cref="Animation.Amount"/>; distances are world units,
/// or pixels on the UI layer.</summary>
public enum AnimationClip
{
    /// <summary>Breathes: the scale swells by Amount (0.08) and back, every 1.2 s.</summary>
    Pulse,
    /// <summary>Grows from nothing to full size with a little overshoot, in 0.35 s.</summary>
    PopIn,
    /// <summary>Slides in from <see cref="Animation.From"/>, Amount away (12 units, 900 px), in 0.5 s.</summary>
    SlideIn,
    /// <summary>Shakes by up to Amount (0.12 units, 10 px), calming down over 0.4 s.</summary>
    Shake,
    /// <summary>Turns Amount degrees (360, counter-clockwise) every second.</summary>
    Spin,
    /// <summary>Flashes on and off Amount times (4) per second.</summary>
    Blink,
    /// <summary>Floats up and down by Amount (0.12 units, 8 px) every 1.6 s.</summary>
    Bob,
    /// <summary>Fades in from transparent in 0.4 s.</summary>
    FadeIn,
}
