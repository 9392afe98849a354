using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>Paints a seat in the colour its result text names for the player count: the wrestler's belt,
/// the seat's button and key badge, and its score display with the colour's name over it.</summary>
public static class SumoSeatPaint
{
    public static void Paint(SumoGameManager gm, int count, int seat)
    {
        var colour = SumoColours.Paint(count, seat);
        gm.Attack(seat).Paint(colour);
        var button = gm.Button(seat);
        if (button.GetComponent<Image>() is { } face) face.Color = colour;
        if (button.GetComponent<SeatButton>() is { } badge) badge.Color = colour;
        var display = gm.ScoreDisplay(seat);
        if (display.GetComponent<Image>() is { } back) back.Color = colour.Darker(0.45f).WithAlpha(0.92f);
        for (var i = 0; i < display.Transform.ChildCount; i++)
        {
            if (display.Transform.GetChild(i).GameObject.GetComponent<Text>() is not { } caption) continue;
            caption.Value = SumoColours.Name(count, seat);
            caption.Color = colour.Lighter(0.25f);
        }
    }
}
