using OneButtonParty.Match;

namespace OneButtonParty.Tests.Match.Shooters;

/// <summary>What a test reads of a shooters' match: its result flags, the seats' faces, and points given
/// through the score operations the shooters call.</summary>
internal static class ShooterReadings
{
    /// <summary>The result flags that are set, in the order red, blue, yellow, green, None, Both.</summary>
    public static string Flags(ShooterMatch gm)
    {
        var set = new List<string>();
        if (gm.red) set.Add("red");
        if (gm.blue) set.Add("blue");
        if (gm.yellow) set.Add("yellow");
        if (gm.green) set.Add("green");
        if (gm.None) set.Add("None");
        if (gm.Both) set.Add("Both");
        return string.Join(",", set);
    }

    /// <summary>Each of <paramref name="seats"/>' faces: "happy", "cry", "both" or "-".</summary>
    public static string Faces(ShooterMatch gm, int[] seats) => string.Join(" ", seats.Select(seat => Face(gm, seat)));

    public static string Face(ShooterMatch gm, int seat)
    {
        var holder = gm.EmojiHolders[seat];
        var happy = SeatFaces.ChildEffect(holder, 0)!.IsAlive;
        var cry = SeatFaces.ChildEffect(holder, 1)!.IsAlive;
        return happy && cry ? "both" : happy ? "happy" : cry ? "cry" : "-";
    }

    /// <summary><paramref name="points"/> points for seat <paramref name="seat"/>'s colour, one score
    /// operation each.</summary>
    public static void AddPoints(ShooterMatch gm, int seat, int points)
    {
        for (var k = 0; k < points; k++)
        {
            switch (seat)
            {
                case 1: gm.UpdateRedScore(); break;
                case 2: gm.UpdateBlueScore(); break;
                case 3: gm.UpdateYellowScore(); break;
                default: gm.UpdateGreenScore(); break;
            }
        }
    }

    /// <summary>Each seat's points as its label shows them (index 0 unused).</summary>
    public static int[] Labels(ShooterMatch gm)
    {
        var points = new int[5];
        for (var seat = 1; seat <= 4; seat++) points[seat] = int.Parse(gm.ScoreLabels[seat].Value);
        return points;
    }

    /// <summary>What the labels call for by the result table: "Game Over" when nobody of the
    /// <paramref name="players"/> scored, the one highest seat's <paramref name="winText"/>, else "Game Draw".</summary>
    public static string TableText(ShooterMatch gm, int players, Func<int, string> winText)
    {
        var seats = Seats.For(players).ToArray();
        var points = Labels(gm);
        var top = seats.Max(s => points[s]);
        if (top == 0) return "Game Over";
        var atTop = seats.Where(s => points[s] == top).ToArray();
        return atTop.Length == 1 ? winText(atTop[0]) : "Game Draw";
    }
}
