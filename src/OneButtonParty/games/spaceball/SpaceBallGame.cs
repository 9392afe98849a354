/*
 * Ties Space Ball's scene name, builder, sounds and player-count controls into one entry for the
 * menu. The two picture methods are handed over as delegates, so their shapes are made on each
 * call, not when the class loads. The scene builder reads the same entry back when it makes the
 * match screen.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>Space Ball as the menu lists it.</summary>
public static class SpaceBallGame
{
    public const string SceneName = "SpaceBallGame";

    /// <summary>The three-player control keeps the spelling "Threelayer" that scripts have always clicked.</summary>
    public static readonly CountControls Counts = new("TwoPlayer", "Threelayer", "FourPlayer");

    /// <summary>
    /// Static fields initialise in textual order, so Counts must stay above this line or the entry
    /// would take its unset value. The "3" in the how-to text is typed by hand: change it together
    /// with the ScoreTarget in SpaceBallDefinition.
    /// </summary>
    public static readonly GameEntry Entry = new("spaceball", SceneName, "Space Ball", "Every press reverses your paddle. Keep the ball out.", Color.Hex(0x1B2A6B), Color.Hex(0x56CCF2)) { CountControls = Counts, MenuArt = MenuArt, HowTo = new("Reverse your paddle", "", "", "Keep the ball out of your goal: first side to 3 wins") { Pictures = HowToPictures }, Build = SpaceBallScene.Build, Sounds = SpaceBallSounds.All };

    // A paddle going up turns round and comes down, in front of the ball.
    private static Shape[] HowToPictures(int action)
    {
        // The action number is ignored, so each action gets the same picture; seat 1 makes the
        // paddle Red.
        var def = SpaceBallDefinition.Default;
        return HowToArt.Of(
            HowToArt.Place(SpaceBallArt.Paddle(def.TeamOf(1), def.TeamOf(1).Lighter(0.3f), 3f, 0.55f, 3.4f), -0.22f, 0f, 0.9f),
            HowToArt.Place(SpaceBallArt.Ball(def), -0.38f, 0.26f, 0.2f),
            HowToArt.Arrow(0.04f, -0.26f, 0.04f, 0.16f, HowToArt.Mark.WithAlpha(0.45f)),
            HowToArt.CurvedArrow(0.17f, 0.16f, 0.13f, 180f, 0f, thickness: 0.05f),
            HowToArt.Arrow(0.3f, 0.14f, 0.3f, -0.32f));
    }

    /// <summary>
    /// Only the middle disc takes the glow colour; the rest stays white.
    /// </summary>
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
