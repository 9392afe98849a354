using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// A shell: it flies along its own up at 7.5 units a second from the muzzle it was fired from, bounces off
/// whatever it does not hit for good, and is spent on the arena's walls ("Boundary"), a tank ("Player"), a
/// box ("mBox"), a rock ("Rock", with a burst and the rock's sound), a tree ("Tree", with a burst, the
/// tree gone and its sound) or another shell. Bursts go under the object named "GroundPanel", at the hit
/// point with z copying y, and last 1.5 s. A spent shell goes back to its pool at the end of the frame and
/// hears nothing more; the rest of the contact that spent it still runs.
/// <para>Copies are reused: what a new shell does once (its body, its flight, the ground) it does each time
/// it is fired, as it is enabled.</para>
/// </summary>
public sealed class TankBullet : Component
{
    public const string GroundName = "GroundPanel";

    private Rigidbody _rb = null!;
    /// <summary>The burst where a shell hits a tree.</summary>
    public Template TreeBlast = null!;
    /// <summary>The burst where a shell hits a rock.</summary>
    public Template RockBlast = null!;
    /// <summary>The scene object named "GroundPanel", under which bursts are placed.</summary>
    public GameObject? Ground;
    public TankFightDefinition Definition = TankFightDefinition.Default;

    private bool _spent;
    private float _age;

    /// <summary>Flying: fired and not yet spent.</summary>
    public bool IsFlying => IsLive && !_spent;

    protected internal override void OnEnable()
    {
        _rb ??= GetComponent<Rigidbody>()!;
        _rb.Constraints = RigidbodyConstraints.FreezeRotation;
        _rb.Velocity = Transform.Up * Definition.ShellSpeed;
        Ground = Engine.Find(GroundName);
        _spent = false;
        _age = 0f;
    }

    protected internal override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Definition.ShellLifetime) Spend();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (_spent) return;
        var tag = collision.OtherTag;
        if (tag == ArenaTags.Boundary) Spend();
        if (tag == ArenaTags.Player) Spend();
        if (tag == ArenaTags.Box) Spend();
        if (tag == ArenaTags.Rock)
        {
            var p = Transform.Position;
            Spend();
            Burst(RockBlast, new Vector3(p.X, p.Y, p.Y));
            PlayFrom(collision.Other);
        }
        if (tag == ArenaTags.Tree)
        {
            Spend();
            var tree = collision.Other;
            var p = tree.Transform.Position;
            Burst(TreeBlast, new Vector3(p.X, p.Y, p.Y));
            tree.SetActive(false);
            PlayFrom(tree);
        }
        if (TankSeats.IsShellTag(tag)) Spend();
    }

    private void Spend()
    {
        if (_spent) return;
        _spent = true;
        TemplatePool.Release(GameObject);
    }

    /// <summary>A copy of <paramref name="blast"/> under the ground at <paramref name="at"/>, turned as the
    /// shell is, playing, and gone again 1.5 s later.</summary>
    private void Burst(Template blast, Vector3 at)
    {
        if (Ground is null) return;
        var burst = TemplatePool.For(Ground, blast).Take(at, Transform.Rotation);
        burst.Transform.LocalScale = Vector3.One;
        burst.GetComponent<ParticleSystem>()?.Play();
        TemplatePool.Release(burst, Definition.BurstSeconds);
    }

    // The first sound found on the object or its parents: the arena keeps it on the group the rock or tree
    // stands in, which stays active when a tree goes.
    private static void PlayFrom(GameObject hit)
    {
        if (TankFightGameManager.Current is { Exiting: true }) return;
        hit.GetComponentInParent<AudioSource>().PlayEffect();
    }
}
