using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>How an animation bends an object's look this frame: offset (world units, or pixels on the UI
/// layer), scale factor, extra rotation in degrees and opacity. Children inherit it.</summary>
public struct VisualTweak
{
    public Vector2 Offset;
    public float Scale;
    public float Rotation;
    public float Alpha;

    public static readonly VisualTweak None = new() { Scale = 1f, Alpha = 1f };
}
