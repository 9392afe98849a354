using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Runs a match of Cannon Hit: two minutes on the clock and no score target. <see cref="TeamMatch.RedScore"/>
/// counts the goals Red let in (the ball past the right-hand side line), so it is Blue's tally;
/// <see cref="TeamMatch.BlueScore"/> counts Blue's (past the left-hand line). A goal freezes the ball,
/// counts once, shows its banner, and 3 s later the ball is back on its mark, even after the end.
/// <para>The manager also runs the firing (<see cref="Firing"/>), every frame after the clock and the goals.</para>
/// </summary>
public sealed class CannonHitGameManager : TeamMatch
{
    public BubbleBallSfx bs = null!;
    /// <summary>The ball the cannonballs push; it carries the goal sound and a rigid body.</summary>
    public GameObject Ball = null!;
    /// <summary>The ball's horizontal position, as of this frame's goal check.</summary>
    public float BallxPos;
    /// <summary>The side lines' horizontal positions, read once when the scene starts.</summary>
    public float LeftPos;
    public float RightPos;
    public GameObject BallPos = null!;
    /// <summary>Cannon marks "Pos1" to "Pos6" and reload-marker marks "ResetterPos1" to "ResetterPos6", by
    /// number (index 0 is unused).</summary>
    public readonly GameObject[] Pos = new GameObject[7];
    public readonly GameObject[] ResetterPos = new GameObject[7];
    public GameObject RedFireReset1 = null!;
    public GameObject RedFireReset2 = null!;
    public GameObject BlueFireReset1 = null!;
    public GameObject BlueFireReset2 = null!;
    public GameObject RedFirePoint1 = null!;
    public GameObject RedFirePoint2 = null!;
    public GameObject BlueFirePoint1 = null!;
    public GameObject BlueFirePoint2 = null!;
    /// <summary>The cannons, objects "Player1" to "Player4".</summary>
    public readonly PerSeat<GameObject> Players = new();
    /// <summary>The cannonballs of a cannon alone on its team, in each colour.</summary>
    public Template RedBallPref = null!;
    public Template BlueBallPref = null!;
    /// <summary>The smaller cannonballs of a cannon with a team-mate.</summary>
    public Template RedPairBallPref = null!;
    public Template BluePairBallPref = null!;
    /// <summary>The container of every cannonball; it carries their sounds and their rack.</summary>
    public GameObject FiredBall = null!;
    /// <summary>The seats' score displays, objects "Score1" to "Score4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    /// <summary>The seats' key tags beside their cannons, objects "KeyTag1" to "KeyTag4".</summary>
    public readonly PerSeat<GameObject> KeyTags = new();
    public bool GameOver;
    /// <summary>Goal banners: "RedGoalTxt" when Red let one in (Blue scored), "BlueGoalTxt" the other way.</summary>
    public GameObject RedGoalTxt = null!;
    public GameObject BlueGoalTxt = null!;
    public GameObject LeftBoundary = null!;
    public GameObject RightBoundary = null!;
    /// <summary>The field picture, one for each player count.</summary>
    public SpriteRenderer GroundImage = null!;
    public Sprite player2 = null!;
    public Sprite player3 = null!;
    public Sprite player4 = null!;
    public CannonHitDefinition Definition = CannonHitDefinition.Default;

    private readonly PerSeat<Cannon?> _cannons = new();
    private readonly PerSeat<AxisTouchButton?> _buttons = new();
    private Rigidbody? _ballBody;
    private AudioSource? _goalSound;
    private readonly Action _ballBack;
    private bool _blueScoreUpdating;
    private bool _redScoreUpdating;

    public CannonHitGameManager()
    {
        _ballBack = BallBack;
        Firing = new CannonFiring(this);
    }

    /// <summary>The cannons' firing: the presses each frame, the cannonballs and the holds.</summary>
    public CannonFiring Firing { get; }

    public Text GameOvertxt { get => ResultLabel; set => ResultLabel = value; }
    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOvertxt";
    public override bool IsDecided { get => GameOver; set => GameOver = value; }

    protected override AudioSource? ScoreSound => _goalSound ??= Ball.GetComponent<AudioSource>();


    public Cannon CannonOf(int seat) => _cannons[seat] ??= Players[seat].GetComponent<Cannon>()!;

    public AxisTouchButton At(int seat) => _buttons[seat] ??= Button(seat).GetComponent<AxisTouchButton>()!;

    /// <summary>Seat <paramref name="seat"/>'s muzzle point: its position and rotation start a cannonball.</summary>
    public GameObject FirePoint(int seat) => seat switch
    {
        1 => RedFirePoint1,
        2 => BlueFirePoint1,
        3 => BlueFirePoint2,
        _ => RedFirePoint2,
    };

    /// <summary>Seat <paramref name="seat"/>'s reload marker.</summary>
    public GameObject FireReset(int seat) => seat switch
    {
        1 => RedFireReset1,
        2 => BlueFireReset1,
        3 => BlueFireReset2,
        _ => RedFireReset2,
    };

    public override TeamSide SideOf(int seat) => CannonHitSeats.IsRed(seat) ? TeamSide.Red : TeamSide.Blue;

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    public void Fire1() => Firing.Fire(1);

    public void Fire2() => Firing.Fire(2);

    public void Fire3() => Firing.Fire(3);

    public void Fire4() => Firing.Fire(4);

    /// <summary>A goal against Red, counted once: the ball stays frozen until the reset puts it back.</summary>
    public override void UpdateRedScore()
    {
        if (!OpenGoal(ref _redScoreUpdating)) return;
        base.UpdateRedScore();
        RedGoalTxt.SetActive(true);
    }

    /// <summary>A goal against Blue, counted once.</summary>
    public override void UpdateBlueScore()
    {
        if (!OpenGoal(ref _blueScoreUpdating)) return;
        base.UpdateBlueScore();
        BlueGoalTxt.SetActive(true);
    }

    /// <summary>The side lines are read once. The score labels keep the scene's own "0" until a goal or a
    /// replay writes them.</summary>
    protected override void OnSceneStart()
    {
        LeftPos = LeftBoundary.Transform.Position.X;
        RightPos = RightBoundary.Transform.Position.X;
        _ballBody = Ball.GetComponent<Rigidbody>();
    }

    protected override void PlaceField(int count)
    {
        PutOn(Ball, BallPos);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) PutOn(Players[seats[i]], Pos[CannonHitSeats.SpotOf(count, seats[i])]);
        for (var i = 0; i < seats.Length; i++) PutOn(FireReset(seats[i]), ResetterPos[CannonHitSeats.SpotOf(count, seats[i])]);
    }

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(true);
        GroundImage.Sprite = count switch { 2 => player2, 3 => player3, _ => player4 };
        for (var i = 0; i < seats.Length; i++) FireReset(seats[i]).SetActive(true);
        Ball.SetActive(true);
        for (var i = 0; i < seats.Length; i++) ScoreDisplays[seats[i]].SetActive(true);
        for (var i = 0; i < seats.Length; i++)
            CannonHitHud.PinKeyTag(KeyTags[seats[i]], seats[i], Pos[CannonHitSeats.SpotOf(count, seats[i])].Transform.Position2D);
    }

    protected override void StartMusic()
    {
        if (MusicOn) BgAudio?.Play();
    }

    /// <summary>Goals, the two firing passes, then the time-out (once the match has started).</summary>
    protected override void CheckEnd()
    {
        CheckGoals();
        Firing.TakePresses();
        if (t <= 0f && GameStart && !GameOver) TimeOut();
    }

    /// <summary>A match nobody scored in ends without the celebration burst.</summary>
    protected override void Celebrate()
    {
        if (!NoneWin) WinParticle?.Play();
        BgAudio?.Stop();
        if (!Exiting) CheerSfx.PlayMusic();
        StartResultSequences();
    }

    /// <summary>The ball's reset after a goal ("ResetAll"): 3 s, then the field set again, even once the match
    /// is decided, so a goal in the last seconds still brings the ball back.</summary>
    protected override void ScoreReset() => StartAfter(Rules.ResetDelay, _ballBack);

    /// <summary>The banners away, the ball unfrozen and back on its mark, the goal guards open. Cannons,
    /// reload markers and cannonballs in flight stay as they are.</summary>
    protected override void ResetField(int count)
    {
        RedGoalTxt.SetActive(false);
        BlueGoalTxt.SetActive(false);
        if (_ballBody is not null) _ballBody.Constraints = RigidbodyConstraints.None;
        Ball.SetActive(false);
        PutOn(Ball, BallPos);
        Ball.SetActive(true);
        _blueScoreUpdating = false;
        _redScoreUpdating = false;
    }

    /// <summary>Before a replay: the ball and the count's cannons off. The cannons keep their load.</summary>
    protected override void ClearField(int count)
    {
        Ball.SetActive(false);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(false);
    }

    private void BallBack()
    {
        ResetField(PlayerCount);
        AllSet = true;
    }

    // A side's guard: a goal already being counted (or a decided match) counts nothing more; otherwise the
    // field is no longer set and the guard stays up until the reset.
    private bool OpenGoal(ref bool updating)
    {
        if (updating || GameOver) return false;
        AllSet = false;
        updating = true;
        return true;
    }

    private void CheckGoals()
    {
        BallxPos = Ball.Transform.Position.X;
        if (BallxPos >= RightPos + Definition.GoalMargin && AllSet && !GameOver)
        {
            Freeze();
            UpdateRedScore();
        }
        if (BallxPos <= LeftPos - Definition.GoalMargin && AllSet && !GameOver)
        {
            Freeze();
            UpdateBlueScore();
        }
    }

    private void Freeze()
    {
        if (_ballBody is not null) _ballBody.Constraints = RigidbodyConstraints.FreezeAll;
    }

    // Only the position: a cannon keeps turning through a placement, and whatever was moving stops on its mark.
    private static void PutOn(GameObject actor, GameObject mark)
    {
        var at = mark.Transform.Position;
        actor.Transform.Position = new Vector3(at.X, at.Y, actor.Transform.Position.Z);
        actor.GetComponent<Rigidbody>()?.Stop();
    }
}
