using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

public class GunFightMatchTests
{
    [Theory]
    [InlineData(2, new[] { 2, 4 })]
    [InlineData(3, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    public void A_count_activates_its_seats_button_gunner_shots_and_kills_with_the_clock_full(int count, int[] seats)
    {
        var rig = GunFightRig.Playing(count);

        Assert.False(rig.Gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(rig.Gm.StartPanel);
        Assert.True(rig.Gm.GameStart);
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = seats.Contains(seat);
            Assert.Equal(plays, rig.Gm.Button(seat).ActiveSelf);
            Assert.Equal(plays, rig.Player(seat).ActiveSelf);
            Assert.Equal(plays, rig.Shots(seat).GameObject.ActiveSelf);
            Assert.Equal(plays, rig.Gm.ScoreDisplays[seat].ActiveSelf);
            Assert.Equal("0", rig.Gm.ScoreLabels[seat].Value);
        }
        Assert.Equal("01:30", rig.Gm.Time1!.Value);
        Assert.Equal("01:30", rig.Gm.Time2!.Value);
    }

    [Fact]
    public void The_clock_reads_whole_seconds_on_both_labels_and_stops_once_decided()
    {
        var rig = GunFightRig.Playing(2);
        rig.Run(0.3);
        Assert.Equal("01:30", rig.Gm.Time1!.Value);
        rig.Run(30.3 - 0.3);
        Assert.Equal("01:00", rig.Gm.Time1.Value);
        Assert.Equal(rig.Gm.Time1.Value, rig.Gm.Time2!.Value);

        for (var kill = 0; kill < 3; kill++)
        {
            if (kill > 0) rig.WaitForNextLife();
            rig.Shoot(4, TankType.Blue);
        }
        Assert.True(rig.Gm.GameIsOver);
        var stopped = rig.Gm.Time1.Value;
        rig.Run(5);
        Assert.Equal(stopped, rig.Gm.Time1.Value);
        Assert.Equal(stopped, rig.Gm.Time2.Value);
    }

    /// <summary>Who dies and who scores, by bullet colour: every other colour dies and the shooter's colour
    /// scores; a gunner's own colour passes it by.</summary>
    [Theory]
    [InlineData(TankType.Red, 2, true)]
    [InlineData(TankType.Red, 1, false)]
    [InlineData(TankType.Blue, 1, true)]
    [InlineData(TankType.Blue, 2, false)]
    [InlineData(TankType.Yellow, 4, true)]
    [InlineData(TankType.Yellow, 3, false)]
    [InlineData(TankType.Green, 3, true)]
    [InlineData(TankType.Green, 4, false)]
    public void A_bullet_kills_every_colour_but_its_own_and_its_colour_scores(TankType bullet, int target, bool kills)
    {
        var rig = GunFightRig.Playing(4);
        var spent = rig.Shoot(target, bullet);

        Assert.False(spent.GameObject.ActiveSelf);
        Assert.Equal(kills, rig.Gunner(target).isDie);
        var shooter = GunFightColours.SeatOf(bullet);
        Assert.Equal(kills ? 1 : 0, rig.Gm.Kills(shooter));
        Assert.Equal(kills ? "1" : "0", rig.Gm.ScoreLabels[shooter].Value);
        for (var seat = 1; seat <= 4; seat++)
            if (seat != shooter) Assert.Equal(0, rig.Gm.Kills(seat));
    }

    [Fact]
    public void A_gunner_in_its_bubble_is_unharmed_by_any_bullet()
    {
        var rig = GunFightRig.Playing(4);
        rig.DropBoxOn(3, mBoxType.BoxType.Bubble);
        Assert.True(rig.Gunner(3).InProtaction);

        foreach (var colour in new[] { TankType.Red, TankType.Blue, TankType.Green }) rig.Shoot(3, colour);

        Assert.False(rig.Gunner(3).isDie);
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(0, rig.Gm.Kills(seat));
    }

    [Fact]
    public void Two_gunners_of_other_colours_hit_by_one_colour_each_add_one()
    {
        var rig = GunFightRig.Playing(4);
        rig.Shoot(1, TankType.Yellow);
        rig.Shoot(2, TankType.Yellow);
        Assert.Equal(2, rig.Gm.YellowScore);
        Assert.Equal("2", rig.Gm.ScoreLabels[3].Value);
    }

    [Theory]
    [InlineData(2, 2, TankType.Blue, "Red Win")]
    [InlineData(2, 4, TankType.Green, "Purple Win")]
    [InlineData(3, 3, TankType.Yellow, "Yellow Win")]
    [InlineData(4, 1, TankType.Red, "Blue Win")]
    public void The_third_kill_ends_the_match_at_once_with_that_colours_text(int count, int seat, TankType colour, string text)
    {
        var rig = GunFightRig.Playing(count);
        var target = Seats.For(count).ToArray().First(s => s != seat);
        for (var kill = 0; kill < 3; kill++)
        {
            Assert.False(rig.Gm.GameIsOver);
            if (kill > 0) rig.WaitForNextLife();
            rig.Shoot(target, colour);
        }

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(text, rig.Gm.GameOverTxt.Value);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.True(rig.Gm.Congrates.ActiveSelf);
        Assert.Equal(3, rig.Gm.Kills(seat));
        // Decided by kills, the match stays started: only the decision stops the clock.
        Assert.True(rig.Gm.GameStart);
    }

    /// <summary>A kill target by equality would miss a colour that goes from 2 to 4 in one step (one bullet
    /// through two touching gunners): the target is three or more.</summary>
    [Fact]
    public void Two_kills_in_one_step_past_the_target_still_win()
    {
        var rig = GunFightRig.Playing(4);
        rig.Gm.YellowScore = 2;
        // Seats 1 and 2 side by side across the bullet's path, touching.
        rig.Player(1).Transform.Position = new(-1.5f, 3.3f, 0);
        rig.Player(2).Transform.Position = new(-0.66f, 3.3f, 0);
        rig.E.Step();
        rig.FireBullet(TankType.Yellow, new(-1.08f, 1.9f), 0f);

        Assert.True(rig.Gunner(1).isDie);
        Assert.True(rig.Gunner(2).isDie);
        Assert.Equal(4, rig.Gm.YellowScore);
        Assert.True(rig.Gm.GameIsOver);
        Assert.True(rig.Gm.yellow);
        Assert.Equal("Yellow Win", rig.Gm.GameOverTxt.Value);
    }

    [Fact]
    public void Once_decided_nobody_dies_or_scores_and_no_gunner_comes_back()
    {
        var rig = GunFightRig.Playing(2);
        rig.Shoot(2, TankType.Green);
        rig.Run(3);
        rig.Gm.GreenScore = 3;
        rig.E.Step();
        Assert.True(rig.Gm.GameIsOver);
        var died = rig.Player(2).Transform.Position;

        rig.Shoot(4, TankType.Blue);
        rig.Run(6);

        Assert.False(rig.Gunner(4).isDie);
        Assert.Equal(0, rig.Gm.BlueScore);
        Assert.True(rig.Gunner(2).isDie);
        Assert.Equal(died, rig.Player(2).Transform.Position);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);
    }

    /// <summary>The time-out table per count, with a shared top (2, 2, 1) a draw with no flag.</summary>
    [Theory]
    [InlineData(2, new[] { 0, 0 }, "Game Over", "None", false)]
    [InlineData(2, new[] { 1, 2 }, "Purple Win", "green", true)]
    [InlineData(2, new[] { 2, 1 }, "Red Win", "blue", true)]
    [InlineData(2, new[] { 1, 1 }, "Game Draw", "Both", false)]
    [InlineData(3, new[] { 0, 0, 0 }, "Game Over", "None", false)]
    [InlineData(3, new[] { 0, 1, 2 }, "Purple Win", "green", true)]
    [InlineData(3, new[] { 2, 0, 1 }, "Red Win", "blue", true)]
    [InlineData(3, new[] { 1, 2, 0 }, "Yellow Win", "yellow", true)]
    [InlineData(3, new[] { 2, 2, 2 }, "Game Draw", "Both", false)]
    [InlineData(3, new[] { 2, 2, 1 }, "Game Draw", "", false)]
    [InlineData(4, new[] { 0, 0, 0, 0 }, "Game Over", "None", false)]
    [InlineData(4, new[] { 2, 1, 0, 0 }, "Blue Win", "red", true)]
    [InlineData(4, new[] { 0, 2, 1, 1 }, "Red Win", "blue", true)]
    [InlineData(4, new[] { 1, 1, 2, 0 }, "Yellow Win", "yellow", true)]
    [InlineData(4, new[] { 0, 0, 0, 1 }, "Purple Win", "green", true)]
    [InlineData(4, new[] { 1, 1, 1, 1 }, "Game Draw", "Both", false)]
    [InlineData(4, new[] { 2, 0, 2, 1 }, "Game Draw", "", false)]
    public void At_the_time_out_the_highest_count_wins_by_the_table(int count, int[] kills, string text, string flag, bool banner)
    {
        var rig = GunFightRig.Playing(count);
        var seats = Seats.For(count).ToArray();
        for (var i = 0; i < seats.Length; i++) ShooterReadings.AddPoints(rig.Gm, seats[i], kills[i]);

        rig.Run(90.1);

        Assert.True(rig.Gm.GameIsOver);
        Assert.False(rig.Gm.GameStart);
        Assert.Equal("00:00", rig.Gm.Time1!.Value);
        Assert.Equal(text, rig.Gm.GameOverTxt.Value);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.Equal(banner, rig.Gm.Congrates.ActiveSelf);
        Assert.Equal(flag, ShooterReadings.Flags(rig.Gm));
        Assert.Equal(flag != "None", rig.Gm.WinParticle!.IsAlive);
    }

    /// <summary>The faces 0.5 s after the end, per flag: the winner smiles and the others cry; all smile
    /// after a level end, all cry when nobody scored, none show after a shared top.</summary>
    [Theory]
    [InlineData(2, new[] { 0, 0 }, "cry cry")]
    [InlineData(2, new[] { 1, 1 }, "happy happy")]
    [InlineData(3, new[] { 2, 2, 1 }, "- - -")]
    [InlineData(4, new[] { 2, 1, 0, 0 }, "happy cry cry cry")]
    [InlineData(4, new[] { 0, 0, 0, 1 }, "cry cry cry happy")]
    public void The_faces_follow_the_result(int count, int[] kills, string faces)
    {
        var rig = GunFightRig.Playing(count);
        var seats = Seats.For(count).ToArray();
        for (var i = 0; i < seats.Length; i++) ShooterReadings.AddPoints(rig.Gm, seats[i], kills[i]);
        rig.Run(90.1);
        Assert.Equal(string.Join(" ", seats.Select(_ => "-")), ShooterReadings.Faces(rig.Gm, seats));

        rig.Run(0.5);

        Assert.Equal(faces, ShooterReadings.Faces(rig.Gm, seats));
        for (var seat = 1; seat <= 4; seat++)
            if (!seats.Contains(seat)) Assert.Equal("-", ShooterReadings.Face(rig.Gm, seat));
    }

    [Fact]
    public void The_result_buttons_show_three_seconds_after_the_end()
    {
        var rig = GunFightRig.Playing(2);
        rig.Run(90.1);
        rig.Run(2.8);
        Assert.False(rig.Gm.PlayBtn.ActiveSelf);
        rig.Run(0.3);
        Assert.True(rig.Gm.VictoryPanel!.ActiveSelf);
        Assert.True(rig.Gm.MenuBtn.ActiveSelf);
        Assert.True(rig.Gm.PlayBtn.ActiveSelf);
    }
}
