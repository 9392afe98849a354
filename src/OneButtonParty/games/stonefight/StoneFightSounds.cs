using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>Stone Fight's sounds, by the names its scene plays them: its own (a stone claimed, a pebble thrown)
/// and the shooters'. The game's entry adds them to the sound bank.</summary>
internal static class StoneFightSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Stone", 0.3f, Stone),
        SoundRecipe.Sound("Throw", 0.22f, Throw),
        ..ShooterSounds.All,
    ];

    /// <summary>Two flat stones knocked together: a bright tock with a short hollow ring and a gravel tick.</summary>
    private static float[] Stone(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 4200f) { ToHz = 1600f, Hold = 0f, Envelope = new(0.0005f, 0.018f, 0f, 0.01f), Volume = 0.8f, Seed = 201 });
        Synth.Add(b, new Tone(Waveform.Sine, 1250f) { ToHz = 1150f, Hold = 0f, Envelope = new(0.0005f, 0.11f, 0f, 0.04f), Volume = 0.55f });
        Synth.Add(b, new Tone(Waveform.Triangle, 2480f) { ToHz = 2300f, Hold = 0f, Envelope = new(0.0005f, 0.05f, 0f, 0.02f), Volume = 0.25f });
        Synth.Add(b, new Tone(Waveform.Sine, 240f) { ToHz = 150f, Hold = 0f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), Volume = 0.4f });
        Synth.Add(b, new Tone(Waveform.Noise, 6500f) { Start = 0.045f, Hold = 0f, Envelope = new(0.0005f, 0.012f, 0f, 0.006f), Volume = 0.3f, Seed = 202 });
        Synth.Normalize(b, 0.7f);
        return b;
    }

    /// <summary>A pebble flung from a sling: a quick swish that rises and a soft snap at its start.</summary>
    private static float[] Throw(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 900f) { ToHz = 4200f, Hold = 0.03f, Envelope = new(0.025f, 0.05f, 0.4f, 0.08f), Volume = 0.9f, Seed = 211 });
        Synth.Add(b, new Tone(Waveform.Noise, 3000f) { Hold = 0f, Envelope = new(0.0005f, 0.01f, 0f, 0.005f), Volume = 0.5f, Seed = 212 });
        Synth.Add(b, new Tone(Waveform.Triangle, 520f) { ToHz = 900f, Hold = 0f, Envelope = new(0.002f, 0.07f, 0f, 0.03f), Volume = 0.2f });
        Synth.Normalize(b, 0.5f);
        return b;
    }
}
