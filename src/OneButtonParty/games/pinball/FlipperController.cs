using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// One flipper, objects "Player1" to "Player4": a paddle on a motorised hinge, driven up while its button is
/// held and back to rest otherwise, every frame. Tapping too fast locks it out for 3 s (its animation plays
/// meanwhile): a locked flipper is not raised, though a raised one still drops on release. Once the match
/// is decided nothing raises or newly locks a flipper.
/// <para>The manager hands each flipper its button when the count is chosen (<see cref="Btn"/> for the held
/// state, <see cref="ActionButton"/> for the press count and timer, always the same button). Until then the flipper
/// has no button: it rests and nothing counts towards a lock.</para>
/// </summary>
public sealed class FlipperController : Component
{
    /// <summary>Swings clockwise when raised (motor at -2000 while held), counter-clockwise when not.</summary>
    public bool isUpper;
    public GameObject? Btn;
    public PinballGameManager gm = null!;
    public AxisTouchButton? ActionButton;
    public bool isLock;
    /// <summary>The hinge cap, worn in the colour of the seat that drives the flipper.</summary>
    public SpriteRenderer? Cap;
    /// <summary>Shown while the flipper is locked.</summary>
    public GameObject? LockSign;
    public PinballDefinition Definition = PinballDefinition.Default;

    private HingeJoint _hinge = null!;
    private readonly Action _resetCounter;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public FlipperController()
    {
        _resetCounter = ResetCounter;
    }
    private JointMotor _motor;
    private Animation? _lockAnimation;

    private float HeldSpeed => isUpper ? -Definition.FlipperSpeed : Definition.FlipperSpeed;

    /// <summary>Wears <paramref name="colour"/> on the hinge cap.</summary>
    public void Paint(Color colour)
    {
        if (Cap is not null) Cap.Color = colour;
    }

    protected internal override void Start()
    {
        _hinge = GetComponent<HingeJoint>()!;
        _lockAnimation = GetComponent<Animation>();
        _motor = _hinge.Motor;
        _hinge.Motor = _motor;
        _hinge.UseMotor = true;
    }

    protected internal override void Update()
    {
        var held = Btn?.GetComponent<AxisTouchButton>() is { isPressed: true };
        if (held && !gm.GameOver && !isLock) Drive(HeldSpeed);
        else if (!held) Drive(-HeldSpeed);
        if (ActionButton is not null) LockOut(ActionButton);
    }

    // The rules run in order, each on the count and timer the ones before it left.
    private void LockOut(AxisTouchButton button)
    {
        var locks = Definition.LockWhen;
        for (var i = 0; i < locks.Count; i++)
            if (button.Counter >= locks[i].Presses && button.Timer <= locks[i].Seconds && !isLock && !gm.GameOver) Lock();
        var windows = Definition.FreshWindowWhen;
        for (var i = 0; i < windows.Count; i++)
        {
            if (button.Counter <= windows[i].Presses && button.Timer >= windows[i].Seconds && !isLock)
                button.RestartCount();
        }
    }

    private void Drive(float speed)
    {
        _motor.MotorSpeed = speed;
        _hinge.Motor = _motor;
    }

    private void Lock()
    {
        isLock = true;
        _lockAnimation?.Play();
        LockSign?.SetActive(true);
        StartAfter(Definition.LockSeconds, _resetCounter);
    }

    private void ResetCounter()
    {
        isLock = false;
        _lockAnimation?.Stop();
        LockSign?.SetActive(false);
        ActionButton?.RestartCount();
    }
}
