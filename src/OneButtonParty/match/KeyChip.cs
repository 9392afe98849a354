using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A seat's key as the shell shows it (home screen, menu, how-to-play cards): the seat's shape and its key on
/// one neutral chip. The shell never promises a seat colour, since each game paints its seats its own way.
/// </summary>
public static class KeyChip
{
    public static readonly Color Face = MatchTheme.Cream;
    public static readonly Color Ink = MatchTheme.Ink;

    /// <summary>Seat <paramref name="seat"/>'s chip <paramref name="name"/> at <paramref name="rect"/>: the shape
    /// at its left, the key's label "Key" beside it in <paramref name="fontSize"/>.</summary>
    public static Image Build(GameObject parent, string name, RectLayout rect, int seat, float height, float fontSize, bool isStatic = false)
    {
        var chip = UiBuild.Panel(parent, name, rect, Face, 1f);
        chip.RaycastTarget = false;
        // A chip that never moves may go into the backdrop picture with the card it sits on.
        chip.Static = isStatic;
        var side = height * 0.56f;
        var inset = height * 0.24f;
        SeatBadge.OnUi(chip.GameObject, seat, UiRect.At(Anchor.Left, new(side, side), new(inset, 0)), SeatBadge.Chip);
        var label = parent.Engine.Input.Bindings.Label(seat);
        UiBuild.Label(chip.GameObject, "Key", UiRect.Stretch(side + inset * 1.5f, 0, inset * 0.6f, 0), label, fontSize, Ink);
        return chip;
    }
}
