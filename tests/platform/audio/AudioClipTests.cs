/*
 * Shows that an AudioClip makes its samples lazily, at most once, and at the length it promised.
 * Recipe counts how often the samples are asked for, and Speaker plays the clip in a one-object
 * scene with or without a device.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class AudioClipTests
{
    /// <summary>
    /// Half the default rate in samples, which lasts 0.5 s.
    /// </summary>
    private const int HalfSecond = AudioClip.DefaultSampleRate / 2;

    private sealed class Recipe
    {
        private int _made;
        public int Made => _made;

        public float[] Make()
        {
            // The count is raised atomically because the recipe may be called from parallel
            // threads.
            Interlocked.Increment(ref _made);
            var samples = new float[HalfSecond];
            // One non-zero sample at a known index lets a test recognise this data after
            // conversion to 16 bits.
            samples[100] = 0.5f;
            return samples;
        }
    }

    private static (Engine Engine, AudioSource Source) Speaker(AudioClip clip, IAudioOutput? output)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, Audio = output });
        AudioSource source = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            source = e.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = clip;
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        return (engine, source);
    }

    [Fact]
    public void Without_a_device_a_clip_plays_to_its_end_and_its_samples_are_never_made()
    {
        var recipe = new Recipe();
        var clip = new AudioClip("Probe", HalfSecond, recipe.Make);
        var (engine, source) = Speaker(clip, output: null);

        source.Play();
        // Stops one frame short of the end, so the next step must be the one that finishes the
        // clip.
        engine.Run(Clock.FramesFor(clip.Duration) - 1);
        Assert.True(source.IsPlaying);
        engine.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, clip.Duration);
        Assert.Equal(0, recipe.Made);
        Assert.False(clip.IsSynthesised);
    }

    [Fact]
    public void A_device_copy_asked_for_from_many_threads_is_made_once()
    {
        var recipe = new Recipe();
        var clip = new AudioClip("Probe", HalfSecond, recipe.Make);

        var copies = new short[8][];
        Parallel.For(0, copies.Length, i => copies[i] = clip.Pcm16);

        Assert.Equal(1, recipe.Made);
        Assert.All(copies, c => Assert.Same(copies[0], c));
        // 0.5 × 32767 is 16383.5, which rounds to the even 16384.
        Assert.Equal((short)MathF.Round(0.5f * short.MaxValue), copies[0][100]);
    }

    [Fact]
    public void A_recipe_that_breaks_its_promised_length_is_refused()
    {
        var clip = new AudioClip("Short", HalfSecond, () => new float[10]);

        // Building the clip must succeed; the ten samples are only found too short when they are
        // first read.
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
