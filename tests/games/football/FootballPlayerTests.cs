/*
 * Switches seats on and off in a headless football match and compares heading, velocity, position
 * and sound counts after known numbers of frames. Each test opens its own FootballRig and calls
 * Start before it touches a seat or the ball, so the tests share only the default definition.
 */
using System.Numerics;
using OneButtonParty.Games.Football;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Football;

public class FootballPlayerTests
{
    private static readonly FootballDefinition Def = FootballDefinition.Default;

    [Fact]
    public void Held_it_runs_straight_ahead_released_it_slides_on_and_spins_clockwise()
    {
        var rig = FootballRig.Open().Start(2);
        var player = rig.Gm.Players[2];
        var body = player.GetComponent<Rigidbody>()!;
        var pa = rig.Engine.Find("F_PlayerAudioManager")!.GetComponent<FootballAudioManager>()!;
        rig.Run(0.5);
        var heading = player.Transform.Rotation;

        rig.Engine.Input.SetSeat(2, SeatSource.Keyboard, true);
        rig.Run(0.3);
        Assert.Equal(heading, player.Transform.Rotation, 3);
        Assert.Equal(player.Transform.Right * Def.RunSpeed, body.Velocity);
        Assert.Equal(1, pa.Run.PlayCount);

        rig.Engine.Input.SetSeat(2, SeatSource.Keyboard, false);
        // This step takes in the release; with the half second below it makes 1 + 30 = 31 spinning
        // frames.
        rig.Engine.Step();
        var slide = body.Velocity.Length();
        rig.Run(0.5);
        Assert.InRange(slide, 1f, Def.RunSpeed);
        Assert.InRange(body.Velocity.Length(), 0.01f, slide - 0.5f);
        // Clockwise is negative. Both angles are normalised, so a spin across the wrap still
        // compares equal.
        Assert.Equal(Angles.Normalize(heading - Def.SpinSpeed * 31 / 60f), Angles.Normalize(player.Transform.Rotation), 2);

        rig.Engine.Input.SetSeat(2, SeatSource.Keyboard, true);
        rig.Run(0.2);
        Assert.Equal(2, pa.Run.PlayCount);
    }

    [Fact]
    public void Nothing_falls_although_the_world_keeps_its_gravity()
    {
        var rig = FootballRig.Open().Start(4);
        // With so strong a pull, a body that obeyed gravity would be far off its spot after two
        // seconds.
        rig.Engine.Physics.Gravity = new Vector2(0f, -20f);
        rig.Run(2);
        Assert.Equal(Vector3.Zero, rig.Ball.Position);
        Assert.Equal(rig.Gm.Pos[6].Transform.Position, rig.Gm.Players[1].Transform.Position);
    }

    [Fact]
    public void During_the_kick_off_pause_a_held_button_only_turns_its_footballer()
    {
        var rig = FootballRig.Open().Start(2);
        // The goal clears AllSet, which begins the pause this test needs.
        rig.Shoot(FootballScene.RedGoalTag);
        var player = rig.Gm.Players[4];
        var at = player.Transform.Position;
        var heading = player.Transform.Rotation;

        rig.Engine.Input.SetSeat(4, SeatSource.Keyboard, true);
        rig.Run(1);

        Assert.Equal(at, player.Transform.Position);
        Assert.NotEqual(heading, player.Transform.Rotation);
        // The button stays held past the pause, so the run starts without a new press.
        rig.StepUntil(() => rig.Gm.AllSet, 2);
        rig.Run(0.2);
        Assert.Equal(Def.RunSpeed, player.GetComponent<Rigidbody>()!.Velocity.Length(), 3);
    }
}
