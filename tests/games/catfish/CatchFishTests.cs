/*
 * Checks the paw swipe of Cat Catch Fish: one swipe for each press, its reach and speed from every
 * seat, who gets a contested fish, and that nothing moves after the match. Buttons are held and
 * released through the rig, and a change takes effect only when a frame is stepped.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public class CatchFishTests
{
    [Fact]
    public void A_held_button_swipes_once_and_each_new_press_swipes_again()
    {
        var rig = CatCatchFishRig.Playing(2);
        var swipe = rig.Swipe(2);

        rig.Hold(2, true);
        rig.Run(1.5);
        Assert.Equal(1, swipe.Swipes);
        Assert.False(swipe.IsPlaying);
        Assert.Equal(swipe.RestReach, swipe.Reach);
        rig.Hold(2, false);
        // The game needs a frame with the button up, or the next hold would look like the same
        // press.
        rig.E.Step();

        for (var tap = 0; tap < 3; tap++)
        {
            rig.Hold(2, true);
            rig.Run(0.1);
            rig.Hold(2, false);
            // Each tap lasts 0.5 s in all, enough for the paw to return before the next. With the
            // long hold that makes 1 + 3 = 4 swipes.
            rig.Run(0.4);
        }
        Assert.Equal(4, swipe.Swipes);
        Assert.Equal(0, rig.Swipe(4).Swipes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void From_every_seat_a_swipe_takes_the_fish_within_a_fifth_of_a_second_and_the_paw_comes_back(int seat)
    {
        var rig = CatCatchFishRig.Playing(4);
        rig.NextFish(good: true);
        var swipe = rig.Swipe(seat);

        rig.Hold(seat, true);
        var frames = 0;
        // The 60-frame cap ends the loop if the paw never reaches the fish; the score check then
        // fails.
        while (rig.Score(seat) == 0 && frames < 60)
        {
            rig.E.Step();
            frames++;
        }
        rig.Hold(seat, false);

        Assert.Equal(1, rig.Score(seat));
        // At 60 frames a second, 12 frames are the fifth of a second.
        Assert.InRange(frames, 1, 12);
        rig.Run(0.5);
        Assert.False(swipe.IsPlaying);
        Assert.Equal(swipe.RestReach, swipe.Reach);
    }

    [Fact]
    public void The_quicker_paw_takes_the_fish()
    {
        var rig = CatCatchFishRig.Playing(4);
        rig.NextFish(good: true);
        rig.Hold(3, true);
        // This one frame is seat 3's whole lead over seat 1.
        rig.E.Step();
        rig.Hold(1, true);
        rig.Run(0.5);

        Assert.Equal(1, rig.Score(3));
        Assert.Equal(0, rig.Score(1));
        // The slower paw swiped all the same, through the others and the empty water.
        Assert.Equal(1, rig.Swipe(1).Swipes);
    }

    [Fact]
    public void Once_the_match_is_over_no_press_swipes_and_the_next_tick_takes_the_fish_away_for_good()
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.Win(4);
        Assert.True(rig.Gm.GameIsOver);
        var swipes = rig.Swipe(2).Swipes + rig.Swipe(4).Swipes;

        rig.Hold(2, true);
        rig.Hold(4, true);
        rig.Run(0.3);
        rig.Hold(2, false);
        rig.Hold(4, false);
        // Longer than the 1.5 s between fish, so the tick that takes the last one away has surely
        // come.
        rig.Run(2);

        Assert.Equal(swipes, rig.Swipe(2).Swipes + rig.Swipe(4).Swipes);
        Assert.False(rig.Fish.ActiveSelf);
        Assert.False(rig.Gf.IsInvoking("GenerateRandomFish"));
        // Three more fish would have shown in 5 s if the spawner were still running.
        rig.Run(5);
        Assert.False(rig.Fish.ActiveSelf);
        Assert.Equal(3, rig.Score(4));
        Assert.Equal(0, rig.Score(2));
    }
}
