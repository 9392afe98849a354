using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>Sumo's sounds, by the names its scene plays them: its own (a wrestler falling off the ring, the gong
/// that opens a bout, its tune) and the kit's it shares. The game's entry adds them to the sound bank.</summary>
internal static class SumoSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Fall", 0.95f, Fall),
        SoundRecipe.Sound("Gong", 2.8f, Gong),
        SoundRecipe.Loop("MusicBouncy", 140f, 8, Bouncy),
        MatchSounds.Run,
        MatchSounds.Collide,
    ];

    /// <summary>A slide whistle falling away.</summary>
    private static float[] Fall(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Triangle, 1300f) { ToHz = 180f, Hold = 0.75f, Envelope = new(0.02f, 0.1f, 0.85f, 0.15f), Volume = 0.6f, VibratoHz = 7f, VibratoDepth = 0.02f });
        Synth.Add(b, new Tone(Waveform.Sine, 2600f) { ToHz = 360f, Hold = 0.75f, Envelope = new(0.02f, 0.1f, 0.85f, 0.15f), Volume = 0.1f, VibratoHz = 7f, VibratoDepth = 0.02f });
        return Synth.Normalized(b, 0.65f);
    }

    /// <summary>A big gong: inharmonic partials that beat slowly against each other and ring on.</summary>
    private static float[] Gong(float[] b)
    {
        float[] ratios = { 1f, 1.012f, 1.47f, 2.09f, 2.56f, 3.14f, 4.2f };
        float[] levels = { 0.5f, 0.4f, 0.35f, 0.3f, 0.22f, 0.15f, 0.1f };
        for (var i = 0; i < ratios.Length; i++)
        {
            var ring = new Envelope(0.004f, 2.6f - i * 0.25f, 0f, 0.1f);
            Synth.Add(b, new Tone(Waveform.Sine, 98f * ratios[i]) { Hold = 0f, Envelope = ring, Volume = levels[i], VibratoHz = 0.7f + i * 0.3f, VibratoDepth = 0.002f });
        }
        Synth.Add(b, new Tone(Waveform.Noise, 1800f) { ToHz = 300f, Hold = 0f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.25f, Seed = 81 });
        return Synth.Normalized(b, 0.85f);
    }

    /// <summary>A springy oom-pah loop in G: 8 bars at 140 bpm.</summary>
    private static float[] Bouncy(Score s)
    {
        s.Line("G2 . D3 . G2 . D3 . | E2 . B2 . E2 . B2 . | C3 . G2 . C3 . G2 . | D3 . A2 . D3 . A2 . |" +
               "G2 . D3 . G2 . D3 . | E2 . B2 . E2 . B2 . | C3 . G2 . D3 . A2 . | G2 . D3 . G2 . G2 .",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.003f, 0.16f, 0.3f, 0.05f), Volume = 0.55f }, gate: 0.8f);
        const string g = "G3+B3+D4", em = "G3+B3+E4", c = "G3+C4+E4", d = "F#3+A3+D4";
        s.Line($". {g} . {g} . {g} . {g} | . {em} . {em} . {em} . {em} | . {c} . {c} . {c} . {c} | . {d} . {d} . {d} . {d} |" +
               $". {g} . {g} . {g} . {g} | . {em} . {em} . {em} . {em} | . {c} . {c} . {d} . {d} | . {g} . {g} . {g} . {g}",
            new Tone(Waveform.Square, 1f) { Envelope = new(0.002f, 0.07f, 0.1f, 0.03f), Volume = 0.07f, Cutoff = 1800f }, gate: 0.5f);
        const string melody =
            "D5 . G5 . B5 . G5 . | E5 . G5 . B5 - A5 G5 | E5 . G5 . C6 . B5 A5 | F#5 - A5 - D6 - . . |" +
            "B5 A5 G5 A5 B5 . D6 . | B5 A5 G5 E5 G5 . B5 . | C6 B5 A5 G5 F#5 G5 A5 F#5 | G5 . D5 . G5 - . .";
        s.Line(melody, new Tone(Waveform.Square, 1f) { Envelope = new(0.003f, 0.1f, 0.35f, 0.05f), Volume = 0.15f, Cutoff = 2600f }, gate: 0.6f);
        s.Line(melody, new Tone(Waveform.Sine, 1f) { Envelope = new(0.003f, 0.1f, 0.35f, 0.05f), Volume = 0.14f }, gate: 0.6f);
        s.Drum("x . . . x . . .", Drums.Kick);
        s.Drum(". . x . . . x .", Drums.SnareNoise, Drums.SnareBody);
        s.Drum("x x x x x x x x", Drums.HiHat with { Volume = 0.07f });
        return s.Finish(0.8f);
    }
}
