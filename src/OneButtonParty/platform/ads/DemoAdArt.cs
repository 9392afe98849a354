/*
 * Supplies the colours and sprites that DemoAdLayer builds its banner, medium rectangle and card
 * from. The fixed pictures are static fields, while Icon draws a new sprite on every call;
 * DemoAdNetwork calls it in its constructor for each creative without an icon of its own and keeps
 * the result.
 */
namespace OneButtonParty.Platform;

/// <summary>The demo ads' pictures, drawn from shapes; built once and shared.</summary>
internal static class DemoAdArt
{
    public static readonly Color Panel = Color.Hex(0x1B2440);
    public static readonly Color PanelEdge = Color.Hex(0x3A4A7A);
    public static readonly Color Mark = Color.Hex(0xFFC83D);
    public static readonly Color Play = Color.Hex(0x1A7F40);
    public static readonly Color Dim = new(0, 0, 0, 190);
    public static readonly Color Muted = Color.Hex(0xAAB4D0);

    /// <summary>
    /// Must stay below Panel and PanelEdge: static fields initialise in text order, so higher up it
    /// would read both colours before they are set. The slightly smaller second shape leaves the
    /// first showing as a thin border.
    /// </summary>
    public static readonly Sprite PanelSprite = new("AdPanel",
        Shape.Rect(0f, 0f, 1f, 1f, PanelEdge, round: 0.12f),
        Shape.Rect(0f, 0f, 0.985f, 0.975f, Panel, round: 0.12f));


    public static readonly Sprite Close = new("AdClose",
        Shape.Circle(0f, 0f, 0.5f, Color.Hex(0xE8ECF6)),
        Shape.Line(-0.18f, -0.18f, 0.18f, 0.18f, 0.09f, Color.Hex(0x1B2440)),
        Shape.Line(-0.18f, 0.18f, 0.18f, -0.18f, 0.09f, Color.Hex(0x1B2440)));

    /// <summary>A rounded tile in the game's colour with one big round button on it.</summary>
    public static Sprite Icon(DemoAdCreative creative)
    {
        var accent = creative.Accent;
        // Shapes are listed back to front, each covering part of the ones before it, so reordering
        // them hides the button's layers.
        return new Sprite("AdIcon_" + creative.IconKey,
            Shape.Rect(0f, 0f, 1f, 1f, accent, round: 0.3f),
            Shape.Circle(0f, -0.07f, 0.33f, new Color(0, 0, 0, 70)),
            Shape.Circle(0f, 0f, 0.33f, accent.Darker(0.45f)),
            Shape.Circle(0f, 0.04f, 0.27f, Color.White),
            Shape.Circle(0f, 0.04f, 0.2f, accent.Lighter(0.25f)),
            Shape.Circle(-0.07f, 0.12f, 0.06f, Color.White.WithAlpha(0.8f)));
    }
}
