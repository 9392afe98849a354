namespace OneButtonParty.Platform;

/// <summary>The basic oscillator shapes the synthesiser builds every sound from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>White noise; its pitch is the cut-off of a low-pass, so a higher "note" is a brighter hiss.</summary>
    Noise,
}
