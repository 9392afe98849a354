using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// A rotating obstacle: still until half a second after the player count is chosen, then turning one degree
/// a frame counter-clockwise for the rest of the scene, after the match's end and behind the quit panel
/// too. Every shell that hits it turns it a further 0.786 degrees.
/// <para>Its body is kinematic and the steady turn is the body's own spin (one degree each physics step), so
/// the physics sees it move: it sweeps tanks aside and throws shells off, and nothing stops it.</para>
/// </summary>
public sealed class Rotator : Component
{
    /// <summary>Only the count flags are read.</summary>
    public TankFightGameManager gm = null!;
    /// <summary>Seconds since the obstacle started counting.</summary>
    public float Timer;
    /// <summary>The obstacle has started counting; false unless the scene sets it.</summary>
    public bool GameStart;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    private Rigidbody? _rb;

    protected internal override void Start()
    {
        Timer = 0f;
        _rb = GetComponent<Rigidbody>();
    }

    protected internal override void Update()
    {
        Timer = GameStart ? Timer + Clock.DeltaTime : 0f;
        if (gm.p2 || gm.p3 || gm.p4)
        {
            GameStart = true;
            if (Timer >= Definition.RotatorDelay) Turn();
        }
        else if (GameStart && Timer >= Definition.RotatorDelay)
        {
            Turn();
        }
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (TankSeats.IsShellTag(collision.OtherTag)) Transform.Rotate(Definition.RotatorNudge);
    }

    private void Turn()
    {
        var perSecond = Definition.RotatorStep / Clock.FrameTime;
        if (_rb is null) Transform.Rotate(Definition.RotatorStep);
        else if (_rb.AngularVelocity != perSecond) _rb.AngularVelocity = perSecond;
    }
}
