/*
 * Maps an arena look to a fixed set of colours, which ArenaGround fetches once per image and then
 * shades texel by texel.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>The colours an arena's look is painted in.</summary>
public readonly record struct ArenaPalette(Color Floor, Color Detail, Color Accent, Color Wall, Color Rock, Color Tree, Color Obstacle)
{
    /// <summary>
    /// Arguments are positional and share one type, so swapped colours still compile: Desert's
    /// second, 0xB58A5A, is Detail and paints its pebbles. Snowfield has no arm of its own; it and
    /// any undefined value take the last.
    /// </summary>
    public static ArenaPalette Of(ArenaLook look) => look switch
    {
        ArenaLook.Meadow => new(Color.Hex(0x6DB04A), Color.Hex(0x4E9438), Color.Hex(0xFF8FB1), Color.Hex(0x8C8577), Color.Hex(0x9A9DA6), Color.Hex(0x2F7A34), Color.Hex(0x9B6A3C)),
        ArenaLook.Desert => new(Color.Hex(0xE7C583), Color.Hex(0xB58A5A), Color.Hex(0xF26B8A), Color.Hex(0xB9793F), Color.Hex(0xC98B55), Color.Hex(0x4F9A4A), Color.Hex(0x9E5B3A)),
        _ => new(Color.Hex(0xE9F1F7), Color.Hex(0xC3D3E0), Color.Hex(0x8FC9E8), Color.Hex(0x7F98AE), Color.Hex(0xA9D6E5), Color.Hex(0x2E6B4F), Color.Hex(0x5C7A99)),
    };
}
