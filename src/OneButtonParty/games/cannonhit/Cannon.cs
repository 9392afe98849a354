using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// A cannon on its mark. It turns clockwise without pause, whatever the match is doing; a trigger press
/// holds it still for a moment (<see cref="isFire"/>, written by the manager). A shot unloads it
/// (<see cref="ReadyToFire"/>) and only touching a reload marker ("Resetter") loads it again, once.
/// <para>Its body is pinned to the mark and contacts cannot turn it, so neither the ball nor a shot nor its
/// marker ever knocks it off its mark or out of its turn: the turn is this component's alone.</para>
/// </summary>
public sealed class Cannon : Component
{
    public const string ResetterTag = "Resetter";

    /// <summary>Played on reloading, if sound effects are on.</summary>
    public AudioSource Reload = null!;
    public CannonHitGameManager gm = null!;
    public bool IsRed;
    public bool IsBlue;
    /// <summary>Held still by a trigger press.</summary>
    public bool isFire;
    /// <summary>Loaded: true once the scene starts, cleared by a shot, set again by the reload marker.</summary>
    public bool ReadyToFire;
    /// <summary>The cannonball that shows in the muzzle while the cannon is loaded.</summary>
    public SpriteRenderer? LoadedLook;
    public CannonHitDefinition Definition = CannonHitDefinition.Default;

    private float _speedRotate;

    protected internal override void Awake() => _speedRotate = Definition.TurnSpeed;

    protected internal override void Start() => ReadyToFire = true;

    protected internal override void Update()
    {
        if (!isFire)
        {
            _speedRotate = Definition.TurnSpeed;
            // Kept within one turn, so a long session never wears the angle's precision down.
            Transform.LocalRotation = Angles.Normalize(Transform.LocalRotation - _speedRotate * Clock.DeltaTime);
        }
        if (LoadedLook is not null) LoadedLook.Enabled = ReadyToFire;
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherTag != ResetterTag || ReadyToFire) return;
        ReadyToFire = true;
        Reload.PlayEffect();
    }
}
