namespace OneButtonParty.Platform;

/// <summary>How one sound of <see cref="SoundBank"/> is made: its name, its length in samples (known without
/// making it) and the code that synthesises it. Declare each recipe once, in a static field, so that everyone
/// who plays the sound adds the same recipe.</summary>
public sealed class SoundRecipe
{
    private readonly Func<float[]> _make;

    private SoundRecipe(string name, int sampleCount, Func<float[]> make)
    {
        Name = name;
        SampleCount = sampleCount;
        _make = make;
    }

    public string Name { get; }
    public int SampleCount { get; }

    /// <summary>Freshly synthesised samples, <see cref="SampleCount"/> of them.</summary>
    public float[] Make() => _make();

    /// <summary>A short sound of <paramref name="seconds"/>, written by <paramref name="fill"/> into a silent buffer.</summary>
    public static SoundRecipe Sound(string name, float seconds, Func<float[], float[]> fill) =>
        new(name, Synth.Samples(seconds), () => fill(Synth.Buffer(seconds)));

    /// <summary>A loop of <paramref name="bars"/> at <paramref name="bpm"/>, written by <paramref name="fill"/> into an empty score.</summary>
    public static SoundRecipe Loop(string name, float bpm, int bars, Func<Score, float[]> fill) =>
        new(name, Score.SampleCount(bpm, bars), () => fill(new Score(bpm, bars)));

    public override string ToString() => Name;
}
