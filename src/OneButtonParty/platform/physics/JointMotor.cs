namespace OneButtonParty.Platform;

/// <summary>Drive of a hinge: the turning speed it aims for and the torque it may use to get there.</summary>
public struct JointMotor
{
    public JointMotor(float motorSpeed, float maxMotorTorque)
    {
        MotorSpeed = motorSpeed;
        MaxMotorTorque = maxMotorTorque;
    }

    /// <summary>Degrees per second; positive turns the body counter-clockwise relative to what it hangs on.</summary>
    public float MotorSpeed;
    /// <summary>Newton-metres.</summary>
    public float MaxMotorTorque;
}
