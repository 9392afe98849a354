using System.Numerics;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.StoneFight;

public class StoneRotatorTests
{
    private static List<StoneRotator> Obstacles(StoneFightRig rig, int arena)
    {
        var pieces = rig.Gm.ArenaSelector.Ps(arena).Transform;
        var found = new List<StoneRotator>();
        for (var i = 0; i < pieces.ChildCount; i++)
            if (pieces.GetChild(i).GameObject.GetComponent<StoneRotator>() is { } rotator) found.Add(rotator);
        return found;
    }

    /// <summary>Counter-clockwise from 0.5 s after the count, clockwise (isRight) from 1 s, a degree a frame,
    /// behind the quit panel and after the result too.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_obstacle_starts_after_its_delay_and_turns_a_degree_a_frame_its_way_for_good(int arena)
    {
        var rig = StoneFightRig.Open();
        rig.Click(StoneFightRig.ArenaOperation(arena));
        var obstacles = Obstacles(rig, arena);
        Assert.NotEmpty(obstacles);
        var start = obstacles.Select(o => o.Transform.Rotation).ToArray();
        rig.Run(2);
        Assert.Equal(start, obstacles.Select(o => o.Transform.Rotation).ToArray());

        rig.Click("TwoPlayer");
        rig.E.RunFor(0.45);
        Assert.Equal(start, obstacles.Select(o => o.Transform.Rotation).ToArray());
        rig.E.RunFor(0.1);
        for (var i = 0; i < obstacles.Count; i++)
            Assert.Equal(!obstacles[i].isRight, Angles.Normalize(obstacles[i].Transform.Rotation - start[i]) > 0.5f);
        rig.E.RunFor(0.5);
        var turning = obstacles.Select(o => o.Transform.Rotation).ToArray();
        for (var i = 0; i < obstacles.Count; i++)
            if (obstacles[i].isRight) Assert.True(Angles.Normalize(turning[i] - start[i]) < -0.5f);

        rig.E.Run(30);
        for (var i = 0; i < obstacles.Count; i++)
            Assert.Equal(obstacles[i].isRight ? -30f : 30f, Angles.Normalize(obstacles[i].Transform.Rotation - turning[i]), 1);

        rig.Gm.Home();
        rig.Run(40);
        Assert.True(rig.Gm.GameIsOver);
        var late = obstacles.Select(o => o.Transform.Rotation).ToArray();
        rig.E.Run(30);
        for (var i = 0; i < obstacles.Count; i++)
            Assert.Equal(obstacles[i].isRight ? -30f : 30f, Angles.Normalize(obstacles[i].Transform.Rotation - late[i]), 1);
    }

    [Fact]
    public void Arenas_have_obstacles_turning_both_ways()
    {
        var rig = StoneFightRig.Open();
        var all = Enumerable.Range(1, 3).SelectMany(arena => Obstacles(rig, arena)).ToList();
        Assert.Contains(all, o => o.isRight);
        Assert.Contains(all, o => !o.isRight);
    }

    /// <summary>A pebble striking an obstacle turns it 0.786 degrees counter-clockwise, whichever way it
    /// turns, and glances off at its own speed rather than being spent.</summary>
    [Fact]
    public void A_pebble_nudges_an_obstacle_by_0_786_degrees_and_glances_off()
    {
        var rig = StoneFightRig.Playing(2);
        var cross = Obstacles(rig, 1)[0].Transform;
        var start = cross.Rotation;
        // Before it starts turning: square on at the side of the cross's upper arm.
        var copy = rig.Thrower(2).Bullets.Take(new Vector3(-3f, 0.9f, 0), -90f);
        copy.Transform.LocalScale = new Vector3(StoneFightRig.Def.PebbleScale);
        rig.E.Run(25);

        Assert.Equal(start + 0.786f, cross.Rotation, 3);
        Assert.True(copy.ActiveSelf);
        var velocity = copy.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(velocity.X < -5f);
        // It glances off at its own speed, neither slowed by the bounce nor flung faster.
        Assert.Equal(7.5f, velocity.Length(), 3);
    }

    [Fact]
    public void An_obstacle_sweeps_a_thrower_in_its_way_aside()
    {
        var rig = StoneFightRig.Playing(2);
        var thrower = rig.Player(4).Transform;
        // Just ahead of the cross's right arm as it turns counter-clockwise.
        thrower.Position = new Vector3(1.1f, 0.55f, 0f);
        rig.Run(2);

        Assert.True(thrower.Position2D.Length() > 1.5f + 0.3f, $"the thrower is {thrower.Position2D.Length()} from the hub");
    }
}
