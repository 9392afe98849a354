/*
 * Adds one for each collider that enters the hoop's trigger, whatever object it belongs to, then
 * shows the new total and plays the confetti and chime.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Sandbox;

/// <summary>Counts balls passing through the hoop.</summary>
public sealed class HoopCounter : Component
{
    public Text Counter = null!;
    public AudioSource Chime = null!;
    public ParticleSystem Confetti = null!;
    public int Count;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Count++;
        Counter.Value = NumberText.Of(Count);
        Confetti.Play();
        Chime.PlayEffect();
    }
}
