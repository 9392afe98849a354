using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The colour-vision palette: with the settings key <see cref="Key"/> at 1, every seat colour of every game is
/// swapped for a colour of the same family that stays apart from the others under red-, green- and blue-blind
/// vision: red for vermilion, green for bluish green, blue, yellow and purple for reddish purple. Each game's
/// colour table hands its colours through <see cref="Of"/>; the choice is read once as each scene is built
/// (<see cref="Use"/>), so a whole scene wears one palette.
/// </summary>
public static class SeatPalette
{
    public const string Key = "ColourVision";

    public static readonly Color Vermilion = Color.Hex(0xB83E00);
    public static readonly Color BluishGreen = Color.Hex(0x00C27A);
    public static readonly Color Blue = Color.Hex(0x0053B1);
    public static readonly Color Yellow = Color.Hex(0xFFFF3E);
    public static readonly Color ReddishPurple = Color.Hex(0xCC79A7);

    /// <summary>Whether the scene being built wears the colour-vision palette.</summary>
    public static bool Safe { get; private set; }

    /// <summary>Takes the palette from <paramref name="settings"/>; called as each scene is built.</summary>
    public static void Use(SettingsStore settings) => Safe = settings.GetInt(Key) == 1;

    /// <summary>Seat colour <paramref name="colour"/> as the current palette shows it.</summary>
    public static Color Of(Color colour) => Safe ? SafeOf(colour) : colour;

    /// <summary>The colour-vision-safe colour of <paramref name="colour"/>'s family, with its alpha.</summary>
    public static Color SafeOf(Color colour) => Family(colour) with { A = colour.A };

    // The family by hue: seat colours are all strongly coloured, so the hue alone tells them apart.
    private static Color Family(Color c)
    {
        var hue = Hue(c);
        if (hue < 30f || hue >= 340f) return Vermilion;
        if (hue < 70f) return Yellow;
        if (hue < 180f) return BluishGreen;
        if (hue < 250f) return Blue;
        return ReddishPurple;
    }

    private static float Hue(Color c)
    {
        float r = c.R, g = c.G, b = c.B;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        if (max == min) return 0f;
        var d = max - min;
        var h = max == r ? (g - b) / d : max == g ? 2f + (b - r) / d : 4f + (r - g) / d;
        h *= 60f;
        return h < 0f ? h + 360f : h;
    }
}
