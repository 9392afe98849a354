using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>A ball's bounce: a sound for a real knock, not for rolling contact.</summary>
public sealed class BounceSound : Component
{
    private const float MinImpact = 1.5f;

    public AudioSource Sound = null!;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var impact = -System.Numerics.Vector2.Dot(collision.RelativeVelocity, collision.Normal);
        if (impact >= MinImpact) Sound.PlayEffect();
    }
}
