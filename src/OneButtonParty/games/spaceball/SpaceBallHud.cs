using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Space Ball's own part of the match screen. Every seat's button moves beside its side's goal (seat 3 to
/// the top left, seat 1 to the top right) and wears its paddle and team; under or over it sits the seat's
/// score display "Score{n}" with its side's score: Blue's <c>RedScoreTxt1</c> (seat 2) and
/// <c>RedScoreTxt2</c> (seat 3), Red's <c>BlueScoreTxt1</c> (seat 4) and <c>BlueScoreTxt2</c> (seat 1).
/// The faces rise over each half; the home control sits small above the field.
/// </summary>
public static class SpaceBallHud
{
    private static readonly Vector2 DisplaySize = new(150, 74);
    private const float Margin = 18f;
    private const float Gap = 10f;

    public static void Build(MatchScreen screen, SpaceBallGameManager gm, SpaceBallDefinition def)
    {
        var hud = screen.Hud;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var button = gm.Button(seat);
            button.GetComponent<UiRect>()!.Layout = MatchScreen.SeatRect(SpaceBallDefinition.ButtonCorner(seat));
            Badge(button, seat, def);
        }
        gm.ScoreDisplays[2] = Display(hud, 2, "RedScoreTxt1", def, out gm.RedScoreTxt1);
        gm.ScoreDisplays[3] = Display(hud, 3, "RedScoreTxt2", def, out gm.RedScoreTxt2);
        gm.ScoreDisplays[4] = Display(hud, 4, "BlueScoreTxt1", def, out gm.BlueScoreTxt1);
        gm.ScoreDisplays[1] = Display(hud, 1, "BlueScoreTxt2", def, out gm.BlueScoreTxt2);

        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(46, 46), new(0, 10));

        // lCool and lCry belong to the side counted in RedScore: Blue, on the left.
        gm.lCool = MatchScreen.Emoji(hud, "lCool", new(300, 430), happy: true);
        gm.lCry = MatchScreen.Emoji(hud, "lCry", new(300, 430), happy: false);
        gm.rCool = MatchScreen.Emoji(hud, "rCool", new(980, 430), happy: true);
        gm.rCry = MatchScreen.Emoji(hud, "rCry", new(980, 430), happy: false);
    }

    /// <summary>"Score{seat}": the side's name over its score, in the side's colour, beside the seat's button
    /// (below it at the top, above it at the bottom); hidden until the seat plays.</summary>
    private static GameObject Display(GameObject hud, int seat, string labelName, SpaceBallDefinition def, out Text score)
    {
        var top = seat is 1 or 3;
        var offset = new Vector2(Margin, Margin + MatchScreen.SeatButtonSize.Y + Gap);
        var team = def.TeamOf(seat);
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(SpaceBallDefinition.ButtonCorner(seat), DisplaySize, offset), team.Darker(0.55f).WithAlpha(0.85f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Panel(go, "Edge", UiRect.Edge(top ? Anchor.Top : Anchor.Bottom, 4, 0), team, 1f).RaycastTarget = false;
        UiBuild.Label(go, "Side", UiRect.Edge(Anchor.Top, 22, 6), SpaceBallDefinition.IsBlue(seat) ? "BLUE" : "RED", 18, team.Lighter(0.5f));
        score = MatchScreen.HudLabel(go, labelName, UiRect.Edge(Anchor.Bottom, 46, 4), "0", 44, Color.White);
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.BottomLeft, new(22, 22), new(8, 10)), SeatBadge.Score);
        go.SetActive(false);
        return go;
    }

    // The seat's paddle lying on its button, and its side's name, so a player finds theirs at a glance.
    private static void Badge(GameObject button, int seat, SpaceBallDefinition def)
    {
        var team = def.TeamOf(seat);
        var icon = SpaceBallArt.Paddle(team, MatchTheme.SeatColour(seat).Darker(0.2f), 2f, 0.42f, 2.4f);
        UiBuild.Picture(button, "Paddle", UiRect.At(Anchor.Centre, new(78, 78), new(16, 0)), icon).RaycastTarget = false;
        var side = UiBuild.Label(button, "Side", UiRect.Edge(Anchor.Bottom, 24, 8), SpaceBallDefinition.IsBlue(seat) ? "BLUE" : "RED", 20, MatchTheme.TextOn(MatchTheme.SeatColour(seat)));
        side.Shadow = true;
    }
}
