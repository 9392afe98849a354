using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Demo;

/// <summary>Turns its object counter-clockwise at a steady rate, so a still picture shows how far time went.</summary>
public sealed class DemoSpinner : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float Speed = 90f;

    protected internal override void Update() => Transform.Rotate(Speed * Clock.DeltaTime);
}
