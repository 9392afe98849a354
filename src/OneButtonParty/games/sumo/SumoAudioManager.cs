using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>A wrestler's sounds; each plays only while sound effects are on.</summary>
public sealed class SumoAudioManager : Component
{
    public AudioSource SumoRun = null!;
    public AudioSource SumoCollide = null!;
    public AudioSource DieAudio = null!;

    /// <summary>A wrestler's sounds with their clips, on <paramref name="owner"/>.</summary>
    public static SumoAudioManager AddTo(GameObject owner)
    {
        var sounds = owner.AddComponent<SumoAudioManager>();
        sounds.SumoRun = AudioSource.AddTo(owner, "Run");
        sounds.SumoCollide = AudioSource.AddTo(owner, "Collide");
        sounds.DieAudio = AudioSource.AddTo(owner, "Fall");
        return sounds;
    }

    /// <summary>A charge starts.</summary>
    public void SumoRunning() => SumoRun.PlayEffect();

    /// <summary>A standing wrestler is knocked by another.</summary>
    public void SumoCollider() => SumoCollide.PlayEffect();

    /// <summary>The wrestler falls off the ring.</summary>
    public void SumoDie() => DieAudio.PlayEffect();
}
