using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// A footballer steered by one button: while it is up the footballer spins clockwise on the spot; while it
/// is held (and the ball is in play) it runs straight ahead, its velocity imposed anew every frame. Letting
/// go never stops it: it slides on, slowed by its own damping, while it spins. From its first run on,
/// contacts no longer turn it; only the spin does.
/// </summary>
public sealed class FootballPlayer : Component
{
    public FootballAudioManager pa = null!;
    public GameObject? gameManager;
    public FootballGameManager gm = null!;
    /// <summary>The seat's action button; only <see cref="AxisTouchButton.isPressed"/> is read.</summary>
    public AxisTouchButton ActionButton = null!;
    /// <summary>Run latch: set on the first running frame of a press, so the run effect and sound start once per press.</summary>
    public bool PlayParticle;
    public FootballDefinition Definition = FootballDefinition.Default;

    private Rigidbody _rb = null!;
    private float _speedRotate;
    private ParticleSystem? _runEffect;

    protected internal override void Awake() => _speedRotate = Definition.SpinSpeed;

    protected internal override void Start()
    {
        gameManager = Engine.Find("GameManager");
        var manager = gameManager?.GetComponent<FootballGameManager>();
        var body = GetComponent<Rigidbody>();
        if (manager is null || body is null || ActionButton is null || pa is null)
        {
            Log.Write($"Footballer '{Name}' is missing its manager, body, button or sounds; it stands still");
            Enabled = false;
            return;
        }
        gm = manager;
        _rb = body;
        _runEffect = GetComponentInChildren<ParticleSystem>();
    }

    protected internal override void Update()
    {
        if (ActionButton.isPressed && gm.AllSet && !gm.GameOver)
        {
            if (_rb.Constraints != RigidbodyConstraints.FreezeRotation) _rb.Constraints = RigidbodyConstraints.FreezeRotation;
            _rb.Velocity = Transform.Right * Definition.RunSpeed;
            if (!PlayParticle)
            {
                PlayParticle = true;
                _runEffect?.Play();
                pa.RunSfx();
            }
        }
        if (!ActionButton.isPressed)
        {
            PlayParticle = false;
            Spin();
        }
        // Holding the button through the kick-off pause keeps the footballer turning, ready to go.
        if (!gm.AllSet && ActionButton.isPressed) Spin();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag == FootballScene.PlayerTag) pa.CollideSfx();
        if (tag == FootballScene.BallTag) pa.BallCollideSfx();
        if (tag == FootballScene.WallTag) pa.BallCollide2Sfx();
    }

    private void Spin()
    {
        _speedRotate = Definition.SpinSpeed;
        Transform.Rotate(-_speedRotate * Clock.DeltaTime);
    }
}
