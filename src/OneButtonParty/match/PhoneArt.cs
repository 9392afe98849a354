using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>The phones' pictures: a phone, and each seat's shape (the phone's page draws the same ones).</summary>
public static class PhoneArt
{
    public static readonly Sprite Phone = new("Phone",
        Shape.Rect(0, 0, 0.5f, 0.84f, Color.White, 0, 0.3f),
        Shape.Rect(0, 0.02f, 0.38f, 0.6f, new Color(20, 18, 58), 0, 0.1f),
        Shape.Circle(0, -0.35f, 0.045f, new Color(20, 18, 58)));

    private static readonly Sprite[] Shapes =
    {
        new("SeatCircle", Shape.Circle(0, 0, 0.46f, Color.White)),
        new("SeatTriangle", Shape.Polygon(Color.White, new(-0.46f, -0.4f), new(0.46f, -0.4f), new(0f, 0.46f))),
        new("SeatSquare", Shape.Rect(0, 0, 0.84f, 0.84f, Color.White, 0, 0.12f)),
        new("SeatDiamond", Shape.Polygon(Color.White, new(0f, -0.48f), new(0.48f, 0f), new(0f, 0.48f), new(-0.48f, 0f))),
    };

    /// <summary>Seat 1 a circle, 2 a triangle, 3 a square, 4 a diamond, in white for tinting.</summary>
    public static Sprite SeatShape(int seat) => Shapes[Math.Clamp(seat, 1, Shapes.Length) - 1];
}
