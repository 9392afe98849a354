using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>Cat Catch Fish's sounds, by the names its scene plays them: a pleased cat, an offended one, water,
/// and its tune by the water. The game's entry adds them to the sound bank.</summary>
internal static class CatCatchFishSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Meow", 0.5f, Meow),
        SoundRecipe.Sound("Hiss", 0.55f, Hiss),
        SoundRecipe.Sound("Splash", 0.8f, Splash),
        SoundRecipe.Loop("MusicPlayful", 126f, 8, Playful),
    ];

    /// <summary>A pleased cat: a nasal "mew" that rises, then falls away, with a little purr under it.</summary>
    private static float[] Meow(float[] b)
    {
        var voice = new Envelope(0.02f, 0.08f, 0.8f, 0.1f);
        Synth.Add(b, new Tone(Waveform.Saw, 520f) { ToHz = 880f, Hold = 0.11f, Envelope = voice, Volume = 0.45f, Cutoff = 2400f, VibratoHz = 9f, VibratoDepth = 0.01f });
        Synth.Add(b, new Tone(Waveform.Saw, 880f) { ToHz = 560f, Start = 0.12f, Hold = 0.2f, Envelope = voice, Volume = 0.45f, Cutoff = 2000f, VibratoHz = 7f, VibratoDepth = 0.015f });
        Synth.Add(b, new Tone(Waveform.Sine, 1760f) { ToHz = 1120f, Start = 0.12f, Hold = 0.16f, Envelope = voice, Volume = 0.1f });
        Synth.Add(b, new Tone(Waveform.Triangle, 70f) { Hold = 0.3f, Envelope = new(0.03f, 0.1f, 0.5f, 0.1f), Volume = 0.25f, VibratoHz = 24f, VibratoDepth = 0.2f });
        return Synth.Normalized(b, 0.6f);
    }

    /// <summary>An offended cat: a sharp hiss over a low growl that sinks.</summary>
    private static float[] Hiss(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 7500f) { ToHz = 4500f, Hold = 0.28f, Envelope = new(0.01f, 0.1f, 0.7f, 0.15f), Volume = 0.6f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Saw, 190f) { ToHz = 110f, Hold = 0.3f, Envelope = new(0.01f, 0.1f, 0.7f, 0.12f), Volume = 0.4f, Cutoff = 900f, VibratoHz = 30f, VibratoDepth = 0.06f });
        return Synth.Normalized(b, 0.6f);
    }

    /// <summary>Water: a hiss that darkens as it falls, with bubbles.</summary>
    private static float[] Splash(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 5000f) { ToHz = 500f, Hold = 0f, Envelope = new(0.008f, 0.6f, 0f, 0.15f), Volume = 1f, Seed = 141 });
        var random = new GameRandom(142);
        for (var i = 0; i < 9; i++)
        {
            var hz = random.Range(500f, 1100f);
            Synth.Add(b, new Tone(Waveform.Sine, hz) { ToHz = hz * 2.2f, Start = random.Range(0.03f, 0.45f), Hold = 0f, Envelope = new(0.002f, 0.05f, 0f, 0.02f), Volume = 0.25f });
        }
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A light, plucky loop in F for a game by the water: walking bass, off-beat chords, a skipping
    /// tune on a marimba-like voice; 8 bars at 126 bpm.</summary>
    private static float[] Playful(Score s)
    {
        s.Line("F2 . A2 . C3 . A2 . | D2 . F2 . A2 . F2 . | G2 . A#2 . D3 . A#2 . | C2 . E2 . G2 . C3 . |" +
               "F2 . A2 . C3 . A2 . | D2 . F2 . A2 . F2 . | A#2 . D3 . C2 . E2 . | F2 . C3 . F2 . . .",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.003f, 0.14f, 0.3f, 0.05f), Volume = 0.5f }, gate: 0.8f);
        const string f = "A3+C4+F4", dm = "A3+D4+F4", gm = "A#3+D4+G4", c = "G3+C4+E4", bb = "A#3+D4+F4";
        s.Line($". {f} . {f} . {f} . {f} | . {dm} . {dm} . {dm} . {dm} | . {gm} . {gm} . {gm} . {gm} | . {c} . {c} . {c} . {c} |" +
               $". {f} . {f} . {f} . {f} | . {dm} . {dm} . {dm} . {dm} | . {bb} . {bb} . {c} . {c} | . {f} . {f} . {f} . .",
            new Tone(Waveform.Square, 1f) { Envelope = new(0.002f, 0.06f, 0.1f, 0.03f), Volume = 0.06f, Cutoff = 1900f }, gate: 0.5f);
        const string melody =
            "C5 . F5 . A5 . G5 F5 | D5 . F5 . A5 - . . | G5 . A#5 . D6 . C6 A#5 | A5 . G5 . E5 - . . |" +
            "C5 . F5 . A5 . C6 . | D6 . C6 A5 F5 . D5 . | D5 F5 A#5 . C5 E5 G5 . | F5 . A5 . F5 - . .";
        s.Line(melody, new Tone(Waveform.Sine, 1f) { Envelope = new(0.002f, 0.22f, 0.15f, 0.1f), Volume = 0.24f }, gate: 0.7f);
        s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.001f, 0.05f, 0f, 0.03f), Volume = 0.09f }, gate: 0.3f);
        s.Drum("x . . . x . . .", Drums.Kick with { Volume = 0.55f });
        s.Drum(". . x . . . x x", Drums.HiHat with { Volume = 0.09f });
        return s.Finish(0.75f);
    }
}
