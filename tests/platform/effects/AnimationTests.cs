/*
 * Checks that animations change only an object's visual tweak and leave its transform alone, and
 * that they end on the plain look. Animated builds a scene with one star, steps it once and
 * returns with the clip set but not started, so the test decides when Play runs. The slide test
 * needs no engine: it asks Sample directly for the look at a given time.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class AnimationTests
{
    private static (Engine Engine, Animation Animation) Animated(AnimationClip clip, bool loop = false)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        Animation animation = null!;
        engine.Scenes.Register("T", 0, e =>
        {
            var go = e.CreateObject("Star");
            // Away from the origin, so a clip that wrote to the position or reset it would be
            // noticed.
            go.Transform.Position = new Vector3(1f, 2f, 0f);
            animation = go.AddComponent<Animation>();
            animation.Clip = clip;
            animation.Loop = loop;
        });
        engine.Scenes.LoadNow("T");
        engine.Step();
        return (engine, animation);
    }

    /// <summary>
    /// Takes its cases from the enum, so a clip added there is tested without a change here.
    /// </summary>
    public static TheoryData<AnimationClip> Clips() => new(Enum.GetValues<AnimationClip>());

    [Theory]
    [MemberData(nameof(Clips))]
    public void Playing_bends_only_the_look_and_stop_puts_it_back(AnimationClip clip)
    {
        var (engine, animation) = Animated(clip, loop: true);
        animation.Play();
        var changed = false;
        for (var i = 0; i < 30; i++)
        {
            engine.Step();
            // Gathered over all 30 frames, because a looping clip may pass through the plain look
            // on some of them.
            changed |= !animation.GameObject.Tweak.Equals(VisualTweak.None);
            Assert.Equal(new Vector3(1f, 2f, 0f), animation.Transform.Position);
            Assert.Equal(0f, animation.Transform.Rotation);
            Assert.Equal(Vector3.One, animation.Transform.LocalScale);
        }
        Assert.True(changed);
        Assert.True(animation.IsPlaying);
        animation.Stop();
        Assert.False(animation.IsPlaying);
        // No step comes between, so Stop itself has to restore the look.
        Assert.Equal(VisualTweak.None, animation.GameObject.Tweak);
    }

    [Fact]
    public void A_single_play_ends_on_the_plain_look_and_a_loop_goes_on()
    {
        var (engine, pop) = Animated(AnimationClip.PopIn);
        pop.Delay = 0.5f;
        pop.Play();
        engine.RunFor(0.4);
        // At 0.4 s the 0.5 s delay is still running, yet the scale is already 0: the object must
        // not show at full size before it pops in.
        Assert.Equal(0f, pop.GameObject.Tweak.Scale);
        engine.RunFor(0.5);
        // 0.9 s have passed, which leaves the clip 0.4 s after its delay to finish.
        Assert.False(pop.IsPlaying);
        Assert.Equal(VisualTweak.None, pop.GameObject.Tweak);

        var (loopEngine, pulse) = Animated(AnimationClip.Pulse, loop: true);
        pulse.Play();
        loopEngine.RunFor(5);
        Assert.True(pulse.IsPlaying);
    }

    [Theory]
    [InlineData(SlideFrom.Left, false, -12f, 0f)]
    [InlineData(SlideFrom.Top, false, 0f, 12f)]
    [InlineData(SlideFrom.Top, true, 0f, -900f)]
    [InlineData(SlideFrom.Right, true, 900f, 0f)]
    public void A_slide_starts_off_screen_in_the_layer_units(SlideFrom from, bool ui, float x, float y)
    {
        var start = Animation.Sample(AnimationClip.SlideIn, 0f, 0.5f, 0f, from, ui, loop: false);
        // Top gives +12 in the world but -900 on the UI layer, so the vertical sign flips between
        // the layers, while left stays negative and right positive in x.
        Assert.Equal(new Vector2(x, y), start.Offset);
        Assert.Equal(Vector2.Zero, Animation.Sample(AnimationClip.SlideIn, 0.5f, 0.5f, 0f, from, ui, loop: false).Offset);
    }
}
