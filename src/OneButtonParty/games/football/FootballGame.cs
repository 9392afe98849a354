using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>Football as the menu lists it.</summary>
public static class FootballGame
{
    public static readonly GameEntry Entry = new("football", FootballScene.Name, "Football", "Spin on the spot, hold to run. Three goals against you lose.", Color.Hex(0x27AE60), Color.Hex(0xFFFFFF)) { CountControls = CountControls.Players, MenuArt = MenuArt, HowTo = new("A quick step the way you face", "Run the way you face", "Spin on the spot again", "A side that lets in three goals loses"), Build = FootballScene.Build, Sounds = FootballSounds.All };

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
