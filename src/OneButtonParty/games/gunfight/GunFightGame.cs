using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>Gun Fight as the menu lists it.</summary>
public static class GunFightGame
{
    public const string SceneName = "GunFightGame";

    public static readonly GameEntry Entry = new("gunfight", SceneName, "Gun Fight", "Tap: shoot and turn back. Hold: run where you aim. Three kills win.", Color.Hex(0xC0392B), Color.Hex(0x34495E)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = GunFightColours.Paint, HowTo = new("Shoot and turn back", "Run where you aim", "Stop and turn", "Three kills, or the best count after 90 seconds, wins"), Build = GunFightScene.Build, Sounds = ShooterSounds.All };

    private static Shape[] MenuArt(Color metal) => new[]
    {
        Shape.Rect(0.02f, 0.08f, 0.56f, 0.14f, metal, 0, 0.3f),
        Shape.Rect(-0.16f, -0.1f, 0.14f, 0.3f, metal, -15, 0.3f),
        Shape.Ring(0.02f, -0.02f, 0.05f, 0.09f, metal, 180, 360),
        Shape.Circle(0.34f, 0.08f, 0.04f, MatchTheme.Gold),
        Shape.Polygon(MatchTheme.Gold, new(0.36f, 0.08f), new(0.46f, 0.16f), new(0.44f, 0.08f), new(0.46f, 0f)),
    };
}
