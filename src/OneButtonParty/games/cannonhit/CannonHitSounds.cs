/*
 * Synthesises the game's sounds in code and lists them, with three shared ones, as named recipes
 * in one table. A one-shot recipe pairs a length with a builder that layers tones into the buffer
 * it is handed, then levels the mix. The looping recipe hands its builder a score instead, which
 * gathers melodic lines and drum patterns before finishing them as samples.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>Cannon Hit's sounds, by the names its scene plays them: its own (a cannonball bursting, a reload, its
/// march) and the kit's it shares. The game's entry adds them to the sound bank.</summary>
internal static class CannonHitSounds
{
    /// <summary>
    /// The tempo and bar count given for the loop must agree with what March writes: 8 bars.
    /// Reload's 0.32 leaves room for its second hit, which starts at 0.11.
    /// </summary>
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Pop", 0.22f, Pop),
        SoundRecipe.Sound("Reload", 0.32f, Reload),
        SoundRecipe.Loop("MusicMarch", 126f, 8, March),
        MatchSounds.Goal,
        MatchSounds.Bounce,
        MatchSounds.Fire,
    ];

    /// <summary>A bubble bursting: a quick rising blip over a wet little smack.</summary>
    private static float[] Pop(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 420f) { ToHz = 1500f, Hold = 0f, Envelope = new(0.001f, 0.07f, 0f, 0.03f), Volume = 0.8f });
        Synth.Add(b, new Tone(Waveform.Noise, 3000f) { ToHz = 900f, Hold = 0f, Envelope = new(0.0005f, 0.04f, 0f, 0.02f), Volume = 0.5f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Sine, 160f) { ToHz = 90f, Hold = 0f, Envelope = new(0.001f, 0.08f, 0f, 0.02f), Volume = 0.45f });
        // Levelling comes last because the layers add up: their volumes total 0.8 + 0.5 + 0.45 =
        // 1.75. Those volumes therefore set only the balance between layers, and 0.7 sets the
        // loudness.
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A ball rolled into a breech: a clack, then a heavier clunk.</summary>
    private static float[] Reload(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 4200f) { ToHz = 1800f, Hold = 0f, Envelope = new(0.0005f, 0.03f, 0f, 0.01f), Volume = 0.7f, Seed = 181 });
        Synth.Add(b, new Tone(Waveform.Square, 900f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.025f, 0f, 0.01f), Volume = 0.25f, Cutoff = 3000f });
        // This noise and the sine below share one start, so they are heard as a single clunk; move
        // both together.
        Synth.Add(b, new Tone(Waveform.Noise, 1500f) { ToHz = 400f, Start = 0.11f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.02f), Volume = 0.8f, Seed = 182 });
        Synth.Add(b, new Tone(Waveform.Sine, 180f) { ToHz = 70f, Start = 0.11f, Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.03f), Volume = 0.7f });
        return Synth.Normalized(b, 0.75f);
    }

    /// <summary>A swaggering sea-shanty march in D minor: 8 bars at 126 bpm.</summary>
    private static float[] March(Score s)
    {
        // Bass, root and fifth in turn. Each bar holds 8 steps, a dot counting as one, and the
        // parts line up only while that holds.
        s.Line("D2 . A2 . D2 . A2 . | D2 . A2 . D2 . A2 . | A#1 . F2 . A#1 . F2 . | C2 . G2 . C2 . G2 . |" +
               "D2 . A2 . D2 . A2 . | G1 . D2 . G1 . D2 . | A1 . E2 . A1 . E2 . | D2 . A2 . D2 . D2 .",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.003f, 0.15f, 0.35f, 0.05f), Volume = 0.55f }, gate: 0.8f);
        // One chord per bar, following the bass roots; B flat is spelled A#.
        const string dm = "D3+F3+A3", bb = "D3+F3+A#3", c = "C3+E3+G3", gm = "D3+G3+A#3", a = "C#3+E3+A3";
        // Chords fall on the even steps, between the bass notes.
        s.Line($". {dm} . {dm} . {dm} . {dm} | . {dm} . {dm} . {dm} . {dm} | . {bb} . {bb} . {bb} . {bb} | . {c} . {c} . {c} . {c} |" +
               $". {dm} . {dm} . {dm} . {dm} | . {gm} . {gm} . {gm} . {gm} | . {a} . {a} . {a} . {a} | . {dm} . {dm} . {dm} . {dm}",
            new Tone(Waveform.Square, 1f) { Envelope = new(0.002f, 0.07f, 0.1f, 0.03f), Volume = 0.07f, Cutoff = 1700f }, gate: 0.5f);
        // Played by two voices below, so one edit changes both.
        const string melody =
            "A4 . D5 . D5 E5 F5 . | E5 . D5 . C5 . A4 . | A#4 . D5 . F5 . A#5 . | G5 - E5 . C5 . . . |" +
            "A4 . D5 . D5 E5 F5 . | G5 . F5 . E5 . D5 . | C#5 . E5 . A5 . G5 E5 | D5 - - . D5 . . .";
        s.Line(melody, new Tone(Waveform.Square, 1f) { Envelope = new(0.004f, 0.1f, 0.4f, 0.06f), Volume = 0.15f, Cutoff = 2400f, VibratoHz = 5f, VibratoDepth = 0.004f }, gate: 0.65f);
        s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.004f, 0.1f, 0.4f, 0.06f), Volume = 0.1f }, gate: 0.65f);
        // Drum patterns are one bar of 8 steps: kick on 1 and 5, snare on 3, 7 and 8, hi-hat on
        // the even steps with the chords.
        s.Drum("x . . . x . . .", Drums.Kick);
        s.Drum(". . x . . . x x", Drums.SnareNoise, Drums.SnareBody);
        s.Drum(". x . x . x . x", Drums.HiHat with { Volume = 0.08f });
        return s.Finish(0.8f);
    }
}
