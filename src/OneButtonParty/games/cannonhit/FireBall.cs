using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// A cannonball in flight. Launched along its own x axis at the shot speed, it flies straight; it may bounce
/// off one wall ("Ground") and bursts at its second, or at once on the ball ("Football"), a cannon
/// ("Player") or a reload marker ("Resetter"); a "Boundary" takes it away without a sound.
/// <para>Cannonballs are kept for reuse on "FiredBall" (a <see cref="TemplatePool"/> per colour and size): each time
/// one is taken it starts a fresh flight with its wall count at 0, and a burst or a boundary gives it back.</para>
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
    /// <summary>How long a burst effect plays before it is given back.</summary>
    public float BurstLife = CannonHitDefinition.Default.BurstLife;

    private Rigidbody _rb = null!;
    private BubbleBallSfx? _sfx;
    // Burst or gone into a boundary: given back, and deaf to whatever else this frame reports.
    private bool _spent;

    protected internal override void Awake()
    {
        _rb = GetComponent<Rigidbody>()!;
        _sfx = GetComponentInParent<BubbleBallSfx>();
    }

    /// <summary>The launch, each time the cannonball is taken: rotation frozen, the velocity set once along its
    /// facing; the physics does the rest.</summary>
    protected internal override void OnEnable()
    {
        Counter = 0;
        _spent = false;
        _rb.Constraints = RigidbodyConstraints.FreezeRotation;
        _rb.Velocity = Transform.Right * Speed;
    }

    protected internal override void Update()
    {
        if (Counter >= 2) Burst();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (_spent) return;
        var tag = collision.OtherTag;
        if (tag == WallTag)
        {
            Counter++;
            _sfx?.BubbleCollide();
        }
        if (tag == BallTag || tag == CannonTag || tag == Cannon.ResetterTag) Burst();
        if (tag == BoundaryTag) PutAway();
    }

    // A burst shows a moment in front of the cannonball (nearer the viewer) and sounds.
    private void Burst()
    {
        if (_spent) return;
        var effect = isRed ? RedBallCollideParticle : BlueBallCollideParticle;
        // Burst effects are kept for reuse beside the cannonballs, on their container.
        var burst = TemplatePool.For(Transform.Parent!.GameObject, effect).Take(Transform.Position - Vector3.UnitZ, Transform.Rotation);
        burst.GetComponent<ParticleSystem>()?.Play();
        TemplatePool.Release(burst, BurstLife);
        _sfx?.BubbleBlast();
        PutAway();
    }

    private void PutAway()
    {
        if (_spent) return;
        _spent = true;
        TemplatePool.Release(GameObject);
    }
}
