using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>The 2D physics world. Its gravity is one setting that outlives scene loads.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>One step of <see cref="Clock.FrameTime"/>, then contact events to both objects.</summary>
    internal void Step() { }
}
