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
/// <para>Lives on the objects named "Sumo1" to "Sumo4", tagged "Sumo"; <see cref="Seat"/> tells the wrestlers
/// apart, and with two players the opponent is the other seat of the pair.</para>
/// </summary>
public sealed class SumoAttack : Component
{
    public SumoGameManager gm = null!;
    /// <summary>The seat this wrestler plays for, 1 to 4.</summary>
    public int Seat;
    private Rigidbody _rb = null!;
    public SumoAudioManager sm = null!;
    private float _speedRotate = SumoDefinition.Default.SpinSpeed;
    /// <summary>The player's button; only its held state is read, and a ring-out clears it.</summary>
    public AxisTouchButton ActionButton = null!;
    /// <summary>Bound in the scene as the probe's layer mask, but it is the probe ray's length in world units:
    /// the probe filters nothing.</summary>
    public int Layers = SumoDefinition.Default.ProbeLength;
    /// <summary>Where the probe ray last hit; kept for whoever wants to show it.</summary>
    public Vector3 pos;
    /// <summary>Seconds since the last charging frame.</summary>
    public float Timer;
    private bool _isMoving;
    /// <summary>The wrestler can be knocked: standing or spinning, not charging.</summary>
    public bool TakeDamage;
    /// <summary>Knocked and stunned.</summary>
    public bool Hitted;
    /// <summary>Points in the current match.</summary>
    public int Score;
    public Text ScoreTxt = null!;
    /// <summary>This wrestler has won the match (a flag of the wrestler, not the match's end): it neither
    /// charges nor spins until a replay.</summary>
    public bool GameOver;
    /// <summary>Out of the ring and not yet taken off it.</summary>
    public bool SumoDie;
    private bool _playParticle;
    /// <summary>This wrestler has declared the match won.</summary>
    public bool GameOverCall;
    public SumoDefinition Definition = SumoDefinition.Default;
    /// <summary>The belt and the facing mark, worn in the colour the result text names.</summary>
    public SpriteRenderer? Belt;

    private ParticleSystem? _chargeEffect;
    private RingOutFall? _fall;
    private bool _removalPending;
    private readonly Action _leaveRing;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public SumoAttack()
    {
        _leaveRing = LeaveRing;
    }
    // Due times of the pending stop sequences; a stun never keeps more than a few dozen (one per frame for
    // about twice the stun).
    private readonly DueRing _stops = new(64);

    /// <summary>Colours the belt and the facing mark.</summary>
    public void Paint(Color colour)
    {
        if (Belt is not null) Belt.Color = colour;
        if (GameObject.GetComponentInChildren<SeatBadge>(includeInactive: true) is { } badge) badge.Colour = colour;
    }

    /// <summary>One more point, shown at once, even while the wrestler is out of the ring.</summary>
    public void AddPoint()
    {
        Score++;
        ScoreTxt.Value = NumberText.Of(Score);
    }

    /// <summary>Back to a new match's start: no points, in the ring, not the winner.</summary>
    public void ClearForReplay()
    {
        Score = 0;
        ScoreTxt.Value = NumberText.Of(Score);
        SumoDie = false;
        GameOver = false;
        GameOverCall = false;
    }

    // Taken when the wrestler first enters the ring, before any contact can reach it.
    protected internal override void Awake()
    {
        TakeDamage = true;
        _rb = GetComponent<Rigidbody>()!;
        _speedRotate = Definition.SpinSpeed;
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
            if (ActionButton.isPressed && gm.AllSet && !SumoDie && !GameOver) Charge(facing);
        }

        if (!ActionButton.isPressed && Timer >= Definition.StopAfter && !TakeDamage && !Hitted) StopDead();

        if (!ActionButton.isPressed && !_isMoving && !GameOver && !SumoDie) Spin();

        // One stop sequence per stunned frame: the first ends the stun, the later ones hold the wrestler.
        if (Hitted) StopHittedSumo();

        CheckMatchWon();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (!_isMoving)
        {
            if (collision.OtherTag == "Sumo" && TakeDamage)
            {
                Hitted = true;
                sm.SumoCollider();
            }
            StopTurning();
            Spin();
        }
        if (collision.OtherTag == "Ground" && !SumoDie) RingOut(collision.Normal);
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        StopTurning();
        Spin();
    }

    protected internal override void OnDisable()
    {
        // Like timed sequences, pending stops end with the wrestler's object.
        _stops.Clear();
        // A bout reset that takes the wrestler off before its own removal finishes that removal, so it
        // does not come back still counted out.
        if (!_removalPending) return;
        _removalPending = false;
        if (!GameOver) SumoDie = false;
    }

    private void Charge(Vector2 facing)
    {
        _isMoving = true;
        TakeDamage = false;
        _rb.Constraints = RigidbodyConstraints.FreezeRotation;
        _rb.Velocity = facing * Definition.ChargeSpeed;
        Timer = 0f;
        if (_playParticle) return;
        _playParticle = true;
        _chargeEffect?.Play();
        sm.SumoRunning();
    }

    // The charge's motion ends at once, and the wrestler is free to turn and be pushed again.
    private void StopDead()
    {
        _isMoving = false;
        TakeDamage = true;
        _playParticle = false;
        _rb.Constraints = RigidbodyConstraints.None;
        _rb.Stop();
    }

    // A touch never leaves the wrestler turning (the spin is the player's own), and it lets go of a
    // charge's locked rotation until the next charging frame locks it again.
    private void StopTurning()
    {
        _rb.Constraints = RigidbodyConstraints.None;
        _rb.AngularVelocity = 0f;
    }

    private void Spin()
    {
        _speedRotate = Definition.SpinSpeed;
        Transform.Rotate(-_speedRotate * Clock.DeltaTime);
    }

    // A decided match has one winner: nobody else declares.
    private void CheckMatchWon()
    {
        var count = gm.PlayerCount;
        if (count != 0 && Score == gm.Rules.ScoreTarget && !GameOverCall && !gm.GameIsOver) WinMatch(count);
    }

    private void WinMatch(int count)
    {
        GameOverCall = true;
        GameOver = true;
        // With three or four players the text was set when this wrestler took its last bout.
        if (count == 2)
        {
            if (Seat == 2) gm.blue = true;
            else if (Seat == 4) gm.green = true;
            gm.GameOverTxt.Value = SumoColours.ResultText(2, Seat);
        }
        gm.GameOver();
    }

    private void RingOut(Vector2 towardsGround)
    {
        SumoDie = true;
        sm.SumoDie();
        _rb.Constraints = RigidbodyConstraints.None;
        _rb.Stop();
        // Once a wrestler has its winning point the match is over: a fall after it scores nothing.
        if (!gm.MatchWon)
        {
            var count = gm.PlayerCount;
            if (count == 2)
            {
                // The two players sit at seats 2 and 4: the other one takes the point.
                if (Seat is 2 or 4) gm.Attack(Seat == 2 ? 4 : 2).AddPoint();
                gm.ResetPlayerPos();
            }
            else if (count >= 3 && Seats.Takes(count, Seat))
            {
                CountOut(Seat);
            }
        }
        _fall?.Play(towardsGround == Vector2.Zero ? Transform.Position2D : towardsGround);
        PlayerDisable();
    }

    private void CountOut(int seat)
    {
        gm.SetOut(seat, true);
        gm.AvailableSumoInRing();
        var button = gm.Button(seat);
        button.SetActive(false);
        button.GetComponent<AxisTouchButton>()?.CancelPress();
    }

    /// <summary>Starts one stop sequence: <see cref="SumoDefinition.StunSeconds"/> later the stun ends and the
    /// wrestler is stopped. A knock starts one per frame, so they are kept as due times in a ring rather
    /// than as separate routines: the same story without a new object for every frame of a stun.</summary>
    private void StopHittedSumo()
    {
        _stops.Add(Clock.TimeExact + Definition.StunSeconds);
    }

    // The due stop sequences run after the frame's updates, where a timed sequence would resume.
    protected internal override void LateUpdate()
    {
        var now = Clock.TimeExact;
        while (_stops.TakeDue(now))
        {
            Hitted = false;
            // The stun ends where the knock has carried the wrestler.
            _rb.Constraints = RigidbodyConstraints.None;
            _rb.Velocity = Vector2.Zero;
        }
    }

    // Half a second after a ring-out the wrestler leaves the ring.
    private void PlayerDisable()
    {
        _removalPending = true;
        StartAfter(Definition.RemovalDelay, _leaveRing);
    }

    private void LeaveRing()
    {
        _removalPending = false;
        if (GameOver) return;
        SumoDie = false;
        GameObject.SetActive(false);
    }
}
