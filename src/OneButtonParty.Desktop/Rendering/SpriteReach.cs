using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>How far a sprite's shapes reach from the centre of its box, in box units (the box is -0.5 to 0.5):
/// drawn at a size, no pixel of it lies further from its centre than this times the size's diagonal.</summary>
public static class SpriteReach
{
    // The box itself, corner to centre: what a sprite without shapes fills.
    private static readonly float Box = MathF.Sqrt(0.5f);
    private static readonly Dictionary<int, float> Known = new();
    // Smoothed edges spread this far past the shapes, in picture pixels.
    private const float EdgePx = 3f;

    public static float Of(Sprite? sprite)
    {
        if (sprite is null) return Box;
        lock (Known)
        {
            if (Known.TryGetValue(sprite.Id, out var known)) return known;
            var reach = 0f;
            foreach (var s in sprite.Shapes) reach = MathF.Max(reach, Of(s));
            Known[sprite.Id] = reach;
            return reach;
        }
    }

    /// <summary>True when <paramref name="sprite"/>, drawn at <paramref name="centrePx"/> and
    /// <paramref name="sizePx"/> (picture pixels) and turned any way, would leave no pixel on the picture: copies
    /// parked off it, waiting in a pool or flown out, cost no drawing.</summary>
    public static bool OffPicture(Sprite? sprite, Vector2 centrePx, Vector2 sizePx)
    {
        var reach = Of(sprite) * sizePx.Length() + EdgePx;
        return centrePx.X + reach < 0f || centrePx.X - reach > View.Width
            || centrePx.Y + reach < 0f || centrePx.Y - reach > View.Height;
    }

    private static float Of(in Shape s) => s.Kind switch
    {
        ShapeKind.Circle => s.A.Length() + MathF.Abs(s.Size.X),
        ShapeKind.Ring => s.A.Length() + MathF.Max(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Y)),
        // Rounded or turned, a rectangle stays within the circle through its corners.
        ShapeKind.Rect or ShapeKind.Picture => s.A.Length() + (s.Size / 2f).Length(),
        ShapeKind.Line => MathF.Max(s.A.Length(), s.B.Length()) + MathF.Abs(s.Size.X) / 2f,
        ShapeKind.Polygon => Furthest(s.Points),
        _ => Box,
    };

    private static float Furthest(Vector2[]? points)
    {
        var reach = 0f;
        if (points is null) return reach;
        foreach (var p in points) reach = MathF.Max(reach, p.Length());
        return reach;
    }
}
