namespace OneButtonParty.Platform;

/// <summary>The drum voices the looping tunes share, each struck on the "x" of a <see cref="Score.Drum"/>
/// pattern: a kick, a snare (its rattle and its body) and a hi-hat.</summary>
public static class Drums
{
    public static readonly Tone Kick = new(Waveform.Sine, 150f) { ToHz = 45f, Hold = 0f, Envelope = new(0.001f, 0.16f, 0f, 0.03f), Volume = 0.75f };
    public static readonly Tone SnareNoise = new(Waveform.Noise, 5200f) { Hold = 0f, Envelope = new(0.001f, 0.12f, 0f, 0.04f), Volume = 0.35f, Seed = 7 };
    public static readonly Tone SnareBody = new(Waveform.Triangle, 210f) { ToHz = 160f, Hold = 0f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), Volume = 0.25f };
    public static readonly Tone HiHat = new(Waveform.Noise, 12000f) { Hold = 0f, Envelope = new(0.0005f, 0.035f, 0f, 0.01f), Volume = 0.12f, Seed = 9 };
}
