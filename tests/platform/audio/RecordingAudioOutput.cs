using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>A sound device that writes down what it is asked to do, one line per call.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();
    /// <summary>Throws from every call once set, like a device that broke.</summary>
    public bool Broken { get; set; }

    public void Play(int voice, AudioClip clip, bool loop, float volume) => Record($"play {voice} {clip.Name}{(loop ? " loop" : "")} {volume:0.##}");
    public void Stop(int voice) => Record($"stop {voice}");
    public void Pause(int voice) => Record($"pause {voice}");
    public void Resume(int voice) => Record($"resume {voice}");
    public void SetVolume(int voice, float volume) => Record($"volume {voice} {volume:0.##}");
    public void SetMasterVolume(float volume) => Record($"master {volume:0.##}");

    private void Record(string call)
    {
        if (Broken) throw new InvalidOperationException("device unplugged");
        Calls.Add(call);
    }
}
