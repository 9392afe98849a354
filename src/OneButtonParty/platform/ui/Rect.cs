using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>A rectangle of the UI layer in virtual pixels: top-left corner, width and height (y down).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The point lies inside (left and top edges included, right and bottom not).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>Smaller by <paramref name="by"/> pixels on every side.</summary>
    public Rect Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);
}
