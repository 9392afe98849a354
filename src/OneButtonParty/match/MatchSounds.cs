/*
 * Builds the match's sounds from code: each field pairs a name and a length with a method of the
 * nested Make class that computes the samples. The effect methods all follow one path: they mix
 * tones into the buffer they are given with Synth.Add, some soft-clip the mix, and
 * Synth.Normalized then sets its final level. The music method instead writes note lines and drum
 * patterns into a Score and returns what Finish makes of them. Random choices come from fixed
 * seeds, so a recipe places its voices alike on each run.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The kit's sounds. <see cref="Interface"/> is what the kit's own screens play (a click, yes, no, the
/// celebration's cheer) and a countdown beep; every game's entry adds them with its own. The others are sounds
/// that more than one game plays, kept here rather than in one game's folder; a game that plays one lists it
/// among its entry's sounds.
/// </summary>
internal static class MatchSounds
{
    /// <summary>
    /// The number is the length in seconds, so a recipe's last tone has to fade out within it;
    /// lengthen both together.
    /// </summary>
    public static readonly SoundRecipe Click = SoundRecipe.Sound("Click", 0.06f, Make.Click);
    public static readonly SoundRecipe Yes = SoundRecipe.Sound("Yes", 0.42f, Make.Yes);
    public static readonly SoundRecipe No = SoundRecipe.Sound("No", 0.5f, Make.No);
    public static readonly SoundRecipe Cheer = SoundRecipe.Sound("Cheer", 2.4f, Make.Cheer);
    public static readonly SoundRecipe Beep = SoundRecipe.Sound("Beep", 0.16f, Make.Beep);
    public static readonly SoundRecipe Goal = SoundRecipe.Sound("Goal", 1.7f, Make.Goal);
    public static readonly SoundRecipe Bounce = SoundRecipe.Sound("Bounce", 0.2f, Make.Bounce);
    public static readonly SoundRecipe Collide = SoundRecipe.Sound("Collide", 0.24f, Make.Collide);
    public static readonly SoundRecipe Run = SoundRecipe.Sound("Run", 0.3f, Make.Run);
    public static readonly SoundRecipe Fire = SoundRecipe.Sound("Fire", 1.1f, Make.Fire);
    public static readonly SoundRecipe Blast = SoundRecipe.Sound("Blast", 1.6f, Make.Blast);
    /// <summary>
    /// 132 beats a minute and 8 bars: at four beats a bar that is 32 beats, or about 14.5 seconds.
    /// The note lines in Upbeat must fill exactly these 8 bars.
    /// </summary>
    public static readonly SoundRecipe MusicUpbeat = SoundRecipe.Loop("MusicUpbeat", 132f, 8, Make.Upbeat);

    /// <summary>
    /// Static fields are set in the order they are written, so this array must stay below the five
    /// it lists; above them it would hold nulls.
    /// </summary>
    public static readonly SoundRecipe[] Interface = { Click, Yes, No, Cheer, Beep };

    /// <summary>The recipes behind the kit's sounds: each fills the silent buffer (or the empty score) it is given.</summary>
    private static class Make
    {
        public static float[] Click(float[] b)
        {
            // With no hold, the tone is only its envelope: a falling blip, with a still shorter
            // noise burst over it for the tap.
            Synth.Add(b, new Tone(Waveform.Sine, 1900f) { ToHz = 1200f, Hold = 0f, Envelope = new(0.001f, 0.03f, 0f, 0.03f), Volume = 0.8f });
            Synth.Add(b, new Tone(Waveform.Noise, 6000f) { Hold = 0f, Envelope = new(0.0005f, 0.006f, 0f, 0.004f), Volume = 0.5f, Seed = 11 });
            // The volumes above only balance the layers against each other; this last step sets
            // how loud the sound is next to the others, here 0.45 against 0.95 for Fire and Blast.
            return Synth.Normalized(b, 0.45f);
        }

        public static float[] Yes(float[] b)
        {
            var bright = new Envelope(0.004f, 0.12f, 0.35f, 0.12f);
            // The first note's hold ends at 0.08 s and the second starts at 0.09 s, a step up from
            // G5 to C6. The sine at C7 starts with the second note, an octave above it.
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("G5")) { Hold = 0.08f, Envelope = bright, Volume = 0.4f, Cutoff = 3200f });
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("C6")) { Start = 0.09f, Hold = 0.16f, Envelope = bright, Volume = 0.4f, Cutoff = 3200f });
            Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz("C7")) { Start = 0.09f, Hold = 0.12f, Envelope = bright, Volume = 0.15f });
            return Synth.Normalized(b, 0.6f);
        }

        public static float[] No(float[] b)
        {
            var buzz = new Envelope(0.006f, 0.1f, 0.6f, 0.08f);
            Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz("D#3")) { Hold = 0.14f, Envelope = buzz, Volume = 0.5f, Cutoff = 1400f });
            // Starts 0.03 s after the first buzz's hold ends, lower and duller, and sags a
            // semitone from C3 to B2. Its hold ends at 0.39 s, which leaves room for the 0.08 s
            // release within the 0.5 s.
            Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz("C3")) { ToHz = Synth.Hz("B2"), Start = 0.17f, Hold = 0.22f, Envelope = buzz, Volume = 0.5f, Cutoff = 1100f });
            return Synth.Normalized(b, 0.6f);
        }

        /// <summary>A crowd swelling and fading, with many rising "woo"s and a short fanfare on top.</summary>
        public static float[] Cheer(float[] b)
        {
            var swell = new Envelope(0.45f, 0.4f, 0.75f, 0.9f);
            // Two noise bands, one high and one low, share one envelope so they swell as a single
            // crowd; separate seeds keep them from being the same noise.
            Synth.Add(b, new Tone(Waveform.Noise, 1400f) { Hold = 1.3f, Envelope = swell, Volume = 0.5f, Seed = 21 });
            Synth.Add(b, new Tone(Waveform.Noise, 420f) { Hold = 1.3f, Envelope = swell, Volume = 0.7f, Seed = 22 });
            // The voices draw from this one sequence in the order written, so adding, removing or
            // reordering a draw changes each voice after it.
            var random = new GameRandom(23);
            for (var i = 0; i < 28; i++)
            {
                // Kept in a variable because the end pitch is a multiple of it: a voice at 400 Hz
                // rises to between 460 and 600 Hz. The latest start plus the longest hold is 1.9
                // s, inside the 2.4 s.
                var hz = random.Range(260f, 720f);
                Synth.Add(b, new Tone(Waveform.Saw, hz)
                {
                    ToHz = hz * random.Range(1.15f, 1.5f),
                    Start = random.Range(0f, 1.3f),
                    Hold = random.Range(0.2f, 0.6f),
                    Envelope = new(0.08f, 0.2f, 0.6f, 0.2f),
                    Volume = 0.05f,
                    VibratoHz = random.Range(4.5f, 7f),
                    VibratoDepth = 0.02f,
                    Cutoff = 1600f,
                });
            }
            // Notes start at 0.05, 0.12, 0.19 and 0.26 s, and the last holds 0.07 + 0.22 = 0.29 s.
            Fanfare(b, 0.05f, 0.07f, 0.22f, "C5", "E5", "G5", "C6");
            return Synth.Normalized(b, 0.85f);
        }

        /// <summary>A countdown beep.</summary>
        public static float[] Beep(float[] b)
        {
            Synth.Add(b, new Tone(Waveform.Square, 988f) { Hold = 0.11f, Envelope = new(0.003f, 0.03f, 0.8f, 0.03f), Volume = 0.4f, Cutoff = 3500f });
            return Synth.Normalized(b, 0.5f);
        }

        /// <summary>A triumphant brass-like fanfare ending on a held chord, with a cymbal.</summary>
        public static float[] Goal(float[] b)
        {
            // Three notes 0.11 s apart with nothing added to the last, so the run ends at 0.33 s,
            // just as the cymbal and then the chord come in. Changing the step means moving those
            // two starts as well.
            Fanfare(b, 0f, 0.11f, 0.0f, "G4", "C5", "E5");
            var chord = new Envelope(0.01f, 0.2f, 0.7f, 0.45f);
            string[] notes = { "C5", "E5", "G5", "C6" };
            for (var i = 0; i < notes.Length; i++)
                Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz(notes[i])) { Start = 0.34f, Hold = 0.75f, Envelope = chord, Volume = 0.22f, Cutoff = 2600f, VibratoHz = 5.5f, VibratoDepth = 0.004f });
            Synth.Add(b, new Tone(Waveform.Noise, 9000f) { ToHz = 3000f, Start = 0.33f, Hold = 0f, Envelope = new(0.002f, 0.2f, 0f, 0.9f), Volume = 0.3f, Seed = 41 });
            return Synth.Normalized(b, 0.85f);
        }

        public static float[] Bounce(float[] b)
        {
            // The sine's upward sweep gives the spring and outlasts the low triangle, which falls
            // and marks the impact.
            Synth.Add(b, new Tone(Waveform.Sine, 330f) { ToHz = 620f, Hold = 0f, Envelope = new(0.001f, 0.14f, 0f, 0.04f), Volume = 0.8f });
            Synth.Add(b, new Tone(Waveform.Triangle, 120f) { ToHz = 80f, Hold = 0f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), Volume = 0.5f });
            return Synth.Normalized(b, 0.75f);
        }

        /// <summary>Two bodies bumping: a dull, low thud.</summary>
        public static float[] Collide(float[] b)
        {
            Synth.Add(b, new Tone(Waveform.Sine, 110f) { ToHz = 48f, Hold = 0f, Envelope = new(0.001f, 0.18f, 0f, 0.04f), Volume = 0.9f });
            Synth.Add(b, new Tone(Waveform.Noise, 500f) { ToHz = 200f, Hold = 0f, Envelope = new(0.001f, 0.1f, 0f, 0.04f), Volume = 0.9f, Seed = 61 });
            return Synth.Normalized(b, 0.85f);
        }

        /// <summary>A short whoosh of quick feet.</summary>
        public static float[] Run(float[] b)
        {
            // The noise climbs from 400 to 2600 Hz while a slow 0.08 s attack fades it in, so it
            // passes by rather than strikes.
            Synth.Add(b, new Tone(Waveform.Noise, 400f) { ToHz = 2600f, Hold = 0.1f, Envelope = new(0.08f, 0.05f, 0.6f, 0.12f), Volume = 0.9f, Seed = 71 });
            return Synth.Normalized(b, 0.5f);
        }

        /// <summary>A cannon: a heavy, rolling boom.</summary>
        public static float[] Fire(float[] b)
        {
            Synth.Add(b, new Tone(Waveform.Noise, 900f) { ToHz = 90f, Hold = 0f, Envelope = new(0.002f, 0.7f, 0f, 0.3f), Volume = 1.2f, Seed = 101 });
            Synth.Add(b, new Tone(Waveform.Sine, 95f) { ToHz = 32f, Hold = 0f, Envelope = new(0.002f, 0.55f, 0f, 0.1f), Volume = 0.9f });
            // Clipping depends on the level of the mix, so it comes before normalizing, which then
            // sets the final level. Swapped, the distortion would change and the level would no
            // longer be the one given.
            Synth.SoftClip(b, 2.2f);
            return Synth.Normalized(b, 0.95f);
        }

        /// <summary>An explosion: a long rumble with crackles.</summary>
        public static float[] Blast(float[] b)
        {
            Synth.Add(b, new Tone(Waveform.Noise, 2200f) { ToHz = 70f, Hold = 0f, Envelope = new(0.003f, 1.2f, 0f, 0.35f), Volume = 1.3f, Seed = 111 });
            Synth.Add(b, new Tone(Waveform.Sine, 70f) { ToHz = 25f, Hold = 0f, Envelope = new(0.003f, 0.9f, 0f, 0.2f), Volume = 0.9f });
            var random = new GameRandom(112);
            for (var i = 0; i < 18; i++)
            {
                // Multiplying two draws bunches the crackles near the start and thins them out
                // later: draws of 0.4 and 0.5 give 0.05 + 0.2 = 0.25 s. Each crackle has its own
                // seed, 113 to 130, apart from the rumble's 111 and the 112 used for placing.
                Synth.Add(b, new Tone(Waveform.Noise, random.Range(1500f, 5000f))
                {
                    Start = 0.05f + random.Range(0f, 0.8f) * random.Value(),
                    Hold = 0f,
                    Envelope = new(0.0005f, 0.015f, 0f, 0.01f),
                    Volume = random.Range(0.2f, 0.5f),
                    Seed = (uint)(113 + i),
                });
            }
            Synth.SoftClip(b, 2.5f);
            return Synth.Normalized(b, 0.95f);
        }

        /// <summary>A bright, driving loop in C: 8 bars at 132 bpm.</summary>
        public static float[] Upbeat(Score s)
        {
            // Each bar has eight steps, and the chords, melody and drums below count the same way,
            // so an edit must keep eight to a bar. The bass jumps an octave on each second step.
            s.Line("C2 C3 C2 C3 C2 C3 C2 C3 | G1 G2 G1 G2 G1 G2 G1 G2 | A1 A2 A1 A2 A1 A2 A1 A2 | F1 F2 F1 F2 F1 F2 F1 F2 |" +
                   "C2 C3 C2 C3 C2 C3 C2 C3 | G1 G2 G1 G2 G1 G2 G1 G2 | F1 F2 F1 F2 G1 G2 G1 G2 | C2 C3 C2 C3 C2 C3 C2 C3",
                new Tone(Waveform.Saw, 1f) { Envelope = new(0.004f, 0.1f, 0.5f, 0.04f), Volume = 0.32f, Cutoff = 700f }, gate: 0.7f);
            // The chords are voiced close together, so moving from one to the next shifts notes
            // only a little. They sound on the even steps, between the kicks; bar 7 splits between
            // F and G, as the bass does.
            const string c = "C4+E4+G4", g = "B3+D4+G4", am = "A3+C4+E4", f = "A3+C4+F4";
            s.Line($". {c} . {c} . {c} . {c} | . {g} . {g} . {g} . {g} | . {am} . {am} . {am} . {am} | . {f} . {f} . {f} . {f} |" +
                   $". {c} . {c} . {c} . {c} | . {g} . {g} . {g} . {g} | . {f} . {f} . {g} . {g} | . {c} . {c} . {c} . {c}",
                new Tone(Waveform.Square, 1f) { Envelope = new(0.003f, 0.09f, 0.2f, 0.05f), Volume = 0.07f, Cutoff = 2200f }, gate: 0.6f);
            const string melody =
                "G5 - E5 G5 C6 - G5 - | B5 - G5 B5 D6 - B5 - | C6 - A5 C6 E6 - C6 B5 | A5 - F5 A5 C6 - - . |" +
                "E5 G5 C6 G5 E5 G5 C6 D6 | D6 - B5 G5 D5 G5 B5 D6 | C6 - A5 F5 B5 - G5 D5 | C6 - G5 E5 C5 - - .";
            s.Line(melody, new Tone(Waveform.Square, 1f) { Envelope = new(0.005f, 0.12f, 0.55f, 0.08f), Volume = 0.16f, Cutoff = 3000f, VibratoHz = 5.5f, VibratoDepth = 0.004f });
            // The same melody again on a softer waveform with the same envelope, so the two layers
            // sound as one instrument.
            s.Line(melody, new Tone(Waveform.Triangle, 1f) { Envelope = new(0.005f, 0.12f, 0.55f, 0.08f), Volume = 0.12f });
            // The drum patterns are one bar long: kick on the odd steps, snare on steps 3 and 7,
            // hi-hat on the even steps.
            s.Drum("x . x . x . x .", Drums.Kick);
            s.Drum(". . x . . . x .", Drums.SnareNoise, Drums.SnareBody);
            s.Drum(". x . x . x . x", Drums.HiHat);
            return s.Finish(0.8f);
        }

        /// <summary>A rising arpeggio of short brassy notes, the last one held a little.</summary>
        private static void Fanfare(float[] b, float start, float step, float lastHold, params string[] notes)
        {
            var brass = new Envelope(0.012f, 0.08f, 0.7f, 0.1f);
            for (var i = 0; i < notes.Length; i++)
            {
                // Earlier notes hold for 0.8 of a step, leaving a small gap before the next; the
                // last holds a full step plus the extra.
                var last = i == notes.Length - 1;
                Synth.Add(b, new Tone(Waveform.Saw, Synth.Hz(notes[i]))
                {
                    Start = start + i * step,
                    Hold = last ? step + lastHold : step * 0.8f,
                    Envelope = brass,
                    Volume = 0.28f,
                    Cutoff = 2400f,
                });
                // A quieter, duller square doubles each saw note. Its start and hold repeat the
                // saw's, so change both together or the layers drift apart.
                Synth.Add(b, new Tone(Waveform.Square, Synth.Hz(notes[i]))
                {
                    Start = start + i * step,
                    Hold = last ? step + lastHold : step * 0.8f,
                    Envelope = brass,
                    Volume = 0.1f,
                    Cutoff = 1800f,
                });
            }
        }
    }
}
