using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>Pinball's sounds, by the names its scene plays them: its own (a bumper, a flipper, a point) and the
/// kit's tune it shares. The game's entry adds them to the sound bank.</summary>
internal static class PinballSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Bumper", 0.4f, Bumper),
        SoundRecipe.Sound("Flipper", 0.1f, Flipper),
        SoundRecipe.Sound("Point", 0.9f, Point),
        MatchSounds.MusicUpbeat,
    ];

    /// <summary>A pinball bumper: a bright ping on a fifth.</summary>
    private static float[] Bumper(float[] b)
    {
        var ping = new Envelope(0.001f, 0.3f, 0f, 0.05f);
        Synth.Add(b, new Tone(Waveform.Sine, 1568f) { Hold = 0f, Envelope = ping, Volume = 0.6f });
        Synth.Add(b, new Tone(Waveform.Sine, 2352f) { Hold = 0f, Envelope = ping with { Decay = 0.2f }, Volume = 0.35f });
        Synth.Add(b, new Tone(Waveform.Square, 784f) { Hold = 0f, Envelope = Envelope.Hit, Volume = 0.25f, Cutoff = 5000f });
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A flipper snapping up: a short wooden clack.</summary>
    private static float[] Flipper(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Noise, 3200f) { ToHz = 900f, Hold = 0f, Envelope = new(0.0005f, 0.035f, 0f, 0.01f), Volume = 0.9f, Seed = 131 });
        Synth.Add(b, new Tone(Waveform.Triangle, 420f) { ToHz = 160f, Hold = 0f, Envelope = new(0.0005f, 0.06f, 0f, 0.01f), Volume = 0.7f });
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A pinball point: a quick rising arpeggio of bells, the top note ringing on.</summary>
    private static float[] Point(float[] b)
    {
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var bell = new Envelope(0.002f, last ? 0.5f : 0.12f, 0f, 0.05f);
            Synth.Add(b, new Tone(Waveform.Square, Synth.Hz(notes[i])) { Start = i * 0.07f, Hold = 0f, Envelope = bell, Volume = 0.3f, Cutoff = 4200f });
            Synth.Add(b, new Tone(Waveform.Sine, Synth.Hz(notes[i]) * 2f) { Start = i * 0.07f, Hold = 0f, Envelope = bell, Volume = 0.2f });
        }
        return Synth.Normalized(b, 0.7f);
    }
}
