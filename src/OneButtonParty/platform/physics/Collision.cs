using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>One contact as the receiving object sees it.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Collider otherCollider, Vector2 normal, Vector2 point)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Normal = normal;
        Point = point;
    }

    /// <summary>The receiver's own collider.</summary>
    public Collider Collider { get; }
    /// <summary>The collider it touched.</summary>
    public Collider OtherCollider { get; }
    public GameObject Other => OtherCollider.GameObject;
    public string OtherTag => OtherCollider.GameObject.Tag;
    public string OtherName => OtherCollider.GameObject.Name;
    /// <summary>Unit normal at the first contact point, pointing from the receiver into the other object.</summary>
    public Vector2 Normal { get; }
    /// <summary>First contact point in world space.</summary>
    public Vector2 Point { get; }
}
