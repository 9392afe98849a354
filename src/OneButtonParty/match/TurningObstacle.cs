using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A turning obstacle of the arena games: still until a player count is chosen, then, <see cref="Delay"/>
/// later, turning <see cref="Step"/> degrees a frame counter-clockwise (or, with <see cref="isRight"/>,
/// <see cref="RightDelay"/> later and clockwise) for the rest of the scene: behind the quit panel and after the
/// result too. Every shot that strikes it turns it a further <see cref="Nudge"/> degrees counter-clockwise.
/// <para>Its body is kinematic and the steady turn is the body's own spin, so the physics sees it move: it
/// sweeps the actors aside and shots glance off it, and nothing stops it.</para>
/// </summary>
public abstract class TurningObstacle : Component
{
    /// <summary>Seconds since the obstacle started counting.</summary>
    public float Timer;
    /// <summary>The obstacle has started counting; false unless the scene sets it.</summary>
    public bool GameStart;
    /// <summary>Clockwise, from <see cref="RightDelay"/> after the count.</summary>
    public bool isRight;
    /// <summary>Degrees a frame (the turn follows the frame rate).</summary>
    public float Step = 1f;
    public float Delay = 0.5f;
    public float RightDelay = 1f;
    public float Nudge = 0.786f;

    private Rigidbody? _rb;

    /// <summary>The match whose count flags start the turning.</summary>
    protected abstract MatchFrame Match { get; }

    /// <summary>Whether a contact with <paramref name="tag"/> is a shot that nudges the obstacle.</summary>
    protected abstract bool Strikes(string tag);

    protected internal override void Start()
    {
        Timer = 0f;
        _rb = GetComponent<Rigidbody>();
    }

    protected internal override void Update()
    {
        var wasStarted = GameStart;
        Timer = wasStarted ? Timer + Clock.DeltaTime : 0f;
        var match = Match;
        if (match.PlayingTwo || match.PlayingThree || match.PlayingFour) GameStart = true;
        else if (!wasStarted) return;
        if (!isRight && Timer >= Delay) Spin(Step);
        if (isRight && Timer >= RightDelay) Spin(-Step);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (Strikes(collision.OtherTag)) Transform.Rotate(Nudge);
    }

    // Degrees a frame as the body's own spin, so that what it meets is pushed, not overlapped.
    private void Spin(float degreesPerFrame)
    {
        var perSecond = degreesPerFrame / Clock.FrameTime;
        if (_rb is null) Transform.Rotate(degreesPerFrame);
        else if (_rb.AngularVelocity != perSecond) _rb.AngularVelocity = perSecond;
    }
}
