/*
 * Builds five looping tunes by adding layers of text-notated notes and drum hits to the Score each
 * method is given. SoundBank creates that Score with the tune's tempo and bar count, so the text
 * here must match it: eight steps a bar, 64 for eight bars and 32 for four. Line and Drum add into
 * the one sample buffer the Score owns, and Finish must come last, because it shapes the summed
 * mix and returns that same buffer. The drum tones are shared by the tunes; a tune that needs
 * another level strikes a changed copy.
 */
namespace OneButtonParty.Platform;

/// <summary>The looping tunes of <see cref="SoundBank"/>: bass, chords, a melody and light drums, each written
/// into the empty score it is given (its tempo and bars are the bank's).</summary>
internal static class MusicLoops
{
    /// <summary>
    /// Drum sets only Start, so the pitch, glide and envelope written here reach the mix unchanged.
    /// Hold is 0, but with no sustain the envelope's MinimumHold is attack plus decay: 0.001 + 0.16
    /// = 0.161 s.
    /// </summary>
    private static readonly Tone KickDrum = new(Waveform.Sine, 150f) { ToHz = 45f, Hold = 0f, Envelope = new(0.001f, 0.16f, 0f, 0.03f), Volume = 0.75f };
    /// <summary>
    /// Every strike copies this tone with its seed, so strikes within a tune differ only in Start.
    /// </summary>
    private static readonly Tone SnareNoise = new(Waveform.Noise, 5200f) { Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.04f), Volume = 0.35f, Seed = 7 };
    /// <summary>
    /// Passed to Drum together with SnareNoise, which starts both on the same step to form one
    /// snare.
    /// </summary>
    private static readonly Tone SnareBody = new(Waveform.Triangle, 210f) { ToHz = 160f, Hold = 0f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), Volume = 0.25f };
    private static readonly Tone HiHat = new(Waveform.Noise, 12000f) { Hold = 0f, Envelope = new(0.0005f, 0.035f, 0f, 0.01f), Volume = 0.12f, Seed = 9 };

    /// <summary>A bright, driving loop in C: 8 bars at 132 bpm.</summary>
    public static float[] Upbeat(Score s)
    {
        // Line repeats a text that runs short, so with 63 tokens step 63 would play the first note
        // again, and tokens past 64 would be dropped. The pitch of 1 is never heard, since Line
        // puts each note's own pitch in its place.
        s.Line("C2 C3 C2 C3 C2 C3 C2 C3 | G1 G2 G1 G2 G1 G2 G1 G2 | A1 A2 A1 A2 A1 A2 A1 A2 | F1 F2 F1 F2 F1 F2 F1 F2 |" +
               "C2 C3 C2 C3 C2 C3 C2 C3 | G1 G2 G1 G2 G1 G2 G1 G2 | F1 F2 F1 F2 G1 G2 G1 G2 | C2 C3 C2 C3 C2 C3 C2 C3",
            new Tone(Waveform.Saw, 1f) { Envelope = new(0.004f, 0.1f, 0.5f, 0.04f), Volume = 0.32f, Cutoff = 700f }, gate: 0.7f);
        // A chord must stay free of spaces: Score splits on them first, and only then splits a
        // token at "+".
        const string c = "C4+E4+G4", g = "B3+D4+G4", am = "A3+C4+E4", f = "A3+C4+F4";
        // Volume applies to each note, so a triad adds three tones of 0.07. The seventh bar
        // changes chord halfway, as the bass does.
        s.Line($". {c} . {c} . {c} . {c} | . {g} . {g} . {g} . {g} | . {am} . {am} . {am} . {am} | . {f} . {f} . {f} . {f} |" +
               $". {c} . {c} . {c} . {c} | . {g} . {g} . {g} . {g} | . {f} . {f} . {g} . {g} | . {c} . {c} . {c} . {c}",
            new Tone(Waveform.Square, 1f) { Envelope = new(0.003f, 0.09f, 0.2f, 0.05f), Volume = 0.07f, Cutoff = 2200f }, gate: 0.6f);
        // One text feeds both voices below, so an edit to the tune keeps them in step.
        const string melody =
            "G5 - E5 G5 C6 - G5 - | B5 - G5 B5 D6 - B5 - | C6 - A5 C6 E6 - C6 B5 | A5 - F5 A5 C6 - - . |" +
            "E5 G5 C6 G5 E5 G5 C6 D6 | D6 - B5 G5 D5 G5 B5 D6 | C6 - A5 F5 B5 - G5 D5 | C6 - G5 E5 C5 - - .";
        // With no gate given, 0.85 applies. A step at 132 bpm lasts 60 / 132 / 2 = 0.227 s, so "G5
        // -" holds two steps and sounds for 0.386 s before its release.
        s.Line(melody, new Tone(Waveform.Square, 1f) { Envelope = new(0.005f, 0.12f, 0.55f, 0.08f), Volume = 0.16f, Cutoff = 3000f, VibratoHz = 5.5f, VibratoDepth = 0.004f });
        s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.005f, 0.12f, 0.55f, 0.08f), Volume = 0.12f });
        s.Drum("x . x . x . x .", KickDrum);
        s.Drum(". . x . . . x .", SnareNoise, SnareBody);
        s.Drum(". x . x . x . x", HiHat);
        return s.Finish(0.8f);
    }

    /// <summary>A springy oom-pah loop in G: 8 bars at 140 bpm.</summary>
    public static float[] Bouncy(Score s)
    {
        // A step at 140 bpm is 0.214 s, and the gate leaves 0.171 s of it, just past the 0.163 s
        // of attack and decay. A smaller gate would release the note before it reaches its sustain
        // level.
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
        s.Drum("x . . . x . . .", KickDrum);
        s.Drum(". . x . . . x .", SnareNoise, SnareBody);
        // Strikes all eight steps of the bar, on a copy that leaves the shared HiHat at 0.12.
        s.Drum("x x x x x x x x", HiHat with { Volume = 0.07f });
        return s.Finish(0.8f);
    }

    /// <summary>A swaggering sea-shanty march in D minor: 8 bars at 126 bpm.</summary>
    public static float[] March(Score s)
    {
        s.Line("D2 . A2 . D2 . A2 . | D2 . A2 . D2 . A2 . | A#1 . F2 . A#1 . F2 . | C2 . G2 . C2 . G2 . |" +
               "D2 . A2 . D2 . A2 . | G1 . D2 . G1 . D2 . | A1 . E2 . A1 . E2 . | D2 . A2 . D2 . D2 .",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.003f, 0.15f, 0.35f, 0.05f), Volume = 0.55f }, gate: 0.8f);
        // The bb and gm chords spell B flat as A#, the same pitch, matching the bass and melody.
        const string dm = "D3+F3+A3", bb = "D3+F3+A#3", c = "C3+E3+G3", gm = "D3+G3+A#3", a = "C#3+E3+A3";
        s.Line($". {dm} . {dm} . {dm} . {dm} | . {dm} . {dm} . {dm} . {dm} | . {bb} . {bb} . {bb} . {bb} | . {c} . {c} . {c} . {c} |" +
               $". {dm} . {dm} . {dm} . {dm} | . {gm} . {gm} . {gm} . {gm} | . {a} . {a} . {a} . {a} | . {dm} . {dm} . {dm} . {dm}",
            new Tone(Waveform.Square, 1f) { Envelope = new(0.002f, 0.07f, 0.1f, 0.03f), Volume = 0.07f, Cutoff = 1700f }, gate: 0.5f);
        const string melody =
            "A4 . D5 . D5 E5 F5 . | E5 . D5 . C5 . A4 . | A#4 . D5 . F5 . A#5 . | G5 - E5 . C5 . . . |" +
            "A4 . D5 . D5 E5 F5 . | G5 . F5 . E5 . D5 . | C#5 . E5 . A5 . G5 E5 | D5 - - . D5 . . .";
        // The gate scales the whole held length: "D5 - -" is three steps of 0.238 s, so it sounds
        // for 0.464 s.
        s.Line(melody, new Tone(Waveform.Square, 1f) { Envelope = new(0.004f, 0.1f, 0.4f, 0.06f), Volume = 0.15f, Cutoff = 2400f, VibratoHz = 5f, VibratoDepth = 0.004f }, gate: 0.65f);
        s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.004f, 0.1f, 0.4f, 0.06f), Volume = 0.1f }, gate: 0.65f);
        s.Drum("x . . . x . . .", KickDrum);
        s.Drum(". . x . . . x x", SnareNoise, SnareBody);
        s.Drum(". x . x . x . x", HiHat with { Volume = 0.08f });
        return s.Finish(0.8f);
    }

    /// <summary>A light, plucky loop in F for a game by the water: walking bass, off-beat chords, a skipping
    /// tune on a marimba-like voice; 8 bars at 126 bpm.</summary>
    public static float[] Playful(Score s)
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
        // A one-step note sounds for 0.167 s, less than the 0.222 s of attack and decay, so its
        // release starts from about 0.20, before the level has settled at 0.15.
        s.Line(melody, new Tone(Waveform.Sine, 1f) { Envelope = new(0.002f, 0.22f, 0.15f, 0.1f), Volume = 0.24f }, gate: 0.7f);
        // With no sustain this layer is silent after 0.051 s, however long the note is held, so it
        // only marks the start of each note.
        s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.001f, 0.05f, 0f, 0.03f), Volume = 0.09f }, gate: 0.3f);
        s.Drum("x . . . x . . .", KickDrum with { Volume = 0.55f });
        s.Drum(". . x . . . x x", HiHat with { Volume = 0.09f });
        return s.Finish(0.75f);
    }

    /// <summary>A calm loop for the menus: soft seventh chords, a rippling arpeggio and a slow tune;
    /// 4 bars at 92 bpm.</summary>
    public static float[] Menu(Score s)
    {
        // Each note holds a whole bar, 2.61 s at 92 bpm. Gated to 2.48 s plus a 0.3 s release, it
        // overlaps the next by about 0.17 s, and the last one wraps round onto the first.
        s.Line("C3 - - - - - - - | A2 - - - - - - - | F2 - - - - - - - | G2 - - - - - - -",
            new Tone(Waveform.Sine, 1f) { Envelope = new(0.02f, 0.4f, 0.7f, 0.3f), Volume = 0.3f }, gate: 0.95f);
        s.Line("C4+E4+G4+B4 - - - - - - - | A3+C4+E4+G4 - - - - - - - | F3+A3+C4+E4 - - - - - - - | G3+B3+D4+G4 - - - - - - -",
            new Tone(Waveform.Triangle, 1f) { Envelope = Envelope.Pad, Volume = 0.07f, Cutoff = 1200f }, gate: 0.9f);
        // The 0.2 s release outlasts the step, so neighbouring notes blur together.
        s.Line("C4 E4 G4 B4 C5 B4 G4 E4 | A3 C4 E4 G4 A4 G4 E4 C4 | F3 A3 C4 E4 F4 E4 C4 A3 | G3 B3 D4 G4 B4 G4 D4 B3",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.004f, 0.25f, 0.2f, 0.2f), Volume = 0.1f }, gate: 0.9f);
        s.Line("E5 - G5 - B5 - - - | A5 - G5 - E5 - - - | F5 - A5 - C6 - B5 A5 | G5 - - - D5 - - -",
            new Tone(Waveform.Sine, 1f) { Envelope = new(0.02f, 0.2f, 0.6f, 0.25f), Volume = 0.26f, VibratoHz = 5f, VibratoDepth = 0.005f });
        // Changing Hz works here because Drum, unlike Line, keeps the tone's own pitch.
        s.Drum(". x . x . x . x", HiHat with { Volume = 0.04f, Hz = 9000f });
        return s.Finish(0.7f);
    }
}
