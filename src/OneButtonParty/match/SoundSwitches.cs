using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The players' two sound switches, kept in the settings: "sOn" for sound effects and "mOn" for music, each
/// 0 for on and 1 for off, and read at the moment a sound is to play, so a switch turned on the home screen
/// holds everywhere at once.
/// </summary>
public static class SoundSwitches
{
    public const string EffectsKey = "sOn";
    public const string MusicKey = "mOn";

    public static bool EffectsOn(SettingsStore settings) => settings.GetInt(EffectsKey) == 0;

    public static bool MusicOn(SettingsStore settings) => settings.GetInt(MusicKey) == 0;

    /// <summary>Plays <paramref name="source"/> if sound effects are on.</summary>
    public static void PlayEffect(this AudioSource? source)
    {
        if (source is not null && EffectsOn(source.Settings)) source.Play();
    }

    /// <summary>Plays <paramref name="source"/> if music is on (the end-of-match cheer counts as music).</summary>
    public static void PlayMusic(this AudioSource? source)
    {
        if (source is not null && MusicOn(source.Settings)) source.Play();
    }
}
