/*
 * Supplies Pinball's menu entry: its texts, colours, drawings, sounds and scene builder. The entry
 * holds methods rather than finished pictures, so the menu art takes the flipper colour passed in
 * and the how-to art is picked by action number. The how-to pictures draw on the match's own
 * flipper and ball art, so a change in PinballArt shows here too.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>Pinball as the menu lists it.</summary>
public static class PinballGame
{
    public const string SceneName = "PinBallGame";

    public static readonly GameEntry Entry = new("pinball", SceneName, "Pinball", "Hold to raise your flippers. Don't tap too fast!", Color.Hex(0x2F80ED), Color.Hex(0xF2C94C)) { CountControls = CountControls.Player, MenuArt = MenuArt, HowTo = new("Flick your flippers", "Keep the flippers up", "Drop them back", "First side to 3 points wins; tapping too fast locks you") { Pictures = HowToPictures }, Build = PinballScene.Build, Sounds = PinballSounds.All };

    // A left flipper seen from above on its hinge: flicked up and back, held up under the ball, and dropped.
    private static Shape[] HowToPictures(int action) => action switch
    {
        0 => HowToArt.Of(Flipper(-25f, 0.45f), Flipper(25f), HowToArt.CurvedArrow(Hinge, -0.13f, 0.68f, -22f, 30f, thickness: 0.045f), Ball(0.24f, 0.3f)),
        1 => HowToArt.Of(Flipper(25f), Ball(0.06f, 0.2f), HowToArt.Arrow(0.2f, 0.28f, 0.38f, 0.42f)),
        _ => HowToArt.Of(Flipper(25f, 0.45f), Flipper(-25f), HowToArt.CurvedArrow(Hinge, -0.13f, 0.68f, 22f, -30f, thickness: 0.045f)),
    };

    /// <summary>
    /// Both the paddle and the curved arrows are placed from this x, so they move together; their
    /// shared height, -0.13, is repeated at each use.
    /// </summary>
    private const float Hinge = -0.36f;

    /// <summary>
    /// A negative angle is the dropped paddle, a positive one the raised: action 0 pairs a faded
    /// one at -25 with a solid one at 25 to show start and finish.
    /// </summary>
    private static Shape[] Flipper(float angle, float fade = 1f)
    {
        var def = PinballDefinition.Default;
        var shapes = HowToArt.Place(PinballArt.Flipper(def, def.TeamOf(1)), Hinge, -0.13f, 1.2f, angle);
        if (fade < 1f)
            for (var i = 0; i < shapes.Length; i++) shapes[i] = shapes[i] with { Color = shapes[i].Color.WithAlpha(fade) };
        return shapes;
    }

    private static Shape[] Ball(float x, float y) => HowToArt.Place(PinballArt.Ball, x, y, 0.2f);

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
