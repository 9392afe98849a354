/*
 * Fits Stone Fight's thrower into the shared shooter movement tests by giving them its respawn
 * time, clock and open spot. The two tests added here cover the seat's one button: a short press
 * throws and reverses the turn, a long one drives.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>Stone Fight's thrower: every shooter's death, respawn (5 s, on its base) and quit panel, and its
/// own throw and drive over the stones.</summary>
public class StonePlayerMoveTests : ShooterMoveTests<StoneFightRig>
{
    protected override StoneFightRig Playing(int count, Action<SettingsStore>? settings = null) => StoneFightRig.Playing(count, settings: settings);
    protected override double RespawnSeconds => 5;
    protected override double ClockSeconds => 40;
    protected override Vector2 OpenSpot => new(-2f, -3.55f);

    [Fact]
    public void A_tap_throws_two_pebbles_for_one_shot_and_reverses_the_turn_without_moving()
    {
        // Effects must be on (0), or the throw sound counted below would not play.
        var rig = StoneFightRig.Playing(2, settings: s => s.SetInt("sOn", 0));
        var thrower = rig.Thrower(2);
        var turn = thrower.isRight;
        var start = rig.Player(2).Transform.Position;

        rig.Hold(2, true);
        rig.E.Step();
        rig.Hold(2, false);
        rig.Run(0.5);

        Assert.Equal(!turn, thrower.isRight);
        // Two pebbles fly, but the display loses a single shot and the sound plays once.
        Assert.Equal(3, rig.Gm.ShotDisplays[2].CurrentBullet);
        Assert.False(rig.Gm.ShotDisplays[2].Bullets[4].ActiveSelf);
        Assert.Equal(2, rig.InFlight(2));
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
        // Turned by 180 degrees, the thrower's Up points down the field, so a speed of -3.5 along
        // it carries the thrower up the field over the stones.
        Assert.Equal(-3.5f, Vector2.Dot(body.Velocity, thrower.Transform.Up), 2);
        Assert.True(rig.Gm.GreenScore >= 1);
        // Nobody has been hit, so Green's points must all come from claimed stones.
        Assert.Equal(rig.Gm.GreenScore, rig.Claimed());
    }
}
