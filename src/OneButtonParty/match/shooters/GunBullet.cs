using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A fired bullet (Gun Fight's gunners, Stone Fight's throwers). It flies straight along its muzzle's up
/// direction at a steady speed, carrying its shooter's colour tag, until it touches an arena wall
/// ("Boundary"), a shooter ("Player"), a box ("mBox") or another shooter's bullet, or until its lifetime
/// runs out; anything else it bounces off, keeping its speed. A spent bullet goes back to its <see cref="TemplatePool"/> at the
/// end of the frame, the way a destroy would, so every other test of the same contact still sees it.
/// <para>Each colour's bullets fly on a layer of their own (<see cref="LayerOf"/>) that they pass through:
/// a shooter tapping fast never shoots down its own bullets.</para>
/// </summary>
public sealed class GunBullet : Component
{
    public const string BoundaryTag = "Boundary";
    public const string PlayerTag = "Player";
    public const string BoxTag = "mBox";
    /// <summary>The layer of <see cref="TankType.Red"/>'s bullets; the other colours follow in type order.</summary>
    public const int FirstLayer = 8;

    /// <summary>The four colour tags, in <see cref="TankType"/> order.</summary>
    public static readonly string[] ColourTags = { "RedBullet", "BlueBullet", "GreenBullet", "YellowBullet" };

    public float Speed = 7.5f;
    /// <summary>Seconds a bullet may fly before it is spent anyway.</summary>
    public float Lifetime = 4f;

    private Rigidbody? _rb;
    private float _age;
    private bool _spent;

    /// <summary>Spent: it goes back to its pool at the end of this frame.</summary>
    public bool IsSpent => _spent;

    public static string TagOf(TankType colour) => ColourTags[(int)colour];

    public static int LayerOf(TankType colour) => FirstLayer + (int)colour;

    /// <summary>Whether <paramref name="tag"/> is one of the four bullet tags.</summary>
    public static bool IsBulletTag(string tag)
    {
        for (var i = 0; i < ColourTags.Length; i++)
            if (ColourTags[i] == tag) return true;
        return false;
    }

    // Every firing, a new copy's and each reuse's: straight ahead along the muzzle's up direction.
    protected internal override void OnEnable()
    {
        _age = 0f;
        _spent = false;
        _rb ??= GetComponent<Rigidbody>();
        if (_rb is null) return;
        _rb.Constraints = RigidbodyConstraints.FreezeRotation;
        _rb.Velocity = Transform.Up * Speed;
    }

    protected internal override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Lifetime) Spend();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == BoundaryTag || tag == PlayerTag || tag == BoxTag || IsBulletTag(tag)) Spend();
        else KeepSpeed();
    }

    // Off anything it bounces from (a turning obstacle) it flies on straight at its own speed, neither slowed
    // by the bounce nor flung faster by something moving.
    private void KeepSpeed()
    {
        if (_rb is null) return;
        var v = _rb.Velocity;
        var speed = v.Length();
        if (speed > 1e-4f) _rb.Velocity = v * (Speed / speed);
    }

    /// <summary>The bullet goes back to its pool at the end of this frame.</summary>
    public void Spend()
    {
        if (_spent) return;
        _spent = true;
        TemplatePool.Release(GameObject);
    }
}
