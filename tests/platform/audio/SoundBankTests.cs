/*
 * Holds the generated sounds to what playback relies on: finite samples within range, the same
 * result each time, a length known in advance, and loops whose ends meet. The theories draw clips
 * from SoundBank by name, through Generate for raw samples and Get for the shared clip.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class SoundBankTests
{
    /// <summary>
    /// Taken from the bank itself, so a sound added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names() => new(SoundBank.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_bounded_and_the_same_each_time(string name)
    {
        var samples = SoundBank.Generate(name)!;
        Assert.NotEmpty(samples);
        var peak = 0f;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound catches a clip that is nearly silent, the upper one a clip that would
        // exceed full scale.
        Assert.InRange(peak, 0.1f, 1f);
        Assert.Equal(samples, SoundBank.Generate(name));
        Assert.Same(SoundBank.Get(name), SoundBank.Get(name));
        // Its length is known without making it, and is the length its recipe makes.
        Assert.Equal(samples.Length, SoundBank.Get(name)!.SampleCount);
    }

    [Theory]
    [InlineData("Engine", 0.5, 2)]
    [InlineData("MusicUpbeat", 8, 16)]
    [InlineData("MusicBouncy", 8, 16)]
    [InlineData("MusicPlayful", 8, 16)]
    [InlineData("MusicMenu", 8, 16)]
    public void Loops_join_without_a_click(string name, double minSeconds, double maxSeconds)
    {
        var clip = SoundBank.Get(name)!;
        Assert.InRange(clip.Duration, minSeconds, maxSeconds);
        var s = clip.Samples;
        var biggestStep = 0f;
        // The clip's own largest step between neighbouring samples is the yardstick: if that is
        // 0.2, the seam from last sample to first may jump by 0.1 at most.
        for (var i = 1; i < s.Length; i++) biggestStep = MathF.Max(biggestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= biggestStep * 0.5f, $"jump of {MathF.Abs(s[0] - s[^1])} at the loop point");
    }

    [Fact]
    public void An_unknown_name_gives_no_clip()
    {
        Assert.Null(SoundBank.Get("Kazoo"));
        Assert.False(SoundBank.Contains("Kazoo"));
    }
}
