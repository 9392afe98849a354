using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>Sumo as the menu lists it.</summary>
public static class SumoGame
{
    public static readonly GameEntry Entry = new("sumo", SumoScene.Name, "Sumo", "Spin, then hold to charge. Push the others off the ring.", Color.Hex(0xEB5757), Color.Hex(0xF2C94C)) { CountControls = CountControls.Players, MenuArt = MenuArt, CountColour = SumoColours.Paint, HowTo = new("A quick dash the way you face", "Charge the way you face", "Stop dead, then spin on the spot", "Push the others off the ring: first to 3 points wins"), Build = SumoScene.Build, Sounds = SumoSounds.All };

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
