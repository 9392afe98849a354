using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>The match every game of shooters shares: the count's seats, who a bullet kills and who scores,
/// the result table by the points of the seats that play, and the faces. Each game's test class gives its
/// rig, its clock and its win texts.</summary>
public abstract class ShooterMatchTests<TRig>
    where TRig : ShooterRig
{
    protected abstract TRig Playing(int count, Action<SettingsStore>? settings = null);

    /// <summary>Seconds on the clock.</summary>
    protected abstract double ClockSeconds { get; }

    /// <summary>The clock's text, full and run out.</summary>
    protected abstract string FullClock { get; }
    protected abstract string EmptyClock { get; }

    /// <summary>The text when seat 1, 2, 3 or 4's colour wins (index 0 is seat 1).</summary>
    protected abstract string[] WinTexts { get; }

    /// <summary>Whether the match is still started after the clock has run out.</summary>
    protected abstract bool StartedAfterTimeOut { get; }

    /// <summary>What else seat <paramref name="seat"/> shows when it plays, or hides when it does not.</summary>
    protected virtual void SeatShown(TRig rig, int seat, bool plays) { }

    /// <summary>What else a hit leaves behind.</summary>
    protected virtual void AfterHit(TRig rig, int shooter, bool killed) { }

    [Theory]
    [InlineData(2, new[] { 2, 4 })]
    [InlineData(3, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    public void A_count_activates_its_seats_button_shooter_shots_and_points_with_the_clock_full(int count, int[] seats)
    {
        var rig = Playing(count);
        var gm = rig.Match;

        Assert.False(gm.PlayerSelectionPanel.ActiveSelf);
        Assert.False(gm.StartPanel);
        Assert.True(gm.GameStart);
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = seats.Contains(seat);
            Assert.Equal(plays, gm.Button(seat).ActiveSelf);
            Assert.Equal(plays, rig.Player(seat).ActiveSelf);
            Assert.Equal(plays, rig.Shots(seat).GameObject.ActiveSelf);
            Assert.Equal(plays, gm.ScoreDisplays[seat].ActiveSelf);
            Assert.Equal("0", gm.ScoreLabels[seat].Value);
            SeatShown(rig, seat, plays);
        }
        Assert.Equal(FullClock, gm.Time1!.Value);
        Assert.Equal(FullClock, gm.Time2!.Value);
    }

    /// <summary>Who dies and who scores, by bullet colour: every other colour dies and the shooter's colour
    /// scores; a shooter's own colour passes it by.</summary>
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
        var rig = Playing(4);
        var spent = rig.Shoot(target, bullet);

        Assert.False(spent.GameObject.ActiveSelf);
        Assert.Equal(kills, rig.ShooterOf(target).isDie);
        var shooter = ShooterSeats.SeatOf(bullet);
        Assert.Equal(kills ? 1 : 0, rig.Match.Points(shooter));
        Assert.Equal(kills ? "1" : "0", rig.Match.ScoreLabels[shooter].Value);
        for (var seat = 1; seat <= 4; seat++)
            if (seat != shooter) Assert.Equal(0, rig.Match.Points(seat));
        AfterHit(rig, shooter, kills);
    }

    /// <summary>The time-out table per count, tested top-down; a shared top (2, 2, 1) is a draw with no
    /// flag. A colour's flag names its win text. No colour reaches 3, Gun Fight's kill target.</summary>
    [Theory]
    [InlineData(2, new[] { 0, 0 }, "None", false)]
    [InlineData(2, new[] { 1, 2 }, "green", true)]
    [InlineData(2, new[] { 2, 1 }, "blue", true)]
    [InlineData(2, new[] { 1, 1 }, "Both", false)]
    [InlineData(3, new[] { 0, 0, 0 }, "None", false)]
    [InlineData(3, new[] { 0, 1, 2 }, "green", true)]
    [InlineData(3, new[] { 2, 0, 1 }, "blue", true)]
    [InlineData(3, new[] { 1, 2, 0 }, "yellow", true)]
    [InlineData(3, new[] { 2, 2, 2 }, "Both", false)]
    [InlineData(3, new[] { 2, 2, 1 }, "", false)]
    [InlineData(4, new[] { 0, 0, 0, 0 }, "None", false)]
    [InlineData(4, new[] { 2, 1, 0, 0 }, "red", true)]
    [InlineData(4, new[] { 0, 2, 1, 1 }, "blue", true)]
    [InlineData(4, new[] { 1, 1, 2, 0 }, "yellow", true)]
    [InlineData(4, new[] { 0, 0, 0, 1 }, "green", true)]
    [InlineData(4, new[] { 1, 1, 1, 1 }, "Both", false)]
    [InlineData(4, new[] { 2, 0, 2, 1 }, "", false)]
    public void At_the_time_out_the_highest_count_wins_by_the_table(int count, int[] points, string flag, bool banner)
    {
        var rig = Playing(count);
        var gm = rig.Match;
        var seats = Seats.For(count).ToArray();
        for (var i = 0; i < seats.Length; i++) ShooterReadings.AddPoints(gm, seats[i], points[i]);

        rig.Run(ClockSeconds + 0.1);

        Assert.True(gm.GameIsOver);
        Assert.Equal(StartedAfterTimeOut, gm.GameStart);
        Assert.Equal(EmptyClock, gm.Time1!.Value);
        Assert.Equal(TextFor(flag), gm.GameOverTxt.Value);
        Assert.True(gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.Equal(banner, gm.Congrates.ActiveSelf);
        Assert.Equal(flag, ShooterReadings.Flags(gm));
        Assert.Equal(flag != "None", gm.WinParticle!.IsAlive);
    }

    /// <summary>The faces 0.5 s after the end, per flag: the winner smiles and the others cry; all smile
    /// after a level end, all cry when nobody scored, none show after a shared top.</summary>
    [Theory]
    [InlineData(2, new[] { 0, 0 }, "cry cry")]
    [InlineData(2, new[] { 1, 1 }, "happy happy")]
    [InlineData(3, new[] { 2, 2, 1 }, "- - -")]
    [InlineData(4, new[] { 2, 1, 0, 0 }, "happy cry cry cry")]
    [InlineData(4, new[] { 1, 1, 2, 0 }, "cry cry happy cry")]
    [InlineData(4, new[] { 0, 0, 0, 1 }, "cry cry cry happy")]
    public void The_faces_follow_the_result(int count, int[] points, string faces)
    {
        var rig = Playing(count);
        var gm = rig.Match;
        var seats = Seats.For(count).ToArray();
        for (var i = 0; i < seats.Length; i++) ShooterReadings.AddPoints(gm, seats[i], points[i]);
        rig.Run(ClockSeconds + 0.1);
        Assert.Equal(string.Join(" ", seats.Select(_ => "-")), ShooterReadings.Faces(gm, seats));

        rig.Run(0.5);

        Assert.Equal(faces, ShooterReadings.Faces(gm, seats));
        for (var seat = 1; seat <= 4; seat++)
            if (!seats.Contains(seat)) Assert.Equal("-", ShooterReadings.Face(gm, seat));
    }

    // A colour's flag names its seat's win text; nobody scoring is "Game Over", any level top "Game Draw".
    private string TextFor(string flag) => flag switch
    {
        "red" => WinTexts[0],
        "blue" => WinTexts[1],
        "yellow" => WinTexts[2],
        "green" => WinTexts[3],
        "None" => "Game Over",
        _ => "Game Draw",
    };
}
