using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>The shooters' sounds, as <see cref="PowerUpSfx"/> names them: the shot it plays unless a game gives
/// another, an empty gun, a burst of shots, a power-up taken, a shield, a dash, a respawn, and the kit's blast
/// for a death. A shooter game lists them among its entry's sounds.</summary>
internal static class ShooterSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Shot", 0.4f, Shot),
        SoundRecipe.Sound("Empty", 0.16f, Empty),
        SoundRecipe.Sound("Burst", 0.55f, Burst),
        SoundRecipe.Sound("PowerUp", 0.5f, PowerUp),
        SoundRecipe.Sound("Shield", 0.7f, Shield),
        SoundRecipe.Sound("Swipe", 0.22f, Swipe),
        SoundRecipe.Sound("Spawn", 0.75f, Spawn),
        MatchSounds.Blast,
    ];

    /// <summary>A gunshot: a bright crack dropping fast, over a short low punch.</summary>
    private static float[] Shot(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 7000f) { ToHz = 700f, Hold = 0f, Envelope = new(0.0005f, 0.18f, 0f, 0.1f), Volume = 1f, Seed = 91 });
        Synth.Add(b, new Tone(Waveform.Sine, 220f) { ToHz = 55f, Hold = 0f, Envelope = new(0.0005f, 0.1f, 0f, 0.03f), Volume = 0.8f });
        Synth.SoftClip(b, 2f);
        return Synth.Normalized(b, 0.9f);
    }

    /// <summary>A dry trigger click on an empty chamber, twice.</summary>
    private static float[] Empty(float[] b)
    {
        for (var i = 0; i < 2; i++)
        {
            var at = i * 0.07f;
            Synth.Add(b, new Tone(Waveform.Noise, 5200f) { Start = at, Hold = 0f, Envelope = new(0.0005f, 0.012f, 0f, 0.006f), Volume = 0.9f, Seed = (uint)(171 + i) });
            Synth.Add(b, new Tone(Waveform.Square, 1400f) { ToHz = 900f, Start = at, Hold = 0f, Envelope = new(0.0005f, 0.02f, 0f, 0.005f), Volume = 0.25f, Cutoff = 3000f });
        }
        Synth.Normalize(b, 0.55f);
        return b;
    }

    /// <summary>A ring of shots at once: a crack, a low punch and a rattle of echoes.</summary>
    private static float[] Burst(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 8000f) { ToHz = 900f, Hold = 0f, Envelope = new(0.0005f, 0.22f, 0f, 0.1f), Volume = 1f, Seed = 181 });
        Synth.Add(b, new Tone(Waveform.Sine, 180f) { ToHz = 45f, Hold = 0f, Envelope = new(0.0005f, 0.16f, 0f, 0.04f), Volume = 0.9f });
        for (var i = 1; i < 6; i++)
            Synth.Add(b, new Tone(Waveform.Noise, 6000f - i * 700f) { ToHz = 800f, Start = i * 0.035f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.03f), Volume = 0.5f / i, Seed = (uint)(182 + i) });
        Synth.SoftClip(b, 2f);
        Synth.Normalize(b, 0.9f);
        return b;
    }

    /// <summary>A power-up taken: a quick bright run up an arpeggio.</summary>
    private static float[] PowerUp(float[] b)
    {
        string[] notes = { "C5", "E5", "G5", "C6", "E6" };
        for (var i = 0; i < notes.Length; i++)
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz(notes[i])) { Start = i * 0.055f, Hold = 0.04f, Envelope = new(0.002f, 0.06f, 0.5f, 0.08f), Volume = 0.3f, Cutoff = 4200f });
        Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz("E7")) { Start = 0.22f, Hold = 0.08f, Envelope = new(0.002f, 0.15f, 0f, 0.1f), Volume = 0.15f });
        Synth.Normalize(b, 0.6f);
        return b;
    }

    /// <summary>A shield going up: a rising, shimmering hum.</summary>
    private static float[] Shield(float[] b)
    {
        var swell = new Envelope(0.08f, 0.2f, 0.6f, 0.25f);
        Synth.Add(b, new Tone(Waveform.Triangle, 330f) { ToHz = 880f, Hold = 0.35f, Envelope = swell, Volume = 0.5f, VibratoHz = 11f, VibratoDepth = 0.03f });
        Synth.Add(b, new Tone(Waveform.Sine, 660f) { ToHz = 1760f, Hold = 0.35f, Envelope = swell, Volume = 0.25f, VibratoHz = 13f, VibratoDepth = 0.03f });
        Synth.Normalize(b, 0.55f);
        return b;
    }

    /// <summary>A quick swipe through the air, rising.</summary>
    private static float[] Swipe(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 700f) { ToHz = 6000f, Hold = 0.05f, Envelope = new(0.05f, 0.04f, 0.5f, 0.1f), Volume = 1f, Seed = 151 });
        return Synth.Normalized(b, 0.5f);
    }

    /// <summary>Coming back: a soft sweep up that ends in a chime.</summary>
    private static float[] Spawn(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 600f) { ToHz = 5000f, Hold = 0.25f, Envelope = new(0.15f, 0.05f, 0.6f, 0.1f), Volume = 0.5f, Seed = 191 });
        Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz("G5")) { Start = 0.28f, Hold = 0f, Envelope = new(0.002f, 0.4f, 0f, 0.05f), Volume = 0.4f });
        Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz("D6")) { Start = 0.31f, Hold = 0f, Envelope = new(0.002f, 0.35f, 0f, 0.05f), Volume = 0.3f });
        Synth.Normalize(b, 0.6f);
        return b;
    }
}
