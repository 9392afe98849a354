using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>Gun Fight as the menu lists it.</summary>
public static class GunFightGame
{
    public const string SceneName = "GunFightGame";

    public static readonly GameEntry Entry = new("gunfight", SceneName, "Gun Fight", "Tap: shoot and turn back. Hold: run where you aim. Three kills win.", Color.Hex(0xC0392B), Color.Hex(0x34495E)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = GunFightColours.Paint, HowTo = new("Shoot and turn back", "Run where you aim", "Stop and turn", "Three kills, or the best count after 90 seconds, wins") { Pictures = HowToPictures }, Build = GunFightScene.Build, Sounds = ShooterSounds.All };

    // The first seat's gunner facing right: a shot away and a half turn, a run ahead, a stop and a turn.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(Gunner(-0.2f, -0.06f, 0f), HowToArt.SpeedLines(0.24f, -0.06f, 0f, 0.12f, 3, 0.1f), HowToArt.Place(GunFightArt.Bullet(GunFightColours.Paint(1)), 0.34f, -0.06f, 0.14f), HowToArt.CurvedArrow(-0.2f, -0.06f, 0.34f, 20f, 160f, thickness: 0.045f)),
        1 => HowToArt.Of(HowToArt.SpeedLines(-0.32f, 0f, 0f, 0.14f, 3, 0.4f), Gunner(-0.08f, 0f, 0f), HowToArt.Arrow(0.24f, 0f, 0.46f, 0f, thickness: 0.07f)),
        _ => HowToArt.Of(Gunner(0f, 0f, 45f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 200f, 330f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 20f, 150f)),
    };

    // The gunner's gun points down its box: a quarter turn faces it along +x.
    private static Shape[] Gunner(float x, float y, float angle) => HowToArt.Place(GunFightArt.Gunner(GunFightColours.Paint(1)), x, y, 0.5f, 90f + angle);

    /// <summary>
    /// The caller's metal colours the first three shapes; the last two stay gold.
    /// </summary>
    private static Shape[] MenuArt(Color metal) => new[]
    {
        Shape.Rect(0.02f, 0.08f, 0.56f, 0.14f, metal, 0, 0.3f),
        Shape.Rect(-0.16f, -0.1f, 0.14f, 0.3f, metal, -15, 0.3f),
        Shape.Ring(0.02f, -0.02f, 0.05f, 0.09f, metal, 180, 360),
        Shape.Circle(0.34f, 0.08f, 0.04f, MatchTheme.Gold),
        Shape.Polygon(MatchTheme.Gold, new(0.36f, 0.08f), new(0.46f, 0.16f), new(0.44f, 0.08f), new(0.46f, 0f)),
    };
}
