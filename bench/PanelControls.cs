using OneButtonParty.Platform;

namespace OneButtonParty.Bench;

/// <summary>The panels before a match, clicked through as players would: an arena (the arena games take the
/// three in turn, match by match), then the player count, under whichever name the game gives it.</summary>
internal static class PanelControls
{
    private static readonly string[] Arenas = { "FirstMode", "SecondMode", "ThirdMode" };

    private static readonly string[][] Counts =
    {
        new[] { "TwoPlayers", "TwoPlayer" },
        new[] { "ThreePlayers", "ThreePlayer", "Threelayer" },
        new[] { "FourPlayers", "FourPlayer" },
    };

    /// <summary>Picks the arena for match <paramref name="match"/> (where there are arenas) and
    /// <paramref name="count"/> players.</summary>
    public static void Choose(Engine engine, int match, int count)
    {
        engine.Ui.FindClickable(Arenas[match % Arenas.Length])?.Click();
        foreach (var name in Counts[count - 2])
        {
            if (engine.Ui.FindClickable(name) is not { } control) continue;
            control.Click();
            return;
        }
    }
}
