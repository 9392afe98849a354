using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// The ball, object "Ball". It sets the world's gravity every frame towards the end on whose half it is
/// (and leaves it so: nothing puts it back, not even another scene). A serve holds it still for 0.7 s, then
/// pushes it for one step across the table and towards an end, one of four pushes at random. A bumper kicks
/// it away; touching a "RedBoundary" hides it where it is, beyond a goal line, for the manager to score.
/// Its contact sounds keep quiet while the quit panel is open.
/// </summary>
public sealed class BallGravity : Component
{
    public AudioSource? BouncerSfx;
    public AudioSource? FlipperCollide;
    /// <summary>Played at every serve.</summary>
    public Animation? StartAnim;
    /// <summary>The ball's world x, refreshed every frame.</summary>
    public float XPos;
    public PinballGameManager gm = null!;
    public PinballDefinition Definition = PinballDefinition.Default;

    private Rigidbody _rb = null!;
    private readonly Action _setDirection;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public BallGravity()
    {
        _setDirection = SetDirection;
    }

    /// <summary>Serves the ball from where it stands: frozen, the serve animation, the push 0.7 s later.</summary>
    public void StartDirection()
    {
        _rb.Constraints = RigidbodyConstraints.FreezeAll;
        StartAnim?.Play();
        StartAfter(Definition.ServeFreeze, _setDirection);
    }

    /// <summary>The first activation serves the first ball.</summary>
    protected internal override void Start()
    {
        _rb = GetComponent<Rigidbody>()!;
        StartDirection();
    }

    protected internal override void Update()
    {
        var x = Transform.Position.X;
        XPos = x;
        var g = Definition.Gravity;
        if (x <= 0f) Physics.Gravity = new Vector2(-g, 0f);
        if (x >= 0f) Physics.Gravity = new Vector2(g, 0f);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == PinballScene.BumperTag)
        {
            // The normal points from the ball into the bumper, so the kick goes the other way.
            _rb.AddForce(-collision.Normal * Definition.BumperKick, ForceMode.Impulse);
            if (!gm.Exiting) BouncerSfx.PlayEffect();
        }
        if (tag == PinballScene.FlipperTag && !gm.Exiting) FlipperCollide.PlayEffect();
        if (tag == PinballScene.BoundaryTag) GameObject.SetActive(false);
    }

    private void SetDirection()
    {
        _rb.Constraints &= ~RigidbodyConstraints.FreezePosition;
        var up = Transform.Up;
        var right = Transform.Right;
        var across = Definition.AcrossPush;
        var along = Definition.AlongPush;
        // The pushes away from up and right are the direction less so many times itself, one shorter.
        var (first, second) = Random.Range(0, 4) switch
        {
            0 => (across * up, along * right),
            1 => (across * up, right - along * right),
            2 => (up - across * up, along * right),
            _ => (up - across * up, right - along * right),
        };
        _rb.AddForce(first);
        _rb.AddForce(second);
    }
}
