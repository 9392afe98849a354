using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>Turns the wiper's motor round each time the arm reaches a limit.</summary>
public sealed class WiperMotor : Component
{
    public HingeJoint Hinge = null!;

    protected internal override void Update()
    {
        var motor = Hinge.Motor;
        if (motor.MotorSpeed > 0f && Hinge.JointAngle >= Hinge.Limits.Max - 1f) motor.MotorSpeed = -motor.MotorSpeed;
        else if (motor.MotorSpeed < 0f && Hinge.JointAngle <= Hinge.Limits.Min + 1f) motor.MotorSpeed = -motor.MotorSpeed;
        else return;
        Hinge.Motor = motor;
    }
}
