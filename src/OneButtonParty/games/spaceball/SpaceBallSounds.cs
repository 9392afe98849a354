using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>Space Ball's sounds, by the names its scene plays them: the arena's buzzer, a wall's blip, a paddle's
/// pong and the serve. The game's entry adds them to the sound bank.</summary>
internal static class SpaceBallSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Buzzer", 0.8f, Buzzer),
        SoundRecipe.Sound("Blip", 0.14f, Blip),
        SoundRecipe.Sound("Pong", 0.18f, Pong),
        SoundRecipe.Sound("Launch", 1.9f, Launch),
    ];

    /// <summary>An arena buzzer: two low, slightly detuned reeds, held and a little overdriven.</summary>
    private static float[] Buzzer(float[] b)
    {
        var buzz = new Envelope(0.008f, 0.06f, 0.85f, 0.1f);
        Synth.Add(b, new Tone(Waveform.Square, 146f) { Hold = 0.62f, Envelope = buzz, Volume = 0.45f, Cutoff = 1800f });
        Synth.Add(b, new Tone(Waveform.Saw, 149.5f) { Hold = 0.62f, Envelope = buzz, Volume = 0.4f, Cutoff = 2200f });
        Synth.Add(b, new Tone(Waveform.Square, 73f) { Hold = 0.62f, Envelope = buzz, Volume = 0.3f, Cutoff = 900f });
        Synth.SoftClip(b, 1.8f);
        return Synth.Normalized(b, 0.75f);
    }

    /// <summary>A ball glancing off a side wall: a short, low electronic blip.</summary>
    private static float[] Blip(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, 262f) { ToHz = 250f, Hold = 0.04f, Envelope = new(0.001f, 0.03f, 0.5f, 0.05f), Volume = 0.45f, Cutoff = 2400f });
        Synth.Add(b, new Tone(Waveform.Sine, 524f) { Hold = 0f, Envelope = Envelope.Hit, Volume = 0.3f });
        return Synth.Normalized(b, 0.6f);
    }

    /// <summary>A ball struck back by a paddle: a bright blip an octave above the wall's, with a little zing.</summary>
    private static float[] Pong(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, 494f) { ToHz = 520f, Hold = 0.05f, Envelope = new(0.001f, 0.04f, 0.55f, 0.06f), Volume = 0.45f, Cutoff = 3600f });
        Synth.Add(b, new Tone(Waveform.Sine, 1976f) { ToHz = 1400f, Hold = 0f, Envelope = new(0.001f, 0.07f, 0f, 0.03f), Volume = 0.2f });
        return Synth.Normalized(b, 0.65f);
    }

    /// <summary>A serve: a hum that climbs and quickens for a second and a half while the ball is held, then
    /// the zap of its release.</summary>
    private static float[] Launch(float[] b)
    {
        var rise = new Envelope(0.35f, 0.2f, 0.8f, 0.05f);
        Synth.Add(b, new Tone(Waveform.Triangle, 140f) { ToHz = 560f, Hold = 1.5f, Envelope = rise, Volume = 0.45f, VibratoHz = 9f, VibratoDepth = 0.03f });
        Synth.Add(b, new Tone(Waveform.Sine, 280f) { ToHz = 1120f, Hold = 1.5f, Envelope = rise, Volume = 0.2f, VibratoHz = 9f, VibratoDepth = 0.03f });
        Synth.Add(b, new Tone(Waveform.Saw, 1800f) { ToHz = 240f, Start = 1.56f, Hold = 0f, Envelope = new(0.002f, 0.22f, 0f, 0.08f), Volume = 0.4f, Cutoff = 5000f });
        Synth.Add(b, new Tone(Waveform.Noise, 6000f) { ToHz = 1500f, Start = 1.56f, Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), Volume = 0.25f, Seed = 171 });
        return Synth.Normalized(b, 0.7f);
    }
}
