using OneButtonParty.Match;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// Tank Fight's rotating obstacle: still until half a second after the player count is chosen, then turning
/// one degree a frame counter-clockwise for good; every shell that hits it turns it a further 0.786 degrees.
/// </summary>
public sealed class Rotator : TurningObstacle
{
    /// <summary>Only the count flags are read.</summary>
    public TankFightGameManager gm = null!;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    protected override MatchFrame Match => gm;

    protected internal override void Awake()
    {
        Step = Definition.RotatorStep;
        Delay = Definition.RotatorDelay;
        Nudge = Definition.RotatorNudge;
    }

    protected override bool Strikes(string tag) => TankSeats.IsShellTag(tag);
}
