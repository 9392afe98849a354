using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>On its seat button: every press puts the seat's ball back at its start and throws it up.</summary>
public sealed class BallLauncher : Component, IPointerDownHandler
{
    public Rigidbody Ball = null!;
    public Vector2 StartPoint;

    public void OnPointerDown(PointerEvent e)
    {
        Ball.Transform.Position = new Vector3(StartPoint, 0f);
        Ball.Velocity = Vector2.Zero;
        Ball.AddForce(new Vector2(Random.Range(-3f, 3f), 6f), ForceMode.Impulse);
    }
}
