using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.StoneFight;

public class StonePlayerMoveTests
{
    [Fact]
    public void A_tap_throws_two_pebbles_for_one_shot_and_reverses_the_turn_without_moving()
    {
        var rig = StoneFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var thrower = rig.Thrower(2);
        var turn = thrower.isRight;
        var start = rig.Player(2).Transform.Position;

        rig.Hold(2, true);
        rig.E.Step();
        rig.Hold(2, false);
        rig.Run(0.5);

        Assert.Equal(!turn, thrower.isRight);
        Assert.Equal(3, rig.Gm.ShotDisplays[2].CurrentBullet);
        Assert.False(rig.Gm.ShotDisplays[2].Bullets[4].ActiveSelf);
        Assert.Equal(2, FiredBy(rig, TankType.Blue));
        Assert.Equal(1, thrower.ps.Fire!.PlayCount);
        Assert.Equal("Throw", thrower.ps.Fire.Clip!.Name);
        Assert.True(Vector3.Distance(start, rig.Player(2).Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_hold_drives_at_3_5_against_its_up_and_claims_the_stones_on_its_way()
    {
        var rig = StoneFightRig.Playing(2);
        var thrower = rig.Player(4);
        // Seat 4 on its base, looking straight up the field's clear strip of stones.
        thrower.Transform.Rotation = 180f;
        rig.E.Step();

        rig.Hold(4, true);
        rig.Run(0.5);

        Assert.True(rig.Thrower(4).isMoving);
        var body = thrower.GetComponent<Rigidbody>()!;
        Assert.Equal(-3.5f, Vector2.Dot(body.Velocity, thrower.Transform.Up), 2);
        Assert.True(rig.Gm.GreenScore >= 1);
        Assert.Equal(rig.Gm.GreenScore, rig.Claimed());
    }

    [Fact]
    public void A_killed_thrower_is_frozen_where_hit_and_comes_back_on_its_base_5_s_later_in_a_3_s_bubble()
    {
        var rig = StoneFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var thrower = rig.Thrower(2);
        rig.Put(2, new Vector2(-2.0f, 3.55f));
        rig.Shoot(2, TankType.Green);
        var hit = rig.Player(2).Transform.Position;
        Assert.True(thrower.isDie);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Player(2).GetComponent<Rigidbody>()!.Constraints);
        Assert.Same(StoneFightArtDead(rig, 2), rig.Player(2).GetComponent<SpriteRenderer>()!.Sprite);

        rig.Hold(2, true);
        rig.Run(4.8);
        Assert.True(thrower.isDie);
        Assert.Equal(hit, rig.Player(2).Transform.Position);
        rig.Hold(2, false);
        rig.Run(0.3);

        Assert.False(thrower.isDie);
        Assert.True(thrower.InProtaction);
        Assert.True(thrower.Bubble.ActiveSelf);
        Assert.Equal(rig.Gm.BaseMarkers[2].Transform.Position, rig.Player(2).Transform.Position);
        Assert.Equal(1, thrower.ps.Born!.PlayCount);
        rig.Shoot(2, TankType.Green);
        Assert.False(thrower.isDie);

        rig.Run(2.9);
        Assert.False(thrower.InProtaction);
        Assert.False(thrower.Bubble.ActiveSelf);
        rig.Shoot(2, TankType.Green);
        Assert.True(thrower.isDie);
        Assert.Equal(2, rig.Gm.GreenScore);
    }

    [Fact]
    public void Driving_within_3_s_of_coming_back_ends_the_bubble_at_once()
    {
        var rig = StoneFightRig.Playing(2);
        var thrower = rig.Thrower(4);
        rig.Shoot(4, TankType.Blue);
        rig.Run(5.1);
        Assert.True(thrower.InProtaction);

        rig.Hold(4, true);
        rig.Run(0.2);

        Assert.True(thrower.isMoving);
        Assert.False(thrower.InProtaction);
        Assert.False(thrower.Bubble.ActiveSelf);
    }

    [Fact]
    public void A_thrower_killed_less_than_5_s_before_the_end_stays_where_it_was_hit()
    {
        var rig = StoneFightRig.Playing(2);
        rig.Run(36);
        rig.Shoot(4, TankType.Blue);
        var hit = rig.Player(4).Transform.Position;
        rig.Run(8);

        Assert.True(rig.Gm.GameIsOver);
        Assert.True(rig.Thrower(4).isDie);
        Assert.Equal(hit, rig.Player(4).Transform.Position);
        Assert.Equal("Blue Win", rig.Gm.GameOverTxt.Value);
    }

    [Fact]
    public void Behind_the_quit_panel_a_thrower_ignores_its_button_while_the_clock_runs_on()
    {
        var rig = StoneFightRig.Playing(2);
        rig.Gm.Home();
        var turn = rig.Thrower(2).isRight;
        var heading = rig.Player(2).Transform.Rotation;
        var t = rig.Gm.t;
        rig.Hold(2, true);
        rig.Run(1);

        Assert.Equal(turn, rig.Thrower(2).isRight);
        Assert.Equal(heading, rig.Player(2).Transform.Rotation);
        Assert.Equal(4, rig.Gm.ShotDisplays[2].CurrentBullet);
        Assert.Equal(0, rig.Gm.PointsMade);
        Assert.True(rig.Gm.t < t - 0.9f);
    }

    private static int FiredBy(StoneFightRig rig, TankType colour)
    {
        var container = rig.E.Find("FiredBullet")!.Transform;
        var n = 0;
        for (var i = 0; i < container.ChildCount; i++)
            if (container.GetChild(i).GameObject is { ActiveSelf: true } go && go.CompareTag(GunBullet.TagOf(colour))) n++;
        return n;
    }

    private static Sprite StoneFightArtDead(StoneFightRig rig, int seat) => rig.Player(seat).GetComponent<GunnerLook>()!.Dead;
}
