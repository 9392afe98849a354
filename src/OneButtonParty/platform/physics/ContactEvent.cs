using Vector2 = System.Numerics.Vector2;

namespace OneButtonParty.Platform;

/// <summary>One contact begin or end, copied out of Aether during the step (its contacts are pooled).</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(Collider a, Collider b, bool begin, bool trigger, Vector2 normal, Vector2 point, Vector2 relativeVelocity)
    {
        A = a;
        B = b;
        Begin = begin;
        Trigger = trigger;
        Normal = normal;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    public Collider A { get; }
    public Collider B { get; }
    public bool Begin { get; }
    public bool Trigger { get; }
    /// <summary>From A into B.</summary>
    public Vector2 Normal { get; }
    public Vector2 Point { get; }
    /// <summary>B's velocity minus A's at <see cref="Point"/>.</summary>
    public Vector2 RelativeVelocity { get; }
}
