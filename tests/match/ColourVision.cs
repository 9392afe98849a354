/*
 * Measures how different two colours look under a given kind of sight. Difference sends both
 * colours down the same path: Simulate undoes the sRGB curve and applies the matrix for that
 * sight, Lab converts the linear result, and Ciede2000 reduces the two Lab values to one number,
 * zero for equal colours. The order matters, because the matrices expect linear RGB and the
 * difference formula expects Lab. Nothing is kept between calls.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>
/// How far apart two colours look, to people with full colour vision and to the red-, green- and blue-blind:
/// the CIEDE2000 difference between sRGB colours (D65 white), after the full-severity simulations of Machado,
/// Oliveira and Fernandes (2009), applied in linear RGB.
/// </summary>
internal static class ColourVision
{
    public enum Sight { Full, Protanopia, Deuteranopia, Tritanopia }

    public static readonly Sight[] Blindness = { Sight.Protanopia, Sight.Deuteranopia, Sight.Tritanopia };

    /// <summary>
    /// Rows give the seen red, green and blue, columns the incoming ones. A row sums to 1 within
    /// rounding (0.152286 + 1.052583 - 0.204868 = 1.000001), so a grey stays that grey; the other
    /// two matrices keep this too.
    /// </summary>
    private static readonly double[,] Protan =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Deutan =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    private static readonly double[,] Tritan =
    {
        { 1.255528, -0.076749, -0.178779 },
        { -0.078411, 0.930809, 0.147602 },
        { 0.004733, 0.691367, 0.303900 },
    };

    /// <summary>The CIEDE2000 difference between <paramref name="a"/> and <paramref name="b"/> as seen with
    /// <paramref name="sight"/>.</summary>
    public static double Difference(Color a, Color b, Sight sight) => Ciede2000(Lab(Simulate(a, sight)), Lab(Simulate(b, sight)));

    /// <summary>Linear RGB of <paramref name="c"/> as seen with <paramref name="sight"/>, clamped to the gamut.</summary>
    public static (double R, double G, double B) Simulate(Color c, Sight sight)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var m = sight switch { Sight.Protanopia => Protan, Sight.Deuteranopia => Deutan, Sight.Tritanopia => Tritan, _ => null };
        if (m is null) return (r, g, b);
        // The weights can lead out of the gamut: pure green under Protan gives red 1.052583, cut
        // to 1, and blue -0.048116, raised to 0.
        return (Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b), Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b), Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b));
    }

    /// <summary>CIELAB (D65) of a linear RGB colour.</summary>
    public static (double L, double A, double B) Lab((double R, double G, double B) rgb)
    {
        // Dividing by the white point makes white (1, 1, 1) give x = y = z = 1, hence L 100 with a
        // and b 0, within rounding.
        var x = (0.4124564 * rgb.R + 0.3575761 * rgb.G + 0.1804375 * rgb.B) / 0.95047;
        var y = 0.2126729 * rgb.R + 0.7151522 * rgb.G + 0.0721750 * rgb.B;
        var z = (0.0193339 * rgb.R + 0.1191920 * rgb.G + 0.9503041 * rgb.B) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The CIEDE2000 colour difference (kL = kC = kH = 1).</summary>
    public static double Ciede2000((double L, double A, double B) one, (double L, double A, double B) two)
    {
        var (l1, a1, b1) = one;
        var (l2, a2, b2) = two;
        var cBar = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // For two greys cBar is 0 and g is 0.5; for vivid colours g falls towards 0. The constant
        // term keeps the divisor above zero.
        var g = 0.5 * (1 - Math.Sqrt(Pow7(cBar) / (Pow7(cBar) + Pow7(25))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);
        var dLp = l2 - l1;
        var dCp = c2p - c1p;
        var dhp = 0.0;
        if (c1p * c2p != 0)
        {
            dhp = h2p - h1p;
            // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20.
            if (dhp > 180) dhp -= 360;
            else if (dhp < -180) dhp += 360;
        }
        var dHp = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dhp / 2));
        var lBarP = (l1 + l2) / 2;
        var cBarP = (c1p + c2p) / 2;
        double hBarP;
        // A grey has hue 0, so the sum is the other colour's hue. Otherwise the mean must lie on
        // the shorter arc: 350 and 10 give (360 - 360) / 2 = 0, and 10 and 300 give (310 + 360) /
        // 2 = 335.
        if (c1p * c2p == 0) hBarP = h1p + h2p;
        else if (Math.Abs(h1p - h2p) <= 180) hBarP = (h1p + h2p) / 2;
        else hBarP = h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Radians(hBarP - 30)) + 0.24 * Math.Cos(Radians(2 * hBarP))
            + 0.32 * Math.Cos(Radians(3 * hBarP + 6)) - 0.20 * Math.Cos(Radians(4 * hBarP - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hBarP - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Pow7(cBarP) / (Pow7(cBarP) + Pow7(25)));
        var sl = 1 + 0.015 * Math.Pow(lBarP - 50, 2) / Math.Sqrt(20 + Math.Pow(lBarP - 50, 2));
        var sc = 1 + 0.045 * cBarP;
        var sh = 1 + 0.015 * cBarP * t;
        // Couples chroma and hue, most strongly around hue 275. Swapping the colours flips the
        // sign of both differences, so their product and the result stay the same.
        var rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        double l = dLp / sl, c = dCp / sc, h = dHp / sh;
        return Math.Sqrt(l * l + c * c + h * h + rt * c * h);
    }

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double Clamp(double v) => Math.Clamp(v, 0, 1);

    /// <summary>
    /// The branches meet at the threshold: the cube root there is 6/29, and the line gives (8 + 16)
    /// / 116, the same value.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;

    private static double Pow7(double v) => Math.Pow(v, 7);

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }
}
