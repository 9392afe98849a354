using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A shooter steered by one button, the part Gun Fight's gunner and Stone Fight's thrower share. Left alone
/// it turns on the spot, 4 degrees a frame; a press fires a double shot (the second bullet 0.07 s after the
/// first, free) and reverses the turn; held for 0.15 s it drives along its gun, against its up direction,
/// until released; then it turns again at once and slides on. It holds five shots (<see cref="bm"/>), dies
/// when a bullet of another colour hits it (the shooter's colour scores), is frozen where it was hit, and
/// comes back at <see cref="Pos"/> after <see cref="RespawnDelay"/> inside a 3 s bubble that driving ends;
/// once the match is decided it stays where it died.
/// <para>While it is dead, or the quit panel is open, or the match is decided, it ignores its button.
/// Coming back deactivates and reactivates it, which ends every timed sequence of its old life. A game
/// adds what its shooter does besides (Gun Fight's power-ups) through the hooks.</para>
/// </summary>
public abstract class Shooter : OneButtonDriver
{
    public PowerUpSfx ps = null!;
    public BulletsManager bm = null!;
    /// <summary>Every fired bullet is placed under this container.</summary>
    public GameObject FiredBullet = null!;
    /// <summary>The gun's muzzle; it (or something below it) carries the muzzle flash.</summary>
    public GameObject FirePoint = null!;
    public TankType TankObjType;
    public Template Bullet = null!;
    public GameObject Bubble = null!;
    /// <summary>Where the shooter comes back after a kill.</summary>
    public GameObject Pos = null!;
    /// <summary>Bullets do not kill the shooter.</summary>
    public bool InProtaction;
    /// <summary>From the first bullet of a shot to the second, which costs nothing.</summary>
    public float SecondBulletDelay = 0.07f;
    /// <summary>From a kill until the shooter comes back.</summary>
    public float RespawnDelay = 6f;
    /// <summary>The bubble a shooter wears after coming back.</summary>
    public float SpawnProtection = 3f;
    /// <summary>The scale a fired bullet is given.</summary>
    public float BulletScale = 0.0055f;

    private TemplatePool? _bullets;
    private readonly Action _setPos;
    private readonly Action _resetBubble;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    protected Shooter()
    {
        _setPos = SetPos;
        _resetBubble = ResetBubble;
        // 3.5 units a second against its up direction.
        DriveFactor = 4.5f;
    }
    // Due times of second bullets still to come; a tap takes at least two frames, so a few at most.
    private readonly DueRing _secondBullets = new(8);

    /// <summary>This shooter's bullets, kept for reuse under <see cref="FiredBullet"/>.</summary>
    public TemplatePool Bullets => _bullets ??= TemplatePool.For(FiredBullet, Bullet);

    /// <summary>The match this shooter plays in.</summary>
    protected abstract IShooterMatch Match { get; }

    /// <summary>Whether driving now ends the protection (and hides the bubble).</summary>
    protected virtual bool DriveEndsProtection => true;

    /// <summary>Whether the bubble belongs to something other than the spawn protection, which then leaves it.</summary>
    protected virtual bool HoldsBubble => false;

    protected internal override void Update()
    {
        Timer += Clock.DeltaTime;
        if (isDie || Match.Exiting || Match.GameIsOver)
        {
            // It keeps the speed it had, but slides on as a released shooter does, not for ever.
            rb.LinearDamping = SlideDamping;
            return;
        }
        Steer(mayFire: true, mayTurn: true, mayDrive: true);
    }

    protected override void OnPress() => Fire();

    protected override void OnDrive()
    {
        if (!InProtaction || !DriveEndsProtection) return;
        InProtaction = false;
        Bubble.SetActive(false);
    }

    // Second bullets are due where a timed sequence would resume, after the updates; a dead shooter's too.
    protected internal override void LateUpdate()
    {
        var now = Clock.TimeExact;
        while (_secondBullets.TakeDue(now))
        {
            Shoot(FirePoint);
        }
    }

    protected internal override void OnDisable()
    {
        // Like the other timed sequences, pending second bullets end with the shooter's object.
        _secondBullets.Clear();
    }

    /// <summary>One shot: with none in store only the empty sound; else the shot's sound and flash, a bullet
    /// now and a second one 0.07 s later, and one shot spent.</summary>
    public void Fire()
    {
        if (bm.CurrentBullet < 0)
        {
            ps.NoBulletSfx();
            return;
        }
        ps.FireSfx();
        FirePoint.GetComponentInChildren<ParticleSystem>()?.Play();
        Shoot(FirePoint);
        QueueSecondBullet();
        bm.OnFire();
    }

    /// <summary>Starts the respawn sequence.</summary>
    public void ResetAll() => StartAfter(RespawnDelay, _setPos);

    /// <summary>A bullet hit: every colour but the shooter's own kills, unless it is dead already, protected,
    /// or the match is decided.</summary>
    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        for (var colour = TankType.Red; colour <= TankType.Yellow; colour++)
            if (tag == GunBullet.TagOf(colour) && colour != TankObjType && !isDie && !InProtaction && !Match.GameIsOver) Die(colour);
    }

    /// <summary>Fires one bullet from <paramref name="muzzle"/> along its up direction, at the scale it is
    /// drawn for.</summary>
    protected void Shoot(GameObject muzzle)
    {
        var t = muzzle.Transform;
        Bullets.Take(t.Position, t.Rotation).Transform.LocalScale = new Vector3(BulletScale);
    }

    /// <summary>What else coming back clears (a held power-up), after the sound of coming back.</summary>
    protected virtual void OnRespawn() { }

    // Frozen where it was hit; the shooter's colour scores.
    private void Die(TankType shooter)
    {
        isDie = true;
        ps.DieSfx();
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        Match.UpdateScore(shooter);
        ResetAll();
    }

    private void QueueSecondBullet()
    {
        _secondBullets.Add(Clock.TimeExact + SecondBulletDelay);
    }

    /// <summary>The respawn, <see cref="RespawnDelay"/> after the kill, unless the match is decided by then
    /// (the shooter then stays where it died): back at <see cref="Pos"/> in its bubble. Taking the object off
    /// and on again ends every other sequence of the old life; this one runs on to its end.</summary>
    private void SetPos()
    {
        if (Match.GameIsOver) return;
        GameObject.SetActive(false);
        Transform.Position = Pos.Transform.Position;
        GameObject.SetActive(true);
        Bubble.SetActive(true);
        isDie = false;
        InProtaction = true;
        ps.BornSfx();
        OnRespawn();
        StartAfter(SpawnProtection, _resetBubble);
    }

    /// <summary>The end of the spawn protection, 3 s after coming back; a bubble held for another reason
    /// (Gun Fight's bubble power-up, taken meanwhile) keeps it and its protection.</summary>
    private void ResetBubble()
    {
        if (HoldsBubble) return;
        Bubble.SetActive(false);
        InProtaction = false;
    }
}
