using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// A cannonball in flight. Launched along its own x axis at the shot speed, it flies straight; it may bounce
/// off one wall ("Ground") and bursts at its second, or at once on the ball ("Football"), a cannon
/// ("Player") or a reload marker ("Resetter"); a "Boundary" takes it away without a sound.
/// <para>Cannonballs come off the rack on "FiredBall" (<see cref="CannonballRack"/>): each launch starts a
/// fresh flight with its wall count at 0, and a burst or a boundary puts the ball back on the rack.</para>
/// </summary>
public sealed class FireBall : Component
{
    public const string WallTag = "Ground";
    public const string BallTag = "Football";
    public const string CannonTag = "Player";
    public const string BoundaryTag = "Boundary";

    /// <summary>Red's cannonball: it bursts in red.</summary>
    public bool isRed;
    /// <summary>Wall contacts in this flight.</summary>
    public int Counter;
    public Template RedBallCollideParticle = null!;
    public Template BlueBallCollideParticle = null!;
    public float Speed = CannonHitDefinition.Default.ShotSpeed;

    private Rigidbody? rb;
    private SpriteRenderer? _look;
    private BubbleBallSfx? _sfx;
    private CannonballRack? _rack;

    /// <summary>The template this cannonball was made from, so the rack shelves it with its kind.</summary>
    internal Template? Source { get; set; }

    /// <summary>Where it waits off the field between flights, a spot of its own.</summary>
    internal Vector3 ParkingSpot { get; set; }

    // The rack parks a fresh copy before it wakes, so the body and the look are looked up on first use.
    private Rigidbody Body => rb ??= GetComponent<Rigidbody>()!;
    private SpriteRenderer? Look => _look ??= GetComponent<SpriteRenderer>();

    protected internal override void Awake()
    {
        _sfx = GetComponentInParent<BubbleBallSfx>();
        _rack = GetComponentInParent<CannonballRack>();
    }

    /// <summary>The launch: rotation frozen, the velocity set once along the facing; the physics does the rest.</summary>
    protected internal override void OnEnable()
    {
        Counter = 0;
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        Body.Velocity = Transform.Right * Speed;
    }

    protected internal override void Update()
    {
        if (Counter >= 2) Burst();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == WallTag)
        {
            Counter++;
            _sfx?.BubbleCollide();
        }
        if (tag == BallTag || tag == CannonTag || tag == Cannon.ResetterTag) Burst();
        if (tag == BoundaryTag) PutAway();
    }

    /// <summary>Shows the cannonball and sends it off from where it stands.</summary>
    internal void Launch()
    {
        if (Look is not null) Look.Enabled = true;
        Enabled = true;
    }

    /// <summary>Out of sight and at rest on its parking spot, far off the field, until the rack launches it
    /// again. Its body stays in the world: taking a body out and putting it back costs garbage every time.</summary>
    internal void Park()
    {
        Enabled = false;
        if (Look is not null) Look.Enabled = false;
        Transform.Position = ParkingSpot;
        Body.Stop();
    }

    // A burst shows a moment in front of the cannonball (nearer the viewer) and sounds.
    private void Burst()
    {
        if (!Enabled) return;
        var at = Transform.Position - Vector3.UnitZ;
        _rack?.Burst(isRed ? RedBallCollideParticle : BlueBallCollideParticle, at, Transform.Rotation);
        _sfx?.BubbleBlast();
        PutAway();
    }

    private void PutAway()
    {
        if (!Enabled) return;
        if (_rack is not null) _rack.PutBack(this);
        else Destroy(GameObject);
    }
}
