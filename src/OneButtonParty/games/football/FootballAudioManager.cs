using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>The sounds of footballers and ball, each played only while sound effects are on.</summary>
public sealed class FootballAudioManager : Component
{
    /// <summary>Its object keeps the name scripts and the footballers have always found it by.</summary>
    public const string ObjectName = "F_PlayerAudioManager";

    /// <summary>Two footballers bump.</summary>
    public AudioSource Collide = null!;
    /// <summary>A footballer starts a run.</summary>
    public AudioSource Run = null!;
    /// <summary>A footballer touches the ball.</summary>
    public AudioSource fBall = null!;
    /// <summary>A footballer or the ball hits the boards.</summary>
    public AudioSource fBall2 = null!;

    public void CollideSfx() => Collide.PlayEffect();

    public void RunSfx() => Run.PlayEffect();

    public void BallCollideSfx() => fBall.PlayEffect();

    public void BallCollide2Sfx() => fBall2.PlayEffect();
}
