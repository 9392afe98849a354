using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The shell's sounds: its calm tune for the menus, and the kit's interface sounds that its screens
/// play (the home screen's yes and no, the menu's controls). Added to the sound bank with the scenes.</summary>
internal static class ShellSounds
{
    public static readonly SoundRecipe[] All =
    [
        SoundRecipe.Loop("MusicMenu", 92f, 4, Menu),
        ..MatchSounds.Interface,
    ];

    /// <summary>A calm loop for the menus: soft seventh chords, a rippling arpeggio and a slow tune;
    /// 4 bars at 92 bpm.</summary>
    private static float[] Menu(Score s)
    {
        s.Line("C3 - - - - - - - | A2 - - - - - - - | F2 - - - - - - - | G2 - - - - - - -",
            new Tone(Waveform.Sine, 1f) { Envelope = new(0.02f, 0.4f, 0.7f, 0.3f), Volume = 0.3f }, gate: 0.95f);
        s.Line("C4+E4+G4+B4 - - - - - - - | A3+C4+E4+G4 - - - - - - - | F3+A3+C4+E4 - - - - - - - | G3+B3+D4+G4 - - - - - - -",
            new Tone(Waveform.Triangle, 1f) { Envelope = Envelope.Pad, Volume = 0.07f, Cutoff = 1200f }, gate: 0.9f);
        s.Line("C4 E4 G4 B4 C5 B4 G4 E4 | A3 C4 E4 G4 A4 G4 E4 C4 | F3 A3 C4 E4 F4 E4 C4 A3 | G3 B3 D4 G4 B4 G4 D4 B3",
            new Tone(Waveform.Triangle, 1f) { Envelope = new(0.004f, 0.25f, 0.2f, 0.2f), Volume = 0.1f }, gate: 0.9f);
        s.Line("E5 - G5 - B5 - - - | A5 - G5 - E5 - - - | F5 - A5 - C6 - B5 A5 | G5 - - - D5 - - -",
            new Tone(Waveform.Sine, 1f) { Envelope = new(0.02f, 0.2f, 0.6f, 0.25f), Volume = 0.26f, VibratoHz = 5f, VibratoDepth = 0.005f });
        s.Drum(". x . x . x . x", Drums.HiHat with { Volume = 0.04f, Hz = 9000f });
        return s.Finish(0.7f);
    }
}
