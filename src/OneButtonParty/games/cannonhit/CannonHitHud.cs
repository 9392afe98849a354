using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Cannon Hit's own part of the match screen. A scoreboard in the stand above the arena (clock
/// <c>Time1</c>) and one below it (<c>Time2</c>), each with both tallies, so players on either long side read
/// them the right way up. <c>RedScoreTxt1/2</c> count the goals Red let in, which are Blue's, so they sit on
/// Blue's side of each board, in blue. Each seat's button sits on its cannon's side of the screen (seats 1
/// and 3 change places at the top) and shows its team's cannon; beside it, "Score{n}"
/// names the team and lights while the cannon is loaded; beside the cannon, "KeyTag{n}" shows the seat's
/// key. The goal banners are worded for the scorer, and the faces rise over each team's half.
/// </summary>
public static class CannonHitHud
{
    private static readonly Vector2 BoardSize = new(400, 44);
    private static readonly Vector2 PlateSize = new(136, 40);
    private const float SeatMargin = 18f;
    // The view is 10 world units tall on the 720-pixel layer.
    private const float PixelsPerUnit = UiSystem.Height / 10f;
    /// <summary>From a cannon's mark towards the field, to the middle of its key tag.</summary>
    private const float KeyTagInset = 1.4f;

    public static void Build(MatchScreen screen, CannonHitGameManager gm, CannonHitDefinition def)
    {
        var hud = screen.Hud;
        (gm.RedScoreTxt1, gm.Time1, gm.BlueScoreTxt1) = ScoreBoard(hud, 1, Anchor.Top, def);
        (gm.RedScoreTxt2, gm.Time2, gm.BlueScoreTxt2) = ScoreBoard(hud, 2, Anchor.Bottom, def);
        gm.HomeBtn.GetComponent<UiRect>()!.Layout = UiRect.At(Anchor.Top, new(42, 42), new(BoardSize.X / 2 + 34, 3));

        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var team = def.TeamOf(seat);
            gm.Button(seat).GetComponent<UiRect>()!.Layout = MatchScreen.SeatRect(CannonHitSeats.ButtonCorner(seat));
            UiBuild.Picture(gm.Button(seat), "Cannon", UiRect.At(Anchor.Centre, new(70, 70), new(6, 8)), CannonHitArt.ButtonCannon(def, team)).RaycastTarget = false;
            gm.ScoreDisplays[seat] = Plate(hud, seat, def);
            gm.KeyTags[seat] = KeyTag(hud, seat);
        }

        // RedGoalTxt shows when Red let a goal in: Blue scored.
        gm.RedGoalTxt = Banner(screen.Overlay, "RedGoalTxt", "BLUE GOAL!", def.Blue);
        gm.BlueGoalTxt = Banner(screen.Overlay, "BlueGoalTxt", "RED GOAL!", def.Red);

        // lCool and lCry belong to the side counted in RedScore: Blue, on the left.
        MatchScreen.TeamFaces(hud, gm, new(330, 380), new(950, 380));
    }

    /// <summary>Puts seat <paramref name="seat"/>'s key tag beside its cannon at <paramref name="cannon"/>
    /// (world units), on the field's side, and shows it.</summary>
    public static void PinKeyTag(GameObject tag, int seat, Vector2 cannon)
    {
        var towardsField = CannonHitSeats.IsRed(seat) ? -1f : 1f;
        var at = cannon + new Vector2(towardsField * KeyTagInset, 0f);
        var rect = tag.GetComponent<UiRect>()!;
        var size = rect.OffsetMax - rect.OffsetMin;
        rect.Layout = UiRect.At(Anchor.Centre, size, new Vector2(at.X, -at.Y) * PixelsPerUnit);
        tag.SetActive(true);
    }

    // Board n: Blue's tally (RedScoreTxt{n}), the clock Time{n}, Red's tally (BlueScoreTxt{n}).
    private static (Text BlueTally, Text Clock, Text RedTally) ScoreBoard(GameObject hud, int n, Anchor edge, CannonHitDefinition def)
    {
        var number = NumberText.Of(n);
        var board = UiBuild.Panel(hud, "ScoreBoard" + number, UiRect.At(edge, BoardSize, new(0, 2)), def.Iron.WithAlpha(0.92f), 1f);
        board.RaycastTarget = false;
        var go = board.GameObject;
        var clock = MatchScreen.HudLabel(go, "Time" + number, UiRect.At(Anchor.Centre, new(120, 40)), "02:00", 32, MatchTheme.Cream);
        var blue = TeamSide(go, "Blue", "RedScoreTxt" + number, Anchor.Left, def.Blue);
        var red = TeamSide(go, "Red", "BlueScoreTxt" + number, Anchor.Right, def.Red);
        return (blue, clock, red);
    }

    // One team's end of a board: a round chip with the tally, the team's name beside it.
    private static Text TeamSide(GameObject board, string team, string labelName, Anchor side, Color colour)
    {
        var left = side == Anchor.Left;
        var name = UiBuild.Label(board, team + "Name", UiRect.At(side, new(80, 40), new(52, 0)), team.ToUpperInvariant(), 18, colour.Lighter(0.35f), left ? TextAlign.Left : TextAlign.Right);
        name.Shadow = true;
        var chip = UiBuild.Panel(board, team + "Chip", UiRect.At(side, new(44, 36), new(4, 0)), colour, 1f);
        chip.RaycastTarget = false;
        return MatchScreen.HudLabel(chip.GameObject, labelName, UiRect.Stretch(), "0", 28, Color.White);
    }

    /// <summary>"Score{seat}": beside the seat's button, towards the middle of the screen, the team's name and
    /// an ammo light; hidden until the seat plays.</summary>
    private static GameObject Plate(GameObject hud, int seat, CannonHitDefinition def)
    {
        var team = def.TeamOf(seat);
        var corner = CannonHitSeats.ButtonCorner(seat);
        var left = corner is Anchor.TopLeft or Anchor.BottomLeft;
        var x = SeatMargin + MatchScreen.SeatButtonSize.X + 10f;
        var y = SeatMargin + (MatchScreen.SeatButtonSize.Y - PlateSize.Y) / 2f;
        var panel = UiBuild.Panel(hud, "Score" + seat, UiRect.At(corner, PlateSize, new(x, y)), MatchTheme.Ink.WithAlpha(0.85f), 1f);
        panel.RaycastTarget = false;
        var go = panel.GameObject;
        UiBuild.Label(go, "Team", UiRect.Stretch(left ? 40 : 34, 0, left ? 34 : 40, 0), CannonHitSeats.IsRed(seat) ? "RED" : "BLUE", 20, team.Lighter(0.3f)).Shadow = true;
        SeatBadge.OnUi(go, seat, UiRect.At(left ? Anchor.Right : Anchor.Left, new(20, 20), new(8, 0)), SeatBadge.Score);
        var light = UiBuild.Picture(go, "Ammo", UiRect.At(left ? Anchor.Left : Anchor.Right, new(26, 26), new(8, 0)), MatchTheme.Disc, team);
        light.RaycastTarget = false;
        var ammo = go.AddComponent<AmmoLight>();
        ammo.Light = light;
        ammo.Loaded = team.Lighter(0.15f);
        ammo.Empty = MatchTheme.Cream.WithAlpha(0.18f);
        go.SetActive(false);
        return go;
    }

    /// <summary>"KeyTag{seat}": the seat's key in the seat's colour, shown beside its cannon, since a key's
    /// place on the keyboard need not match its cannon's place on the screen; hidden until the seat plays.</summary>
    private static GameObject KeyTag(GameObject hud, int seat)
    {
        var key = hud.Engine.Input.Bindings.Label(seat);
        var colour = MatchTheme.SeatColour(seat);
        var chip = UiBuild.Panel(hud, "KeyTag" + seat, UiRect.At(Anchor.Centre, new(48 + 13 * key.Length, 30)), colour.WithAlpha(0.9f), 1f);
        chip.RaycastTarget = false;
        SeatBadge.OnUi(chip.GameObject, seat, UiRect.At(Anchor.Left, new(20, 20), new(7, 0)), SeatBadge.Key);
        UiBuild.Label(chip.GameObject, "Key", UiRect.Stretch(24, 0, 0, 0), key, 20, MatchTheme.Ink);
        chip.GameObject.SetActive(false);
        return chip.GameObject;
    }

    /// <summary>A goal banner across the middle of the screen, popping in each time it shows; hidden.</summary>
    private static GameObject Banner(GameObject overlay, string name, string text, Color colour)
    {
        var banner = UiBuild.Panel(overlay, name, UiRect.At(Anchor.Centre, new(460, 96), new(0, -150)), colour.Darker(0.1f), 1f);
        banner.RaycastTarget = false;
        var go = banner.GameObject;
        UiBuild.Panel(go, "Edge", UiRect.Stretch(6), colour.Lighter(0.12f), 1f).RaycastTarget = false;
        UiBuild.Label(go, "Label", UiRect.Stretch(8), text, 56, Color.White).Shadow = true;
        var pop = go.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        go.SetActive(false);
        return go;
    }
}
