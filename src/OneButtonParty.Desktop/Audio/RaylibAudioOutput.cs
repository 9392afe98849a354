using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Audio;

/// <summary>The sound device through raylib; null when there is none (the game then runs silently).</summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private RaylibAudioOutput() { }

    public static RaylibAudioOutput? TryCreate(GameLog log)
    {
        log.Write("Audio output is not built yet; running silently");
        return null;
    }

    /// <summary>Per rendered frame: feed streams, restart loops.</summary>
    public void Pump() { }

    public void Close() { }
}
