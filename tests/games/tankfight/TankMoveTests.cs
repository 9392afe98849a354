/*
 * Pins down how a single tank answers its one button, and what its shells do. A tank left alone
 * turns; a press fires at once and pauses the turn, which then reverses; a hold of 0.15 s becomes
 * a drive, and letting go leaves the tank sliding to a stop. The tests set a seat's input through
 * the rig, step a known number of frames and compare headings, positions and speeds. Others check
 * that the quit panel, the decision or a hit takes parts of this away, and which shells count as
 * hits.
 */
using System.Numerics;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class TankMoveTests
{
    [Fact]
    public void Left_alone_a_tank_turns_four_degrees_a_frame_its_own_way()
    {
        var rig = TankFightRig.Open().Start(2);
        rig.Run(0.2);
        var two = rig.TankObject(2).Transform.Rotation;
        var four = rig.TankObject(4).Transform.Rotation;
        // Ten frames at 4 degrees make 40, downwards for seat 2 and upwards for seat 4.
        rig.Step(10);

        Assert.Equal(two - 40f, rig.TankObject(2).Transform.Rotation, 2);
        Assert.Equal(four + 40f, rig.TankObject(4).Transform.Rotation, 2);
    }

    [Fact]
    public void A_tap_fires_one_shell_reverses_the_turn_after_a_pause_and_does_not_move_the_tank()
    {
        var rig = TankFightRig.Open().Start(2);
        var tank = rig.TankObject(4).Transform;
        var at = tank.Position;
        var fires = TankFightMatchTests.CountFires(rig.E);

        // The button is down for 1 + 4 frames, about 0.083 s, which stays under the 0.15 s that
        // would start a drive. With the release frame, six frames or 0.1 s have passed, so the
        // pause is just ending when the heading is compared.
        rig.Hold(4, true);
        rig.Step();
        var heading = tank.Rotation;
        rig.Step(4);
        rig.Hold(4, false);
        rig.Step();

        Assert.Equal(fires + 1, TankFightMatchTests.CountFires(rig.E));
        Assert.Equal(1, rig.FlyingShells());
        Assert.False(rig.Tank(4).isRight);
        // Still for 0.1 s from the press, then turning the other way.
        Assert.Equal(heading, tank.Rotation, 3);
        rig.Step(2);
        // Seat 4 turned towards larger angles before the tap, so a smaller angle shows the
        // reversal.
        Assert.True(tank.Rotation < heading);
        Assert.True(Vector3.Distance(at, tank.Position) < 1e-3f);
    }

    [Fact]
    public void A_held_button_fires_once_then_drives_the_way_the_barrel_points_and_a_release_slides_on()
    {
        var rig = TankFightRig.Open().Start(2);
        var tank = rig.TankObject(4).Transform;
        // Pointing west, clear of everything for a few units, once the hold's short turn is done.
        tank.Rotation = -78f;
        // After the 0.1 s pause the reversed turn has about 0.05 s before the drive begins. Three
        // frames of 4 degrees take -78 to about -90, where the barrel, which is the opposite of
        // Up, points west.
        rig.Hold(4, true);
        rig.StepUntil(() => rig.Tank(4).isMoving, 0.2, "the drive");
        // The small allowance covers rounding in a timer summed from frame times.
        Assert.True(rig.Tank(4).Timer >= 0.15f - 1e-4f);
        rig.Step();
        var start = tank.Position2D;
        // The barrel points along minus Up, so every direction check on a tank negates it.
        var barrel = -tank.Up;
        rig.Run(1);

        Assert.Equal(1, TankFightMatchTests.CountFires(rig.E));
        Assert.True(rig.Tank(4).isMoving);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, rig.Body(4).Constraints);
        var moved = tank.Position2D - start;
        // One second at 2.57 units a second covers 2.57 units. The distance is checked to one
        // decimal and the speed to two.
        Assert.Equal(2.57f, moved.Length(), 1);
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), barrel) > 0.999f);
        Assert.Equal(2.57f, rig.Body(4).Velocity.Length(), 2);

        rig.Hold(4, false);
        rig.Step();
        var released = tank.Position2D;
        // Drag takes the speed down gradually: one frame after the release it is still at least 2,
        // and 1.5 s later it is practically nil.
        Assert.InRange(rig.Body(4).Velocity.Length(), 2f, 2.57f);
        rig.Run(1.5);
        var slide = (tank.Position2D - released).Length();
        Assert.InRange(slide, 0.3f, 0.8f);
        Assert.True(rig.Body(4).Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Behind_the_quit_panel_tanks_neither_turn_nor_drive_but_a_press_still_fires_silently()
    {
        var rig = TankFightRig.Open().Start(2);
        // This first drive shows that the engine sound does play in an open match, so the silence
        // checked later is due to the panel.
        rig.Hold(4, true);
        rig.Run(0.5);
        Assert.True(rig.Tank(4).RunSfx.IsPlaying);
        rig.Hold(4, false);
        // Gives seat 4 time to stop and its shell time to be spent, because the count below
        // expects seat 2's shell alone.
        rig.Run(1);
        rig.E.Input.PressBack();
        rig.Step();
        Assert.True(rig.Gm.Exiting && rig.IsActive("QuitPanel"));

        var tank = rig.TankObject(2).Transform;
        var heading = tank.Rotation;
        var fireSounds = rig.Tank(2).ts.Fire.PlayCount;
        var runs = rig.Tank(2).RunSfx.PlayCount;
        rig.Hold(2, true);
        // The press is processed for one frame before the position is sampled; the heading was
        // taken earlier, so it also covers the press frame.
        rig.Step();
        var at = tank.Position;
        rig.Run(0.6);

        Assert.Equal(1, rig.FlyingShells());
        Assert.Equal(fireSounds, rig.Tank(2).ts.Fire.PlayCount);
        Assert.Equal(runs, rig.Tank(2).RunSfx.PlayCount);
        Assert.False(rig.Tank(2).RunSfx.IsPlaying);
        Assert.Equal(heading, tank.Rotation, 3);
        Assert.True(Vector3.Distance(at, tank.Position) < 1e-3f);

        // The button is released before the panel closes, so the change of heading afterwards is
        // ordinary turning resumed.
        rig.Hold(2, false);
        rig.Click("HideQuitPanel");
        rig.Run(0.2);
        Assert.NotEqual(heading, tank.Rotation);
    }

    /// <summary>A tank driving when the quit panel opens, or when the match is decided, keeps its button down:
    /// it may not drive, so it glides to a stop as a released tank does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tank_held_where_it_may_not_drive_glides_to_a_stop(bool decided)
    {
        // Three players let two knock-outs leave seat 4 as the winner while its button stays down.
        // The panel case needs no knock-out, so two are enough.
        var rig = TankFightRig.Open().Start(decided ? 3 : 2);
        var tank = rig.TankObject(4).Transform;
        tank.Rotation = -78f;
        rig.Hold(4, true);
        rig.Run(0.5);
        Assert.True(rig.Tank(4).isMoving);
        if (decided)
        {
            rig.KnockOut(2);
            rig.KnockOut(3);
            Assert.True(rig.Gm.GameIsOver);
        }
        else
        {
            rig.E.Input.PressBack();
            rig.Step();
            Assert.True(rig.Gm.Exiting);
        }
        var from = tank.Position2D;
        rig.Run(1.5);

        Assert.True(rig.Body(4).Velocity.Length() < 0.01f);
        // 0.8 is also the upper limit for the slide of a released tank.
        Assert.InRange((tank.Position2D - from).Length(), 0f, 0.8f);
    }

    [Theory]
    [InlineData(4, 4, false)]
    [InlineData(4, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 1, true)]
    public void Only_a_shell_of_another_colour_knocks_a_tank_out_and_every_shell_is_spent_on_a_tank(int target, int shooter, bool knocked)
    {
        // The rows pair seats with their own colour and with another's. Even a harmless shell of
        // the tank's own colour must disappear on contact.
        var rig = TankFightRig.Open().Start(4);
        rig.ShootAt(target, shooter);

        Assert.Equal(knocked, rig.Tank(target).isDie);
        Assert.Equal(0, rig.FlyingShells());
        // The hit marks the tank at once, but the manager learns of it from the tank's report, so
        // one more frame is stepped before its count is read.
        rig.Step();
        Assert.Equal(knocked, rig.Gm.IsOut(target));
        Assert.Equal(knocked ? 3 : 4, rig.Gm.TankInRing);
    }

    [Fact]
    public void The_tanks_carry_their_names_colours_and_shell_tags_by_seat()
    {
        var rig = TankFightRig.Open();
        // Names, types and result colours do not line up: seat 1's tank is named GreenTank, has
        // type Red and wins as Blue. Look each one up by seat and do not derive one from another.
        string[] names = { "GreenTank", "BlueTank", "YellowTank", "RedTank" };
        TankType[] types = { TankType.Red, TankType.Blue, TankType.Yellow, TankType.Green };
        string[] tags = { "RedBullet", "BlueBullet", "YellowBullet", "GreenBullet" };
        for (var seat = 1; seat <= 4; seat++)
        {
            Assert.Equal(names[seat - 1], rig.TankObject(seat).Name);
            Assert.Equal("Player", rig.TankObject(seat).Tag);
            Assert.Equal(types[seat - 1], rig.Tank(seat).TankObjType);
            Assert.Equal(TankFightRig.Def.Paint(seat), rig.TankObject(seat).GetComponent<SpriteRenderer>()!.Color);
            var shell = rig.Shell(seat, new Vector2(0f, 6f), new Vector2(0f, 7f));
            Assert.Equal(tags[seat - 1], shell.Tag);
            Assert.Equal(TankFightRig.Def.Paint(seat), shell.GetComponent<SpriteRenderer>()!.Color);
        }
    }

    [Fact]
    public void A_fired_shell_leaves_the_muzzle_outside_its_tank_at_full_speed_along_the_barrel()
    {
        var rig = TankFightRig.Open().Start(2);
        var tank = rig.TankObject(2).Transform;
        rig.Hold(2, true);
        // One step only, so the shell is inspected where it left the muzzle. The release is set
        // but not processed until the later steps.
        rig.Step();
        rig.Hold(2, false);

        // The shells made with the scene wait beside it, inactive.
        var fired = rig.Fired.Transform;
        // Single throws unless exactly one shell is active, so this also checks that one press
        // made one shell.
        var shell = Enumerable.Range(0, fired.ChildCount).Select(fired.GetChild).Single(t => t.GameObject.ActiveSelf);
        var body = shell.GameObject.GetComponent<Rigidbody>()!;
        Assert.Equal(TankFightRig.Def.ShellScale, shell.LocalScale.X, 5);
        Assert.Equal(7.5f, body.Velocity.Length(), 2);
        Assert.True(Vector2.Dot(Vector2.Normalize(body.Velocity), -tank.Up) > 0.999f);
        var box = TankFightRig.Def.Tank.Size;
        var radius = TankFightRig.Def.Shell.Radius * TankFightRig.Def.ShellScale;
        // Half the tank's length plus the shell's scaled radius is the least centre distance at
        // which the two do not overlap along the barrel.
        Assert.True((shell.Position2D - tank.Position2D).Length() > box.Y / 2f + radius);
        rig.Step(3);
        Assert.False(rig.Tank(2).isDie);
        Assert.Equal(1, rig.FlyingShells());
    }

    [Fact]
    public void A_tank_hit_while_it_drives_falls_silent_though_its_button_stays_down()
    {
        // With three players, losing seat 3 leaves two tanks and an open match, so the silence
        // comes from the hit and not from the result.
        var rig = TankFightRig.Open().Start(3);
        rig.Hold(3, true);
        rig.Run(0.4);
        Assert.True(rig.Tank(3).RunSfx.IsPlaying);

        rig.ShootAt(3, 4);
        rig.Step();
        Assert.True(rig.Tank(3).isDie);
        Assert.False(rig.Tank(3).RunSfx.IsPlaying);
        rig.Run(1);
        Assert.False(rig.Gm.GameIsOver);
        Assert.False(rig.Tank(3).RunSfx.IsPlaying);
    }
}
