/*
 * Colour arithmetic on immutable byte channels, where Lighter and Darker are both blends through
 * Lerp.
 */
namespace OneButtonParty.Platform;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(115, 115, 115);

    /// <summary>From 0xRRGGBB (opaque).</summary>
    public static Color Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Scales the present alpha rather than replacing it: A 200 with 0.5 gives 100.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    /// <summary>
    /// Integer division drops fractions: 200 tinted by 128 gives 100, and 255 changes nothing.
    /// </summary>
    public Color Times(Color tint) => new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    public Color Lerp(Color to, float t)
    {
        // Beyond 0 to 1, a channel could leave the byte range before its cast.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(R + (to.R - R) * t), (byte)(G + (to.G - G) * t), (byte)(B + (to.B - B) * t), (byte)(A + (to.A - A) * t));
    }

    /// <summary>
    /// The target borrows this colour's alpha, so opacity stays put.
    /// </summary>
    public Color Lighter(float amount) => Lerp(White with { A = A }, amount);
    public Color Darker(float amount) => Lerp(Black with { A = A }, amount);
}
