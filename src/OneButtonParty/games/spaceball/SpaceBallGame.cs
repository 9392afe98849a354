using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>Space Ball as the menu lists it.</summary>
public static class SpaceBallGame
{
    public const string SceneName = "SpaceBallGame";

    /// <summary>The three-player control keeps the spelling "Threelayer" that scripts have always clicked.</summary>
    public static readonly CountControls Counts = new("TwoPlayer", "Threelayer", "FourPlayer");

    public static readonly GameEntry Entry = new("spaceball", SceneName, "Space Ball", "Every press reverses your paddle. Keep the ball out.", Color.Hex(0x1B2A6B), Color.Hex(0x56CCF2)) { CountControls = Counts, MenuArt = MenuArt, HowTo = new("Reverse your paddle", "", "", "Keep the ball out of your goal: first side to 3 wins"), Build = SpaceBallScene.Build, Sounds = SpaceBallSounds.All };

    private static Shape[] MenuArt(Color glow) => new[]
    {
        Shape.Circle(-0.3f, 0.3f, 0.02f, Color.White),
        Shape.Circle(0.32f, 0.22f, 0.02f, Color.White),
        Shape.Circle(0.2f, -0.34f, 0.02f, Color.White),
        Shape.Circle(0, 0, 0.13f, glow),
        Shape.Circle(0.04f, 0.04f, 0.05f, Color.White),
        Shape.Rect(-0.34f, 0, 0.07f, 0.34f, Color.White, 0, 1),
        Shape.Rect(0.34f, 0, 0.07f, 0.34f, Color.White, 0, 1),
    };
}
