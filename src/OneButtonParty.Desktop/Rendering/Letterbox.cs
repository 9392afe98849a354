using System.Numerics;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Where the 1280x720 virtual screen sits in a window of any size: scaled to fit, centred, black bars
/// on the two sides that are left over. Also maps window points (mouse, touch) back into virtual pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    /// <summary>The fit for a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        // A minimised window reports 0 x 0; keep the mapping finite.
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / View.Width, h / View.Height);
        // Whole-pixel offsets keep a 1:1 blit sharp.
        var offset = new Vector2(MathF.Floor((w - View.Width * scale) / 2f), MathF.Floor((h - View.Height * scale) / 2f));
        return new Letterbox(scale, offset);
    }

    /// <summary>Size of the picture in window pixels.</summary>
    public Vector2 Size => new(View.Width * Scale, View.Height * Scale);

    /// <summary>The picture's size in whole window pixels: what is drawn, at the window's own resolution.</summary>
    public int TargetWidth => Math.Max(1, (int)MathF.Round(View.Width * Scale, MidpointRounding.AwayFromZero));

    public int TargetHeight => Math.Max(1, (int)MathF.Round(View.Height * Scale, MidpointRounding.AwayFromZero));

    /// <summary>A window point in virtual pixels; points on the bars fall outside 0..1280 x 0..720.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 virtualPoint) => Offset + virtualPoint * Scale;
}
