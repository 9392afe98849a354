namespace OneButtonParty.Platform;

/// <summary>Range of a hinge's <see cref="HingeJoint.JointAngle"/>, in degrees.</summary>
public struct JointLimits
{
    public JointLimits(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min;
    public float Max;
}
