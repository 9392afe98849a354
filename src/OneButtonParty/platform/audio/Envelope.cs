namespace OneButtonParty.Platform;

/// <summary>Attack, decay, sustain, release: how loud a note is over its life. Times in seconds, sustain a
/// level in [0, 1]. Decay and release fall on a curve, which sounds more natural than a straight line.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked string or a blip: instant attack, falls away, no sustain.</summary>
    public static readonly Envelope Pluck = new(0.003f, 0.18f, 0f, 0.04f);
    /// <summary>A percussive hit: sharper still.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.08f, 0f, 0.02f);
    /// <summary>A held note that keeps most of its level while held.</summary>
    public static readonly Envelope Held = new(0.01f, 0.08f, 0.7f, 0.08f);
    /// <summary>A soft pad that swells in and out.</summary>
    public static readonly Envelope Pad = new(0.25f, 0.3f, 0.7f, 0.5f);
    /// <summary>Full level from the first sample to the last: for loops that must join seamlessly.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>The shortest hold: a percussive envelope (no sustain) always runs its attack and decay.</summary>
    public float MinimumHold => Sustain <= 0f ? Attack + Decay : Attack;

    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Holding(t);
        if (Release <= 0f) return 0f;
        var x = (t - hold) / Release;
        if (x >= 1f) return 0f;
        var from = Holding(hold);
        return from * (1f - x) * (1f - x);
    }

    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            var fall = 1f - t / Decay;
            return Sustain + (1f - Sustain) * fall * fall;
        }
        return Sustain;
    }
}
