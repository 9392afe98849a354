using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The shooters' part of the match screen. Each seat's corner: the button in the seat's paint, beside it the
/// score display (the colour's picture and name over its points) and the shot display (its shot icons), and
/// the emoji holder whose faces rise towards the middle. The clock sits at the top (<c>Time1</c>) and at the
/// bottom (<c>Time2</c>), upright for everyone; the home control beside the upper one.
/// </summary>
public static class ShooterHud
{
    private static readonly Vector2 ClockSize = new(132, 44);
    private static readonly Vector2 ScoreSize = new(150, 66);
    private static readonly Vector2 ShotsSize = new(150, 34);
    private const float Margin = MatchScreen.SeatMargin;
    private const float Gap = 10f;
    private const float FaceScale = 0.85f;

    /// <summary>The score labels' names, by seat.</summary>
    public static readonly string[] ScoreLabelNames = { "RedScoreTxt", "BlueScoreTxt", "YellowScoreTxt", "GreenScoreTxt" };
    /// <summary>The shot displays' names, by seat.</summary>
    public static readonly string[] ShotDisplayNames = { "RedBm", "BlueBm", "YellowBm", "GreenBm" };

    public static void Build(MatchScreen screen, ShooterMatch gm, ShooterHudLook look)
    {
        var hud = screen.Hud;
        var full = ClockText.Format(gm.Rules.ClockSeconds, gm.Rules.MinutesFormat);
        gm.Time1 = Clock(hud, "Time1", Anchor.Top, full);
        gm.Time2 = Clock(hud, "Time2", Anchor.Bottom, full);
        // Beside the upper clock rather than over it.
        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(44, 44), new(ClockSize.X / 2 + 34, 3));

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var paint = look.Paint(seat);
            MatchScreen.PaintSeat(gm.Button(seat), paint);
            var score = ScoreDisplay(hud, seat, look, out var label);
            gm.ScoreDisplays[seat] = score;
            gm.ScoreLabels[seat] = label;
            gm.ShotDisplays[seat] = ShotDisplay(hud, seat, look);
            gm.EmojiHolders[seat] = EmojiHolder(hud, seat);
        }
    }

    private static Text Clock(GameObject hud, string name, Anchor edge, string text)
    {
        var board = UiBuild.Panel(hud, name + "Board", UiRect.At(edge, ClockSize, new(0, 3)), MatchTheme.Ink.WithAlpha(0.9f), 1f);
        board.RaycastTarget = false;
        return MatchScreen.HudLabel(board.GameObject, name, UiRect.Stretch(), text, 34, MatchTheme.Cream);
    }

    // Beside the button, towards the middle, at the corner's outer edge.
    private static Vector2 BesideButton(float fromEdge) =>
        new(Margin + MatchScreen.SeatButtonSize.X + Gap, fromEdge);

    /// <summary>"Score{seat}": the colour's picture and name over its points ("RedScoreTxt" …
    /// "GreenScoreTxt"), beside the button; hidden until the seat plays.</summary>
    private static GameObject ScoreDisplay(GameObject hud, int seat, ShooterHudLook look, out Text label)
    {
        var paint = look.Paint(seat);
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(MatchScreen.SeatCorner(seat), ScoreSize, BesideButton(Margin + 2)), paint.Darker(0.6f).WithAlpha(0.92f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Picture(go, "Portrait", UiRect.At(Anchor.Left, new(52, 52), new(8, 0)), look.Portrait(seat)).RaycastTarget = false;
        UiBuild.Label(go, "Colour", UiRect.At(Anchor.TopRight, new(84, 22), new(8, 4)), look.Name(seat), 19, paint.Lighter(0.35f));
        label = MatchScreen.HudLabel(go, ScoreLabelNames[seat - 1], UiRect.At(Anchor.BottomRight, new(84, 44), new(8, 2)), "0", 42, Color.White);
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.BottomLeft, new(22, 22), new(44, 4)), SeatBadge.Score);
        go.SetActive(false);
        return go;
    }

    /// <summary>The seat's shot display with its icons, under (or over) its score display; hidden until the
    /// seat plays.</summary>
    private static BulletsManager ShotDisplay(GameObject hud, int seat, ShooterHudLook look)
    {
        var fromEdge = Margin + 2 + ScoreSize.Y + 6;
        var panel = UiBuild.Panel(hud, ShotDisplayNames[seat - 1], UiRect.At(MatchScreen.SeatCorner(seat), ShotsSize, BesideButton(fromEdge)), MatchTheme.Ink.WithAlpha(0.75f), 1f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        var shots = go.AddComponent<BulletsManager>();
        shots.RefillSeconds = look.RefillSeconds;
        shots.Bullets = new GameObject[look.Shots];
        var step = (ShotsSize.X - 20f) / look.Shots;
        var tint = look.Paint(seat).Lighter(0.15f);
        for (var i = 0; i < look.Shots; i++)
        {
            var at = new Vector2(10f + step * i + (step - 18f) / 2f, 3f);
            var icon = UiBuild.Picture(go, ShotDisplayNames[seat - 1] + NumberText.Of(i), UiRect.At(Anchor.TopLeft, new(18, 28), at), look.ShotIcon, tint);
            icon.RaycastTarget = false;
            shots.Bullets[i] = icon.GameObject;
        }
        go.SetActive(false);
        return shots;
    }

    /// <summary>"b{seat}": the holder of the seat's two faces, which rise beside its displays, towards the
    /// middle of the screen.</summary>
    private static GameObject EmojiHolder(GameObject hud, int seat)
    {
        var size = MatchScreen.SeatButtonSize;
        var holder = UiBuild.Group(hud, "b" + seat, UiRect.At(MatchScreen.SeatCorner(seat), size, new(Margin, Margin))).GameObject;
        var left = seat is 1 or 2;
        var top = seat is 1 or 3;
        // From the holder's top-left corner, in pixels.
        var x = left ? 400f - Margin : size.X - 400f + Margin;
        var y = top ? 240f - Margin : size.Y - 200f + Margin;
        SeatFaces.Add(holder, new Vector2(x, y), FaceScale);
        return holder;
    }
}
