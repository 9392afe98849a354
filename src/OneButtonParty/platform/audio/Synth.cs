namespace OneButtonParty.Platform;

/// <summary>
/// The small synthesiser every game sound is made with: oscillators, glides, envelopes, mixing and a
/// one-pole low-pass, all on plain float buffers at <see cref="Rate"/>. Everything is deterministic.
/// </summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>The oscillator at <paramref name="phase"/>, measured in cycles (0..1).</summary>
    public static float Oscillator(Waveform wave, float phase, ref uint noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => NextNoise(ref noise),
    };

    /// <summary>Adds <paramref name="tone"/> into <paramref name="into"/>. With <paramref name="wrap"/> a tail
    /// that runs past the end continues at the start, which keeps a loop seamless.</summary>
    public static void Add(float[] into, in Tone tone, bool wrap = false)
    {
        if (into.Length == 0 || tone.Hz <= 0f) return;
        var start = Samples(tone.Start);
        var count = Samples(tone.Length);
        if (count == 0) return;
        var toHz = tone.ToHz > 0f ? tone.ToHz : tone.Hz;
        var glide = toHz == tone.Hz ? 1.0 : Math.Pow(toHz / tone.Hz, 1.0 / count);
        double hz = tone.Hz;
        var noise = tone.Seed == 0 ? 1u : tone.Seed;
        var phase = 0f;
        var filtered = 0f;
        var isNoise = tone.Wave == Waveform.Noise;
        var held = tone.HeldFor;
        var coefficient = LowPassCoefficient(isNoise ? tone.Hz : tone.Cutoff);
        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (at >= into.Length)
            {
                if (!wrap) break;
                at %= into.Length;
            }
            var t = i / (float)Rate;
            var level = tone.Envelope.Level(t, held);
            var s = Oscillator(tone.Wave, phase, ref noise);
            // Noise has no pitch: its "note" is how bright it is.
            if (isNoise && glide != 1.0 && (i & 31) == 0) coefficient = LowPassCoefficient((float)hz);
            if (isNoise || tone.Cutoff > 0f)
            {
                filtered += coefficient * (s - filtered);
                s = filtered;
            }
            into[at] += s * level * tone.Volume;
            var f = (float)hz;
            if (tone.VibratoDepth > 0f) f *= 1f + tone.VibratoDepth * MathF.Sin(t * tone.VibratoHz * MathF.Tau);
            phase += f / Rate;
            phase -= MathF.Floor(phase);
            hz *= glide;
        }
    }

    /// <summary>One-pole low-pass over the whole buffer. With <paramref name="loop"/> the filter is first run
    /// over the end of the buffer, so the filtered start follows on from the filtered end.</summary>
    public static void LowPass(float[] buffer, float cutoffHz, bool loop = false)
    {
        if (buffer.Length == 0 || cutoffHz <= 0f) return;
        var a = LowPassCoefficient(cutoffHz);
        var y = 0f;
        if (loop)
        {
            var warm = Math.Min(buffer.Length, Rate / 2);
            for (var i = buffer.Length - warm; i < buffer.Length; i++) y += a * (buffer[i] - y);
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>Adds <paramref name="from"/>, scaled by <paramref name="gain"/>, into <paramref name="into"/>
    /// starting at <paramref name="atSeconds"/>.</summary>
    public static void Mix(float[] into, float[] from, float gain = 1f, float atSeconds = 0f)
    {
        var offset = Samples(atSeconds);
        var n = Math.Min(from.Length, into.Length - offset);
        for (var i = 0; i < n; i++) into[offset + i] += from[i] * gain;
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak = 0.9f)
    {
        var max = 0f;
        for (var i = 0; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        if (max <= 1e-6f) return;
        var k = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Scales <paramref name="buffer"/> to <paramref name="peak"/> (see <see cref="Normalize"/>) and gives
    /// it back: the last step of most sound recipes.</summary>
    public static float[] Normalized(float[] buffer, float peak)
    {
        Normalize(buffer, peak);
        return buffer;
    }

    /// <summary>Rounds off peaks (tanh): louder, warmer, and never past ±1.</summary>
    public static void SoftClip(float[] buffer, float drive = 1.5f)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
    }

    /// <summary>Multiplies the buffer by <paramref name="gain"/>.</summary>
    public static void Scale(float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Bb3" (A4 = 440 Hz); 0 when it is not a note.</summary>
    public static float Hz(string note)
    {
        if (string.IsNullOrEmpty(note)) return 0f;
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return 0f;
        var at = 1;
        if (at < note.Length && note[at] == '#') { semitone++; at++; }
        else if (at < note.Length && note[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(note.AsSpan(at), out var octave)) return 0f;
        return Hz(12 * (octave + 1) + semitone);
    }

    /// <summary>Frequency of MIDI note <paramref name="midi"/> (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float LowPassCoefficient(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoffHz, Rate * 0.45f) / Rate);

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
