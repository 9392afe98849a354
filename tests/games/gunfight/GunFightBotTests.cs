using OneButtonParty.Games.GunFight;
using OneButtonParty.Match;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.GunFight;

/// <summary>Restless players in Gun Fight, whose labels count kills.</summary>
public class GunFightBotTests : ShooterBotTests<GunFightRig>
{
    protected override GunFightRig Playing(int count, ulong seed, int arena) => GunFightRig.Playing(count, seed, arena: arena);

    protected override GunFightRig Current(GunFightRig rig) => new GunFightRig.Reloaded(rig.E).Rig;

    /// <summary>What the labels say the result must be: the last colour in the order Red, Blue, Yellow, Green
    /// with three kills or more; else the time-out table.</summary>
    protected override string Expected(GunFightRig rig, int players)
    {
        var kills = ShooterReadings.Labels(rig.Gm);
        string? text = null;
        foreach (var seat in Seats.For(players).ToArray())
            if (kills[seat] >= 3) text = GunFightColours.WinText(seat);
        return text ?? ShooterReadings.TableText(rig.Gm, players, GunFightColours.WinText);
    }
}
