/*
 * Each case first lets Space Ball set a sideways world gravity, then loads another game in the
 * same engine and watches one of its bodies for three seconds. After the load only the rig's
 * engine and its lookups by name are used, since its other members belong to the Space Ball scene.
 */
using System.Numerics;

namespace OneButtonParty.Tests.Games.SpaceBall;

/// <summary>The world gravity Space Ball's ball leaves behind outlives the scene; the games seen from above
/// must not feel it.</summary>
public class SharedGravityTests
{
    [Theory]
    [InlineData("FootballGame", "TwoPlayers", "FootBall")]
    [InlineData("FootballGame", "FourPlayers", "Player1")]
    [InlineData("SumoGame", "TwoPlayers", "Sumo2")]
    public void After_Space_Ball_a_resting_body_of_another_game_stays_put(string scene, string count, string body)
    {
        var rig = SpaceBallRig.Playing(2);
        rig.Gm.Ball.Transform.Position = new Vector3(-2f, 0f, 0f);
        rig.E.Step();
        var left = rig.E.Physics.Gravity;
        Assert.Equal(new Vector2(-0.1f, 0f), left);

        rig.E.Scenes.LoadScene(scene);
        rig.E.Run(2);
        // If the load reset gravity, the resting body would prove nothing.
        Assert.Equal(left, rig.E.Physics.Gravity);
        rig.Click(count);
        rig.E.Step();
        var at = rig.E.Find(body)!.Transform.Position;
        rig.E.RunFor(3);

        Assert.Equal(scene, rig.E.Scenes.Active.Name);
        Assert.Equal(at, rig.E.Find(body)!.Transform.Position);
    }
}
