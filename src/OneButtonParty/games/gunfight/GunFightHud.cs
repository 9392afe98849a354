using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Gun Fight's part of the match screen. Each seat's corner, over its bunker: the button in the seat's
/// paint, beside it the score display (the colour's name and its kills) and the shot display (five shot
/// icons), and the emoji holder whose faces rise towards the middle. The clock sits on the top wall
/// (<c>Time1</c>) and on the bottom wall (<c>Time2</c>), upright for everyone.
/// </summary>
public static class GunFightHud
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

    public static void Build(MatchScreen screen, GunFightGameManager gm, GunFightDefinition def)
    {
        var hud = screen.Hud;
        gm.Time1 = Clock(hud, "Time1", Anchor.Top);
        gm.Time2 = Clock(hud, "Time2", Anchor.Bottom);
        // Beside the upper clock rather than over it.
        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(44, 44), new(ClockSize.X / 2 + 34, 3));

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var paint = GunFightColours.Paint(seat);
            MatchScreen.PaintSeat(gm.Button(seat), paint);
            var score = ScoreDisplay(hud, seat, paint, out var label);
            gm.ScoreDisplays[seat] = score;
            gm.ScoreLabels[seat] = label;
            gm.ShotDisplays[seat] = ShotDisplay(hud, seat, paint, def);
            gm.EmojiHolders[seat] = EmojiHolder(hud, seat);
        }
    }

    private static Text Clock(GameObject hud, string name, Anchor edge)
    {
        var board = UiBuild.Panel(hud, name + "Board", UiRect.At(edge, ClockSize, new(0, 3)), MatchTheme.Ink.WithAlpha(0.9f), 1f);
        board.RaycastTarget = false;
        return MatchScreen.HudLabel(board.GameObject, name, UiRect.Stretch(), "01:30", 34, MatchTheme.Cream);
    }

    // Beside the button, towards the middle, at the corner's outer edge.
    private static Vector2 BesideButton(float fromEdge) =>
        new(Margin + MatchScreen.SeatButtonSize.X + Gap, fromEdge);

    /// <summary>"Score{seat}": the colour's name over its kills ("RedScoreTxt" … "GreenScoreTxt"), beside the
    /// button; hidden until the seat plays.</summary>
    private static GameObject ScoreDisplay(GameObject hud, int seat, Color paint, out Text label)
    {
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(MatchScreen.SeatCorner(seat), ScoreSize, BesideButton(Margin + 2)), paint.Darker(0.6f).WithAlpha(0.92f), 0.3f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Picture(go, "Gunner", UiRect.At(Anchor.Left, new(52, 52), new(8, 0)), GunFightArt.Gunner(paint)).RaycastTarget = false;
        UiBuild.Label(go, "Colour", UiRect.At(Anchor.TopRight, new(84, 22), new(8, 4)), GunFightColours.Name(seat), 19, paint.Lighter(0.35f));
        label = MatchScreen.HudLabel(go, ScoreLabelNames[seat - 1], UiRect.At(Anchor.BottomRight, new(84, 44), new(8, 2)), "0", 42, Color.White);
        go.SetActive(false);
        return go;
    }

    /// <summary>The seat's shot display with its five icons, under (or over) its score display; hidden until
    /// the seat plays.</summary>
    private static BulletsManager ShotDisplay(GameObject hud, int seat, Color paint, GunFightDefinition def)
    {
        var fromEdge = Margin + 2 + ScoreSize.Y + 6;
        var panel = UiBuild.Panel(hud, ShotDisplayNames[seat - 1], UiRect.At(MatchScreen.SeatCorner(seat), ShotsSize, BesideButton(fromEdge)), MatchTheme.Ink.WithAlpha(0.75f), 1f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        var shots = go.AddComponent<BulletsManager>();
        shots.RefillSeconds = def.RefillSeconds;
        shots.Bullets = new GameObject[def.Shots];
        var step = (ShotsSize.X - 20f) / def.Shots;
        for (var i = 0; i < def.Shots; i++)
        {
            var at = new Vector2(10f + step * i + (step - 18f) / 2f, 3f);
            var icon = UiBuild.Picture(go, ShotDisplayNames[seat - 1] + NumberText.Of(i), UiRect.At(Anchor.TopLeft, new(18, 28), at), GunFightArt.ShotIcon, paint.Lighter(0.15f));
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
