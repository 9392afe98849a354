/*
 * Checks that a seat can be recognised by shape and colour wherever it appears: markers, count
 * rows, buttons, actors, scores, results and the shell's key chips. The tests open a scene,
 * collect its SeatBadge components and compare them with MatchTheme's shapes and the game list's
 * colours, for two to four players. Another compares play with the safe palette off and on; that
 * palette is shared by the whole process, so the order of its steps matters.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>One identity per seat inside each game: its shape on everything that stands for it, and one
/// colour on its panel marker, its row under each count, its button and its actor, in every count.</summary>
public sealed class SeatIdentityTests
{
    private static readonly (int, int)[] FourComputers =
        { (1, SeatPlayers.Normal), (2, SeatPlayers.Normal), (3, SeatPlayers.Normal), (4, SeatPlayers.Normal) };

    public static TheoryData<string> Games() => ComputerPlayerTests.Games();

    /// <summary>
    /// Each game gives three rows, for 2, 3 and 4 players, because a game's colours may depend on
    /// the count.
    /// </summary>
    public static TheoryData<string, int> GamesAndCounts()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in ComputerPlayerTests.Games())
            for (var count = 2; count <= 4; count++) data.Add(scene, count);
        return data;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_seat_wears_its_shape_on_its_marker_row_button_score_actor_and_result(string scene)
    {
        var e = BrainMatch.Open(scene, 7, FourComputers);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            Assert.True(Worn(e, seat, SeatBadge.Marker), $"seat {seat}'s marker has no shape");
            // The rows may be inactive at this point, so having the badge is enough; the markers
            // above must be showing.
            Assert.True(Worn(e, seat, SeatBadge.Row, inactiveToo: true), $"seat {seat}'s count rows have no shape");
        }
        var frame = BrainMatch.Start(e, 4);
        e.RunFor(1);
        var badges = new List<SeatBadge>();
        e.FindComponents(badges);
        // Covers each badge found in the scene, whatever it is attached to, so a wrong picture
        // fails even on a part not named below.
        foreach (var badge in badges) Assert.Same(MatchTheme.SeatShape(badge.Seat), Picture(badge));
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            Assert.True(Worn(e, seat, SeatBadge.Button), $"seat {seat}'s button has no shape");
            Assert.True(Worn(e, seat, SeatBadge.Actor), $"seat {seat}'s actor has no shape");
            // A score or life display of the seat's own wears its shape.
            foreach (var name in new[] { "Score" + seat, "ScoreDisplay" + seat })
                if (e.Find(name) is { } display && display.GetComponent<Image>() is not null)
                    Assert.True(display.GetComponentInChildren<SeatBadge>() is { Part: SeatBadge.Score } b && b.Seat == seat, $"{name} has no shape");
        }

        Assert.True(BrainMatch.PlayToResult(e, frame), "the match never ended");
        // A match without a winner has nothing to check here. Otherwise the equality works both
        // ways: winners must wear the result badge and the other seats must not.
        if (frame.Result is { Outcome: MatchOutcome.Win } result)
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
                Assert.Equal(result.Winners.Contains(seat), Worn(e, seat, SeatBadge.Result));
    }

    [Theory]
    [MemberData(nameof(GamesAndCounts))]
    public void A_seat_has_one_colour_on_its_rows_button_and_actor(string scene, int count)
    {
        var game = GameList.ByScene(scene)!;
        var e = BrainMatch.Open(scene, 7, FourComputers);
        var seats = OneButtonParty.Match.Seats.For(count);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // Where the count decides the colours, the corner markers promise none before it is chosen.
            var marker = Opaque(e.Find("ToggleSeat" + seat)!.GetComponent<Image>()!.Color);
            // Without a CountColour the marker can already show the seat's colour. With one, it
            // must differ from the colours of all seats under all counts, not just its own, so
            // that it cannot be taken for another seat's.
            if (game.CountColour is null) Assert.Equal(Opaque(game.SeatColourFor(count, seat)), marker);
            else Assert.DoesNotContain(marker, AllColours(game));
        }
        // Checked before the match starts, and for the rows of all counts, not just the one about
        // to be picked.
        foreach (var (seat, rowCount, tile) in Rows(e))
            Assert.True(Opaque(game.SeatColourFor(rowCount, seat)) == Opaque(tile.Color), $"seat {seat}'s tile under {rowCount} players");

        BrainMatch.Start(e, count);
        e.RunFor(0.5);
        var badges = new List<SeatBadge>();
        e.FindComponents(badges);
        foreach (var seat in seats)
        {
            var expected = Opaque(game.SeatColourFor(count, seat));
            Assert.Equal(expected, Opaque(e.Find("Btn" + seat)!.GetComponent<SeatButton>()!.Color));
            // A seat may work more than one actor (a pinball seat's two flippers).
            var actors = badges.Where(b => b.Part == SeatBadge.Actor && b.Seat == seat && b.GameObject.ActiveInHierarchy).ToList();
            Assert.NotEmpty(actors);
            foreach (var actor in actors) Assert.Equal(expected, Opaque(actor.Colour));
        }
    }

    /// <summary>
    /// Opens the same seeded match with the palette off and then on. The buttons' colours from the
    /// first run, passed through SafeOf, are what the second must show on its buttons and actors,
    /// and the two matches must reach the same fingerprint.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void With_the_palette_on_the_seats_wear_their_safe_colours_everywhere_and_play_the_same(string scene)
    {
        var game = GameList.ByScene(scene)!;
        static Engine Open(string scene, int palette)
        {
            var e = HeadlessRun.Open(new EngineOptions { Seed = 11 }, GameScenes.Register, scene, e =>
            {
                foreach (var (seat, level) in FourComputers) SeatPlayers.SetComputer(e.Settings, seat, level);
                // Stored before start-up, so the palette is chosen by the time the scene takes its
                // colours.
                e.Settings.SetInt(SeatPalette.Key, palette);
                GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" }));
            });
            e.Step();
            BrainMatch.Start(e, 4);
            e.RunFor(0.5);
            return e;
        }

        var off = Open(scene, 0);
        // Copied now, because opening the second engine switches the palette for both.
        var offColours = Enumerable.Range(1, 4).Select(seat => off.Find("Btn" + seat)!.GetComponent<SeatButton>()!.Color).ToArray();
        // Only the paint changes: the same seed plays the same match.
        off.RunFor(15);
        // The first match is played out and recorded before the second opens, so the two palettes
        // do not mix. Both fingerprints are taken 15.5 seconds after the start.
        var offPlay = ComputerPlayerTests.Fingerprint(off);
        var on = Open(scene, 1);
        var badges = new List<SeatBadge>();
        on.FindComponents(badges);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var safe = Opaque(SeatPalette.SafeOf(offColours[seat - 1]));
            // The game list answers with the safe colour too while the palette is on, so code that
            // asks it agrees with what is drawn.
            Assert.Equal(safe, Opaque(game.SeatColourFor(4, seat)));
            Assert.Equal(safe, Opaque(on.Find("Btn" + seat)!.GetComponent<SeatButton>()!.Color));
            foreach (var actor in badges.Where(b => b.Part == SeatBadge.Actor && b.Seat == seat && b.GameObject.ActiveInHierarchy))
                Assert.Equal(safe, Opaque(actor.Colour));
        }
        on.RunFor(15);
        var onPlay = ComputerPlayerTests.Fingerprint(on);
        // The palette is the process's: back to the default for the tests that follow.
        SeatPalette.Use(off.Settings);
        // Compared after the palette is put back, so a mismatch here does not leave it switched
        // on.
        Assert.Equal(offPlay, onPlay);
    }

    [Fact]
    public void The_shell_shows_each_key_on_a_neutral_chip_with_its_shape()
    {
        foreach (var scene in new[] { OneButtonParty.Shell.HomeScene.Name, OneButtonParty.Shell.MainMenuScene.Name })
        {
            var e = BrainMatch.Open(scene, 1);
            var badges = new List<SeatBadge>();
            e.FindComponents(badges);
            var chips = badges.Where(b => b.Part == SeatBadge.Chip).ToList();
            // Comparing the sorted seats with 1 to 4 demands exactly one chip per seat: a missing
            // or doubled one changes the list.
            Assert.Equal(new[] { 1, 2, 3, 4 }, chips.Select(b => b.Seat).Order());
            foreach (var chip in chips) Assert.Equal(KeyChip.Face, chip.Transform.Parent!.GameObject.GetComponent<Image>()!.Color);
        }
    }

    /// <summary>
    /// The collected list can include badges on inactive objects, so they are filtered out unless
    /// the caller asks for them.
    /// </summary>
    private static bool Worn(Engine e, int seat, string part, bool inactiveToo = false)
    {
        var badges = new List<SeatBadge>();
        e.FindComponents(badges);
        return badges.Any(b => b.Seat == seat && b.Part == part && (inactiveToo || b.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// A badge in the UI has an Image and one in the world a SpriteRenderer; with neither, the
    /// result is null and the comparison with the shape fails.
    /// </summary>
    private static Sprite? Picture(SeatBadge badge) => badge.GetComponent<Image>()?.Sprite ?? badge.GetComponent<SpriteRenderer>()?.Sprite;

    // Each count's row of tiles: the tile's seat and the count it stands under.
    private static IEnumerable<(int Seat, int Count, Image Tile)> Rows(Engine e)
    {
        // The player count is not stored on a tile but read from how many children its row has:
        // three tiles side by side make the row for three players. An extra child in a row would
        // therefore shift the count, and with it the expected colours.
        var badges = new List<SeatBadge>();
        e.FindComponents(badges);
        foreach (var badge in badges.Where(b => b.Part == SeatBadge.Row))
        {
            var tile = badge.Transform.Parent!;
            yield return (badge.Seat, tile.Parent!.ChildCount, tile.GameObject.GetComponent<Image>()!);
        }
    }

    /// <summary>
    /// Gathers the colours of the seats in play under each count from 2 to 4; the set drops
    /// repeats.
    /// </summary>
    private static HashSet<Color> AllColours(GameEntry game)
    {
        var all = new HashSet<Color>();
        for (var count = 2; count <= 4; count++)
            foreach (var seat in OneButtonParty.Match.Seats.For(count)) all.Add(Opaque(game.SeatColourFor(count, seat)));
        return all;
    }

    /// <summary>
    /// Sets full alpha so that comparisons look at the hue alone: a half-transparent tile still
    /// equals the solid button of the same red, green and blue.
    /// </summary>
    private static Color Opaque(Color c) => c with { A = 255 };
}
