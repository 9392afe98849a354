using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Stone Fight's thrower: a <see cref="Shooter"/> with no power-ups, which comes back 5 s after a kill and
/// claims stones. The first thrower to overlap an unclaimed stone claims it, alive or dead, protected or not
/// (until the match is decided): the stone takes the thrower's colour and the colour scores a point. Every
/// rival it hits with a pebble scores a point too.
/// </summary>
public sealed class StonePlayerMove : Shooter
{
    public StoneGameManager gm = null!;
    /// <summary>Sparkles in the thrower's colour as it claims a stone.</summary>
    public ParticleSystem? ClaimSparkle;

    protected override IShooterMatch Match => gm;

    protected internal override void OnTriggerEnter(Collider other)
    {
        var stone = other.GetComponent<Stone>();
        if (stone is null || stone.isOn || gm.GameIsOver) return;
        stone.isOn = true;
        stone.Paint(StoneColours.Claim(TankObjType));
        ClaimSparkle?.Play();
        gm.UpdateScore(TankObjType);
    }
}
