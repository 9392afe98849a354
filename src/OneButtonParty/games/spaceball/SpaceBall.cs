using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// The ball on "Ball". A serve holds it still on its spot for 1.57 s, then pushes it along the field at 10
/// or 9 units a second, with a one-step push up or down. While it is in play it points the world gravity at
/// the end of the half it is in. A side wall flashes and blips, a paddle pongs (both silent while the quit
/// panel is open); a goal scores for the other side, flashes its end and hides the ball until the next serve.
/// </summary>
public sealed class SpaceBall : Component
{
    public const string RedGoalTag = "RedBoundary";
    public const string BlueGoalTag = "BlueBoundary";
    public const string PaddleTag = "Player";

    /// <summary>Played when the ball enters the red goal, at the low-x end.</summary>
    public Animation LeftRed = null!;
    /// <summary>Played when the ball enters the blue goal, at the high-x end.</summary>
    public Animation RightRed = null!;
    public AudioSource BoundarySfx = null!;
    public AudioSource PaddleCollideSfx = null!;
    /// <summary>The serve's sound; the manager plays it at every serve.</summary>
    public AudioSource StartSfx = null!;
    /// <summary>The ball's world x, refreshed every frame.</summary>
    public float XPos;
    public SpaceBallGameManager gm = null!;
    public SpaceBallDefinition Definition = SpaceBallDefinition.Default;

    private Rigidbody _rb = null!;
    private readonly Action _setDirection;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public SpaceBall()
    {
        _setDirection = SetDirection;
    }

    /// <summary>Held on its spot, waiting for the serve's push.</summary>
    public bool Held { get; private set; }

    protected internal override void Awake() => _rb = GetComponent<Rigidbody>()!;

    protected internal override void Start() => StartDirection();

    /// <summary>Serves the ball from where it stands: held still, then pushed.</summary>
    public void StartDirection()
    {
        _rb.Constraints = RigidbodyConstraints.FreezeAll;
        Held = true;
        StartAfter(Definition.ServeHold, _setDirection);
    }

    private void SetDirection()
    {
        _rb.Constraints &= ~RigidbodyConstraints.FreezePosition;
        Held = false;
        var r = Random.Range(0, 4);
        var up = Transform.Up;
        var right = Transform.Right;
        // The backward and downward pushes are the direction less so many times itself, which leaves
        // them one unit short: 54 and 9, not 55 and 10.
        var force = r is 0 or 2 ? up * Definition.ServeForce : up - up * Definition.ServeForce;
        var velocity = r is 0 or 1 ? right * Definition.ServeSpeed : right - right * Definition.ServeSpeed;
        _rb.AddForce(force, ForceMode.Force);
        _rb.Velocity = velocity;
    }

    protected internal override void Update()
    {
        XPos = Transform.Position.X;
        // At exactly 0 both hold and the second wins.
        if (XPos <= 0f) Physics.Gravity = new Vector2(-Definition.EndPull, 0f);
        if (XPos >= 0f) Physics.Gravity = new Vector2(Definition.EndPull, 0f);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == Paddle.UpperWallTag) HitWall(collision.Other);
        if (tag == Paddle.LowerWallTag) HitWall(collision.Other);
        if (tag == PaddleTag && !gm.Exiting) PaddleCollideSfx.PlayEffect();
        if (tag == RedGoalTag)
        {
            gm.UpdateBlueScore();
            LeftRed.Play();
            GameObject.SetActive(false);
        }
        if (tag == BlueGoalTag)
        {
            gm.UpdateRedScore();
            RightRed.Play();
            GameObject.SetActive(false);
        }
    }

    private void HitWall(GameObject wall)
    {
        wall.GetComponentInParent<Animation>()?.Play();
        if (!gm.Exiting) BoundarySfx.PlayEffect();
    }
}
