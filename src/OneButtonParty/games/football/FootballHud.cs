using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Football's own part of the match screen: a scoreboard in the stand above the pitch (clock <c>Time1</c>)
/// and one below it (<c>Time2</c>), each with both tallies; on each seat button its footballer and team;
/// the emoji over each half.
/// </summary>
public static class FootballHud
{
    private static readonly Vector2 BoardSize = new(372, 42);
    private static readonly Vector2 TallySize = new(116, 34);

    public static void Build(MatchScreen screen, FootballGameManager gm, FootballDefinition def)
    {
        var hud = screen.Hud;

        // RedScore counts the goals Red let in, so it is Blue's tally and sits in Blue's colour.
        (gm.RedScoreTxt1, gm.Time1, gm.BlueScoreTxt1) = ScoreBoard(hud, 1, Anchor.Top, def);
        (gm.RedScoreTxt2, gm.Time2, gm.BlueScoreTxt2) = ScoreBoard(hud, 2, Anchor.Bottom, def);

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) Badge(gm.Button(seat), seat, def);

        // Beside the upper scoreboard rather than over it.
        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(42, 42), new(BoardSize.X / 2 + 36, 2));

        gm.lCool = MatchScreen.Emoji(hud, "lCool", new(320, 360), happy: true);
        gm.lCry = MatchScreen.Emoji(hud, "lCry", new(320, 360), happy: false);
        gm.rCool = MatchScreen.Emoji(hud, "rCool", new(960, 360), happy: true);
        gm.rCry = MatchScreen.Emoji(hud, "rCry", new(960, 360), happy: false);
    }

    // Scoreboard n holds Time{n}, RedScoreTxt{n} on Blue's side and BlueScoreTxt{n} on Red's.
    private static (Text BlueTally, Text Clock, Text RedTally) ScoreBoard(GameObject hud, int n, Anchor edge, FootballDefinition def)
    {
        var number = NumberText.Of(n);
        var board = UiBuild.Panel(hud, "ScoreBoard" + number, UiRect.At(edge, BoardSize, new(0, 3)), MatchTheme.Ink.WithAlpha(0.88f), 1f);
        board.RaycastTarget = false;
        var go = board.GameObject;
        var blue = Tally(go, "RedScoreTxt" + number, Anchor.Left, "BLUE", def.Blue);
        var clock = MatchScreen.HudLabel(go, "Time" + number, UiRect.At(Anchor.Centre, new(130, 40)), "02:00", 32, MatchTheme.Cream);
        var red = Tally(go, "BlueScoreTxt" + number, Anchor.Right, "RED", def.Red);
        return (blue, clock, red);
    }

    private static Text Tally(GameObject board, string labelName, Anchor side, string team, Color colour)
    {
        var block = UiBuild.Panel(board, (side == Anchor.Left ? "Blue" : "Red") + "Tally", UiRect.At(side, TallySize, new(4, 0)), colour, 1f);
        block.RaycastTarget = false;
        var go = block.GameObject;
        var teamAlign = side == Anchor.Left ? TextAlign.Left : TextAlign.Right;
        var scoreAlign = side == Anchor.Left ? TextAlign.Right : TextAlign.Left;
        UiBuild.Label(go, "Team", UiRect.Stretch(14, 0, 14, 0), team, 20, Color.White, teamAlign);
        var score = MatchScreen.HudLabel(go, labelName, UiRect.Stretch(14, 0, 14, 0), "0", 30, Color.White);
        score.Align = scoreAlign;
        return score;
    }

    // The seat's footballer as it looks on the pitch, and its team's name, so a player finds theirs at a glance.
    private static void Badge(GameObject button, int seat, FootballDefinition def)
    {
        var team = def.TeamOf(seat);
        var icon = FootballArt.Footballer(team, MatchTheme.SeatColour(seat).Darker(0.25f), heading: 90f);
        UiBuild.Picture(button, "Footballer", UiRect.At(Anchor.Centre, new(62, 62), new(8, 4)), icon).RaycastTarget = false;
        var label = UiBuild.Label(button, "Team", UiRect.Edge(Anchor.Bottom, 24, 8), seat <= 2 ? "BLUE" : "RED", 20, MatchTheme.TextOn(MatchTheme.SeatColour(seat)));
        label.Shadow = true;
    }
}
