/*
 * Plays short Sumo bouts on a headless engine and checks the contact, ring-out and key handling of
 * single wrestlers. Each test opens its own rig, poses or steers wrestlers by seat number, steps
 * the engine, then reads flags, scores and play counts. A ContactRecorder added to Sumo4 counts
 * collisions independently of the game, so the game's reactions can be compared with the contacts
 * that really began.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Physics;

namespace OneButtonParty.Tests.Games.Sumo;

public class SumoAttackTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_standing_wrestler_is_stunned_by_a_charge(bool bothCharge)
    {
        var rig = SumoRig.Playing(2);
        var heard = rig.Object(4).AddComponent<ContactRecorder>();
        rig.Object(2).Transform.Rotation = 0f;
        rig.Object(4).Transform.Rotation = 180f;
        rig.Hold(2, true);
        if (bothCharge) rig.Hold(4, true);
        // Latched over all 40 frames, so a stun that has already worn off by the last frame still
        // counts.
        bool stunned2 = false, stunned4 = false;
        for (var frame = 0; frame < 40; frame++)
        {
            rig.E.Step();
            stunned2 |= rig.Wrestler(2).Hitted;
            stunned4 |= rig.Wrestler(4).Hitted;
        }

        var contacts = heard.Heard.Count(h => h.Kind == "enter" && h.OtherTag == "Sumo");
        Assert.True(contacts > 0);
        Assert.False(stunned2);
        Assert.Equal(!bothCharge, stunned4);
        // One knock sound per contact, played by the struck wrestler; when both charge, contacts
        // still happen but none sounds.
        Assert.Equal(bothCharge ? 0 : contacts, rig.Wrestler(4).sm.SumoCollide.PlayCount);
        Assert.Equal(0, rig.Wrestler(2).sm.SumoCollide.PlayCount);
    }

    [Fact]
    public void Touching_the_surroundings_twice_before_removal_counts_once()
    {
        var rig = SumoRig.Playing(2);
        var heard = rig.Object(4).AddComponent<ContactRecorder>();
        rig.RingOut(4);
        var firstTouch = GroundTouches(heard);
        // Back inside the ring, the old contact can end, so the next move to the boundary
        // registers as a new one.
        rig.Object(4).Transform.Position = new Vector3(3f, 0f, 0f);
        rig.E.Run(3);
        rig.PutOnBoundary(4);
        rig.E.Run(3);
        Assert.True(GroundTouches(heard) > firstTouch);
        Assert.True(rig.Object(4).ActiveSelf);

        rig.NextBout();
        Assert.Equal(1, rig.Wrestler(2).Score);
        Assert.Equal(1, rig.Wrestler(4).sm.DieAudio.PlayCount);
    }

    private static int GroundTouches(ContactRecorder heard) => heard.Heard.Count(h => h.Kind == "enter" && h.OtherTag == "Ground");

    [Fact]
    public void A_wrestler_counted_out_with_its_key_down_comes_back_released_and_then_follows_its_key()
    {
        var rig = SumoRig.Playing(3);
        var key = rig.E.Input.Bindings.Of(3).Key;
        var button = rig.Gm.Button(3).GetComponent<AxisTouchButton>()!;
        rig.E.Input.SetKey(key, true);
        rig.E.Step();
        Assert.True(button.isPressed);

        rig.RingOut(3);
        Assert.False(button.isPressed);
        rig.RingOut(2);
        rig.NextBout();
        Assert.True(button.GameObject.ActiveSelf);
        // The key never lifted: the wrestler spins on its mark rather than charging.
        Assert.False(button.isPressed);
        Assert.Equal(Vector2.Zero, rig.Object(3).GetComponent<Rigidbody>()!.Velocity);

        // The step between release and press lets the game see the key up; only then does the
        // press count as new.
        rig.E.Input.SetKey(key, false);
        rig.E.Step();
        rig.E.Input.SetKey(key, true);
        rig.E.Step();
        Assert.True(button.isPressed);
        Assert.NotEqual(Vector2.Zero, rig.Object(3).GetComponent<Rigidbody>()!.Velocity);
    }
}
