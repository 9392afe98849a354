using OneButtonParty.Platform;

namespace OneButtonParty.Ads;

/// <summary>The accent colours of the demo ads, one per promoted game in order.</summary>
public static class AdPalette
{
    private static readonly Color[] Accents =
    {
        Color.Hex(0xFF8A3D), Color.Hex(0xE8475B), Color.Hex(0x37B24D), Color.Hex(0x5C7CFA), Color.Hex(0xF06595),
        Color.Hex(0x22B8CF), Color.Hex(0x868E3B), Color.Hex(0xFAB005), Color.Hex(0x9775FA),
    };

    public static Color Accent(int index) => Accents[((index % Accents.Length) + Accents.Length) % Accents.Length];
}
