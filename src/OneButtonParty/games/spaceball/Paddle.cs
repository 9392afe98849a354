using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// A paddle on one of "Player1" to "Player4", steered by one button: every press reverses its way along its
/// line, and a side wall stops it until the next press. While the match runs it covers 2 % of the remaining
/// distance to its target every frame, fast far from the target and slower close to it; it is placed
/// directly, never pushed by physics. Presses still reverse it while the match is not running.
/// </summary>
public sealed class Paddle : Component
{
    public const string UpperWallTag = "UpperBoundary";
    public const string LowerWallTag = "LowerBoundary";

    /// <summary>Share of the remaining distance covered in one frame.</summary>
    public float speed;
    /// <summary>The player's button; only <see cref="AxisTouchButton.isPressed"/> is read.</summary>
    public AxisTouchButton Btn = null!;
    /// <summary>The way of travel: true towards <see cref="lower"/>, false towards <see cref="uper"/>.</summary>
    public bool isRight;
    /// <summary>Travelling: from the start and after every press; not after touching a side wall.</summary>
    public bool Move;
    public GameObject lower = null!;
    public GameObject uper = null!;
    /// <summary>1 from the first frame of a press until the button is released.</summary>
    public int GetInput;
    public GameObject? gameManager;
    public SpaceBallGameManager gm = null!;
    public SpaceBallDefinition Definition = SpaceBallDefinition.Default;

    // The side wall the paddle touches now, if any.
    private string? _wallTag;

    protected internal override void Awake()
    {
        GetInput = 0;
        speed = Definition.PaddleSpeed;
        Move = true;
        gameManager = Engine.Find("GameManager");
        gm = gameManager?.GetComponent<SpaceBallGameManager>()!;
    }

    /// <summary>Reverses the paddle and sets it travelling, as a fresh press does.</summary>
    public void ToggleDirection()
    {
        Move = true;
        isRight = !isRight;
    }

    protected internal override void Update()
    {
        if (Btn.isPressed && GetInput == 0)
        {
            GetInput = 1;
            ToggleDirection();
        }
        if (!Btn.isPressed) GetInput = 0;
        if (!Move || gm is null || !gm.GameStart) return;
        // A wall's touch stops the paddle once, as it begins. A paddle still touching that wall and sent
        // back into it (presses while the match stood still) would meet no new touch and sink through it,
        // so it stays.
        if (_wallTag == (isRight ? LowerWallTag : UpperWallTag))
        {
            Move = false;
            return;
        }
        var target = (isRight ? lower : uper).Transform.Position;
        Transform.Position = Vector3.Lerp(Transform.Position, target, speed);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag != UpperWallTag && tag != LowerWallTag) return;
        Move = false;
        _wallTag = tag;
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        if (collision.OtherTag == _wallTag) _wallTag = null;
    }

    protected internal override void OnDisable() => _wallTag = null;
}
