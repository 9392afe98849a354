using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The phones' pictures: a phone, each seat's shape (the page draws the same ones), the QR code.</summary>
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

    /// <summary>A QR code as a crisp picture: whole pixels per module and a light quiet zone of four.</summary>
    public static Sprite Qr(bool[,] modules)
    {
        const int quiet = 4;
        const int scale = 8;
        var n = modules.GetLength(0);
        var side = (n + 2 * quiet) * scale;
        var image = new PixelImage(side, side);
        Array.Fill(image.Pixels, Color.White);
        var dark = new Color(20, 18, 58);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                if (!modules[y, x]) continue;
                for (var dy = 0; dy < scale; dy++)
                    for (var dx = 0; dx < scale; dx++)
                        image[(x + quiet) * scale + dx, (y + quiet) * scale + dy] = dark;
            }
        return new Sprite("PhoneQr", Shape.Picture(0, 0, 1, 1, Color.White)) { Pixels = image };
    }

    internal static Vector2 Size => new(64, 64);
}
