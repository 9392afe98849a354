using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>The Shake button: kicks every ball in a random direction.</summary>
public sealed class Shaker : Component
{
    public readonly Rigidbody[] Balls = new Rigidbody[4];

    public void Shake()
    {
        for (var i = 0; i < Balls.Length; i++)
            Balls[i]?.AddForce(new Vector2(Random.Range(-6f, 6f), Random.Range(2f, 8f)), ForceMode.Impulse);
    }
}
