namespace OneButtonParty.Platform;

/// <summary>Base of the collider shapes: a trigger flag, bounciness and friction.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public float Bounciness;
    public float Friction = 0.4f;
}
