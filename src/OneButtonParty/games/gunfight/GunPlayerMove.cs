using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Gun Fight's gunner: a <see cref="Shooter"/> that takes mystery boxes. A box gives it one power-up for
/// 10 s: an eight-way burst now and every 3 s (four bursts of eight, free), a bubble that no bullet gets
/// through and that driving keeps, or speed (5.5 units a second instead of 3.5, with a trail). While it
/// holds one, or while it is dead, or once the match is decided, it leaves boxes where they are. Death ends
/// the power-up: coming back clears it and ends its timed sequences.
/// </summary>
public sealed class GunPlayerMove : Shooter
{
    public GunFightGameManager gm = null!;
    /// <summary>Plays while the speed power-up is held.</summary>
    public ParticleSystem? SpeedParticle;
    /// <summary>The burst's eight muzzles, FirePoint1 to FirePoint8 (index 0 is FirePoint1).</summary>
    public GameObject[] FirePoints = new GameObject[8];
    /// <summary>A box has been taken and its power-up period runs.</summary>
    public bool HaveMbox;
    public bool m_Bullets;
    public bool m_Bubble;
    public bool m_Speed;
    /// <summary>The drive's factor with the speed power-up: 5.5 units a second.</summary>
    public float SpeedDriveFactor = 6.5f;
    /// <summary>How long a power-up lasts from its pick-up.</summary>
    public float PowerUpSeconds = 10f;
    /// <summary>From one burst of eight to the next while the burst power-up lasts.</summary>
    public float BurstEvery = 3f;

    private readonly Action _mBulletsReset;
    private readonly Action _mBoxReset;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public GunPlayerMove()
    {
        _mBulletsReset = mBulletsReset;
        _mBoxReset = mBoxReset;
    }

    public GameObject FirePointOf(int n) => FirePoints[n - 1];

    protected override IShooterMatch Match => gm;

    protected override float CurrentDriveFactor => m_Speed ? SpeedDriveFactor : DriveFactor;

    // The speed drive leaves any bubble in place; the bubble power-up's stays with any drive.
    protected override bool DriveEndsProtection => !m_Speed && !m_Bubble;

    protected override bool HoldsBubble => m_Bubble;

    protected internal override void Start()
    {
        base.Start();
        HaveMbox = false;
    }

    /// <summary>Fires one burst of eight if the burst power-up is still held, then waits for the next.</summary>
    public void m_BulletOn()
    {
        if (!HaveMbox || !m_Bullets || isDie || gm.GameIsOver) return;
        ps.MultiBulletSfx();
        for (var i = 0; i < FirePoints.Length; i++) Shoot(FirePoints[i]);
        if (HaveMbox && m_Bullets) StartAfter(BurstEvery, _mBulletsReset);
    }

    /// <summary>The bubble power-up: protected and shown until the power-up ends.</summary>
    public void m_bubbleSet()
    {
        InProtaction = true;
        Bubble.SetActive(true);
        StartPowerUpPeriod();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherTag == GunBullet.BoxTag) TakeBox(collision.Other);
        else base.OnCollisionEnter(collision);
    }

    protected override void OnRespawn()
    {
        HaveMbox = false;
        m_Bullets = false;
        m_Bubble = false;
        m_Speed = false;
    }

    private void TakeBox(GameObject box)
    {
        if (HaveMbox || gm.GameIsOver || isDie) return;
        HaveMbox = true;
        var kind = box.GetComponent<MysteryBox>()?.PowerUp;
        if (kind == PowerUp.Bullets && !m_Bullets)
        {
            m_Bullets = true;
            m_BulletOn();
            ps.BulletSfx();
        }
        else if (kind == PowerUp.Bubble)
        {
            m_Bubble = true;
            m_bubbleSet();
            ps.BubbleSfx();
        }
        else if (kind == PowerUp.Speed)
        {
            m_Speed = true;
            SpeedParticle?.Play();
            ps.SpeedSfx();
        }
        box.SetActive(false);
        StartPowerUpPeriod();
    }

    private void StartPowerUpPeriod() => StartAfter(PowerUpSeconds, _mBoxReset);

    // The next burst, 3 s after the last, while the power-up is still held.
    private void mBulletsReset()
    {
        if (HaveMbox && m_Bullets) m_BulletOn();
    }

    /// <summary>The end of a power-up period, 10 s after its pick-up: the power-up held goes, and the next box
    /// may be taken.</summary>
    private void mBoxReset()
    {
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
}
