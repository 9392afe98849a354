using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>Pinball as the menu lists it.</summary>
public static class PinballGame
{
    public const string SceneName = "PinBallGame";

    public static readonly GameEntry Entry = new("pinball", SceneName, "Pinball", "Hold to raise your flippers. Don't tap too fast!", Color.Hex(0x2F80ED), Color.Hex(0xF2C94C)) { CountControls = CountControls.Player, MenuArt = MenuArt, HowTo = new("Flick your flippers", "Keep the flippers up", "Drop them back", "First side to 3 points wins; tapping too fast locks you"), Build = PinballScene.Build, Sounds = PinballSounds.All };

    private static Shape[] MenuArt(Color flipper) => new[]
    {
        Shape.Rect(-0.16f, -0.22f, 0.36f, 0.1f, flipper, 20, 1),
        Shape.Rect(0.16f, -0.22f, 0.36f, 0.1f, flipper, -20, 1),
        Shape.Circle(0, 0.14f, 0.13f, Color.White),
        Shape.Circle(0.04f, 0.18f, 0.04f, new Color(150, 170, 200)),
        Shape.Ring(-0.26f, 0.26f, 0.06f, 0.1f, flipper),
        Shape.Ring(0.26f, 0.26f, 0.06f, 0.1f, flipper),
    };
}
