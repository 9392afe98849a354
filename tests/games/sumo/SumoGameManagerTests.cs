/*
 * Drives whole Sumo matches through the rig and checks the game manager's scoring, bout resets,
 * result text, button faces, replay and sound switches. RingOut stops as soon as a wrestler is
 * counted out, so assertions right after it see the state before the reset, while NextBout runs
 * just past that reset. Two players sit in seats 2 and 4, three in 2 to 4, four in 1 to 4. A bout
 * ends when one wrestler is left, and three points decide the match.
 */
using OneButtonParty.Games.Sumo;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Sumo;

public class SumoGameManagerTests
{
    [Theory]
    [InlineData(4, 2, "Red Win")]
    [InlineData(2, 4, "Purple Win")]
    public void Two_players_the_third_ring_out_of_one_wrestler_ends_the_match_at_once(int loser, int winner, string text)
    {
        var rig = SumoRig.Playing(2);
        for (var bout = 0; bout < 3; bout++)
        {
            // The reset comes before every bout but the first, because RingOut needs the loser
            // back in the ring. None follows the third ring-out, so the asserts below see the
            // match end at once.
            if (bout > 0) rig.NextBout();
            Assert.False(rig.Gm.GameIsOver);
            rig.RingOut(loser);
        }

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(text, rig.Gm.GameOverTxt.Value);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.True(rig.Gm.Congrates.ActiveSelf);
        Assert.Equal(3, rig.Wrestler(winner).Score);
        Assert.Equal(0, rig.Wrestler(loser).Score);
    }

    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 1, 3)]
    public void A_decided_match_stays_decided_when_the_winner_leaves_the_ring_after_its_third_point(int count, int loser, int winner)
    {
        var rig = SumoRig.Playing(count);
        for (var bout = 0; bout < 3; bout++)
        {
            if (bout > 0) rig.NextBout();
            // Everyone but the winner goes out, the one named loser first.
            rig.RingOut(loser);
            // With count 4, loser 1 and winner 3, the order out is 1, 2, 4, which leaves seat 3
            // alone with the point.
            foreach (var seat in Seats.For(count).ToArray())
                if (seat != loser && seat != winner) rig.RingOut(seat);
        }
        var text = rig.Gm.GameOverTxt.Value;
        var scores = Seats.For(count).ToArray().Select(seat => rig.Wrestler(seat).Score).ToArray();
        Assert.Equal(3, rig.Wrestler(winner).Score);

        // Sliding on after its third point, the winner drops off the ring: nothing scores any more.
        rig.PutOnBoundary(winner);
        // Three seconds outlast the bout reset of about one second, so a late point or a new bout
        // would show up below.
        rig.E.RunFor(3);

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(text, rig.Gm.GameOverTxt.Value);
        Assert.Equal(SumoColours.ResultText(count, winner), text);
        Assert.Equal(scores, Seats.For(count).ToArray().Select(seat => rig.Wrestler(seat).Score).ToArray());
        foreach (var seat in Seats.For(count).ToArray())
        {
            // Only the winner may have made the game-over call; a second caller would mean the
            // result was declared twice.
            Assert.False(rig.Wrestler(seat).GameOverCall && seat != winner, $"Sumo{seat} declared a second win");
            Assert.Equal(NumberText.Of(rig.Wrestler(seat).Score), rig.Gm.ScoreDisplays[seat].GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void A_point_shows_on_the_label_at_once_even_while_its_wrestler_is_out_of_the_ring()
    {
        var rig = SumoRig.Playing(2);
        // Both drop off in one bout: Sumo2 first, then Sumo4, whose point goes to Sumo2 after Sumo2 is gone.
        rig.RingOut(2);
        // Long enough for Sumo2 to be switched off, yet short of the reset that would bring it
        // back.
        rig.E.RunFor(0.6);
        Assert.False(rig.Object(2).ActiveSelf);
        rig.RingOut(4);
        Assert.Equal(1, rig.Wrestler(2).Score);
        Assert.Equal("1", rig.Gm.ScoreDisplays[2].GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Three_players_the_survivor_scores_and_all_three_are_back_on_their_marks_a_second_later()
    {
        var rig = SumoRig.Playing(3);
        rig.RingOut(2);
        rig.RingOut(3);

        Assert.Equal(1, rig.Wrestler(4).Score);
        Assert.Equal(0, rig.Wrestler(2).Score);
        Assert.Equal(0, rig.Wrestler(3).Score);
        Assert.True(rig.Gm.green);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);
        // A bout win already sets the text, but the label stays hidden until the match is decided.
        Assert.False(rig.Gm.GameOverTxt.GameObject.ActiveSelf);

        // 0.9 s and then 0.15 s more bracket the reset: still out at 0.9 s, back by 1.05 s.
        rig.E.RunFor(0.9);
        Assert.False(rig.Object(2).ActiveSelf);
        Assert.False(rig.Object(3).ActiveSelf);

        rig.E.RunFor(0.15);
        // With three players, seat n stands on Pos[n + 1]; with two, seat 2 uses Pos[2] and seat 4
        // uses Pos[1].
        Assert.True(SumoRig.IsOnMark(rig.Object(2), rig.Gm.Pos[3]));
        Assert.True(SumoRig.IsOnMark(rig.Object(3), rig.Gm.Pos[4]));
        Assert.True(SumoRig.IsOnMark(rig.Object(4), rig.Gm.Pos[5]));
        for (var seat = 2; seat <= 4; seat++)
        {
            Assert.True(rig.Object(seat).ActiveSelf);
            Assert.True(rig.Gm.Button(seat).ActiveSelf);
            Assert.False(rig.Gm.IsOut(seat));
        }
        Assert.Equal(3, rig.Gm.SumoInRing);
    }

    [Fact]
    public void Four_players_a_bout_takes_three_ring_outs_and_its_text_stands_until_the_next_bout_win()
    {
        var rig = SumoRig.Playing(4);
        rig.RingOut(1);
        rig.RingOut(3);
        // Two wrestlers remain, so the bout is still open and nobody has scored.
        Assert.Equal(2, rig.Gm.SumoInRing);
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(0, rig.Wrestler(seat).Score);

        rig.RingOut(4);
        Assert.Equal(1, rig.Wrestler(2).Score);
        Assert.True(rig.Gm.blue);
        Assert.Equal("Blue Win", rig.Gm.GameOverTxt.Value);

        rig.NextBout();
        Assert.Equal("Blue Win", rig.Gm.GameOverTxt.Value);
        Assert.Equal(4, rig.Gm.SumoInRing);
        for (var seat = 1; seat <= 4; seat++) Assert.True(rig.Object(seat).ActiveSelf);

        rig.RingOut(2);
        rig.RingOut(3);
        rig.RingOut(4);
        Assert.Equal(1, rig.Wrestler(1).Score);
        Assert.True(rig.Gm.red);
        // A new bout win clears the previous winner's colour flag as well as setting its own.
        Assert.False(rig.Gm.blue);
        Assert.Equal("Red Win", rig.Gm.GameOverTxt.Value);
    }

    [Fact]
    public void The_faces_celebrate_the_match_winner_even_after_another_won_a_bout()
    {
        var rig = SumoRig.Playing(4);
        rig.RingOut(2);
        rig.RingOut(3);
        rig.RingOut(4);
        Assert.Equal(1, rig.Wrestler(1).Score);
        // Seat 1 took the opening bout, so each pass resets first. Seat 4 then wins three in a row
        // and the match ends 3 to 1.
        for (var bout = 0; bout < 3; bout++)
        {
            rig.NextBout();
            rig.RingOut(1);
            rig.RingOut(2);
            rig.RingOut(3);
        }
        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);

        rig.E.RunFor(0.6);
        for (var seat = 1; seat <= 4; seat++)
        {
            var button = rig.Gm.Button(seat);
            Assert.True(button.ActiveSelf);
            // Child 0 is the winner's effect and child 1 the losers', so exactly one of them is
            // alive on each button.
            Assert.Equal(seat == 4, SeatFaces.ChildEffect(button, 0)!.IsAlive);
            Assert.Equal(seat != 4, SeatFaces.ChildEffect(button, 1)!.IsAlive);
        }
    }

    [Fact]
    public void A_replay_brings_the_wrestlers_back_after_a_second_with_no_points_the_gong_at_once_and_the_music_later()
    {
        var rig = SumoRig.Playing(2);
        for (var bout = 0; bout < 3; bout++)
        {
            if (bout > 0) rig.NextBout();
            rig.RingOut(4);
        }
        rig.E.RunFor(3.1);
        // Read just before the click, so the gongs of the first match don't count towards the
        // replay's single one.
        var gongs = rig.Gm.Gong.PlayCount;

        rig.Click("PlayBtn");

        Assert.Equal(gongs + 1, rig.Gm.Gong.PlayCount);
        Assert.False(rig.Gm.GameIsOver);
        Assert.False(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.False(rig.Object(2).ActiveSelf);
        Assert.Equal(0, rig.Wrestler(2).Score);

        rig.E.RunFor(1.05);
        Assert.True(SumoRig.IsOnMark(rig.Object(2), rig.Gm.Pos[2]));
        Assert.True(SumoRig.IsOnMark(rig.Object(4), rig.Gm.Pos[1]));
        Assert.Equal("0", rig.Gm.ScoreDisplays[2].GetComponent<Text>()!.Value);
        Assert.False(rig.Gm.BgAudio!.IsPlaying);

        // Counted from the click, the music is still silent at 3.4 s and playing by 3.55 s.
        rig.E.RunFor(3.4 - 1.05);
        Assert.False(rig.Gm.BgAudio.IsPlaying);
        rig.E.RunFor(0.15);
        Assert.True(rig.Gm.BgAudio.IsPlaying);
    }

    [Theory]
    [InlineData("mOn")]
    [InlineData("sOn")]
    public void A_switched_off_kind_of_sound_stays_silent_through_a_whole_match(string key)
    {
        var rig = SumoRig.Playing(2, settings: s => s.SetInt(key, 1));
        // Sumo2 charges into Sumo4, which stands and is knocked.
        rig.Object(2).Transform.Rotation = 0f;
        rig.Hold(2, true);
        rig.E.RunFor(0.5);
        rig.Hold(2, false);
        rig.E.RunFor(4);
        // The charge above may already have put Sumo4 out, so it is only rung out while active and
        // not yet counted out. Ten passes cap the loop should the match never end.
        for (var i = 0; i < 10 && !rig.Gm.GameIsOver; i++)
        {
            if (rig.Object(4).ActiveSelf && !rig.Wrestler(4).SumoDie) rig.RingOut(4);
            rig.NextBout();
        }
        Assert.True(rig.Gm.GameIsOver);
        rig.E.RunFor(3.1);
        rig.Click("PlayBtn");
        rig.E.RunFor(4);

        var music = rig.Gm.Gong.PlayCount + rig.Gm.BgAudio!.PlayCount + rig.Gm.CheerSfx!.PlayCount;
        var effects = 0;
        // Steps from seat 2 to seat 4, the two seats in play.
        for (var seat = 2; seat <= 4; seat += 2)
        {
            var sm = rig.Wrestler(seat).sm;
            effects += sm.SumoRun.PlayCount + sm.SumoCollide.PlayCount + sm.DieAudio.PlayCount;
        }
        // The equality works both ways: with "mOn" set, music must be zero and effects must not
        // be, so muting one kind can't silence the other unnoticed.
        Assert.Equal(key == "mOn", music == 0);
        Assert.Equal(key == "sOn", effects == 0);
    }
}
