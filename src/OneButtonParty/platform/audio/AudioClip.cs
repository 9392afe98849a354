namespace OneButtonParty.Platform;

/// <summary>A mono sound in memory: float samples in [-1, 1] at <see cref="SampleRate"/>. Clips are made once
/// (see <see cref="SoundBank"/>) and shared by every source that plays them.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private static int _nextId;
    private short[]? _pcm16;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    /// <summary>Unique per clip in this process; an output caches its device copy under it.</summary>
    public int Id { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public int SampleCount => Samples.Length;
    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>The samples as signed 16-bit PCM, converted once on first use.</summary>
    public short[] Pcm16
    {
        get
        {
            if (_pcm16 is not null) return _pcm16;
            var pcm = new short[Samples.Length];
            for (var i = 0; i < pcm.Length; i++)
            {
                var s = Samples[i];
                if (!float.IsFinite(s)) s = 0f;
                pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            }
            _pcm16 = pcm;
            return pcm;
        }
    }

    public override string ToString() => Name;
}
