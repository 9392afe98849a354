/*
 * Serves a pinball ball so that gravity gains a sideways part, loads another game in the same
 * engine and checks that its moving bodies stay put for two seconds.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

/// <summary>The sideways gravity a Pinball ball leaves behind outlives its scene; the games seen from above
/// must not feel it.</summary>
public class LeftoverGravityTests
{
    [Theory]
    [InlineData("FootballGame")]
    [InlineData("SumoGame")]
    [InlineData("CannonHitGame")]
    public void A_game_seen_from_above_stands_still_after_a_pinball_serve(string scene)
    {
        var rig = PinballRig.Open().Start(4).PastFreeze();
        rig.E.RunFor(0.5);
        // Without a sideways pull here, the stillness checked below would prove nothing.
        Assert.NotEqual(0f, rig.E.Physics.Gravity.X);
        var gravity = rig.E.Physics.Gravity;

        rig.E.Scenes.LoadScene(scene);
        rig.E.Run(2);
        Assert.Equal(scene, rig.E.Scenes.Active.Name);
        // The load must leave gravity as it was, so the bodies keep still in spite of it.
        Assert.Equal(gravity, rig.E.Physics.Gravity);
        // The count is picked only where the scene has such a control.
        rig.E.Ui.FindClickable("FourPlayers")?.Click();
        rig.E.Step();

        var bodies = new List<Rigidbody>();
        rig.E.FindComponents(bodies);
        bodies.RemoveAll(b => b.BodyType != RigidbodyType.Dynamic || !b.IsLive);
        var before = bodies.Select(b => b.Transform.Position2D).ToArray();
        rig.E.RunFor(2);

        for (var i = 0; i < bodies.Count; i++)
        {
            var moved = Vector2.Distance(before[i], bodies[i].Transform.Position2D);
            Assert.True(moved < 1e-3f, $"{bodies[i].Name} drifted {moved} under the leftover gravity");
        }
    }
}
