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
