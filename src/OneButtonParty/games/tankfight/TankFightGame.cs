using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>Tank Fight as the menu lists it.</summary>
public static class TankFightGame
{
    public const string SceneName = "TankFightGame";

    public static readonly GameEntry Entry = new("tankfight", SceneName, "Tank Fight", "Tap to fire and turn back, hold to drive. Last tank wins.", Color.Hex(0x6B8E23), Color.Hex(0xE0C068)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = TankFightDefinition.Default.Paint, HowTo = new("Fire and turn back", "Drive where you aim", "Stop and turn", "The last tank standing wins") { Pictures = HowToPictures }, Build = TankFightScene.Build, Sounds = TankFightSounds.All };

    // The first seat's tank facing right: a shell away and a half turn, a drive ahead, a stop and a turn.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(Tank(-0.2f, -0.06f), HowToArt.Place(TankFightArt.Shell, 0.34f, -0.06f, 0.16f), HowToArt.SpeedLines(0.24f, -0.06f, 0f, 0.12f, 3, 0.12f), HowToArt.CurvedArrow(-0.2f, -0.06f, 0.34f, 20f, 160f, thickness: 0.045f)),
        1 => HowToArt.Of(HowToArt.SpeedLines(-0.32f, 0f, 0f, 0.14f, 3, 0.4f), Tank(-0.08f, 0f), HowToArt.Arrow(0.24f, 0f, 0.46f, 0f, thickness: 0.07f)),
        _ => HowToArt.Of(Tank(0f, 0f, 45f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 200f, 330f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 20f, 150f)),
    };

    // The tank's barrel points down its box: a quarter turn faces it along +x.
    private static Shape[] Tank(float x, float y, float angle = 0f) =>
        HowToArt.Tinted(HowToArt.Place(TankFightArt.Tank, x, y, 0.58f, 90f + angle), TankFightDefinition.Default.Paint(1));

    /// <summary>
    /// Order matters: the white wheels come last to sit on the dark track, which spans y -0.22 to
    /// -0.02.
    /// </summary>
    private static Shape[] MenuArt(Color body) => new[]
    {
        Shape.Rect(0, -0.12f, 0.62f, 0.2f, MatchTheme.Ink, 0, 0.8f),
        Shape.Rect(0, 0.02f, 0.5f, 0.16f, body, 0, 0.3f),
        Shape.Circle(-0.02f, 0.12f, 0.12f, body),
        Shape.Rect(0.2f, 0.17f, 0.34f, 0.07f, body, 10, 0.5f),
        Shape.Circle(-0.2f, -0.12f, 0.05f, Color.White),
        Shape.Circle(0, -0.12f, 0.05f, Color.White),
        Shape.Circle(0.2f, -0.12f, 0.05f, Color.White),
    };
}
