using System.Numerics;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>Stone Fight's match: the shooters' match (the count's seats, who a pebble kills, the time-out
/// table, the faces) with Stone Fight's clock and texts, and its stones, its stone count and its sound.</summary>
public class StoneFightMatchTests : ShooterMatchTests<StoneFightRig>
{
    protected override StoneFightRig Playing(int count, Action<SettingsStore>? settings = null) => StoneFightRig.Playing(count, settings: settings);
    protected override double ClockSeconds => 40;
    protected override string FullClock => "0:40";
    protected override string EmptyClock => "0:00";
    protected override string[] WinTexts => new[] { "Red Win", "Blue Win", "Yellow Win", "Green Win" };
    protected override bool StartedAfterTimeOut => true;

    /// <summary>A playing seat's base shows with its thrower, which starts there and comes back there.</summary>
    protected override void SeatShown(StoneFightRig rig, int seat, bool plays)
    {
        Assert.Equal(plays, rig.Gm.BaseMarkers[seat].ActiveSelf);
        Assert.Equal(rig.Gm.BaseMarkers[seat].Transform.Position, rig.Player(seat).Transform.Position);
        Assert.Same(rig.Gm.BaseMarkers[seat], rig.Thrower(seat).Pos);
    }

    /// <summary>A kill is a point like a stone: counted towards the end, and knocked.</summary>
    protected override void AfterHit(StoneFightRig rig, int shooter, bool killed)
    {
        Assert.Equal(killed ? 1 : 0, rig.Gm.PointsMade);
        Assert.Equal(killed ? 1 : 0, rig.Gm.StoneSfx!.PlayCount);
        Assert.Equal(0, rig.Claimed());
    }

    /// <summary>The seconds are rounded before the minutes are taken, so the clock never shows 0:60 and stops
    /// at 0:00; once decided it stands, with the match still started.</summary>
    [Fact]
    public void The_clock_reads_whole_seconds_in_one_minute_digit_and_stands_once_decided()
    {
        var rig = StoneFightRig.Playing(2);
        var start = rig.Gm.t;
        rig.E.RunFor(0.3);
        Assert.Equal("0:40", rig.Gm.Time1!.Value);
        rig.E.RunFor(0.3);
        Assert.Equal("0:39", rig.Gm.Time1.Value);
        Assert.Equal(rig.Gm.Time1.Value, rig.Gm.Time2!.Value);
        Assert.True(start - rig.Gm.t > 0.55f);

        rig.Run(40);
        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal("0:00", rig.Gm.Time1.Value);
        Assert.Equal("0:00", rig.Gm.Time2.Value);
        Assert.True(rig.Gm.GameStart);
        var t = rig.Gm.t;
        rig.Run(2);
        Assert.Equal(t, rig.Gm.t);
    }

    [Fact]
    public void A_stone_is_claimed_once_by_the_first_thrower_whoever_crosses_it_again()
    {
        var rig = StoneFightRig.Playing(4);
        var stone = rig.Stones()[0];
        rig.Put(2, stone.Transform.Position2D);

        Assert.True(stone.isOn);
        Assert.Equal(StoneColours.Blue, stone.image.Color);
        Assert.Equal(1, rig.Gm.BlueScore);
        Assert.Equal("1", rig.Gm.ScoreLabels[2].Value);
        Assert.Equal(1, rig.Gm.PointsMade);

        rig.Put(2, rig.ClearSpot(2));
        foreach (var seat in new[] { 4, 1, 2 })
        {
            rig.Put(seat, stone.Transform.Position2D);
            rig.Put(seat, rig.ClearSpot(seat));
        }

        Assert.Equal(StoneColours.Blue, stone.image.Color);
        Assert.Equal(1, rig.Gm.BlueScore);
        Assert.Equal(0, rig.Gm.GreenScore + rig.Gm.RedScore);
        Assert.Equal(1, rig.Gm.PointsMade);
        Assert.Equal(1, rig.Claimed());
    }

    /// <summary>Each colour claims in its own colour: a claimed stone plainly shows its owner.</summary>
    [Theory]
    [InlineData(1, 245, 55, 55)]
    [InlineData(2, 75, 115, 255)]
    [InlineData(3, 250, 255, 80)]
    [InlineData(4, 150, 255, 110)]
    public void A_claimed_stone_takes_its_owners_colour(int seat, byte r, byte g, byte b)
    {
        var rig = StoneFightRig.Playing(4);
        var stone = rig.Stones()[seat];
        Assert.Equal(StoneColours.Unclaimed, stone.image.Color);
        rig.Put(seat, stone.Transform.Position2D);
        Assert.Equal(new Color(r, g, b, 255), stone.image.Color);
        Assert.Equal(1, rig.Gm.Points(seat));
    }

    [Fact]
    public void Dead_or_protected_a_thrower_still_claims_what_it_overlaps()
    {
        var rig = StoneFightRig.Playing(2);
        var stones = rig.Stones();
        rig.Shoot(4, TankType.Blue);
        Assert.True(rig.Thrower(4).isDie);
        rig.Put(4, stones[0].Transform.Position2D);
        Assert.True(stones[0].isOn);

        rig.Run(5.1);
        Assert.True(rig.Thrower(4).InProtaction);
        rig.Put(4, stones[1].Transform.Position2D);
        Assert.True(stones[1].isOn);
        Assert.Equal(2, rig.Gm.GreenScore);
        Assert.Equal(1, rig.Gm.BlueScore);
    }

    /// <summary>With the arena's own count, claiming every stone ends the match on the last one; with a kill
    /// first, one stone earlier.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void The_points_made_reaching_totalTile_end_the_match_each_kill_a_stone_earlier(int arena, int kills)
    {
        var rig = StoneFightRig.Playing(2, arena: arena);
        var stones = rig.Stones();
        Assert.Equal(stones.Count, rig.Gm.totalTile);
        for (var k = 0; k < kills; k++)
        {
            rig.Shoot(2, TankType.Green);
            rig.Run(rig.Thrower(2).RespawnDelay + 3.1);
        }
        var needed = stones.Count - kills;
        for (var i = 0; i < needed; i++)
        {
            Assert.False(rig.Gm.GameIsOver, $"decided after {i} stones");
            rig.Put(4, stones[i].Transform.Position2D);
        }

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(stones.Count, rig.Gm.PointsMade);
        Assert.Equal("Green Win", rig.Gm.GameOverTxt.Value);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        Assert.True(rig.Gm.t > 0f);
        // Decided, the rest of the field stays as it is.
        rig.Put(4, stones[^1].Transform.Position2D);
        Assert.Equal(kills == 0, stones[^1].isOn);
        Assert.Equal(stones.Count, rig.Gm.PointsMade);
    }

    [Fact]
    public void Once_decided_nobody_claims_dies_scores_or_comes_back()
    {
        var rig = StoneFightRig.Playing(2);
        rig.Shoot(2, TankType.Green);
        rig.Gm.totalTile = rig.Gm.PointsMade + 1;
        var stones = rig.Stones();
        rig.Put(4, stones[0].Transform.Position2D);
        Assert.True(rig.Gm.GameIsOver);
        var died = rig.Player(2).Transform.Position;

        rig.Put(4, stones[1].Transform.Position2D);
        rig.Put(4, rig.ClearSpot(4));
        rig.Shoot(4, TankType.Blue);
        rig.Run(6);

        Assert.False(stones[1].isOn);
        Assert.False(rig.Thrower(4).isDie);
        Assert.Equal(0, rig.Gm.BlueScore);
        Assert.Equal(2, rig.Gm.GreenScore);
        Assert.True(rig.Thrower(2).isDie);
        Assert.Equal(died, rig.Player(2).Transform.Position);
        Assert.Equal("Green Win", rig.Gm.GameOverTxt.Value);
    }

    /// <summary>The result by the table, at the time-out and at totalTile alike: 7 : 7 is a draw with both
    /// faces happy, 0 : 0 is over with no burst, Green 5 Blue 3 Yellow 1 is Green's, a shared top (5, 5, 2)
    /// is "Game Draw" with no flag, no banner and no faces, but the burst and the cheer.</summary>
    [Theory]
    [InlineData(2, new[] { 7, 7 }, "Game Draw", "Both", "happy happy")]
    [InlineData(2, new[] { 0, 0 }, "Game Over", "None", "cry cry")]
    [InlineData(3, new[] { 3, 1, 5 }, "Green Win", "green", "cry cry happy")]
    [InlineData(3, new[] { 5, 5, 2 }, "Game Draw", "", "- - -")]
    [InlineData(4, new[] { 4, 6, 1, 0 }, "Blue Win", "blue", "cry happy cry cry")]
    [InlineData(4, new[] { 3, 0, 3, 1 }, "Game Draw", "", "- - - -")]
    public void The_result_follows_the_table_at_the_time_out_and_at_totalTile(int count, int[] points, string text, string flag, string faces)
    {
        foreach (var byStones in new[] { false, true })
        {
            var rig = StoneFightRig.Playing(count, settings: s => s.SetInt("mOn", 0));
            var seats = Seats.For(count).ToArray();
            var total = points.Sum();
            if (byStones) rig.Gm.totalTile = total;
            for (var i = 0; i < seats.Length; i++) ShooterReadings.AddPoints(rig.Gm, seats[i], points[i]);
            if (!byStones || total == 0) rig.Run(40.1);
            rig.E.Step();

            Assert.True(rig.Gm.GameIsOver);
            Assert.Equal(byStones && total > 0, rig.Gm.t > 0f);
            Assert.Equal(text, rig.Gm.GameOverTxt.Value);
            Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
            Assert.Equal(text.EndsWith(" Win", StringComparison.Ordinal), rig.Gm.Congrates.ActiveSelf);
            Assert.Equal(flag, ShooterReadings.Flags(rig.Gm));
            Assert.Equal(flag != "None", rig.Gm.WinParticle!.IsAlive);
            Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);
            Assert.True(rig.Gm.GameStart);
            rig.Run(0.5);
            Assert.Equal(faces, ShooterReadings.Faces(rig.Gm, seats));
        }
    }

    /// <summary>Every point knocks the stone sound while sound effects are on, and none while they are off;
    /// the cheer follows the music switch.</summary>
    [Theory]
    [InlineData(0, 0, 3, 1)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0, 1, 3, 0)]
    public void The_stone_sound_follows_sOn_and_the_cheer_mOn(int sOn, int mOn, int knocks, int cheers)
    {
        var rig = StoneFightRig.Playing(2, settings: s =>
        {
            s.SetInt("sOn", sOn);
            s.SetInt("mOn", mOn);
        });
        var stones = rig.Stones();
        rig.Put(4, stones[0].Transform.Position2D);
        rig.Put(4, stones[1].Transform.Position2D);
        rig.Put(4, rig.ClearSpot(4));
        rig.Shoot(2, TankType.Green);
        rig.Run(40.1);

        Assert.Equal(knocks, rig.Gm.StoneSfx!.PlayCount);
        Assert.Equal(cheers, rig.Gm.CheerSfx!.PlayCount);
        Assert.Equal("Green Win", rig.Gm.GameOverTxt.Value);
    }

    /// <summary>Left alone, every thrower turns on its base all match long and scores nothing: no base lies
    /// on a stone or in an obstacle's sweep.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Idle_throwers_score_nothing_in_any_arena(int arena)
    {
        var rig = StoneFightRig.Playing(4, arena: arena);
        rig.Run(40.1);

        Assert.Equal(0, rig.Gm.PointsMade);
        Assert.Equal(0, rig.Claimed());
        Assert.Equal("Game Over", rig.Gm.GameOverTxt.Value);
        for (var seat = 1; seat <= 4; seat++)
            Assert.True(Vector2.Distance(StoneFightRig.Def.BasePlaces[seat - 1], rig.Player(seat).Transform.Position2D) < 1e-3f);
    }
}
