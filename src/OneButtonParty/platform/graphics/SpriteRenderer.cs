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
    /// <summary>Part of the scene's backdrop that stays put (a pitch, a ring, a floor, stands): drawn with the
    /// other static sprites, in their own order, into one picture beneath every other sprite, and drawn again
    /// only when the window's size changes or a static sprite itself changes.</summary>
    public bool Static;

    /// <summary>A renderer on <paramref name="owner"/> drawing <paramref name="sprite"/> at <paramref name="size"/>
    /// world units, in <paramref name="sortingOrder"/>.</summary>
    public static SpriteRenderer AddTo(GameObject owner, Sprite? sprite, Vector2 size, int sortingOrder = 0)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}
