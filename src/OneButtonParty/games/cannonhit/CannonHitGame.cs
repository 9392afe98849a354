/*
 * Gives the menu one static entry for Cannon Hit, with its texts, colours, sounds and scene
 * builder. The two picture methods are passed as delegates, so their shapes are made when called,
 * not when the entry is created.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>Cannon Hit as the menu lists it.</summary>
public static class CannonHitGame
{
    /// <summary>
    /// CannonHitScene.Name is set from this constant, so a change here reaches both.
    /// </summary>
    public const string SceneName = "CannonHitGame";

    public static readonly GameEntry Entry = new("cannonhit", SceneName, "Cannon Hit", "Fire at the big ball and push it over the other team's line.", Color.Hex(0x9B51E0), Color.Hex(0xF2994A)) { CountControls = CountControls.Players, MenuArt = MenuArt, HowTo = new("Fire a cannonball", "", "", "Push the big ball over the other team's line") { Pictures = HowToPictures }, Build = CannonHitScene.Build, Sounds = CannonHitSounds.All };

    // A cannon fires at the big ball.
    private static Shape[] HowToPictures(int action)
    {
        var def = CannonHitDefinition.Default;
        // The cannon and its speed lines share the angle 30f, so change both together.
        return HowToArt.Of(
            HowToArt.Place(CannonHitArt.Cannon(def, def.Red, def.Red.Lighter(0.4f), 2f), -0.24f, -0.16f, 0.66f, 30f),
            HowToArt.SpeedLines(0.06f, 0.04f, 30f, 0.12f, 3, 0.12f),
            HowToArt.Place(CannonHitArt.Cannonball(def.Red), 0.1f, 0.06f, 0.13f),
            HowToArt.Place(CannonHitArt.Ball(def), 0.3f, 0.22f, 0.34f),
            HowToArt.Arrow(0.16f, -0.22f, 0.42f, -0.08f));
    }

    /// <summary>
    /// The highlight stays inside the ball: its centre is about 0.042 off and its radius 0.04,
    /// against 0.13.
    /// </summary>
    private static Shape[] MenuArt(Color ball) => new[]
    {
        Shape.Rect(-0.05f, 0.02f, 0.5f, 0.18f, MatchTheme.Ink, 30, 0.4f),
        Shape.Circle(-0.18f, -0.12f, 0.14f, Color.White),
        Shape.Circle(-0.18f, -0.12f, 0.05f, MatchTheme.Ink),
        Shape.Circle(0.28f, 0.24f, 0.13f, ball),
        Shape.Circle(0.31f, 0.27f, 0.04f, new Color(255, 255, 255, 140)),
    };
}
