using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>What a ray cast found; <see cref="Hit"/> is false (and <see cref="Collider"/> null) for a miss.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider? Collider { get; }
    public bool Hit => Collider is not null;
    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector2 Point { get; }
    /// <summary>Unit surface normal at <see cref="Point"/>, facing the ray; the reverse of the ray for a start inside.</summary>
    public Vector2 Normal { get; }
    /// <summary>World units from the origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
    /// <summary><see cref="Distance"/> as a share of the distance asked for.</summary>
    public float Fraction { get; }
    public GameObject? GameObject => Collider?.GameObject;
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
