/*
 * Steps a cat-catches-fish game frame by frame and checks its fish spawner: when a fish appears,
 * which picture and worth it carries, and how a catch scores and clears it. Two tests open the rig
 * and pick the player count themselves; the others start from a rig already playing. A fish passes
 * through two signs the tests keep apart, ActiveSelf for being shown and FishGenerate for being
 * catchable, and the two do not change in the same frame.
 */
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public class GenerateFishTests
{
    /// <summary>
    /// Draws count from zero and picture names from one, so these are Fish1, Fish4, Fish9 and
    /// Fish10. Any other draw gives -1 from Array.IndexOf below and must be worth a point.
    /// </summary>
    private static readonly int[] BadDraws = { 0, 3, 8, 9 };

    [Fact]
    public void The_first_fish_leaps_half_a_second_after_the_count_and_a_fresh_one_every_one_and_a_half_seconds()
    {
        var rig = CatCatchFishRig.Open();
        Assert.False(rig.Fish.ActiveSelf);
        rig.Choose(2);
        var chosen = rig.E.Clock.Frame;

        var first = FrameWhen(rig, () => rig.Fish.ActiveSelf);
        // 30 frames are half a second at 60 frames a second; the 90 further down are one and a
        // half.
        Assert.Equal(30, first - chosen);
        Assert.True(rig.Gf.FishGenerate);

        // Taken at once, the fish is gone until the next tick shows one that can be caught again.
        rig.Catch(4, good: true);
        // The fish has to be hidden here, or the wait below could end on this same fish instead of
        // the next one.
        Assert.False(rig.Fish.ActiveSelf);
        var second = FrameWhen(rig, () => rig.Fish.ActiveSelf);
        Assert.Equal(90, second - first);
        Assert.True(rig.Gf.FishGenerate);
    }

    [Fact]
    public void Each_of_the_ten_pictures_shows_with_its_worth_draws_0_3_8_and_9_bad()
    {
        var rig = CatCatchFishRig.Playing(2, seed: 5);
        var seen = new bool[GenerateFish.Pictures];
        var picture = rig.Fish.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
        rig.StepUntil(() => rig.Fish.ActiveSelf, 1, "the first fish");
        for (var tick = 0; tick < 80; tick++)
        {
            // The first fish is already out, so pass 0 only reads it. Each later pass moves on by
            // one spawn interval and so meets one fresh draw.
            if (tick > 0) rig.E.RunFor(1.5);
            var draw = rig.Gf.Draw;
            seen[draw] = true;
            Assert.Same(rig.Gf.Fish[draw], picture.Sprite);
            Assert.Equal(Array.IndexOf(BadDraws, draw) < 0, rig.Gf.PlusPoint);
            Assert.Equal($"Fish{draw + 1}", picture.Sprite!.Name);
        }
        // The fixed seed makes the 80 draws repeatable, and they have to cover all ten pictures;
        // changing the seed or the order of draws can break this line alone.
        Assert.All(seen, Assert.True);
    }

    [Theory]
    [InlineData(true, 1, "1")]
    [InlineData(false, -1, "-1")]
    public void A_catch_counts_the_fish_worth_and_the_fish_goes_a_hundredth_of_a_second_later(bool good, int score, string label)
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.NextFish(good);
        rig.Hold(2, true);
        // Stops on the frame in which the score changes, when the fish can no longer be caught but
        // still shows. A hundredth of a second is shorter than a frame, so the single step below
        // is enough to hide it.
        rig.StepUntil(() => rig.Score(2) != 0, 1, "the catch");

        Assert.Equal(score, rig.Score(2));
        Assert.False(rig.Gf.FishGenerate);
        Assert.True(rig.Fish.ActiveSelf);
        rig.E.Step();
        Assert.False(rig.Fish.ActiveSelf);
        Assert.Equal(label, rig.Label(2));
        Assert.Equal(0, rig.Score(4));
    }

    [Fact]
    public void Two_paws_on_one_fish_in_the_same_step_score_once()
    {
        var rig = CatCatchFishRig.Playing(4);
        rig.NextFish(good: true);
        // Both pads onto the fish between two steps: the same physics step reports both touches.
        for (var seat = 2; seat <= 3; seat++) rig.Gm.HandScores[seat].Transform.Position = rig.Fish.Transform.Position;
        rig.E.Step();
        rig.E.Step();

        // Either seat may get the point, so only the sum is fixed.
        Assert.Equal(1, rig.Score(2) + rig.Score(3));
        Assert.False(rig.Fish.ActiveSelf);
    }

    [Fact]
    public void Resting_paws_never_touch_the_fish()
    {
        var rig = CatCatchFishRig.Playing(4);
        // Twelve seconds span about eight spawn intervals, so the paws are tested against many
        // draws, not one.
        rig.Run(12);
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(0, rig.Score(seat));
        Assert.True(rig.Fish.ActiveSelf && rig.Gf.FishGenerate);
    }

    [Fact]
    public void With_the_world_s_gravity_sideways_the_fish_stays_put_and_the_paws_still_catch()
    {
        var rig = CatCatchFishRig.Open();
        rig.E.Physics.Gravity = new System.Numerics.Vector2(9.81f, 0f);
        rig.Choose(4);
        rig.E.Step();
        // Both positions are read with the sideways gravity already acting, and compared exactly
        // after three catches and another second.
        var spot = rig.Fish.Transform.Position;
        var paw = rig.Gm.HandScores[2].Transform.Position;
        rig.Catch(1, good: true);
        rig.Catch(3, good: false);
        rig.NextFish(good: true);
        rig.Run(1);

        Assert.Equal(spot, rig.Fish.Transform.Position);
        Assert.Equal(paw, rig.Gm.HandScores[2].Transform.Position);
        Assert.Equal(1, rig.Score(1));
        Assert.Equal(-1, rig.Score(3));
    }

    // The frame during which the condition first held.
    private static long FrameWhen(CatCatchFishRig rig, Func<bool> condition)
    {
        rig.StepUntil(condition, 3, "the moment");
        // The clock has already moved past the step that made the condition true, hence the minus
        // one. The condition must be false on entry for the result to mean anything.
        return rig.E.Clock.Frame - 1;
    }
}
