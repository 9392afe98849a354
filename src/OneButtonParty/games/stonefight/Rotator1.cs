using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// A turning obstacle: still until a player count is chosen, then, half a second later, turning one degree a
/// frame counter-clockwise, or, with <see cref="isRight"/>, a second later and clockwise; it never stops,
/// not behind the quit panel and not after the result. Every pebble that strikes it turns it a further
/// 0.786 degrees counter-clockwise.
/// <para>Its body is kinematic and the steady turn is the body's own spin, so the physics sees it move: it
/// sweeps throwers aside and pebbles glance off it.</para>
/// </summary>
public sealed class Rotator1 : Component
{
    /// <summary>Only the count flags are read.</summary>
    public StoneGameManager gm = null!;
    /// <summary>Seconds since the count was chosen.</summary>
    public float Timer;
    /// <summary>A match has begun.</summary>
    public bool GameStart;
    /// <summary>Clockwise, from a second after the count.</summary>
    public bool isRight;
    public float Step = 1f;
    public float Delay = 0.5f;
    public float RightDelay = 1f;
    public float Nudge = 0.786f;

    private Rigidbody? _rb;

    protected internal override void Start() => _rb = GetComponent<Rigidbody>();

    protected internal override void Update()
    {
        var wasStarted = GameStart;
        Timer = wasStarted ? Timer + Clock.DeltaTime : 0f;
        if (gm.p2 || gm.p3 || gm.p4) GameStart = true;
        else if (!wasStarted) return;
        if (!isRight && Timer >= Delay) Spin(Step);
        if (isRight && Timer >= RightDelay) Spin(-Step);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (GunBullet.IsBulletTag(collision.OtherTag)) Transform.Rotate(Nudge);
    }

    // A degree a frame as the body's own spin, so that what it meets is pushed, not overlapped.
    private void Spin(float degreesPerFrame)
    {
        var perSecond = degreesPerFrame / Clock.FrameTime;
        if (_rb is null) Transform.Rotate(degreesPerFrame);
        else if (_rb.AngularVelocity != perSecond) _rb.AngularVelocity = perSecond;
    }
}
