using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// A layout rectangle on the UI layer (virtual pixels, origin top-left, y down), anchored to its parent's
/// rectangle: anchors are fractions of the parent (0,0 top-left .. 1,1 bottom-right), offsets are pixels
/// added to the anchored corners. An object without one fills its parent; a canvas object is the screen.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>Offset of the top-left corner from its anchor, in pixels.</summary>
    public Vector2 OffsetMin;
    /// <summary>Offset of the bottom-right corner from its anchor, in pixels.</summary>
    public Vector2 OffsetMax;

    /// <summary>The rectangle as laid out now, from the parents' rectangles (no animation tweaks).</summary>
    public Rect Rect => UiSystem.RectOf(GameObject);

    public RectLayout Layout
    {
        get => new(AnchorMin, AnchorMax, OffsetMin, OffsetMax);
        set
        {
            AnchorMin = value.AnchorMin;
            AnchorMax = value.AnchorMax;
            OffsetMin = value.OffsetMin;
            OffsetMax = value.OffsetMax;
        }
    }

    /// <summary>This rectangle inside <paramref name="parent"/>.</summary>
    public Rect Resolve(Rect parent) => Resolve(Layout, parent);

    public static Rect Resolve(in RectLayout l, Rect parent)
    {
        var x0 = parent.X + l.AnchorMin.X * parent.Width + l.OffsetMin.X;
        var y0 = parent.Y + l.AnchorMin.Y * parent.Height + l.OffsetMin.Y;
        var x1 = parent.X + l.AnchorMax.X * parent.Width + l.OffsetMax.X;
        var y1 = parent.Y + l.AnchorMax.Y * parent.Height + l.OffsetMax.Y;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A rectangle of <paramref name="size"/> pinned to a corner, an edge's middle or the centre
    /// of the parent. <paramref name="margin"/> keeps it that far in from the edges it is pinned to; on a
    /// centred axis it shifts it right or down.</summary>
    public static RectLayout At(Anchor anchor, Vector2 size, Vector2 margin = default)
    {
        var a = Fraction(anchor);
        var min = new Vector2(Place(a.X, size.X, margin.X), Place(a.Y, size.Y, margin.Y));
        return new RectLayout(a, a, min, min + size);
    }

    /// <summary>Fills the parent, <paramref name="inset"/> pixels in on every side.</summary>
    public static RectLayout Stretch(float inset = 0f) => Stretch(inset, inset, inset, inset);

    /// <summary>Fills the parent, with its own inset on each side.</summary>
    public static RectLayout Stretch(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left, top), new Vector2(-right, -bottom));

    /// <summary>A band along one side of the parent (<see cref="Anchor.Top"/>, <see cref="Anchor.Bottom"/>,
    /// <see cref="Anchor.Left"/> or <see cref="Anchor.Right"/>), <paramref name="thickness"/> pixels deep,
    /// <paramref name="inset"/> pixels in from the parent's edges.</summary>
    public static RectLayout Edge(Anchor side, float thickness, float inset = 0f) => side switch
    {
        Anchor.Top => new(new(0, 0), new(1, 0), new(inset, inset), new(-inset, inset + thickness)),
        Anchor.Bottom => new(new(0, 1), new(1, 1), new(inset, -inset - thickness), new(-inset, -inset)),
        Anchor.Left => new(new(0, 0), new(0, 1), new(inset, inset), new(inset + thickness, -inset)),
        Anchor.Right => new(new(1, 0), new(1, 1), new(-inset - thickness, inset), new(-inset, -inset)),
        _ => throw new ArgumentException($"An edge band needs a side, not {side}", nameof(side)),
    };

    private static Vector2 Fraction(Anchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    // The top-left corner's offset from the anchor along one axis.
    private static float Place(float fraction, float size, float margin) => fraction switch
    {
        0f => margin,
        1f => -margin - size,
        _ => -size / 2f + margin,
    };
}
