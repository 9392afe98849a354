using System.Collections;
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// A gunner, steered by one button. Left alone it turns on the spot, 4 degrees a frame; a press fires a
/// double shot (the second bullet 0.07 s after the first, free) and reverses the turn; held for 0.15 s it
/// drives along its gun, against its up direction, until released; then it turns again at once and slides
/// on. It holds five shots (<see cref="bm"/>), dies when a bullet of another colour hits it (the shooter's
/// colour scores), and comes back at <see cref="Pos"/> 6 s later inside a 3 s bubble that driving ends. A
/// mystery box gives it one power-up for 10 s: an eight-way burst every 3 s, a bubble that driving keeps,
/// or speed.
/// <para>While it is dead, or the quit panel is open, or the match is decided, it ignores its button.
/// Coming back deactivates and reactivates it, which ends every timed sequence of its old life.</para>
/// </summary>
public sealed class GunPlayerMove : Component
{
    public PowerUpSfx ps = null!;
    public GunFightGameManager gm = null!;
    public BulletsManager bm = null!;
    /// <summary>Every fired bullet is placed under this container.</summary>
    public GameObject FiredBullet = null!;
    /// <summary>Plays while the speed power-up is held.</summary>
    public ParticleSystem? SpeedParticle;
    /// <summary>The player's button; only its held state is read.</summary>
    public AxisTouchButton Btn = null!;
    /// <summary>The gun's muzzle; it (or something below it) carries the muzzle flash.</summary>
    public GameObject FirePoint = null!;
    /// <summary>The burst's eight muzzles, FirePoint1 to FirePoint8 (index 0 is FirePoint1).</summary>
    public GameObject[] FirePoints = new GameObject[8];
    /// <summary>Turning direction: true turns the angle up (counter-clockwise), false down.</summary>
    public bool isRight;
    /// <summary>Turning allowed; set at the start and on every press, never cleared.</summary>
    public bool Move;
    /// <summary>Press latch: 1 from the frame a press is taken until the button is released.</summary>
    public int GetInput;
    public TankType TankObjType;
    public Template Bullet = null!;
    public GameObject Bubble = null!;
    /// <summary>Where the gunner comes back after a kill.</summary>
    public GameObject Pos = null!;
    public bool isMoving;
    public bool isDie;
    /// <summary>Bullets do not kill the gunner.</summary>
    public bool InProtaction;
    /// <summary>Seconds since the last press was taken.</summary>
    public float Timer;
    /// <summary>A box has been taken and its power-up period runs.</summary>
    public bool HaveMbox;
    public bool m_Bullets;
    public bool m_Bubble;
    public bool m_Speed;
    public GunFightDefinition Definition = GunFightDefinition.Default;

    private Rigidbody rb = null!;
    private BulletPool? _bullets;
    // Due times of second bullets still to come; a tap takes at least two frames, so a few at most.
    private readonly double[] _secondBulletDue = new double[8];
    private int _secondBulletHead;
    private int _secondBulletCount;

    public GameObject FirePointOf(int n) => FirePoints[n - 1];

    /// <summary>This gunner's bullets, flying or parked.</summary>
    public BulletPool Bullets => _bullets ??= new BulletPool(Engine, Bullet, FiredBullet.Transform, Definition.BulletScale);

    /// <summary>Makes <paramref name="count"/> bullets ahead of need.</summary>
    public void PrepareBullets(int count) => Bullets.Prewarm(count);

    protected internal override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        GetInput = 0;
        Move = true;
        HaveMbox = false;
    }

    protected internal override void Update()
    {
        Timer += Clock.DeltaTime;
        if (isDie || gm.Exiting || gm.GameIsOver) return;

        if (Btn.isPressed && GetInput == 0)
        {
            var wasRight = isRight;
            Timer = 0f;
            GetInput = 1;
            Fire();
            isRight = !wasRight;
            Move = true;
        }
        if (!Btn.isPressed)
        {
            GetInput = 0;
            isMoving = false;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (Move && !isMoving && Timer >= Definition.TurnPause) Transform.Rotate(isRight ? Definition.TurnPerFrame : -Definition.TurnPerFrame);
        if (Timer >= Definition.DriveAfter && Btn.isPressed)
        {
            isMoving = true;
            // Driving ends the spawn protection at once; the bubble power-up's protection stays.
            if (!m_Speed && InProtaction && !m_Bubble)
            {
                InProtaction = false;
                Bubble.SetActive(false);
            }
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            var up = Transform.Up;
            rb.Velocity = up - up * (m_Speed ? Definition.SpeedDriveFactor : Definition.DriveFactor);
        }
    }

    // Second bullets are due where a timed sequence would resume, after the updates; a dead gunner's too.
    protected internal override void LateUpdate()
    {
        var now = Clock.TimeExact;
        while (_secondBulletCount > 0 && now >= _secondBulletDue[_secondBulletHead] - Clock.DueSlack)
        {
            _secondBulletHead = (_secondBulletHead + 1) % _secondBulletDue.Length;
            _secondBulletCount--;
            Shoot(FirePoint);
        }
    }

    protected internal override void OnDisable()
    {
        // Like the other timed sequences, pending second bullets end with the gunner's object.
        _secondBulletCount = 0;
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

    /// <summary>What a tap does, without its timing: fire and reverse the turn.</summary>
    public void ToggleRotation()
    {
        var wasRight = isRight;
        Fire();
        isRight = !wasRight;
        Move = true;
    }

    /// <summary>Starts the respawn sequence.</summary>
    public void ResetAll() => StartCoroutine(SetPos());

    /// <summary>Fires one burst of eight if the burst power-up is still held, then waits for the next.</summary>
    public void m_BulletOn()
    {
        if (!HaveMbox || !m_Bullets || isDie || gm.GameIsOver) return;
        ps.MultiBulletSfx();
        for (var i = 0; i < FirePoints.Length; i++) Shoot(FirePoints[i]);
        if (HaveMbox && m_Bullets) StartCoroutine(mBulletsReset());
    }

    /// <summary>The bubble power-up: protected and shown until the power-up ends.</summary>
    public void m_bubbleSet()
    {
        InProtaction = true;
        Bubble.SetActive(true);
        StartCoroutine(mBoxReset());
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == GunBullet.BoxTag)
        {
            TakeBox(collision.Other);
            return;
        }
        for (var colour = TankType.Red; colour <= TankType.Yellow; colour++)
            if (tag == GunBullet.TagOf(colour) && colour != TankObjType && CanBeKilled) Die(colour);
    }

    private bool CanBeKilled => !isDie && !InProtaction && !gm.GameIsOver;

    private void TakeBox(GameObject box)
    {
        if (HaveMbox || gm.GameIsOver || isDie) return;
        HaveMbox = true;
        var kind = box.GetComponent<mBoxType>()?.BoxObjType;
        if (kind == mBoxType.BoxType.Bullets && !m_Bullets)
        {
            m_Bullets = true;
            m_BulletOn();
            ps.BulletSfx();
        }
        else if (kind == mBoxType.BoxType.Bubble)
        {
            m_Bubble = true;
            m_bubbleSet();
            ps.BubbleSfx();
        }
        else if (kind == mBoxType.BoxType.Speed)
        {
            m_Speed = true;
            SpeedParticle?.Play();
            ps.SpeedSfx();
        }
        box.SetActive(false);
        StartCoroutine(mBoxReset());
    }

    // Frozen where it was hit; the shooter's colour scores.
    private void Die(TankType shooter)
    {
        isDie = true;
        ps.DieSfx();
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        gm.UpdateScore(shooter);
        StartCoroutine(SetPos());
    }

    private void Shoot(GameObject muzzle)
    {
        var t = muzzle.Transform;
        Bullets.Fire(t.Position, t.Rotation);
    }

    private void QueueSecondBullet()
    {
        if (_secondBulletCount == _secondBulletDue.Length)
        {
            _secondBulletHead = (_secondBulletHead + 1) % _secondBulletDue.Length;
            _secondBulletCount--;
        }
        _secondBulletDue[(_secondBulletHead + _secondBulletCount) % _secondBulletDue.Length] = Clock.TimeExact + Definition.SecondBulletDelay;
        _secondBulletCount++;
    }

    private IEnumerator mBulletsReset()
    {
        yield return Wait.Seconds(Definition.BurstEvery);
        if (HaveMbox && m_Bullets) m_BulletOn();
    }

    /// <summary>The end of a power-up period: the power-up held goes, and the next box may be taken.</summary>
    private IEnumerator mBoxReset()
    {
        yield return Wait.Seconds(Definition.PowerUpSeconds);
        if (m_Bubble)
        {
            m_Bubble = false;
            InProtaction = false;
            Bubble.SetActive(false);
        }
        else if (m_Speed)
        {
            m_Speed = false;
            SpeedParticle?.Stop();
        }
        else if (m_Bullets)
        {
            m_Bullets = false;
        }
        HaveMbox = false;
    }

    /// <summary>The respawn: 6 s after the kill, unless the match is decided by then (the gunner then stays
    /// where it died), back at <see cref="Pos"/> in its bubble with no power-up. Taking the object off and on
    /// again ends every other sequence of the old life; this one runs on to its end.</summary>
    private IEnumerator SetPos()
    {
        yield return Wait.Seconds(Definition.RespawnDelay);
        if (gm.GameIsOver) yield break;
        GameObject.SetActive(false);
        Transform.Position = Pos.Transform.Position;
        GameObject.SetActive(true);
        Bubble.SetActive(true);
        isDie = false;
        InProtaction = true;
        ps.BornSfx();
        HaveMbox = false;
        m_Bullets = false;
        m_Bubble = false;
        m_Speed = false;
        StartCoroutine(ResetBubble());
    }

    /// <summary>The end of the spawn protection, 3 s after coming back. A bubble power-up taken meanwhile
    /// keeps its bubble and protection until its own period ends.</summary>
    private IEnumerator ResetBubble()
    {
        yield return Wait.Seconds(Definition.SpawnProtection);
        if (m_Bubble) yield break;
        Bubble.SetActive(false);
        InProtaction = false;
    }
}
