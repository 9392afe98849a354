/*
 * Describes the game to the menu through one static entry, which joins its texts and colours to
 * the functions that draw its pictures, build its scene and supply its sounds. The two drawing
 * methods are handed over as delegates and return fresh shapes on each call, holding no state.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>Cat Catch Fish as the menu lists it.</summary>
public static class CatCatchFishGame
{
    /// <summary>
    /// The scene builder takes its own name from this constant, so entry and scene can't drift
    /// apart.
    /// </summary>
    public const string SceneName = "CatCatchFish";

    /// <summary>
    /// "First to 3" is plain text in both strings, so a changed winning score must be edited here
    /// too.
    /// </summary>
    public static readonly GameEntry Entry = new("catfish", SceneName, "Cat Catch Fish", "Swipe your paw at good fish, never at bad ones. First to 3 wins.", Color.Hex(0xF2994A), Color.Hex(0x2D9CDB)) { CountControls = CountControls.Players, MenuArt = MenuArt, SeatColour = CatCatchFishDefinition.Default.SeatColour, HowTo = new("Swipe your paw into the pond", "", "", "Catch good fish, never bad ones: first to 3 wins") { Pictures = HowToPictures }, Build = CatCatchFishScene.Build, Sounds = CatCatchFishSounds.All };

    // The first seat's cat swipes its paw out at a goldfish in the pond.
    private static Shape[] HowToPictures(int action)
    {
        // The same picture comes back whatever the action, in the colour the scene gives seat 1's
        // cat.
        var fur = CatCatchFishDefinition.Default.SeatColour(1);
        // Paw and speed lines share the 30, close to the slope from cat to paw: 0.34 across and
        // 0.22 up is about 33 degrees.
        return HowToArt.Of(
            HowToArt.Place(CatCatchFishArt.Cat(fur, new(1f, 0f)), -0.24f, -0.14f, 0.5f),
            HowToArt.SpeedLines(0.02f, 0.02f, 30f, 0.12f, 3, 0.16f),
            HowToArt.Place(CatCatchFishArt.Paw(fur), 0.1f, 0.08f, 0.24f, 30f),
            HowToArt.Place(FishArt.Goldfish(), 0.3f, 0.3f, 0.3f),
            HowToArt.Arrow(0.16f, -0.16f, 0.4f, 0.0f));
    }

    /// <summary>
    /// Only the fish's body and tail take the given colour. The tail starts at x 0.3, inside the
    /// body's edge at 0.2 + 0.14 = 0.34, so no gap shows.
    /// </summary>
    private static Shape[] MenuArt(Color fish) => new[]
    {
        Shape.Polygon(Color.White, new(-0.36f, 0.1f), new(-0.28f, -0.2f), new(-0.1f, 0.05f)),
        Shape.Circle(-0.18f, 0.02f, 0.2f, Color.White),
        Shape.Polygon(Color.White, new(-0.34f, 0.12f), new(-0.3f, 0.34f), new(-0.2f, 0.18f)),
        Shape.Polygon(Color.White, new(-0.16f, 0.18f), new(-0.06f, 0.34f), new(-0.02f, 0.1f)),
        Shape.Circle(-0.25f, 0.05f, 0.03f, MatchTheme.Ink),
        Shape.Circle(-0.11f, 0.05f, 0.03f, MatchTheme.Ink),
        Shape.Circle(0.2f, -0.12f, 0.14f, fish),
        Shape.Polygon(fish, new(0.3f, -0.12f), new(0.44f, -0.22f), new(0.44f, -0.02f)),
        Shape.Circle(0.14f, -0.09f, 0.025f, MatchTheme.Ink),
    };
}
