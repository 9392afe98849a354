using OneButtonParty.Games.StoneFight;
using OneButtonParty.Tests.Match.Shooters;

namespace OneButtonParty.Tests.Games.StoneFight;

/// <summary>Restless players in Stone Fight, whose labels count stones and hits: their sum is the points
/// made, no stone is claimed twice, and the field is unclaimed again after a replay.</summary>
public class StoneFightBotTests : ShooterBotTests<StoneFightRig>
{
    protected override StoneFightRig Playing(int count, ulong seed, int arena) => StoneFightRig.Playing(count, seed, arena: arena);

    protected override StoneFightRig Current(StoneFightRig rig) => rig.Current();

    protected override string Expected(StoneFightRig rig, int players)
    {
        Assert.True(rig.Gm.PointsMade > 0);
        Assert.Equal(rig.Gm.PointsMade, ShooterReadings.Labels(rig.Gm).Sum());
        Assert.True(rig.Claimed() <= rig.Gm.PointsMade);
        return ShooterReadings.TableText(rig.Gm, players, StoneColours.WinText);
    }

    /// <summary>The text, the labels, every stone's owner and the points made.</summary>
    protected override string Result(StoneFightRig rig) => base.Result(rig) + " " + rig.Owners() + " " + rig.Gm.PointsMade;

    protected override void Replayed(StoneFightRig replay, int arena) => Assert.Equal(0, replay.Claimed());
}
