using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>Draws a sprite (or a plain rectangle of <see cref="Color"/>) on the world layer, centred on the
/// object, <see cref="Size"/> world units large before the object's scale.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public Vector2 Size = Vector2.One;
    /// <summary>Higher orders are drawn on top; equal orders in creation order.</summary>
    public int SortingOrder;
}
