/*
 * Gives the inherited shooter match tests Gun Fight's clock and texts, and adds tests of its kill
 * target, bubble and result screen. Kills come either from bullets fired through the rig or from
 * scores written straight into the manager, which the next step judges. A gunner shot twice must
 * first be back and out of its spawn bubble, so such tests call WaitForNextLife between shots.
 */
using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>Gun Fight's match: the shooters' match (the count's seats, who a bullet kills, the time-out
/// table, the faces) with Gun Fight's clock and texts, and its own kill target, bubble and result screen.</summary>
public class GunFightMatchTests : ShooterMatchTests<GunFightRig>
{
    protected override GunFightRig Playing(int count, Action<SettingsStore>? settings = null) => GunFightRig.Playing(count, settings: settings);
    protected override double ClockSeconds => 90;
    protected override string FullClock => "01:30";
    protected override string EmptyClock => "00:00";
    /// <summary>
    /// In seat order 1 to 4. The texts do not follow the TankType names: Blue bullets score for
    /// seat 2, which wins as "Red Win", Red ones for seat 1 ("Blue Win") and Green ones for seat 4
    /// ("Purple Win").
    /// </summary>
    protected override string[] WinTexts => new[] { "Blue Win", "Red Win", "Yellow Win", "Purple Win" };
    /// <summary>
    /// Running out of time is expected to clear the started flag, whereas a win by kills leaves it
    /// set.
    /// </summary>
    protected override bool StartedAfterTimeOut => false;

    [Fact]
    public void The_clock_reads_whole_seconds_on_both_labels_and_stops_once_decided()
    {
        var rig = GunFightRig.Playing(2);
        // A second leaves the label only once it has wholly passed: with 89.7 s left it still
        // reads 01:30, and at 30.3 s, with 59.7 s left, 01:00.
        rig.Run(0.3);
        Assert.Equal("01:30", rig.Gm.Time1!.Value);
        rig.Run(30.3 - 0.3);
        Assert.Equal("01:00", rig.Gm.Time1.Value);
        Assert.Equal(rig.Gm.Time1.Value, rig.Gm.Time2!.Value);

        for (var kill = 0; kill < 3; kill++)
        {
            // The target is dead after each kill and then protected, so a shot fired sooner would
            // not count. Two waits of about 9 s still leave the clock running at the third kill.
            if (kill > 0) rig.WaitForNextLife();
            rig.Shoot(4, TankType.Blue);
        }
        Assert.True(rig.Gm.GameIsOver);
        var stopped = rig.Gm.Time1.Value;
        rig.Run(5);
        Assert.Equal(stopped, rig.Gm.Time1.Value);
        Assert.Equal(stopped, rig.Gm.Time2.Value);
    }

    [Fact]
    public void A_gunner_in_its_bubble_is_unharmed_by_any_bullet()
    {
        var rig = GunFightRig.Playing(4);
        rig.DropBoxOn(3, PowerUp.Bubble);
        Assert.True(rig.Gunner(3).InProtaction);

        // Yellow is left out because it is seat 3's own colour; these three are its opponents'.
        foreach (var colour in new[] { TankType.Red, TankType.Blue, TankType.Green }) rig.Shoot(3, colour);

        Assert.False(rig.Gunner(3).isDie);
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(0, rig.Gm.Kills(seat));
    }

    [Fact]
    public void Two_gunners_of_other_colours_hit_by_one_colour_each_add_one()
    {
        var rig = GunFightRig.Playing(4);
        // Yellow belongs to seat 3, so it is an opponent's colour for both targets.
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
        // The first seat in play other than the scorer's: with two players the seats are 2 and 4,
        // so each is the other's target.
        var target = Seats.For(count).ToArray().First(s => s != seat);
        for (var kill = 0; kill < 3; kill++)
        {
            // Checked before each shot, so a match decided after only one or two kills fails here.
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
        // The centres are 0.84 apart and the bullet flies up x = -1.08, midway between them, so it
        // meets both in one step.
        rig.Player(2).Transform.Position = new(-0.66f, 3.3f, 0);
        rig.E.Step();
        rig.FireBullet(TankType.Yellow, new(-1.08f, 1.9f), 0f);

        Assert.True(rig.Gunner(1).isDie);
        Assert.True(rig.Gunner(2).isDie);
        // 2 + 2 = 4: the score never stands at exactly three.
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
        // Half of the 6 s respawn delay, so seat 2 is still dead when the match is decided.
        rig.Run(3);
        rig.Gm.GreenScore = 3;
        rig.E.Step();
        Assert.True(rig.Gm.GameIsOver);
        var died = rig.Player(2).Transform.Position;

        rig.Shoot(4, TankType.Blue);
        // Seat 2 had about 3 s left to wait, so these 6 s run well past its return; it must stay
        // dead where it fell.
        rig.Run(6);

        Assert.False(rig.Gunner(4).isDie);
        Assert.Equal(0, rig.Gm.BlueScore);
        Assert.True(rig.Gunner(2).isDie);
        Assert.Equal(died, rig.Player(2).Transform.Position);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);
    }

    [Fact]
    public void The_result_buttons_show_three_seconds_after_the_end()
    {
        var rig = GunFightRig.Playing(2);
        rig.Run(90.1);
        // About 2.9 s after the end the buttons are still hidden; the 0.3 s below takes it to 3.2
        // s, past the three-second mark.
        rig.Run(2.8);
        Assert.False(rig.Gm.PlayBtn.ActiveSelf);
        rig.Run(0.3);
        Assert.True(rig.Gm.VictoryPanel!.ActiveSelf);
        Assert.True(rig.Gm.MenuBtn.ActiveSelf);
        Assert.True(rig.Gm.PlayBtn.ActiveSelf);
    }
}
