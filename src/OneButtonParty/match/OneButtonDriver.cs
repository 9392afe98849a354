using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// An arena actor steered by one button, the part Tank Fight's tank and the shooters share. Left alone it
/// turns on the spot, <see cref="TurnPerFrame"/> degrees a frame; a press fires (<see cref="OnPress"/>) and
/// reverses the turn, which pauses for <see cref="TurnPause"/>; held for <see cref="DriveAfter"/> it drives
/// straight against its up direction (the way its barrel points) until released, which lets it slide on,
/// slowed by its body's damping. The damping is lifted only while it drives, so a drive covers its full speed,
/// and a press held where it may not drive glides to a stop as a released one does.
/// </summary>
public abstract class OneButtonDriver : Component
{
    /// <summary>The seat's button; only its held state is read.</summary>
    public AxisTouchButton Btn = null!;
    /// <summary>Turning direction: true turns counter-clockwise, false clockwise.</summary>
    public bool isRight;
    /// <summary>Turning allowed; set at the start and on every press, never cleared.</summary>
    public bool Move;
    /// <summary>Press latch: 1 from the frame a press is taken until the button is released.</summary>
    public int GetInput;
    public bool isMoving;
    public bool isDie;
    /// <summary>Seconds since the last press was taken.</summary>
    public float Timer;

    /// <summary>Turn of an idle actor, degrees per frame (not per second).</summary>
    public float TurnPerFrame = 4f;
    /// <summary>From a press until the actor turns again.</summary>
    public float TurnPause = 0.1f;
    /// <summary>How long the button must be held before the actor drives.</summary>
    public float DriveAfter = 0.15f;
    /// <summary>The drive's velocity is the up direction times (1 - this).</summary>
    public float DriveFactor = 3.57f;

    protected Rigidbody rb = null!;
    // The body's damping when left to slide.
    private float _slideDamping;

    /// <summary>The drive's factor now (a speed power-up drives faster).</summary>
    protected virtual float CurrentDriveFactor => DriveFactor;

    /// <summary>The body takes its damping from here on when it slides.</summary>
    protected float SlideDamping => _slideDamping;

    protected internal override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        _slideDamping = rb.LinearDamping;
        GetInput = 0;
        Move = true;
    }

    /// <summary>One frame of the button: the press it takes (if it <paramref name="mayFire"/>), the release,
    /// the idle turn (if it <paramref name="mayTurn"/>) and the drive (if it <paramref name="mayDrive"/>).</summary>
    protected void Steer(bool mayFire, bool mayTurn, bool mayDrive)
    {
        if (Btn.isPressed && GetInput == 0 && mayFire)
        {
            var wasRight = isRight;
            Timer = 0f;
            GetInput = 1;
            OnPress();
            isRight = !wasRight;
            Move = true;
        }
        if (!Btn.isPressed)
        {
            GetInput = 0;
            isMoving = false;
            // The velocity stays: a released actor slides on, slowed by its damping.
            FreezeRotation();
            rb.LinearDamping = _slideDamping;
            OnRelease();
        }
        if (Move && !isMoving && Timer >= TurnPause && mayTurn) Transform.Rotate(isRight ? TurnPerFrame : -TurnPerFrame);
        AfterTurn();
        if (Timer >= DriveAfter && Btn.isPressed && mayDrive)
        {
            isMoving = true;
            OnDrive();
            FreezeRotation();
            // The treads hold the speed: no damping eats into the drive.
            rb.LinearDamping = 0f;
            var up = Transform.Up;
            rb.Velocity = up - up * CurrentDriveFactor;
        }
        else if (Btn.isPressed)
        {
            rb.LinearDamping = _slideDamping;
        }
    }

    /// <summary>What a press does besides reversing the turn: fire.</summary>
    protected abstract void OnPress();

    /// <summary>What a release does besides letting go.</summary>
    protected virtual void OnRelease() { }

    /// <summary>What comes between the turn and the drive (Tank Fight's engine falls silent behind the quit panel).</summary>
    protected virtual void AfterTurn() { }

    /// <summary>What driving does besides moving, on every frame of the drive.</summary>
    protected virtual void OnDrive() { }

    protected void FreezeRotation()
    {
        if (rb.Constraints != RigidbodyConstraints.FreezeRotation) rb.Constraints = RigidbodyConstraints.FreezeRotation;
    }
}
