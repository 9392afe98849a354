using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>A wrestler's sounds; each plays only while sound effects are on ("sOn" reads 0).</summary>
public sealed class SumoAudioManager : Component
{
    public AudioSource SumoRun = null!;
    public AudioSource SumoCollide = null!;
    public AudioSource DieAudio = null!;

    /// <summary>A charge starts.</summary>
    public void SumoRunning() => PlayIfOn(SumoRun);

    /// <summary>A standing wrestler is knocked by another.</summary>
    public void SumoCollider() => PlayIfOn(SumoCollide);

    /// <summary>The wrestler falls off the ring.</summary>
    public void SumoDie() => PlayIfOn(DieAudio);

    private void PlayIfOn(AudioSource source)
    {
        if (Settings.GetInt("sOn") == 0) source.Play();
    }
}
