/*
 * Checks the turning obstacles of the tank arenas: when they start, how fast they turn, what a
 * shell adds and what they do to a tank. Obstacle fetches the transform for an arena number, and
 * the tests compare its rotation before and after a known number of frames.
 */
using System.Numerics;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.TankFight;

public class RotatorTests
{
    private static Transform Obstacle(TankFightRig rig, int arena) =>
        rig.Mm.Ps(arena).GetComponentInChildren<Rotator>()!.Transform;

    [Fact]
    public void It_stays_still_until_half_a_second_after_the_count_then_turns_a_degree_a_frame_for_good()
    {
        var rig = TankFightRig.Open();
        rig.Click("SecondMode");
        var bar = Obstacle(rig, 2);
        var start = bar.Rotation;
        rig.Run(2);
        Assert.Equal(start, bar.Rotation);

        rig.Click("TwoPlayer");
        rig.Run(0.5);
        Assert.Equal(start, bar.Rotation, 3);
        // Three frames carry the bar past its start; measuring from there makes the next 60 frames
        // worth exactly 60 degrees, whichever frame it began on.
        rig.Step(3);
        var turning = bar.Rotation;
        Assert.True(turning > start);
        rig.Step(60);
        Assert.Equal(turning + 60f, bar.Rotation, 1);

        // Behind the quit panel and after the decision it goes on.
        rig.E.Input.PressBack();
        rig.Step();
        rig.KnockOut(4);
        var late = bar.Rotation;
        rig.Run(1);
        Assert.Equal(late + 60f, bar.Rotation, 1);
    }

    [Fact]
    public void Every_shell_that_hits_it_turns_it_a_further_0_786_degrees()
    {
        var rig = TankFightRig.Open().Start(2);
        var cross = Obstacle(rig, 1);
        var start = cross.Rotation;
        rig.Shell(2, new Vector2(2.9f, 0.05f), new Vector2(0f, 0.05f));
        // Fourteen frames, about 0.23 s, let the shell arrive while the obstacle still waits out
        // its first half second. Its own turn of a degree a frame would swamp the 0.786.
        rig.Step(14);

        Assert.Equal(start + 0.786f, cross.Rotation, 3);
    }

    [Fact]
    public void It_sweeps_a_tank_in_its_way_aside()
    {
        var rig = TankFightRig.Open().Start(2);
        var tank = rig.TankObject(2).Transform;
        // Just past the tip of the cross's right spoke, in front of it as it turns.
        tank.Position = new Vector3(1.3f, 0.55f, 0f);
        rig.Run(2);

        // The tank starts about 1.41 from the pivot (1.3 across, 0.55 up) and must end beyond
        // 1.98, so it has been pushed outwards and not merely touched.
        var from = tank.Position2D.Length();
        Assert.True(from > 1.7f + 0.28f, $"the tank is {from} from the pivot");
    }
}
