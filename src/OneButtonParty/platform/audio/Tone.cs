namespace OneButtonParty.Platform;

/// <summary>One note for <see cref="Synth.Add"/>: a waveform gliding from <see cref="Hz"/> to
/// <see cref="ToHz"/>, shaped by an envelope. It sounds for <see cref="Hold"/> seconds plus the release.</summary>
public readonly record struct Tone(Waveform Wave, float Hz)
{
    /// <summary>Pitch at the end of the note (an exponential glide); 0 keeps <see cref="Hz"/>.</summary>
    public float ToHz { get; init; }
    /// <summary>Start in seconds from the beginning of the buffer.</summary>
    public float Start { get; init; }
    /// <summary>Seconds the note is held before its release begins.</summary>
    public float Hold { get; init; } = 0.1f;
    public Envelope Envelope { get; init; } = Envelope.Pluck;
    public float Volume { get; init; } = 0.5f;
    /// <summary>Pitch wobble: rate in Hz and depth as a fraction of the pitch.</summary>
    public float VibratoHz { get; init; }
    public float VibratoDepth { get; init; }
    /// <summary>Low-pass cut-off in Hz that softens bright waves; 0 leaves the wave as it is.</summary>
    public float Cutoff { get; init; }
    /// <summary>Seed of the noise, so the same tone always sounds the same.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds before the release begins: <see cref="Hold"/>, but never less than the envelope needs.</summary>
    public float HeldFor => MathF.Max(Hold, Envelope.MinimumHold);

    /// <summary>Seconds the tone lasts, release included.</summary>
    public float Length => HeldFor + Envelope.Release;
}
