/*
 * Supplies the Stone Fight side of the shared shooter frame tests and adds checks of its own for
 * the result screen. The overrides tell the base class how to open, play, decide and inspect a
 * match, while the facts here run the clock out and look at the result's controls and backing.
 * Time passes only through the rig's stepping calls.
 */
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>The match frame as Stone Fight takes it: the shooters' frame (arena panel, back keys, the quit
/// panel, replay by reload under "ggp", the menu), the field and the stone count, and unclaimed stones after
/// a replay.</summary>
public class StoneFightFrameTests : ShooterFrameTests<StoneFightRig>
{
    protected override string SceneName => StoneFightScene.Name;
    protected override string CountKey => "ggp";

    protected override StoneFightRig Open(Action<SettingsStore>? settings = null, string ads = "fail") => StoneFightRig.Open(settings: settings, ads: ads);

    protected override StoneFightRig Playing(int count, Action<SettingsStore>? settings = null, int arena = 1) => StoneFightRig.Playing(count, settings: settings, arena: arena);

    protected override StoneFightRig Current(StoneFightRig rig) => rig.Current();

    /// <summary>The next point made reaches the stone count.</summary>
    protected override void Decide(StoneFightRig rig)
    {
        // Puts the target one above the points already made, so the match can end on a single
        // point instead of a whole field: with 2 made, the target is 3.
        rig.Gm.totalTile = rig.Gm.PointsMade + 1;
        rig.Gm.ManageGame();
        rig.E.Step();
    }

    protected override int ReplayCount(StoneFightRig rig) => rig.Gm.ReplayPlayers;

    protected override void ArenaShown(StoneFightRig rig, int arena)
    {
        Assert.True(rig.E.Find(StoneArena.FieldName)!.ActiveSelf);
        // The stones on the field, the match's target and the table entry for the arena must
        // agree. TotalTiles is indexed by the arena number itself, without subtracting one.
        Assert.Equal(rig.Stones().Count, rig.Gm.totalTile);
        Assert.Equal(rig.Gm.TotalTiles[arena], rig.Gm.totalTile);
    }

    protected override void PlayABit(StoneFightRig rig)
    {
        // Two different stones are needed, since a stone already claimed adds nothing when crossed
        // again.
        var stones = rig.Stones();
        rig.Put(4, stones[0].Transform.Position2D);
        rig.Put(4, stones[1].Transform.Position2D);
        Assert.Equal(2, rig.Claimed());
    }

    protected override void Replayed(StoneFightRig replay)
    {
        Assert.All(replay.Stones(), s => Assert.False(s.isOn));
        Assert.All(replay.Stones(), s => Assert.Equal(StoneColours.Unclaimed, s.image.Color));
        Assert.Equal(0, replay.Gm.PointsMade);
    }

    [Fact]
    public void The_result_controls_show_three_seconds_after_the_end_with_no_victory_panel()
    {
        var rig = StoneFightRig.Playing(2);
        Assert.Null(rig.Gm.VictoryPanel);
        // The search covers inactive objects too, so a panel that exists but is hidden would also
        // fail.
        Assert.Null(rig.E.FindIncludingInactive("VictoryPanel"));
        // The clock lasts 40 s, so the controls are due at about 43 s; the checks fall at 42.9 s
        // and 43.2 s.
        rig.Run(40.1);
        rig.Run(2.8);
        Assert.False(rig.Gm.PlayBtn.ActiveSelf);
        Assert.False(rig.Gm.MenuBtn.ActiveSelf);
        rig.Run(0.3);
        Assert.True(rig.Gm.MenuBtn.ActiveSelf);
        Assert.True(rig.Gm.PlayBtn.ActiveSelf);
    }

    [Fact]
    public void The_result_text_and_then_its_controls_stand_on_a_backing_drawn_beneath_them()
    {
        var rig = StoneFightRig.Playing(2);
        Assert.Null(rig.E.Find("ResultBacking"));
        rig.Run(40.1);
        Assert.True(rig.Gm.GameOverTxt.GameObject.ActiveInHierarchy);
        AssertBacked(rig, rig.Gm.GameOverTxt.GameObject);

        rig.Run(3.1);
        Assert.True(rig.Gm.PlayBtn.ActiveInHierarchy);
        // The backing must now cover the text and both buttons together, not just the text.
        AssertBacked(rig, rig.Gm.GameOverTxt.GameObject, rig.Gm.MenuBtn, rig.Gm.PlayBtn);
    }

    // Each of the shown objects is drawn after the backing and within it.
    private static void AssertBacked(StoneFightRig rig, params GameObject[] shown)
    {
        // List order is drawing order, so a higher index is painted on top.
        var list = rig.E.Ui.BuildDrawList();
        var backing = -1;
        for (var i = 0; i < list.Length; i++)
            if (list[i].Object.Name == "ResultBacking") backing = i;
        Assert.True(backing >= 0, "no backing is drawn");
        var under = list[backing].Rect;
        foreach (var go in shown)
        {
            var at = -1;
            for (var i = 0; i < list.Length; i++)
                if (list[i].Object == go) at = i;
            // An object missing from the list keeps -1 and fails here as well, because backing is
            // at least 0 by now.
            Assert.True(at > backing, $"{go.Name} is drawn before its backing, or not at all");
            var r = list[at].Rect;
            Assert.True(r.X >= under.X && r.Y >= under.Y && r.X + r.Width <= under.X + under.Width && r.Y + r.Height <= under.Y + under.Height,
                $"{go.Name} at {r} is not covered by the backing at {under}");
        }
    }
}
