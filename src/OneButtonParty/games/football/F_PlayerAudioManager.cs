using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>The sounds of footballers and ball, each played only while sound effects are on ("sOn" = 0).</summary>
public sealed class F_PlayerAudioManager : Component
{
    /// <summary>Two footballers bump.</summary>
    public AudioSource Collide = null!;
    /// <summary>A footballer starts a run.</summary>
    public AudioSource Run = null!;
    /// <summary>A footballer touches the ball.</summary>
    public AudioSource fBall = null!;
    /// <summary>A footballer or the ball hits the boards.</summary>
    public AudioSource fBall2 = null!;

    public void CollideSfx() => PlayIfOn(Collide);

    public void RunSfx() => PlayIfOn(Run);

    public void BallCollideSfx() => PlayIfOn(fBall);

    public void BallCollide2Sfx() => PlayIfOn(fBall2);

    private void PlayIfOn(AudioSource source)
    {
        if (Settings.GetInt("sOn") == 0) source.Play();
    }
}
