using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>One contact as the receiving object sees it.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Collider otherCollider, Vector2 normal, Vector2 point)
        : this(collider, otherCollider, normal, point, Vector2.Zero)
    {
    }

    public Collision(Collider collider, Collider otherCollider, Vector2 normal, Vector2 point, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Normal = normal;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiver's own collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider it touched.</summary>
    public Collider OtherCollider { get; }
    public GameObject Other => OtherCollider.GameObject;
    public string OtherTag => OtherCollider.GameObject.Tag;
    public string OtherName => OtherCollider.GameObject.Name;
    /// <summary>The body the other collider belongs to; null for a collider without one.</summary>
    public Rigidbody? OtherRigidbody => OtherCollider.AttachedRigidbody;
    /// <summary>Unit normal at the first contact point, pointing from the receiver into the other object;
    /// zero on an exit once the shapes have already parted.</summary>
    public Vector2 Normal { get; }
    /// <summary>First contact point in world space; zero on an exit once the shapes have already parted.</summary>
    public Vector2 Point { get; }
    /// <summary>Velocity of the other object minus the receiver's at the contact point, just before the
    /// impact was resolved (how hard it hit: <c>-Vector2.Dot(RelativeVelocity, Normal)</c>).</summary>
    public Vector2 RelativeVelocity { get; }
}
