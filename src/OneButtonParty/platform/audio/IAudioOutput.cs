namespace OneButtonParty.Platform;

/// <summary>The sound device behind the audio sources. Without one everything runs silently.</summary>
public interface IAudioOutput
{
}
