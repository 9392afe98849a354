/*
 * Holds the seat colours to account in steps: first the colour measure, then the blindness
 * simulations, then SeatPalette's mapping and each game in GameList. Closest does the measuring
 * for a game: it switches the palette through a settings store, finds the smallest difference
 * between two seats that play together, and switches it off again. The switch reaches
 * SeatColourFor through SeatPalette itself and not as an argument, so it is shared state that a
 * test must put back before another reads it.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using Xunit.Abstractions;
using static OneButtonParty.Tests.Match.ColourVision;

namespace OneButtonParty.Tests.Match;

/// <summary>The colour-vision palette: the colour measure itself against published figures, then every game's
/// seats of one match told apart under simulated colour blindness, with the switch off and on.</summary>
public sealed class SeatPaletteTests
{
    /// <summary>The least difference the palette must keep between two seats of one match, for every sight.</summary>
    private const double Apart = 20;

    /// <summary>
    /// Carries the measured figures into the test's own output, so a passing run still shows how
    /// close a game comes to the limit.
    /// </summary>
    private readonly ITestOutputHelper _out;

    public SeatPaletteTests(ITestOutputHelper output) => _out = output;

    // Pairs from Sharma, Wu and Dalal's CIEDE2000 test data.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082)]
    public void The_colour_difference_matches_the_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, Ciede2000((l1, a1, b1), (l2, a2, b2)), 4);

    [Fact]
    public void The_simulations_keep_greys_grey_and_fold_red_onto_green_for_the_green_blind()
    {
        // The first half compares equal greys, so only rounding may remain; the second lets a
        // simulated grey drift less than 0.5 from its full-sight form, which rules out a visible
        // tint.
        foreach (var sight in Blindness)
            foreach (var grey in new[] { Color.White, Color.Black, new Color(128, 128, 128) })
                Assert.True(Difference(grey, grey with { }, sight) < 1e-9 && Ciede2000(Lab(Simulate(grey, sight)), Lab(Simulate(grey, Sight.Full))) < 0.5, $"{grey} under {sight}");
        // Cat Catch Fish's red and green paws: far apart to most eyes, all but one to the green-blind.
        var red = Color.Hex(0xF0524F);
        var green = Color.Hex(0x2FB85A);
        // The two bounds work as a pair: a simulation that changed nothing would give the same
        // figure twice and could not be both above 60 and below 5.
        Assert.True(Difference(red, green, Sight.Full) > 60);
        Assert.True(Difference(red, green, Sight.Deuteranopia) < 5);
    }

    /// <summary>
    /// Yields scene names rather than entries, so a game added to GameList.All becomes a case of
    /// its own, looked up again by ByScene.
    /// </summary>
    public static TheoryData<string> Games()
    {
        var data = new TheoryData<string>();
        foreach (var game in GameList.All) data.Add(game.Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void With_the_palette_on_every_two_seats_of_a_match_stay_apart_to_every_eye(string scene)
    {
        var game = GameList.ByScene(scene)!;
        // Measured for the report only; the limit is asserted on the figures with the palette on.
        var off = Closest(game, safe: false);
        var on = Closest(game, safe: true);
        _out.WriteLine($"{game.Title}: off {Figures(off)}; on {Figures(on)}");
        foreach (var (sight, value) in on) Assert.True(value >= Apart, $"{game.Title}: {value:F1} under {sight} with the palette on");
    }

    [Fact]
    public void The_palette_swaps_each_family_for_its_safe_colour_and_leaves_it_off_by_default()
    {
        // The key and the flag are read before the mapping, which shows that SafeOf converts a
        // colour even while the switch is off.
        var e = BrainMatch.Open(GameList.All[0].Scene, 1);
        Assert.Equal(0, e.Settings.GetInt(SeatPalette.Key));
        Assert.False(SeatPalette.Safe);
        (Color From, Color To)[] cases =
        {
            (MatchTheme.Coral, SeatPalette.Vermilion), (Color.Hex(0xF04848), SeatPalette.Vermilion),
            (MatchTheme.Mint, SeatPalette.BluishGreen), (new Color(150, 255, 110), SeatPalette.BluishGreen),
            (MatchTheme.Sky, SeatPalette.Blue), (Color.Hex(0x3D7BFF), SeatPalette.Blue),
            (MatchTheme.Gold, SeatPalette.Yellow), (new Color(250, 255, 80), SeatPalette.Yellow),
            (Color.Hex(0xA35CF0), SeatPalette.ReddishPurple), (Color.Hex(0xA75CF5), SeatPalette.ReddishPurple),
        };
        foreach (var (from, to) in cases) Assert.Equal(to, SeatPalette.SafeOf(from));
        // Opacity must survive the swap: Coral at alpha 100 becomes Vermilion at alpha 100.
        Assert.Equal(SeatPalette.Vermilion with { A = 100 }, SeatPalette.SafeOf(MatchTheme.Coral with { A = 100 }));
    }

    // The closest two seats of any one match of the game, for each sight.
    private static List<(Sight Sight, double Value)> Closest(GameEntry game, bool safe)
    {
        // The engine is made just for its settings store; no scene is loaded.
        var settings = new Engine(new EngineOptions()).Settings;
        // The key is set before Use is called, here and in the finally block, because Use is what
        // hands the setting to the palette.
        settings.SetInt(SeatPalette.Key, safe ? 1 : 0);
        SeatPalette.Use(settings);
        try
        {
            var result = new List<(Sight, double)>();
            foreach (var sight in new[] { Sight.Full, Sight.Protanopia, Sight.Deuteranopia, Sight.Tritanopia })
            {
                var least = double.MaxValue;
                // A seat's colour may depend on the count, so pairs are compared within one count:
                // 1, 3 and 6 pairs for two, three and four seats.
                for (var count = 2; count <= 4; count++)
                {
                    var seats = OneButtonParty.Match.Seats.For(count);
                    for (var i = 0; i < seats.Length; i++)
                        for (var j = i + 1; j < seats.Length; j++)
                            least = Math.Min(least, Difference(game.SeatColourFor(count, seats[i]), game.SeatColourFor(count, seats[j]), sight));
                }
                result.Add((sight, least));
            }
            return result;
        }
        finally
        {
            // Runs even when a measurement throws, so the palette does not stay on for later
            // tests.
            settings.SetInt(SeatPalette.Key, 0);
            SeatPalette.Use(settings);
        }
    }

    private static string Figures(List<(Sight Sight, double Value)> values) =>
        string.Join(", ", values.Select(v => $"{v.Sight} {v.Value:F1}"));
}
