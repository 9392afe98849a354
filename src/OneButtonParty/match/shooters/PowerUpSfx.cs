using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>A shooter's sounds (Gun Fight's gunners, Stone Fight's throwers); each plays only while sound
/// effects are on ("sOn" 0), read at the moment it plays.</summary>
public sealed class PowerUpSfx : Component
{
    /// <summary>A burst box is taken.</summary>
    public AudioSource? m_Bullets;
    /// <summary>A bubble box is taken.</summary>
    public AudioSource? m_Bubble;
    /// <summary>A speed box is taken.</summary>
    public AudioSource? m_Speed;
    /// <summary>Each burst of eight.</summary>
    public AudioSource? FireAllBullets;
    /// <summary>A shot.</summary>
    public AudioSource? Fire;
    /// <summary>A tap with no shot left.</summary>
    public AudioSource? NoBullet;
    /// <summary>The shooter is hit.</summary>
    public AudioSource? Die;
    /// <summary>The shooter comes back.</summary>
    public AudioSource? Born;

    /// <summary>The sounds with their clips, on <paramref name="owner"/>.</summary>
    public static PowerUpSfx AddTo(GameObject owner) => AddTo(owner, "Shot");

    /// <summary>The sounds with their clips, a shot sounding as <paramref name="shotClip"/>, on
    /// <paramref name="owner"/>.</summary>
    public static PowerUpSfx AddTo(GameObject owner, string shotClip)
    {
        var sounds = owner.AddComponent<PowerUpSfx>();
        sounds.m_Bullets = AudioSource.AddTo(owner, "PowerUp");
        sounds.m_Bubble = AudioSource.AddTo(owner, "Shield");
        sounds.m_Speed = AudioSource.AddTo(owner, "Swipe");
        sounds.FireAllBullets = AudioSource.AddTo(owner, "Burst", volume: 0.8f);
        sounds.Fire = AudioSource.AddTo(owner, shotClip, volume: 0.55f);
        sounds.NoBullet = AudioSource.AddTo(owner, "Empty");
        sounds.Die = AudioSource.AddTo(owner, "Blast", volume: 0.8f);
        sounds.Born = AudioSource.AddTo(owner, "Spawn");
        return sounds;
    }

    public void BulletSfx() => m_Bullets.PlayEffect();

    public void BubbleSfx() => m_Bubble.PlayEffect();

    public void SpeedSfx() => m_Speed.PlayEffect();

    public void MultiBulletSfx() => FireAllBullets.PlayEffect();

    public void FireSfx() => Fire.PlayEffect();

    public void NoBulletSfx() => NoBullet.PlayEffect();

    public void DieSfx() => Die.PlayEffect();

    public void BornSfx() => Born.PlayEffect();
}
