using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>The showcase's sounds: the hoop's chime and the kit's bounce for the balls.</summary>
internal static class PlatformTestSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Pickup", 0.36f, Pickup),
        MatchSounds.Bounce,
    ];

    /// <summary>A coin: two quick notes a fourth apart.</summary>
    private static float[] Pickup(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("B5")) { Hold = 0.06f, Envelope = new(0.002f, 0.05f, 0.6f, 0.01f), Volume = 0.35f, Cutoff = 4500f });
        Synth.Add(b, new Tone(Waveform.Square, Synth.Hz("E6")) { Start = 0.07f, Hold = 0.04f, Envelope = new(0.002f, 0.22f, 0.1f, 0.05f), Volume = 0.35f, Cutoff = 4500f });
        return Synth.Normalized(b, 0.55f);
    }
}
