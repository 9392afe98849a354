/*
 * Checks the sounds in SoundBank, a static store of recipes by name that all the tests share. Some
 * tests go over the game's own sounds, generating samples and measuring their peak, length and
 * loop joint. Others add small recipes made by Beep to see how the bank treats a name it already
 * has.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class SoundBankTests
{
    // The bank holds what the game adds to it: every scene's sounds, as the game starts.
    public SoundBankTests() => GameScenes.AddSounds();

    /// <summary>
    /// The test runner reads these names before it constructs the class, so the sounds have to be
    /// added here as well as in the constructor.
    /// </summary>
    public static TheoryData<string> Names()
    {
        GameScenes.AddSounds();
        return new(SoundBank.Names);
    }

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
        // The lower bound catches a recipe that came out nearly silent, the upper one samples that
        // would clip.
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
        for (var i = 1; i < s.Length; i++) biggestStep = MathF.Max(biggestStep, MathF.Abs(s[i] - s[i - 1]));
        // Looping puts the first sample right after the last. That jump may be at most half the
        // largest one inside the clip: with a largest step of 0.1, up to 0.05 passes.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= biggestStep * 0.5f, $"jump of {MathF.Abs(s[0] - s[^1])} at the loop point");
    }

    [Fact]
    public void An_unknown_name_gives_no_clip()
    {
        Assert.Null(SoundBank.Get("Kazoo"));
        Assert.False(SoundBank.Contains("Kazoo"));
    }

    private static SoundRecipe Beep(string name, float hz) => SoundRecipe.Sound(name, 0.05f, b =>
    {
        Synth.Add(b, new Tone(Waveform.Sine, hz) { Hold = 0.03f, Envelope = Envelope.Held });
        return Synth.Normalized(b, 0.5f);
    });

    [Fact]
    public void A_recipe_added_plays_under_its_name_and_adding_it_again_changes_nothing()
    {
        // What is added stays in the shared bank, so a fresh GUID keeps the name unused.
        var name = "Test tone " + Guid.NewGuid();
        var recipe = Beep(name, 440f);
        Assert.Null(SoundBank.Get(name));

        SoundBank.Add(recipe);
        var clip = SoundBank.Get(name)!;
        var count = SoundBank.Names.Count;
        // The same recipe object twice in one call must be accepted too.
        SoundBank.Add(new[] { recipe, recipe });

        Assert.Same(clip, SoundBank.Get(name));
        Assert.Equal(count, SoundBank.Names.Count);
        Assert.Equal(name, SoundBank.Names[^1]);
        Assert.Equal(recipe.Make(), clip.Samples);
    }

    [Fact]
    public void Another_recipe_under_a_name_in_use_is_refused_and_the_first_plays_on()
    {
        var name = "Test tone " + Guid.NewGuid();
        var first = Beep(name, 440f);
        SoundBank.Add(first);
        var clip = SoundBank.Get(name)!;

        // Same name, other pitch, so this is a different recipe and not a repeat.
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Add(Beep(name, 880f)));

        Assert.Contains(name, error.Message);
        Assert.Same(clip, SoundBank.Get(name));
        Assert.Equal(first.Make(), SoundBank.Generate(name));
        Assert.Single(SoundBank.Names, n => n == name);
    }
}
