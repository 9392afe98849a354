/*
 * Describes Football to the menu and draws its pictures. The entry holds the drawing methods and
 * the scene builder as delegates, so shapes are made only when one is called, while the sound list
 * is read at once. FootballScene hands the same entry to the match screen.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>Football as the menu lists it.</summary>
public static class FootballGame
{
    /// <summary>
    /// The three-goal limit is written out in both texts, not read from the definition, so a rule
    /// change must be repeated here.
    /// </summary>
    public static readonly GameEntry Entry = new("football", FootballScene.Name, "Football", "Spin on the spot, hold to run. Three goals against you lose.", Color.Hex(0x27AE60), Color.Hex(0xFFFFFF)) { CountControls = CountControls.Players, MenuArt = MenuArt, HowTo = new("A quick step the way you face", "Run the way you face", "Spin on the spot again", "A side that lets in three goals loses") { Pictures = HowToPictures }, Build = FootballScene.Build, Sounds = FootballSounds.All };

    // A footballer facing right: a short step, a run, then a spin on the spot.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(HowToArt.SpeedLines(-0.3f, 0f, 0f, 0.1f, 2, 0.2f), Player(-0.1f, 0f, 0f), HowToArt.Arrow(0.2f, 0f, 0.4f, 0f)),
        1 => HowToArt.Of(HowToArt.SpeedLines(-0.26f, 0f, 0f, 0.18f, 3, 0.34f), Player(-0.04f, 0f, 0f), HowToArt.Place(FootballArt.Ball, 0.22f, -0.02f, 0.14f), HowToArt.Arrow(0.32f, 0f, 0.47f, 0f, thickness: 0.06f)),
        _ => HowToArt.Of(Player(0f, 0f, 40f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 200f, 330f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 20f, 150f)),
    };

    private static Shape[] Player(float x, float y, float heading)
    {
        var def = FootballDefinition.Default;
        // The match passes the seat's colour second; with no seat here, a lighter team red serves.
        return HowToArt.Place(FootballArt.Footballer(def.Red, def.Red.Lighter(0.4f), heading), x, y, 0.4f);
    }

    /// <summary>
    /// The outer five sit 72 degrees apart, about 0.27 from the centre: (0.26, 0.08) gives 0.272.
    /// </summary>
    private static Shape[] MenuArt(Color accent) => new[]
    {
        Shape.Circle(0, 0, 0.33f, accent),
        Shape.Regular(MatchTheme.Ink, 0, 0, 0.12f, 5),
        Shape.Regular(MatchTheme.Ink, 0, 0.27f, 0.07f, 5),
        Shape.Regular(MatchTheme.Ink, 0.26f, 0.08f, 0.07f, 5),
        Shape.Regular(MatchTheme.Ink, 0.16f, -0.22f, 0.07f, 5),
        Shape.Regular(MatchTheme.Ink, -0.16f, -0.22f, 0.07f, 5),
        Shape.Regular(MatchTheme.Ink, -0.26f, 0.08f, 0.07f, 5),
    };
}
