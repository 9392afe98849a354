using System.Collections;
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// One wrestler, steered by one button: while the button is up it spins clockwise on the spot; while it is
/// held it charges straight ahead along its own x axis; on release it stops dead. A standing wrestler that
/// another wrestler touches is knocked away and stunned for a moment; a charging one is never knocked. A
/// wrestler touching the surroundings ("Ground") is out: it falls, leaves the ring half a second later, and
/// the manager scores the bout. It also keeps its own points, shows them on its own label and declares the
/// match won at 3.
/// <para>Lives on the objects named exactly "Sumo1" to "Sumo4", tagged "Sumo": the names tell the wrestlers
/// apart, and with two players the opponent is found by its name.</para>
/// </summary>
public sealed class SumoAttack : Component
{
    public GameManager_Sumo gm = null!;
    private Rigidbody rb = null!;
    public SumoAudioManager sm = null!;
    private float speedRotate = SumoDefinition.Default.SpinSpeed;
    /// <summary>The player's button; only its held state is read, and a ring-out clears it.</summary>
    public AxisTouchButton at = null!;
    /// <summary>The probe ray's length in world units; it filters nothing.</summary>
    public int Layers = SumoDefinition.Default.ProbeLength;
    /// <summary>Where the probe ray last hit.</summary>
    public Vector3 pos;
    /// <summary>Seconds since the last charging frame.</summary>
    public float Timer;
    private bool isMoving;
    /// <summary>The wrestler can be knocked: standing or spinning, not charging.</summary>
    public bool TakeDamage;
    /// <summary>Knocked and stunned.</summary>
    public bool Hitted;
    /// <summary>Points in the current match.</summary>
    public int Score;
    public Text ScoreTxt = null!;
    /// <summary>This wrestler has won the match: it neither charges nor spins until a replay.</summary>
    public bool GameOver;
    /// <summary>Out of the ring and not yet taken off it.</summary>
    public bool SumoDie;
    private bool PlayParticle;
    /// <summary>This wrestler has declared the match won.</summary>
    public bool GameOverCall;
    public SumoDefinition Definition = SumoDefinition.Default;
    /// <summary>The belt and the facing mark, worn in the colour the result text names.</summary>
    public SpriteRenderer? Belt;

    private ParticleSystem? _chargeEffect;
    private RingOutFall? _fall;
    private bool _removalPending;
    // Due times of the pending stop sequences, oldest at _stopHead; a stun never keeps more than a few
    // dozen (one per frame for about twice the stun).
    private readonly double[] _stopDue = new double[64];
    private int _stopHead;
    private int _stopCount;

    /// <summary>Charging now.</summary>
    public bool IsCharging => isMoving;

    /// <summary>Colours the belt and the facing mark.</summary>
    public void Paint(Color colour)
    {
        if (Belt is not null) Belt.Color = colour;
    }

    // Taken when the wrestler first enters the ring, before any contact can reach it.
    protected internal override void Awake()
    {
        TakeDamage = true;
        rb = GetComponent<Rigidbody>()!;
        speedRotate = Definition.SpinSpeed;
        _chargeEffect = GetComponentInChildren<ParticleSystem>();
        _fall = GetComponent<RingOutFall>();
    }

    protected internal override void Update()
    {
        Timer += Clock.DeltaTime;
        ScoreTxt.Value = NumberText.Of(Score);

        var facing = Transform.Right;
        var probe = Physics.Raycast(Transform.Position2D, facing, Layers);
        if (probe.Hit)
        {
            pos = new Vector3(probe.Point, 0f);
            if (at.isPressed && gm.AllSet && !SumoDie && !GameOver) Charge(facing);
        }

        if (!at.isPressed && Timer >= Definition.StopAfter && !TakeDamage && !Hitted) StopDead();

        if (!at.isPressed && !isMoving && !GameOver && !SumoDie) Spin();

        // One stop sequence per stunned frame: the first ends the stun, the later ones hold the wrestler.
        if (Hitted) StopHittedSumo();

        CheckMatchWon();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (!isMoving)
        {
            if (collision.OtherTag == "Sumo" && TakeDamage)
            {
                Hitted = true;
                sm.SumoCollider();
            }
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            rb.Constraints &= ~RigidbodyConstraints.FreezeRotation;
            Spin();
        }
        if (collision.OtherTag == "Ground" && !SumoDie) RingOut(collision.Normal);
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Constraints &= ~RigidbodyConstraints.FreezeRotation;
        Spin();
    }

    protected internal override void OnDisable()
    {
        // Like timed sequences, pending stops end with the wrestler's object.
        _stopCount = 0;
        // A bout reset that takes the wrestler off before its own removal finishes that removal, so it
        // does not come back still counted out.
        if (!_removalPending) return;
        _removalPending = false;
        if (!GameOver) SumoDie = false;
    }

    private void Charge(Vector2 facing)
    {
        isMoving = true;
        TakeDamage = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Velocity = facing * Definition.ChargeSpeed;
        Timer = 0f;
        if (PlayParticle) return;
        PlayParticle = true;
        _chargeEffect?.Play();
        sm.SumoRunning();
    }

    // Freezing the position cancels the charge's motion at once; then every axis is let go again.
    private void StopDead()
    {
        isMoving = false;
        TakeDamage = true;
        PlayParticle = false;
        rb.Constraints = RigidbodyConstraints.FreezePosition;
        rb.Constraints &= ~RigidbodyConstraints.FreezeRotation;
        rb.Constraints = RigidbodyConstraints.None;
        rb.Constraints &= ~RigidbodyConstraints.FreezePosition;
    }

    private void Spin()
    {
        speedRotate = Definition.SpinSpeed;
        Transform.Rotate(-speedRotate * Clock.DeltaTime);
    }

    private void CheckMatchWon()
    {
        if (gm.p2 && Score == Definition.PointsToWin && !GameOverCall) WinMatch(2);
        if (gm.p3 && Score == Definition.PointsToWin && !GameOverCall) WinMatch(3);
        if (gm.p4 && Score == Definition.PointsToWin && !GameOverCall) WinMatch(4);
    }

    private void WinMatch(int count)
    {
        GameOverCall = true;
        GameOver = true;
        // With three or four players the text was set when this wrestler took its last bout.
        if (count == 2)
        {
            if (Name == "Sumo2")
            {
                gm.blue = true;
                gm.GameOverTxt.Value = SumoColours.ResultText(2, 2);
            }
            else if (Name == "Sumo4")
            {
                gm.green = true;
                gm.GameOverTxt.Value = SumoColours.ResultText(2, 4);
            }
        }
        gm.GameOver();
    }

    private void RingOut(Vector2 towardsGround)
    {
        var name = Name;
        SumoDie = true;
        sm.SumoDie();
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rb.Constraints = RigidbodyConstraints.None;
        if (gm.p2)
        {
            if (name == "Sumo4") GivePoint("Sumo2");
            else if (name == "Sumo2") GivePoint("Sumo4");
            gm.ResetPlayerPos();
        }
        else if (gm.p3)
        {
            var seat = SeatOf(name);
            if (seat is >= 2 and <= 4) CountOut(seat);
        }
        else if (gm.p4)
        {
            var seat = SeatOf(name);
            if (seat is >= 1 and <= 4) CountOut(seat);
        }
        _fall?.Play(towardsGround == Vector2.Zero ? Transform.Position2D : towardsGround);
        StartCoroutine(PlayerDisable());
    }

    private void GivePoint(string opponent)
    {
        var other = Engine.FindIncludingInactive(opponent)?.GetComponent<SumoAttack>();
        if (other is null)
        {
            Log.Write($"Sumo: no wrestler named '{opponent}' to give the point to");
            return;
        }
        other.Score++;
    }

    private void CountOut(int seat)
    {
        gm.SetOut(seat, true);
        gm.AvailableSumoInRing();
        var button = gm.Button(seat);
        button.SetActive(false);
        if (button.GetComponent<AxisTouchButton>() is { } held) held.isPressed = false;
    }

    /// <summary>Starts one stop sequence: <see cref="SumoDefinition.StunSeconds"/> later the stun ends and the
    /// wrestler is stopped. A knock starts one per frame, so they are kept as due times in a ring rather
    /// than as separate routines: the same story without a new object for every frame of a stun.</summary>
    private void StopHittedSumo()
    {
        if (_stopCount == _stopDue.Length)
        {
            _stopHead = (_stopHead + 1) % _stopDue.Length;
            _stopCount--;
        }
        _stopDue[(_stopHead + _stopCount) % _stopDue.Length] = Clock.TimeExact + Definition.StunSeconds;
        _stopCount++;
    }

    // The due stop sequences run after the frame's updates, where a timed sequence would resume.
    protected internal override void LateUpdate()
    {
        var now = Clock.TimeExact;
        while (_stopCount > 0 && now >= _stopDue[_stopHead] - Clock.DueSlack)
        {
            _stopHead = (_stopHead + 1) % _stopDue.Length;
            _stopCount--;
            Hitted = false;
            rb.Constraints = RigidbodyConstraints.FreezePosition;
            rb.Constraints = RigidbodyConstraints.None;
        }
    }

    private IEnumerator PlayerDisable()
    {
        _removalPending = true;
        yield return Wait.Seconds(Definition.RemovalDelay);
        _removalPending = false;
        if (GameOver) yield break;
        SumoDie = false;
        GameObject.SetActive(false);
    }

    private static int SeatOf(string name) => name switch
    {
        "Sumo1" => 1,
        "Sumo2" => 2,
        "Sumo3" => 3,
        "Sumo4" => 4,
        _ => 0,
    };
}
