using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>Tank Fight as the menu lists it.</summary>
public static class TankFightGame
{
    public const string SceneName = "TankFightGame";

    public static readonly GameEntry Entry = new("tankfight", SceneName, "Tank Fight", "Tap to fire and turn back, hold to drive. Last tank wins.", Color.Hex(0x6B8E23), Color.Hex(0xE0C068)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = TankFightDefinition.Default.Paint, HowTo = new("Fire and turn back", "Drive where you aim", "Stop and turn", "The last tank standing wins"), Build = TankFightScene.Build, Sounds = TankFightSounds.All };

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
