using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// What each wrestler is called on the result screen, by player count, and the colour it wears so that the
/// text names what the players see: with two players Sumo2 is red, with three yellow, with four blue.
/// </summary>
public static class SumoColours
{
    public static readonly Color Red = Color.Hex(0xF0524F);
    public static readonly Color Blue = Color.Hex(0x3F8EFC);
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Purple = Color.Hex(0xA35CF0);

    private static readonly string[] Names = { "Red", "Blue", "Yellow", "Purple" };
    private static readonly string[] Results = { "Red Win", "Blue Win", "Yellow Win", "Purple Win" };
    private static readonly Color[] Paints = { Red, Blue, Yellow, Purple };

    /// <summary>The result text when <paramref name="wrestler"/> (1 to 4) wins with <paramref name="count"/>
    /// players; "" for a wrestler that does not play in that count.</summary>
    public static string ResultText(int count, int wrestler)
    {
        var i = Index(count, wrestler);
        return i < 0 ? "" : Results[i];
    }

    /// <summary>The colour's name as the result text says it ("Red", "Yellow", ...).</summary>
    public static string Name(int count, int wrestler)
    {
        var i = Index(count, wrestler);
        return i < 0 ? "" : Names[i];
    }

    public static Color Paint(int count, int wrestler)
    {
        var i = Index(count, wrestler);
        return i < 0 ? Color.Grey : SeatPalette.Of(Paints[i]);
    }

    private static int Index(int count, int wrestler) => (count, wrestler) switch
    {
        (2, 2) => 0,
        (2, 4) => 3,
        (3, 2) => 2,
        (3, 3) => 1,
        (3, 4) => 3,
        (4, 1) => 0,
        (4, 2) => 1,
        (4, 3) => 2,
        (4, 4) => 3,
        _ => -1,
    };
}
