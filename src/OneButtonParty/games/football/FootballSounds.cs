using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>Football's sounds, by the names its scene plays them: its own (a kick, the referee's whistle) and the
/// kit's it shares. The game's entry adds them to the sound bank.</summary>
internal static class FootballSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Sound("Whistle", 0.62f, Whistle),
        SoundRecipe.Sound("Kick", 0.26f, Kick),
        MatchSounds.Goal,
        MatchSounds.Bounce,
        MatchSounds.Collide,
        MatchSounds.Run,
        MatchSounds.MusicUpbeat,
    ];

    /// <summary>A referee's pea whistle: a high tone with a fast warble.</summary>
    private static float[] Whistle(float[] b)
    {
        var blow = new Envelope(0.015f, 0.05f, 0.85f, 0.06f);
        Synth.Add(b, new Tone(Waveform.Sine, 2750f) { Hold = 0.5f, Envelope = blow, Volume = 0.7f, VibratoHz = 32f, VibratoDepth = 0.035f });
        Synth.Add(b, new Tone(Waveform.Sine, 5500f) { Hold = 0.5f, Envelope = blow, Volume = 0.08f, VibratoHz = 32f, VibratoDepth = 0.035f });
        Synth.Add(b, new Tone(Waveform.Noise, 4000f) { Hold = 0.5f, Envelope = blow, Volume = 0.12f, Seed = 31 });
        return Synth.Normalized(b, 0.7f);
    }

    /// <summary>A foot meeting a ball: a low thump with a leathery pock.</summary>
    private static float[] Kick(float[] b)
    {
        Synth.Add(b, new Tone(Waveform.Sine, 190f) { ToHz = 55f, Hold = 0f, Envelope = new(0.001f, 0.2f, 0f, 0.05f), Volume = 0.9f });
        Synth.Add(b, new Tone(Waveform.Noise, 2200f) { ToHz = 600f, Hold = 0f, Envelope = new(0.0005f, 0.025f, 0f, 0.01f), Volume = 0.6f, Seed = 51 });
        return Synth.Normalized(b, 0.9f);
    }
}
