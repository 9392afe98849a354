using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// A fired bullet (Gun Fight's gunners, Stone Fight's throwers). It flies straight along its muzzle's up
/// direction at a steady speed, carrying its shooter's colour tag, until it touches an arena wall
/// ("Boundary"), a shooter ("Player"), a box ("mBox") or another bullet, or until its lifetime runs out;
/// anything else it bounces off. A spent bullet goes out at the end of the frame, so every other test of
/// the same contact still sees it; its <see cref="BulletPool"/> then fires it again later.
/// </summary>
public sealed class GunBullet : Component
{
    public const string BoundaryTag = "Boundary";
    public const string PlayerTag = "Player";
    public const string BoxTag = "mBox";

    /// <summary>The four colour tags, in <see cref="TankType"/> order.</summary>
    public static readonly string[] ColourTags = { "RedBullet", "BlueBullet", "GreenBullet", "YellowBullet" };

    public float Speed = 7.5f;
    /// <summary>Seconds a bullet may fly before it is spent anyway.</summary>
    public float Lifetime = 4f;

    private Rigidbody? _rb;
    private SpriteRenderer? _look;
    private float _age;
    private bool _spent;

    /// <summary>Flying: fired and not yet parked.</summary>
    public bool InFlight { get; private set; }

    /// <summary>Spent: it goes out at the end of this frame.</summary>
    public bool IsSpent => _spent;

    public static string TagOf(TankType colour) => ColourTags[(int)colour];

    /// <summary>Whether <paramref name="tag"/> is one of the four bullet tags.</summary>
    public static bool IsBulletTag(string tag)
    {
        for (var i = 0; i < ColourTags.Length; i++)
            if (ColourTags[i] == tag) return true;
        return false;
    }

    // Found on first use: a pool may park a copy before it has woken.
    private Rigidbody? rb => _rb ??= GetComponent<Rigidbody>();
    private SpriteRenderer? Look => _look ??= GetComponent<SpriteRenderer>();

    /// <summary>Fires the bullet again from <paramref name="position"/> along the up direction of
    /// <paramref name="rotation"/>.</summary>
    public void Launch(Vector3 position, float rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (rb is not null) rb.Enabled = true;
        if (Look is not null) Look.Enabled = true;
        TakeOff();
    }

    /// <summary>Out of the world and out of sight until it is fired again.</summary>
    public void Park()
    {
        InFlight = false;
        _spent = false;
        if (rb is not null)
        {
            rb.Stop();
            rb.Enabled = false;
        }
        if (Look is not null) Look.Enabled = false;
    }

    /// <summary>The bullet goes out at the end of this frame.</summary>
    public void Spend()
    {
        if (InFlight) _spent = true;
    }

    protected internal override void Update()
    {
        if (!InFlight) return;
        _age += Clock.DeltaTime;
        if (_age >= Lifetime) Spend();
    }

    protected internal override void LateUpdate()
    {
        if (_spent) Park();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (!InFlight) return;
        var tag = collision.OtherTag;
        if (tag == BoundaryTag || tag == PlayerTag || tag == BoxTag || IsBulletTag(tag)) Spend();
    }

    // Straight ahead along the muzzle's up direction.
    private void TakeOff()
    {
        _age = 0f;
        _spent = false;
        InFlight = true;
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Velocity = Transform.Up * Speed;
    }
}
