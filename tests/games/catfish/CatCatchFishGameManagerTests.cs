/*
 * Follows a fish match from the player-count panel through catches, result and replay to the menu.
 * CatCatchFishRig picks the count, then Catch waits for a fish, sets whether it is good and holds
 * a seat's button until its score changes. A good fish adds a point, a bad one takes one away, and
 * the first seat to 3 ends the match. The result then appears in timed steps, which the tests
 * measure in frames, at 60 to the second.
 */
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.CatCatchFish;

public class CatCatchFishGameManagerTests
{
    [Theory]
    [InlineData("GameOvertext")]
    [InlineData("Congrates")]
    [InlineData("MenuBtn")]
    [InlineData("PlayBtn")]
    [InlineData("VictoryPanel")]
    [InlineData("QuitPanel")]
    [InlineData("FishImage")]
    [InlineData("Btn1")]
    [InlineData("Hand2")]
    [InlineData("ScoreDisplay3")]
    [InlineData("Hand4Score")]
    public void Hidden_when_the_scene_loads(string name)
    {
        var rig = CatCatchFishRig.Open();
        // IsActive is also false for a name that does not exist, so this first proves the object
        // is there.
        Assert.NotNull(rig.E.FindIncludingInactive(name));
        Assert.False(rig.IsActive(name));
        Assert.True(rig.IsActive("PlayerSelectionPanel") && rig.Gm.StartPanel);
    }

    [Theory]
    [InlineData(2, new[] { 2, 4 })]
    [InlineData(3, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    public void A_count_wakes_its_seats_buttons_cats_and_scores_and_places_nothing(int count, int[] seats)
    {
        var rig = CatCatchFishRig.Open();
        // Indexed by seat number, so slot 0 stays unused. The positions are taken before the count
        // is chosen, to show that choosing it moves no cat.
        var spots = new System.Numerics.Vector3[5];
        for (var seat = 1; seat <= 4; seat++) spots[seat] = rig.Gm.Hand(seat).Transform.Position;

        rig.Choose(count);
        rig.E.Step();

        Assert.False(rig.IsActive("PlayerSelectionPanel") || rig.Gm.StartPanel);
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = Array.IndexOf(seats, seat) >= 0;
            Assert.Equal(plays, rig.IsActive("Btn" + seat));
            Assert.Equal(plays, rig.IsActive("Hand" + seat));
            Assert.Equal(plays, rig.IsActive("ScoreDisplay" + seat));
            Assert.Equal(spots[seat], rig.Gm.Hand(seat).Transform.Position);
        }
        Assert.True(rig.Gm.BgAudio!.IsPlaying);
    }

    /// <summary>
    /// The nine rows are every seat that plays in each count: two, three and four.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Red Win")]
    [InlineData(2, 4, "Purple Win")]
    [InlineData(3, 2, "Red Win")]
    [InlineData(3, 3, "Green Win")]
    [InlineData(3, 4, "Purple Win")]
    [InlineData(4, 1, "Blue Win")]
    [InlineData(4, 2, "Red Win")]
    [InlineData(4, 3, "Green Win")]
    [InlineData(4, 4, "Purple Win")]
    public void The_first_seat_to_3_wins_with_its_text_log_line_and_faces(int count, int winner, string text)
    {
        var rig = CatCatchFishRig.Playing(count);
        // Seat 4 plays in every count, so it is the rival unless it is the winner; then seat 2 is,
        // which also always plays.
        var other = winner == 4 ? 2 : 4;
        // One bad and two good catches leave the rival at -1 + 1 + 1 = 1, the label checked below.
        rig.Catch(other, good: false);
        rig.Catch(other, good: true);
        rig.Catch(other, good: true);
        rig.Win(winner);
        // The text comes 0.6 s after the end, so 0.7 s is enough to see it.
        rig.Run(0.7);

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(text, rig.Gm.GameOvertext.Value);
        Assert.True(rig.IsActive("GameOvertext") && rig.IsActive("Congrates"));
        // The flags belong to seats 1 to 4 in this order, and their names do not match the text
        // shown: seat 2 sets blue while the text says "Red Win".
        Assert.Equal(new[] { winner == 1, winner == 2, winner == 3, winner == 4 }, new[] { rig.Gm.red, rig.Gm.blue, rig.Gm.yellow, rig.Gm.green });
        Assert.Equal(1, rig.LogCount("Hand " + winner));
        Assert.Equal("3", rig.Label(winner));
        Assert.Equal("1", rig.Label(other));
        for (var seat = 1; seat <= 4; seat++)
        {
            // Two players use seats 2 and 4, three add seat 3, and four add seat 1. Seats that sit
            // out must show neither face.
            var plays = count == 4 || seat >= 2 && (count == 3 || seat != 3);
            Assert.Equal(plays && seat == winner, rig.Happy(seat));
            Assert.Equal(plays && seat != winner, rig.Crying(seat));
        }
    }

    [Fact]
    public void The_banner_comes_half_a_second_after_the_end_the_result_a_tenth_later_and_the_controls_at_three_and_a_half()
    {
        var rig = CatCatchFishRig.Playing(2);
        rig.Catch(2, good: true);
        rig.Catch(2, good: true);
        // The last catch is done by hand because Catch steps two more frames after the release,
        // which would lose the exact frame of the end.
        rig.NextFish(good: true);
        rig.Hold(2, true);
        rig.StepUntil(() => rig.Gm.GameOverCall, 1, "the end");
        rig.Hold(2, false);
        // The counter has already moved past the frame just run, hence the minus one. FrameWhen
        // does the same, so the differences are exact: 30, 36 and 210 frames are 0.5, 0.6 and 3.5
        // s.
        var end = rig.E.Clock.Frame - 1;

        Assert.Equal(30, FrameWhen(rig, () => rig.IsActive("Congrates")) - end);
        Assert.False(rig.IsActive("GameOvertext"));
        Assert.Equal(36, FrameWhen(rig, () => rig.IsActive("GameOvertext")) - end);
        Assert.False(rig.IsActive("MenuBtn"));
        Assert.Equal(210, FrameWhen(rig, () => rig.IsActive("MenuBtn")) - end);
        Assert.True(rig.IsActive("PlayBtn") && rig.IsActive("VictoryPanel"));
        Assert.False(rig.Gm.BgAudio!.IsPlaying);
    }

    [Fact]
    public void Below_0_is_allowed_and_the_winner_is_still_the_first_to_reach_3()
    {
        var rig = CatCatchFishRig.Playing(3);
        rig.Catch(3, good: false);
        rig.Catch(3, good: false);
        Assert.Equal("-2", rig.Label(3));
        // Four good catches from -2 give 2. The match goes by the running score, not by the number
        // of good fish, so seat 3 is still one short.
        for (var i = 0; i < 4; i++) rig.Catch(3, good: true);
        Assert.Equal(2, rig.Score(3));
        Assert.False(rig.Gm.GameIsOver);

        rig.Win(2);
        rig.Run(0.7);
        Assert.Equal("Red Win", rig.Gm.GameOvertext.Value);
        Assert.Equal(2, rig.Score(3));
    }

    [Fact]
    public void A_replay_keeps_the_seats_clears_the_scores_and_names_only_the_new_winner()
    {
        var rig = CatCatchFishRig.Playing(4);
        // Gives a losing seat a point too, so the replay has more than the winner's score to
        // clear.
        rig.Catch(1, good: true);
        rig.Win(2);
        rig.Run(0.7);
        Assert.True(rig.Happy(2));
        // Brings the wait to 3.6 s, past the 3.5 s at which PlayBtn appears; Click fails on a
        // control that is not active.
        rig.Run(2.9);

        rig.Click("PlayBtn");
        // No minus one here: the click falls between frames, so this is the number of the next
        // frame to run, and the first fish is due 30 frames on.
        var replayed = rig.E.Clock.Frame;
        Assert.False(rig.Gm.GameIsOver || rig.Gm.GameOverCall || rig.Gm.blue);
        for (var seat = 1; seat <= 4; seat++)
        {
            Assert.Equal(0, rig.Score(seat));
            Assert.Equal("0", rig.Label(seat));
            Assert.True(rig.IsActive("Hand" + seat));
            Assert.False(rig.Happy(seat) || rig.Crying(seat));
        }
        Assert.False(rig.IsActive("GameOvertext") || rig.IsActive("MenuBtn") || rig.IsActive("Congrates"));
        Assert.True(rig.Gm.BgAudio!.IsPlaying);
        Assert.Equal(30, FrameWhen(rig, () => rig.Fish.ActiveSelf) - replayed);

        // One spawner: a fish every 1.5 s, not two.
        rig.Fish.SetActive(false);
        // The fish on show was put away first, so only new ones count: 9 / 1.5 = 6. A second
        // spawner would add its own.
        Assert.Equal(6, FishShown(rig, 9));

        rig.Win(3);
        rig.Run(0.7);
        Assert.Equal("Green Win", rig.Gm.GameOvertext.Value);
        Assert.True(rig.Gm.yellow && !rig.Gm.blue);
        // The log is kept across the replay, so the first winner's line is still there once and
        // must not be written again.
        Assert.Equal(1, rig.LogCount("Hand 3"));
        Assert.Equal(1, rig.LogCount("Hand 2"));
        for (var seat = 1; seat <= 4; seat++)
        {
            Assert.Equal(seat == 3, rig.Happy(seat));
            Assert.Equal(seat != 3, rig.Crying(seat));
        }
    }

    /// <summary>
    /// Play is called directly one frame after the win's last step, long before PlayBtn shows,
    /// while the ended match's timed steps are still to come. Five rounds would pile up any spawner
    /// left running. After the last replay fish are due at 0.5, 2, 3.5, 5, 6.5 and 8 s, and the
    /// next at 9.5 s falls outside the 9.2 s watched.
    /// </summary>
    [Fact]
    public void A_replay_straight_after_the_decision_still_has_one_spawner()
    {
        var rig = CatCatchFishRig.Playing(4);
        for (var replay = 0; replay < 5; replay++)
        {
            rig.Win(2);
            rig.E.Step();
            rig.Gm.Play();
        }

        // A fish every 1.5 s, not one per replay.
        Assert.Equal(6, FishShown(rig, 9.2));
    }

    /// <summary>How many fish show over <paramref name="seconds"/>, each put away as soon as it shows.</summary>
    private static int FishShown(CatCatchFishRig rig, double seconds)
    {
        // A fish left on show would be counted again in each frame, so it is hidden as soon as it
        // is seen.
        var shows = 0;
        for (var i = 0; i < Clock.FramesFor(seconds); i++)
        {
            rig.E.Step();
            if (!rig.Fish.ActiveSelf) continue;
            shows++;
            rig.Fish.SetActive(false);
        }
        return shows;
    }

    /// <summary>
    /// One control is clicked on the player-count panel, the other during a match after HomeBtn.
    /// </summary>
    [Theory]
    [InlineData("RestartCatCatchFish", false)]
    [InlineData("Menu", true)]
    public void The_menu_controls_ask_for_an_interstitial_and_leave_for_the_game_menu(string control, bool inMatch)
    {
        var rig = CatCatchFishRig.Open(ads: "demo");
        var manager = AdsLovingManager.instance!;
        // The click must not come before an ad has loaded, or there would be none to show. The
        // rig's usual "fail" setting never shows one, hence "demo" above.
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5, "an interstitial");
        if (inMatch)
        {
            rig.Choose(2);
            rig.Run(1);
            rig.Click("HomeBtn");
        }

        rig.Click(control);
        rig.E.Step();

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.True(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
    }

    /// <summary>
    /// Returns the number of the frame after which the condition first held, failing after 5 s. If
    /// it holds already, nothing is stepped and the last frame run is returned.
    /// </summary>
    private static long FrameWhen(CatCatchFishRig rig, Func<bool> condition)
    {
        rig.StepUntil(condition, 5, "the moment");
        return rig.E.Clock.Frame - 1;
    }
}
