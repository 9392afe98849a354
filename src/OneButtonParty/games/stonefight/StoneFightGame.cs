using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>Stone Fight as the menu lists it.</summary>
public static class StoneFightGame
{
    /// <summary>
    /// StoneFightScene.Name takes its value from here, so the two cannot drift apart.
    /// </summary>
    public const string SceneName = "GunFightGame1";

    public static readonly GameEntry Entry = new("stonefight", SceneName, "Stone Fight", "Hold: run over stones to claim them. Tap: throw and turn back.", Color.Hex(0x8D6E63), Color.Hex(0xBDBDBD)) { CountControls = CountControls.Player, MenuArt = MenuArt, SeatColour = StoneColours.Paint, HowTo = new("Throw a stone and turn back", "Run over stones to claim them", "Stop and turn", "The most points after 40 seconds wins") { Pictures = HowToPictures }, Build = StoneFightScene.Build, Sounds = StoneFightSounds.All };

    // The first seat's thrower facing right: a stone away and a half turn, a run over stones, a stop and a turn.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(Thrower(-0.2f, -0.06f, 0f), HowToArt.SpeedLines(0.24f, -0.06f, 0f, 0.12f, 3, 0.1f), HowToArt.Place(StoneFightArt.Pebble(StoneColours.Paint(1)), 0.34f, -0.06f, 0.16f), HowToArt.CurvedArrow(-0.2f, -0.06f, 0.34f, 20f, 160f, thickness: 0.045f)),
        1 => HowToArt.Of(HowToArt.Place(StoneFightArt.Stone(StoneShape.Round), 0.14f, 0f, 0.2f), HowToArt.Place(StoneFightArt.Stone(StoneShape.Diamond), 0.36f, 0f, 0.2f), HowToArt.SpeedLines(-0.34f, 0f, 0f, 0.12f, 3, 0.36f), Thrower(-0.14f, 0f, 0f), HowToArt.Arrow(0.1f, -0.24f, 0.42f, -0.24f)),
        _ => HowToArt.Of(Thrower(0f, 0f, 45f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 200f, 330f), HowToArt.CurvedArrow(0f, 0f, 0.38f, 20f, 150f)),
    };

    // The thrower's sling arm points down its box: a quarter turn faces it along +x.
    private static Shape[] Thrower(float x, float y, float angle) => HowToArt.Place(StoneFightArt.Thrower(StoneColours.Paint(1)), x, y, 0.5f, 90f + angle);

    private static Shape[] MenuArt(Color stone) => new[]
    {
        Shape.Polygon(stone, new(-0.3f, -0.2f), new(0.05f, -0.3f), new(0.3f, -0.1f), new(0.24f, 0.16f), new(-0.08f, 0.26f), new(-0.32f, 0.06f)),
        Shape.Polygon(new Color(255, 255, 255, 70), new(-0.2f, 0.04f), new(-0.06f, 0.16f), new(-0.12f, 0.2f), new(-0.26f, 0.08f)),
        Shape.Circle(-0.08f, -0.08f, 0.03f, MatchTheme.Ink),
        Shape.Circle(0.08f, -0.06f, 0.03f, MatchTheme.Ink),
    };
}
