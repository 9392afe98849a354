namespace OneButtonParty.Platform;

/// <summary>A mono sound: float samples in [-1, 1] at <see cref="SampleRate"/>. Clips are made once (see
/// <see cref="SoundBank"/>) and shared by every source that plays them. A clip made from a recipe knows its
/// length at once and synthesises its samples only when they are first asked for: a run with no sound device
/// never makes them, since playing needs only the length. Safe to use from any thread.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private static int _nextId;
    private readonly object _gate = new();
    private readonly Func<float[]>? _synthesise;
    private float[]? _samples;
    private short[]? _pcm16;

    /// <summary>A clip of the given samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleCount = samples.Length;
        _samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="synthesise"/> makes when
    /// they are first needed.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> synthesise, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleCount = sampleCount;
        _synthesise = synthesise;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    /// <summary>Unique per clip in this process; an output caches its device copy under it.</summary>
    public int Id { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate <= 0 ? 0f : SampleCount / (float)SampleRate;

    /// <summary>True once the samples (or their 16-bit copy) exist.</summary>
    public bool IsSynthesised
    {
        get
        {
            lock (_gate) return _samples is not null || _pcm16 is not null;
        }
    }

    /// <summary>The samples, synthesised on first use and then kept.</summary>
    public float[] Samples
    {
        get
        {
            lock (_gate) return _samples ??= Synthesise();
        }
    }

    /// <summary>The samples as signed 16-bit PCM, converted once on first use. A clip synthesised for this
    /// alone keeps only the 16-bit copy: a device plays nothing else.</summary>
    public short[] Pcm16
    {
        get
        {
            lock (_gate)
            {
                if (_pcm16 is not null) return _pcm16;
                var samples = _samples ?? Synthesise();
                var pcm = new short[samples.Length];
                for (var i = 0; i < pcm.Length; i++)
                {
                    var s = samples[i];
                    if (!float.IsFinite(s)) s = 0f;
                    pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
                }
                _pcm16 = pcm;
                return pcm;
            }
        }
    }

    /// <summary>Starts making the 16-bit samples on a worker thread, so that the first play finds them ready.</summary>
    public void SynthesiseAhead()
    {
        if (!IsSynthesised) Task.Run(() => _ = Pcm16);
    }

    public override string ToString() => Name;

    private float[] Synthesise()
    {
        var samples = _synthesise?.Invoke() ?? [];
        if (samples.Length != SampleCount)
            throw new InvalidOperationException($"Sound '{Name}' made {samples.Length} samples, not the {SampleCount} it promised");
        return samples;
    }
}
