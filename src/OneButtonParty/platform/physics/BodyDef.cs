using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// How a physics body is made, read in one place: its collider's shape and size, its material, and how it
/// moves. <see cref="BodyFactory.AddBody"/> turns it into a <see cref="Rigidbody"/> and its collider. The
/// defaults are the components' own; a game seen from above starts from <see cref="TopDown"/>.
/// </summary>
public sealed record BodyDef
{
    /// <summary>A body of a game seen from above: nothing falls.</summary>
    public static BodyDef TopDown { get; } = new() { GravityScale = 0f };

    public RigidbodyType Type { get; init; } = RigidbodyType.Dynamic;
    public BodyShape Shape { get; init; } = BodyShape.Circle;
    /// <summary>A circle's radius.</summary>
    public float Radius { get; init; } = 0.5f;
    /// <summary>A box's full width and height.</summary>
    public Vector2 Size { get; init; } = Vector2.One;
    /// <summary>A polygon's points, counter-clockwise, in the object's own space.</summary>
    public Vector2[]? Points { get; init; }
    /// <summary>Where the collider sits in the object's own space.</summary>
    public Vector2 Offset { get; init; }
    /// <summary>Kilograms; 0 takes the mass from the collider's area and <see cref="Density"/>.</summary>
    public float Mass { get; init; }
    public float Density { get; init; } = 1f;
    public float LinearDamping { get; init; }
    public float AngularDamping { get; init; }
    public float Bounciness { get; init; }
    public float Friction { get; init; } = 0.4f;
    /// <summary>Share of the world's gravity the body feels.</summary>
    public float GravityScale { get; init; } = 1f;
    public RigidbodyConstraints Constraints { get; init; }
    /// <summary>Swept against moving bodies too, so it cannot pass through them.</summary>
    public bool IsBullet { get; init; }
    public bool IsTrigger { get; init; }

    /// <summary>This definition as a circle of <paramref name="radius"/>.</summary>
    public BodyDef Circle(float radius) => this with { Shape = BodyShape.Circle, Radius = radius };

    /// <summary>This definition as a box of <paramref name="size"/>.</summary>
    public BodyDef Box(Vector2 size) => this with { Shape = BodyShape.Box, Size = size };
}
