using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>Stone Fight as the menu lists it.</summary>
public static class StoneFightGame
{
    public const string SceneName = "GunFightGame1";

    public static readonly GameEntry Entry = new("stonefight", SceneName, "Stone Fight", "Hold: run over stones to claim them. Tap: throw and turn back.", Color.Hex(0x8D6E63), Color.Hex(0xBDBDBD)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = StoneColours.Paint, HowTo = new("Throw a stone and turn back", "Run over stones to claim them", "Stop and turn", "The most points after 40 seconds wins"), Build = StoneFightScene.Build, Sounds = StoneFightSounds.All };

    private static Shape[] MenuArt(Color stone) => new[]
    {
        Shape.Polygon(stone, new(-0.3f, -0.2f), new(0.05f, -0.3f), new(0.3f, -0.1f), new(0.24f, 0.16f), new(-0.08f, 0.26f), new(-0.32f, 0.06f)),
        Shape.Polygon(new Color(255, 255, 255, 70), new(-0.2f, 0.04f), new(-0.06f, 0.16f), new(-0.12f, 0.2f), new(-0.26f, 0.08f)),
        Shape.Circle(-0.08f, -0.08f, 0.03f, MatchTheme.Ink),
        Shape.Circle(0.08f, -0.06f, 0.03f, MatchTheme.Ink),
    };
}
