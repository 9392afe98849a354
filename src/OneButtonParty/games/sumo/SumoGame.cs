/*
 * Describes Sumo to the rest of the program through one static entry that carries its texts, tile
 * colours, sounds and scene builder. The entry holds its pictures as functions, so shapes are made
 * only when one is called. The how-to pictures pose the scene's own wrestler art, while the menu
 * tile is put together from plain shapes. SumoScene.Build reads the same entry back when it sets
 * up the match screen.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>Sumo as the menu lists it.</summary>
public static class SumoGame
{
    /// <summary>
    /// The first three how-to texts follow the action numbers HowToPictures switches on: 0 dash, 1
    /// charge, anything else the stop and spin.
    /// </summary>
    public static readonly GameEntry Entry = new("sumo", SumoScene.Name, "Sumo", "Spin, then hold to charge. Push the others off the ring.", Color.Hex(0xEB5757), Color.Hex(0xF2C94C)) { CountControls = CountControls.Players, MenuArt = MenuArt, CountColour = SumoColours.Paint, HowTo = new("A quick dash the way you face", "Charge the way you face", "Stop dead, then spin on the spot", "Push the others off the ring: first to 3 points wins") { Pictures = HowToPictures }, Build = SumoScene.Build, Sounds = SumoSounds.All };

    // A wrestler facing right: a short dash, a long charge, then a stop and a spin.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(HowToArt.SpeedLines(-0.32f, 0f, 0f, 0.1f, 2, 0.2f), Wrestler(-0.1f, 0f, 0.62f), HowToArt.Arrow(0.24f, 0f, 0.44f, 0f)),
        1 => HowToArt.Of(HowToArt.SpeedLines(-0.28f, 0f, 0f, 0.18f, 3, 0.34f), Wrestler(-0.04f, 0f, 0.62f), HowToArt.Arrow(0.26f, 0f, 0.47f, 0f, thickness: 0.07f)),
        _ => HowToArt.Of(Wrestler(0f, 0f, 0.56f, 40f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 200f, 330f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 20f, 150f)),
    };

    // In the second seat's blue belt, which reads on the red tile.
    private static Shape[] Wrestler(float x, float y, float scale, float angle = 0f) => HowToArt.Of(
        HowToArt.Place(SumoArt.WrestlerBody, x, y, scale, angle),
        HowToArt.Tinted(HowToArt.Place(SumoArt.WrestlerBelt, x, y, scale, angle), SumoColours.Paint(2, 2)),
        HowToArt.Place(SumoArt.WrestlerHead, x, y, scale, angle));

    /// <summary>
    /// The second wrestler is the first moved by (0.26, -0.04), so body, belt and head must shift
    /// together; both wear the caller's belt colour.
    /// </summary>
    private static Shape[] MenuArt(Color belt) => new[]
    {
        Shape.Ring(0, 0, 0.34f, 0.4f, Color.White),
        Shape.Circle(-0.12f, 0.02f, 0.16f, MatchTheme.Cream),
        Shape.Circle(0.14f, -0.02f, 0.16f, MatchTheme.Cream),
        Shape.Rect(-0.12f, -0.06f, 0.3f, 0.08f, belt, 0, 0.5f),
        Shape.Rect(0.14f, -0.1f, 0.3f, 0.08f, belt, 0, 0.5f),
        Shape.Circle(-0.12f, 0.1f, 0.05f, MatchTheme.Ink),
        Shape.Circle(0.14f, 0.06f, 0.05f, MatchTheme.Ink),
    };
}
