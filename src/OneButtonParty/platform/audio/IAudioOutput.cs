namespace OneButtonParty.Platform;

/// <summary>
/// The sound device behind the audio sources. Without one everything runs silently. Each playing source is
/// a voice with a stable id; the device may play one clip on many voices at once. Calls come from the game
/// thread during a frame; the device must never throw for a failure of its own (it logs and goes quiet).
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> from its beginning on <paramref name="voice"/>, replacing
    /// whatever that voice was playing. A looping voice plays until stopped.</summary>
    void Play(int voice, AudioClip clip, bool loop, float volume);

    /// <summary>Silences <paramref name="voice"/>; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    void Pause(int voice);

    /// <summary>Continues a paused voice from where it paused.</summary>
    void Resume(int voice);

    /// <summary>Volume of one voice in [0, 1], before the master volume.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Volume of everything in [0, 1].</summary>
    void SetMasterVolume(float volume);
}
