using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Pinball's own part of the match screen. Each seat's button sits at the end of the table it guards, by its
/// flipper (seats 1 and 3 change places at the top). Beside it its score display "Score{seat}" shows
/// its team's points: seats 2 and 3 play for Blue, whose points <c>RedScoreTxt1</c> and <c>RedScoreTxt2</c>
/// hold (RedScore counts the balls Red let through), seats 1 and 4 for Red with <c>BlueScoreTxt2</c> and
/// <c>BlueScoreTxt1</c>. Each button wears its team's flipper, the team's name and a padlock while a flipper
/// it drives is locked out. The faces rise over each half: Blue's on the left, Red's on the right.
/// </summary>
public static class PinballHud
{
    private static readonly Vector2 DisplaySize = new(112, 74);
    private const float Margin = 18f;
    private const float Gap = 10f;

    public static void Build(MatchScreen screen, PinballGameManager gm, PinballDefinition def)
    {
        var hud = screen.Hud;
        (gm.ScoreDisplays[2], gm.RedScoreTxt1) = ScoreDisplay(hud, 2, def);
        (gm.ScoreDisplays[3], gm.RedScoreTxt2) = ScoreDisplay(hud, 3, def);
        (gm.ScoreDisplays[4], gm.BlueScoreTxt1) = ScoreDisplay(hud, 4, def);
        (gm.ScoreDisplays[1], gm.BlueScoreTxt2) = ScoreDisplay(hud, 1, def);

        var flippers = new FlipperController[InputSystem.SeatCount];
        for (var player = 1; player <= flippers.Length; player++) flippers[player - 1] = gm.Flipper(player);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            screen.SeatButton(seat).GameObject.GetComponent<UiRect>()!.Layout = MatchScreen.SeatRect(ButtonCorner(seat));
            Badge(screen.SeatButton(seat), seat, flippers, def);
        }

        // Small, in the cabinet's strip above the top rail, so the ball stays in sight under it.
        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(46, 46), new(0, 7));

        gm.lCool = MatchScreen.Emoji(hud, "lCool", new(330, 360), happy: true);
        gm.lCry = MatchScreen.Emoji(hud, "lCry", new(330, 360), happy: false);
        gm.rCool = MatchScreen.Emoji(hud, "rCool", new(950, 360), happy: true);
        gm.rCry = MatchScreen.Emoji(hud, "rCry", new(950, 360), happy: false);
    }

    public static string TeamName(int seat) => PinballDefinition.GuardsHighEnd(seat) ? "RED" : "BLUE";

    /// <summary>The screen corner of seat <paramref name="seat"/>'s button, by the flippers it works in every
    /// count: seat 1 (the high end's upper flipper) top right, seat 3 (the low end's) top left; seats 2 and 4
    /// keep the bottom corners of their ends.</summary>
    public static Anchor ButtonCorner(int seat) => seat switch
    {
        1 => Anchor.TopRight,
        2 => Anchor.BottomLeft,
        3 => Anchor.TopLeft,
        _ => Anchor.BottomRight,
    };

    // Beside the seat's button, towards the middle of the screen, over the cabinet's corner.
    private static (GameObject Display, Text Points) ScoreDisplay(GameObject hud, int seat, PinballDefinition def)
    {
        var colour = def.TeamOfSeat(seat);
        var margin = new Vector2(Margin + MatchScreen.SeatButtonSize.X + Gap, Margin);
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(ButtonCorner(seat), DisplaySize, margin), colour.Darker(0.2f).WithAlpha(0.92f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Label(go, "Team", UiRect.Edge(Anchor.Top, 22, 4), TeamName(seat), 18, Color.White.WithAlpha(0.85f));
        var labelName = PinballDefinition.GuardsHighEnd(seat) ? "BlueScoreTxt" : "RedScoreTxt";
        var number = seat is 2 or 4 ? "1" : "2";
        var points = MatchScreen.HudLabel(go, labelName + number, UiRect.Stretch(4, 22, 4, 2), "0", 44, Color.White);
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.Left, new(24, 24), new(8, 10)), SeatBadge.Score);
        go.SetActive(false);
        return (go, points);
    }

    // The flipper the seat works, its team's name and, hidden until a lock, a padlock.
    private static void Badge(AxisTouchButton button, int seat, FlipperController[] flippers, PinballDefinition def)
    {
        var go = button.GameObject;
        // The flipper of the seat's own number, as it lies on the table.
        var icon = PinballArt.FlipperBadge(def, def.TeamOfSeat(seat), PinballTable.RestRotationOf(def, seat));
        UiBuild.Picture(go, "Flipper", UiRect.At(Anchor.Centre, new(84, 84), new(6, 2)), icon).RaycastTarget = false;
        UiBuild.Label(go, "Team", UiRect.Edge(Anchor.Bottom, 24, 8), TeamName(seat), 20, MatchTheme.TextOn(MatchTheme.SeatColour(seat))).Shadow = true;
        var padlock = UiBuild.Picture(go, "Padlock", UiRect.At(Anchor.Centre, new(62, 62), new(0, -4)), PinballArt.Padlock, MatchTheme.Ink.WithAlpha(0.85f));
        padlock.RaycastTarget = false;
        padlock.GameObject.SetActive(false);
        var sign = go.AddComponent<SeatLockSign>();
        sign.Button = button;
        sign.Padlock = padlock.GameObject;
        sign.Flippers = flippers;
    }
}
