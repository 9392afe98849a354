using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The look of the match screen, which the shell wears too: the palette, the four seat colours, and the
/// card and pill-button builders of every panel.
/// </summary>
public static class MatchTheme
{
    public static readonly Color Ink = Color.Hex(0x1D1B3A);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color Coral = Color.Hex(0xFF6B6B);
    public static readonly Color Mint = Color.Hex(0x3DDC97);
    public static readonly Color Sky = Color.Hex(0x4CC9F0);
    public static readonly Color Violet = Color.Hex(0x7B2FF7);
    public static readonly Color Night = Color.Hex(0x14123A);
    public static readonly Color PanelColour = Color.Hex(0x2A2560);
    public static readonly Color Dim = new(8, 6, 24, 190);

    private static readonly Color[] Seats = { Coral, Sky, Gold, Mint };

    /// <summary>Seat <paramref name="seat"/>'s colour (1 to 4), shared by its actor, its button and its key hint;
    /// the colour-vision palette's where that is on.</summary>
    public static Color SeatColour(int seat) => SeatPalette.Of(Seats[Math.Clamp(seat, 1, Seats.Length) - 1]);

    // Each seat's shape, so a seat is told by more than its colour: 1 circle, 2 triangle, 3 square, 4 diamond.
    // White with an ink rim, so it reads on the seat's colour, on a pitch and on a panel alike.
    private static readonly Sprite[] Shapes =
    {
        new("SeatCircle", Shape.Circle(0, 0, 0.5f, Ink), Shape.Circle(0, 0, 0.38f, Color.White)),
        new("SeatTriangle", Shape.Regular(Ink, 0, -0.1f, 0.6f, 3), Shape.Regular(Color.White, 0, -0.1f, 0.4f, 3)),
        new("SeatSquare", Shape.Rect(0, 0, 0.9f, 0.9f, Ink), Shape.Rect(0, 0, 0.66f, 0.66f, Color.White)),
        new("SeatDiamond", Shape.Regular(Ink, 0, 0, 0.56f, 4), Shape.Regular(Color.White, 0, 0, 0.38f, 4)),
    };

    private static readonly string[] ShapeNames = { "circle", "triangle", "square", "diamond" };

    /// <summary>Seat <paramref name="seat"/>'s shape (1 to 4), worn by everything that stands for the seat.</summary>
    public static Sprite SeatShape(int seat) => Shapes[Math.Clamp(seat, 1, Shapes.Length) - 1];

    /// <summary>The name of seat <paramref name="seat"/>'s shape ("circle", "triangle", "square", "diamond").</summary>
    public static string SeatShapeName(int seat) => ShapeNames[Math.Clamp(seat, 1, ShapeNames.Length) - 1];

    /// <summary>The ink that reads on <paramref name="face"/>: white where white stands out well enough for
    /// large text (a contrast of 3.2 or more), else the theme's dark ink.</summary>
    public static Color TextOn(Color face) => Contrast(Color.White, face) >= 3.2 ? Color.White : Ink;

    /// <summary>The contrast ratio of two opaque colours, 1 to 21, as accessibility guidelines count it.</summary>
    public static double Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    public static readonly Sprite Disc = new("Disc", Shape.Circle(0, 0, 0.5f, Color.White));

    /// <summary>Leave: a door frame open on its right, with an arrow going out through it, in white. The match's
    /// home control wears it, since it asks whether to leave while the match goes on.</summary>
    public static readonly Sprite Leave = new("Leave",
        Shape.Rect(-0.38f, 0f, 0.11f, 0.86f, Color.White, 0f, 0.5f),
        Shape.Rect(-0.2f, 0.375f, 0.47f, 0.11f, Color.White, 0f, 0.5f),
        Shape.Rect(-0.2f, -0.375f, 0.47f, 0.11f, Color.White, 0f, 0.5f),
        Shape.Rect(0.01f, 0f, 0.44f, 0.13f, Color.White),
        Shape.Polygon(Color.White, new(0.17f, -0.25f), new(0.45f, 0f), new(0.17f, 0.25f)));

    /// <summary>A full-screen dim layer with a titled card in the middle; returns the panel object (hidden or
    /// not by the caller) and the card to fill.</summary>
    public static (GameObject Panel, GameObject Card) Card(GameObject canvas, string name, System.Numerics.Vector2 cardSize, string title)
    {
        var panel = UiBuild.Panel(canvas, name, UiRect.Stretch(), Dim, 0f).GameObject;
        var card = UiBuild.Panel(panel, "Card", UiRect.At(Anchor.Centre, cardSize), PanelColour, 0.12f).GameObject;
        var pop = card.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        UiBuild.Panel(card, "Header", UiRect.Edge(Anchor.Top, 6, 10) with { OffsetMin = new(40, 10), OffsetMax = new(-40, 16) }, Gold, 1f).RaycastTarget = false;
        var t = UiBuild.Label(card, "Title", UiRect.Edge(Anchor.Top, 70, 18), title, 40, Cream);
        t.Shadow = true;
        return (panel, card);
    }

    /// <summary>A pill-shaped text button; scripts find it by <paramref name="name"/> or the operation.</summary>
    public static Button TextButton(GameObject parent, string name, RectLayout rect, string label, Color colour, string operation, Action run, float fontSize = 32)
    {
        var face = UiBuild.Panel(parent, name, rect, colour, 1f).GameObject;
        var ink = TextOn(colour);
        var text = UiBuild.Label(face, "Label", UiRect.Stretch(6), label, fontSize, ink);
        text.Shadow = ink == Color.White;
        return face.AddComponent<Button>().Bind(operation, run);
    }
}
