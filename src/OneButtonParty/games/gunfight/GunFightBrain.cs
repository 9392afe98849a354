using OneButtonParty.Match;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// The computer's gunner: the shooters' brain (aim at the nearest rival, fire when lined up, dodge on hard),
/// which, finding no shot for a while, hunts the nearest rival round the cover, and so runs into the boxes
/// in its way.
/// </summary>
public sealed class GunFightBrain : ShooterBrain
{
    public GunFightGameManager gm = null!;

    protected override ShooterMatch Match => gm;

    protected override void Roam() => Hunt();
}
