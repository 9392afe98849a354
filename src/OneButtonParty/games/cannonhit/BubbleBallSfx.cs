using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>The sounds of shots, bounces and bursts, on the cannonballs' container "FiredBall"; each plays
/// only while sound effects are on.</summary>
public sealed class BubbleBallSfx : Component
{
    /// <summary>A press on a cannon that is (or has just become) unloaded.</summary>
    public AudioSource Fire = null!;
    /// <summary>A cannonball bounces off a wall.</summary>
    public AudioSource Collide = null!;
    /// <summary>A cannonball bursts.</summary>
    public AudioSource Blast = null!;

    public void BallFire() => Fire.PlayEffect();

    public void BubbleCollide() => Collide.PlayEffect();

    public void BubbleBlast() => Blast.PlayEffect();
}
