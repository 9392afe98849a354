/*
 * Drives a hinged arm with a motor against its angle limit, then checks that it holds the angle
 * and that the pin stays in place.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

public class HingeJointTests
{
    [Fact]
    public void A_motor_drives_an_arm_to_its_limit_and_it_stays_there()
    {
        HingeJoint hinge = null!;
        GameObject arm = null!;
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            arm = PhysicsScene.Box(eng, "Arm", new Vector2(1f, 0f), new Vector2(2f, 0.2f), RigidbodyType.Dynamic);
            hinge = arm.AddComponent<HingeJoint>();
            // The arm is 2 long and centred at (1, 0), so its local left end puts the pin at the
            // world origin.
            hinge.Anchor = new Vector2(-1f, 0f);
            hinge.UseMotor = true;
            hinge.Motor = new JointMotor(90f, 10f);
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(-10f, 45f);
        });

        // At 90° a second the 45° limit is reached after about half a second; the rest of the time
        // the motor presses against it.
        e.RunFor(2.0);

        // The step that reaches the limit may carry the arm up to one step's travel (1.5°) past it.
        Assert.InRange(hinge.JointAngle, 44f, 46.6f);
        Assert.InRange(arm.Transform.Rotation, 44f, 46.6f);
        var pin = arm.Transform.TransformPoint(new Vector3(-1f, 0f, 0f));
        Assert.InRange(pin.X, -0.02f, 0.02f);
        Assert.InRange(pin.Y, -0.02f, 0.02f);

        e.RunFor(1.0);

        Assert.InRange(hinge.JointAngle, 44f, 46.6f);
        // The motor is still on, so a speed near 0 shows the limit holding against it.
        Assert.InRange(MathF.Abs(hinge.JointSpeed), 0f, 1f);
    }
}
