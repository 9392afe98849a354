using OneButtonParty.Match;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Stone Fight's turning obstacle: half a second after the count it turns one degree a frame
/// counter-clockwise, or, with <see cref="TurningObstacle.isRight"/>, a second after it and clockwise; every
/// pebble that strikes it turns it a further 0.786 degrees counter-clockwise.
/// </summary>
public sealed class StoneRotator : TurningObstacle
{
    /// <summary>Only the count flags are read.</summary>
    public StoneGameManager gm = null!;

    protected override MatchFrame Match => gm;

    protected override bool Strikes(string tag) => GunBullet.IsBulletTag(tag);
}
