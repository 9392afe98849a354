/*
 * Checks how a match is seated, decided and presented, by driving the real scene through
 * TankFightRig. Most tests open a rig, start a count of players, knock tanks out with placed
 * shells and then read the match manager at chosen moments. Times are counted from the decision,
 * because KnockOut returns once the tank has reported: text and cheer come at about 1.5 s, faces
 * shortly after, and the buttons at about 4.5 s. The remaining tests cover late shells,
 * simultaneous hits and input after the decision.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankFightMatchTests
{
    /// <summary>
    /// Two players sit at seats 2 and 4, three add seat 3, and seat 1 is used by four players
    /// alone. An idle seat must lose both its button and its tank.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 4 }, new[] { 1, 3 })]
    [InlineData(3, new[] { 2, 3, 4 }, new[] { 1 })]
    [InlineData(4, new[] { 1, 2, 3, 4 }, new int[0])]
    public void Each_count_seats_its_buttons_and_tanks_and_hides_both_panels(int count, int[] seated, int[] idle)
    {
        var rig = TankFightRig.Open().Start(count);

        Assert.False(rig.IsActive("PlayerSelectionPanel") || rig.IsActive("ModeSelectionPanel"));
        Assert.False(rig.Gm.StartPanel);
        Assert.Equal(count, rig.Gm.TankInRing);
        foreach (var seat in seated) Assert.True(rig.Gm.Button(seat).ActiveSelf && rig.TankObject(seat).ActiveSelf);
        foreach (var seat in idle) Assert.False(rig.Gm.Button(seat).ActiveSelf || rig.TankObject(seat).ActiveSelf);
    }

    /// <summary>The knock-outs in order, the text, the happy seat: the results name the seat whose tank is
    /// left, in the colour the tank is painted, and its holder smiles (in four-player matches too).</summary>
    [Theory]
    [InlineData(2, new[] { 4 }, "Red Win", 2)]
    [InlineData(2, new[] { 2 }, "Purple Win", 4)]
    [InlineData(3, new[] { 3, 4 }, "Red Win", 2)]
    [InlineData(3, new[] { 4, 2 }, "Yellow Win", 3)]
    [InlineData(3, new[] { 2, 3 }, "Purple Win", 4)]
    [InlineData(4, new[] { 2, 3, 4 }, "Blue Win", 1)]
    [InlineData(4, new[] { 4, 1, 3 }, "Red Win", 2)]
    [InlineData(4, new[] { 1, 2, 4 }, "Yellow Win", 3)]
    [InlineData(4, new[] { 3, 2, 1 }, "Purple Win", 4)]
    public void The_last_tank_standing_wins_with_its_colour_and_its_face(int count, int[] outs, string text, int winner)
    {
        var rig = TankFightRig.Open().Start(count);
        for (var i = 0; i < outs.Length; i++)
        {
            Assert.False(rig.Gm.GameIsOver);
            rig.KnockOut(outs[i]);
            // With four players and outs 4, 1, 3 the ring count goes 3, 2, 1. The loop also
            // asserts that the match is still open before each shot, so the decision can come with
            // the last one alone.
            Assert.Equal(count - i - 1, rig.Gm.TankInRing);
        }

        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(text, rig.Gm.GameOverTxt.Value);
        // The text is already set at the decision, but its object stays inactive until the reveal.
        Assert.False(rig.Gm.GameOverTxt.GameObject.ActiveSelf || rig.Gm.Congrates.ActiveSelf);

        // 1.45 s and then 0.06 s more bracket the reveal: hidden at 1.45, shown by 1.51.
        rig.Run(1.45);
        Assert.False(rig.Gm.GameOverTxt.GameObject.ActiveSelf);
        rig.Run(0.06);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveSelf && rig.Gm.Congrates.ActiveSelf);
        Assert.True(rig.Gm.WinParticle!.IsAlive);
        Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);
        Assert.False(rig.HappyAt(winner));

        // This brings the clock to about 1.62 s, after the faces have started. Seats that are not
        // in the match must show neither face, hence the plays flag in both expectations.
        rig.Run(0.11);
        for (var seat = 1; seat <= 4; seat++)
        {
            var plays = Seats.Takes(count, seat);
            Assert.Equal(plays && seat == winner, rig.HappyAt(seat));
            Assert.Equal(plays && seat != winner, rig.CryingAt(seat));
        }

        // 1.62 + 2.8 is 4.42 s, still without the play button; another 0.1 s passes the 4.5 s
        // mark.
        rig.Run(2.8);
        Assert.False(rig.Gm.PlayBtn.ActiveSelf);
        rig.Run(0.1);
        Assert.True(rig.Gm.VictoryPanel!.ActiveSelf && rig.Gm.MenuBtn.ActiveSelf && rig.Gm.PlayBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void A_knocked_out_tank_greys_freezes_and_explodes_and_its_button_goes_unless_two_play(int count, bool buttonStays)
    {
        var rig = TankFightRig.Open().Start(count);
        // ShootAt stops when the shell is spent, before waiting for the tank's report. The grey
        // colour and the button are therefore checked as effects of the hit, while the manager's
        // flag is checked after CallComplete.
        rig.ShootAt(4, 2);

        var tank = rig.Tank(4);
        Assert.True(tank.isDie);
        Assert.Equal(TankFightRig.Def.Out, tank.Image.Color);
        Assert.Equal(buttonStays, rig.Gm.Button(4).ActiveSelf);
        Assert.True(rig.Gm.Button(2).ActiveSelf);
        rig.StepUntil(() => tank.CallComplete, 0.1, "the report");
        Assert.True(rig.Gm.Tank4Die);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body(4).Constraints);
        Assert.True(rig.TankObject(4).Transform.GetChild(1).GameObject.GetComponent<ParticleSystem>()!.IsAlive);

        var at = rig.TankObject(4).Transform.Position;
        var heading = rig.TankObject(4).Transform.Rotation;
        // Holding the dead seat for half a second would turn, drive or fire a live tank, so
        // unchanged position and heading and no shell show that its input is ignored.
        rig.Hold(4, true);
        rig.Run(0.5);
        Assert.Equal(at, rig.TankObject(4).Transform.Position);
        Assert.Equal(heading, rig.TankObject(4).Transform.Rotation);
        Assert.Equal(0, rig.FlyingShells());
    }

    [Fact]
    public void When_the_last_two_fall_in_one_frame_the_first_report_decides_with_the_flags_as_they_stand()
    {
        var rig = TankFightRig.Open().Start(2);
        var two = rig.TankObject(2).Transform.Position2D;
        var four = rig.TankObject(4).Transform.Position2D;
        // Each shell carries the other seat's colour, since a tank's own colour does not knock it
        // out. Both start 0.75 above their targets, so they arrive in the same frame.
        rig.Shell(4, two + new System.Numerics.Vector2(0f, 0.75f), two);
        rig.Shell(2, four + new System.Numerics.Vector2(0f, 0.75f), four);
        rig.StepUntil(() => rig.Tank(2).CallComplete || rig.Tank(4).CallComplete, 1, "a report");

        // Seat 2's tank updates first: it sets its flag and decides while seat 4's is still clear.
        Assert.True(rig.Tank(2).CallComplete && rig.Tank(4).CallComplete);
        // Both tanks leave the ring, yet the text keeps the first report's verdict: seat 4's flag
        // was clear then, so Purple wins with a count of 0.
        Assert.True(rig.Gm.GameIsOver);
        Assert.Equal(0, rig.Gm.TankInRing);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_shell_still_flying_at_the_decision_never_wrecks_the_winner(int arena)
    {
        var rig = TankFightRig.Open().Start(3, arena);
        rig.KnockOut(2);
        var winner = rig.TankObject(4).Transform.Position2D;
        // Seat 3 fires at seat 4 from across the way, and is knocked out while its shell flies.
        var shell = rig.Shell(3, winner + new System.Numerics.Vector2(0f, 2.2f), winner);
        // Seat 3's shell starts 2.2 away and the one that knocks seat 3 out starts 0.75 away. At
        // 7.5 units a second that is about 0.29 s against 0.1 s of travel between centres, so the
        // decision comes first.
        rig.KnockOut(3);
        Assert.True(rig.Gm.GameIsOver);
        Assert.True(shell.ActiveSelf, "the shell should still be flying at the decision");
        rig.StepUntil(() => !shell.ActiveSelf, 1, "the shell to reach the winner");

        Assert.False(rig.Tank(4).isDie);
        Assert.NotEqual(TankFightRig.Def.Out, rig.Tank(4).Image.Color);
        Assert.Equal(1, rig.Gm.TankInRing);
        Assert.Equal("Purple Win", rig.Gm.GameOverTxt.Value);
        rig.Run(1.7);
        Assert.True(rig.HappyAt(4));
    }

    [Fact]
    public void After_the_decision_the_survivor_turns_but_neither_fires_nor_drives()
    {
        var rig2 = TankFightRig.Open().Start(2);
        rig2.KnockOut(2);
        var survivor = rig2.TankObject(4).Transform;
        var at = survivor.Position;
        var heading = survivor.Rotation;
        var fires = CountFires(rig2.E);
        // Half a second is well past the 0.15 s hold after which a tank in an open match starts to
        // drive.
        rig2.Hold(4, true);
        rig2.Run(0.5);
        Assert.Equal(fires, CountFires(rig2.E));
        Assert.Equal(0, rig2.FlyingShells());
        Assert.True(System.Numerics.Vector3.Distance(at, survivor.Position) < 0.01f);
        rig2.Hold(4, false);
        rig2.Run(0.2);
        Assert.NotEqual(heading, survivor.Rotation);
    }

    [Fact]
    public void The_back_key_after_the_decision_opens_nothing_so_the_cheer_still_plays()
    {
        var rig = TankFightRig.Open().Start(2);
        rig.KnockOut(4);

        // The back key and a direct call to Home are tried in turn, and both must be refused. An
        // open quit panel would keep the cheer from playing, so the cheer count at 1.6 s confirms
        // it.
        rig.E.Input.PressBack();
        rig.Step();
        rig.Gm.Home();

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        rig.Run(1.6);
        Assert.Equal(1, rig.Gm.CheerSfx!.PlayCount);
        Assert.Equal(0, rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount);
    }

    /// <summary>
    /// Counts log lines that read exactly "Fire", whichever seat fired. Where earlier shots may be
    /// in the log, take the count before and after and compare.
    /// </summary>
    internal static int CountFires(Engine e) => e.Log.Recent.Count(line => line == "Fire");
}
