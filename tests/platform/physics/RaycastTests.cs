/*
 * Casts rays along the x axis at two boxes and checks which collider is reported, with its
 * distance, fraction, point and normal. The setup string picks the variation: it changes Near's
 * layer or trigger flag, or the engine's query settings, before the scene is first stepped.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class RaycastTests
{
    /// <summary>Boxes one unit wide centred at x = 3 (Near) and x = 6 (Far), on the x axis.</summary>
    [Theory]
    [InlineData(0f, true, "", "Near", 2.5f)]
    [InlineData(0f, true, "near ignores rays", "Far", 5.5f)]
    [InlineData(0f, true, "near is a trigger, triggers unseen", "Far", 5.5f)]
    [InlineData(0f, true, "near is a trigger, a solid ray", "Far", 5.5f)]
    [InlineData(3f, true, "near is a trigger, a solid ray", "Far", 2.5f)]
    [InlineData(0f, true, "near is a trigger", "Near", 2.5f)]
    [InlineData(3f, true, "", "Near", 0f)]
    [InlineData(3f, false, "", "Far", 2.5f)]
    [InlineData(7f, true, "", null, 0f)]
    public void A_ray_reports_the_first_collider_it_meets(float startX, bool startInside, string setup, string? expected, float distance)
    {
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.QueriesStartInColliders = startInside;
            var near = PhysicsScene.Box(eng, "Near", new Vector2(3f, 0f), Vector2.One);
            PhysicsScene.Box(eng, "Far", new Vector2(6f, 0f), Vector2.One);
            if (setup == "near ignores rays") near.Layer = Layers.IgnoreRaycast;
            if (setup.StartsWith("near is a trigger")) near.GetComponent<BoxCollider>()!.IsTrigger = true;
            if (setup == "near is a trigger, triggers unseen") eng.Physics.QueriesHitTriggers = false;
        });
        e.Step();

        var origin = new Vector2(startX, 0f);
        // The direction has length 2 on purpose. The expected distances are in world units, so a
        // ray from 0 meets Near's left face at 3 - 0.5 = 2.5, not at 1.25.
        var hit = setup.EndsWith("a solid ray") ? e.Physics.RaycastSolid(origin, new Vector2(2f, 0f), 10f) : e.Physics.Raycast(origin, new Vector2(2f, 0f), 10f);

        Assert.Equal(expected, hit.GameObject?.Name);
        if (expected is null) return;
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance / 10f, hit.Fraction, 3);
        Assert.Equal(startX + distance, hit.Point.X, 3);
        // The normal faces back along the ray, even at distance 0 when the ray starts inside Near.
        Assert.Equal(-1f, hit.Normal.X, 3);
    }
}
