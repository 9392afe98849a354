using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// How a shooter shows its state: grey and crossed out, with a burst where it was hit, for as long as it is
/// dead; a sparkle as it comes back; its bubble breathing gently while it is protected.
/// </summary>
public sealed class GunnerLook : Component
{
    public Shooter Gunner = null!;
    public SpriteRenderer Body = null!;
    public Sprite Alive = null!;
    public Sprite Dead = null!;
    public ParticleSystem? DeathBurst;
    public ParticleSystem? SpawnSparkle;

    private bool _shownDead;

    /// <summary>The look of <paramref name="shooter"/>, whose picture is <paramref name="body"/> (showing it
    /// alive), grey as <paramref name="dead"/> while dead.</summary>
    public static GunnerLook AddTo(Shooter shooter, SpriteRenderer body, Sprite dead, ParticleSystem? deathBurst, ParticleSystem? spawnSparkle)
    {
        var look = shooter.GameObject.AddComponent<GunnerLook>();
        look.Gunner = shooter;
        look.Body = body;
        look.Alive = body.Sprite!;
        look.Dead = dead;
        look.DeathBurst = deathBurst;
        look.SpawnSparkle = spawnSparkle;
        return look;
    }

    protected internal override void LateUpdate()
    {
        if (Gunner.isDie != _shownDead)
        {
            _shownDead = Gunner.isDie;
            Body.Sprite = _shownDead ? Dead : Alive;
            if (_shownDead) DeathBurst?.Play();
            else SpawnSparkle?.Play();
        }
        var bubble = Gunner.Bubble;
        if (bubble.ActiveSelf)
            bubble.Tweak = VisualTweak.None with { Scale = 1f + 0.05f * MathF.Sin((float)Clock.TimeExact * 7f) };
    }
}
