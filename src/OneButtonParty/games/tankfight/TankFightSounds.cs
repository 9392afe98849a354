using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>Tank Fight's sounds, by the names its scene plays them: its own (wood splitting, a shell glancing off
/// a rock, the engine's loop) and the kit's it shares. The game's entry adds them to the sound bank.</summary>
internal static class TankFightSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Crack", 0.7f, Crack),
        SoundRecipe.Sound("Ricochet", 0.55f, Ricochet),
        SoundRecipe.Sound("Engine", 1f, Engine),
        MatchSounds.Fire,
        MatchSounds.Blast,
    ];

    /// <summary>Wood splitting: a sharp crack, a creak dropping in pitch, and splinters.</summary>
    private static float[] Crack(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 6500f) { ToHz = 1800f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.03f), Volume = 1f, Seed = 171 });
        Synth.Add(b, new Tone(Waveform.Saw, 210f) { ToHz = 90f, Start = 0.02f, Hold = 0.12f, Envelope = new(0.004f, 0.2f, 0.3f, 0.12f), Volume = 0.35f, Cutoff = 900f, VibratoHz = 31f, VibratoDepth = 0.08f });
        var random = new GameRandom(172);
        for (var i = 0; i < 7; i++)
        {
            Synth.Add(b, new Tone(Waveform.Noise, random.Range(2500f, 6000f))
            {
                Start = random.Range(0.04f, 0.4f),
                Hold = 0f,
                Envelope = new(0.0005f, 0.02f, 0f, 0.01f),
                Volume = random.Range(0.3f, 0.6f),
                Seed = (uint)(173 + i),
            });
        }
        return Synth.Normalized(b, 0.85f);
    }

    /// <summary>A shot glancing off stone: a knock, then a thin whine that falls away.</summary>
    private static float[] Ricochet(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 3000f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.05f, 0f, 0.02f), Volume = 0.9f, Seed = 181 });
        Synth.Add(b, new Tone(Waveform.Sine, 140f) { ToHz = 70f, Hold = 0f, Envelope = new(0.001f, 0.08f, 0f, 0.02f), Volume = 0.7f });
        Synth.Add(b, new Tone(Waveform.Triangle, 2600f) { ToHz = 1500f, Start = 0.02f, Hold = 0.05f, Envelope = new(0.003f, 0.3f, 0f, 0.1f), Volume = 0.22f, VibratoHz = 24f, VibratoDepth = 0.015f });
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A tank's idle rumble, exactly one second long. Every pitch makes whole cycles in that second
    /// and the filters run round the loop, so it repeats without a seam.</summary>
    private static float[] Engine(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Saw, 45f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.6f }, wrap: true);
        Synth.Add(b, new Tone(Waveform.Square, 90f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.3f }, wrap: true);
        var rumble = new float[b.Length];
        Synth.Add(rumble, new Tone(Waveform.Noise, 20000f) { Hold = 1f, Envelope = Envelope.Flat, Volume = 0.8f, Seed = 161 }, wrap: true);
        Synth.LowPass(rumble, 160f, loop: true);
        Synth.Mix(b, rumble);
        // The cylinders: a throb at 15 Hz, a whole number of times per loop.
        for (var i = 0; i < b.Length; i++)
            b[i] *= 0.7f + 0.3f * MathF.Sin(i * 15f * MathF.Tau / Synth.Rate);
        Synth.LowPass(b, 380f, loop: true);
        return Synth.Normalized(b, 0.7f);
    }
}
