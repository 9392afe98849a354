using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// The fish's catch: the first paw (an object tagged "Hand") to touch a fish that can still be caught takes
/// it, a point up for a good fish and down for a bad one, and the fish goes 0.01 s later. Any later touch
/// of the same fish, even in the same physics step, is ignored. Sits on the fish itself, so a caught fish
/// comes back with the next tick.
/// </summary>
public sealed class CheckCollider : Component
{
    public const string HandTag = "Hand";

    /// <summary>The spawner, which says whether the fish on show is good and still there to take.</summary>
    public GenerateFish gf = null!;
    public CatCatchFishDefinition Definition = CatCatchFishDefinition.Default;
    /// <summary>Water thrown up where a fish is taken; look only.</summary>
    public ParticleSystem? Splash;

    // When the caught fish goes, or -1. A due time rather than a timed sequence so that a catch allocates
    // nothing; like a sequence, it is dropped when the fish is put away first.
    private double _hideAt = -1;

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != HandTag) return;
        if (!gf.FishGenerate) return;
        gf.FishGenerate = false;
        var holder = other.GameObject.GetComponent<ScoreUpdate>();
        if (gf.PlusPoint) holder?.AddScore();
        else holder?.MinusScore();
        Splash?.Play();
        _hideAt = Clock.TimeExact + Definition.CaughtFishDelay;
    }

    protected internal override void LateUpdate()
    {
        if (_hideAt < 0 || Clock.TimeExact < _hideAt - Clock.DueSlack) return;
        _hideAt = -1;
        GameObject.SetActive(false);
    }

    protected internal override void OnDisable() => _hideAt = -1;
}
