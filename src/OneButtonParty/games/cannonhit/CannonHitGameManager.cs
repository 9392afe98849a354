using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Runs a match of Cannon Hit: two minutes on the clock and no score target. <see cref="TeamMatch.RedScore"/>
/// counts the goals Red let in (the ball past the right-hand side line), so it is Blue's tally;
/// <see cref="TeamMatch.BlueScore"/> counts Blue's (past the left-hand line). A goal freezes the ball,
/// counts once, shows its banner, and 3 s later the ball is back on its mark, even after the end.
/// <para>The manager also does the firing, every frame after the clock and the goals: a first pass fires the
/// loaded cannons whose buttons are held, a second uses up every press on an unloaded cannon (which
/// includes the press that has just fired), playing the fire sound and holding the cannon still a moment.
/// So each press fires at most once however long it is held, and a press in the goal pause fires only if
/// it is still held when the ball is back.</para>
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
    // Each seat's "ResetFire": the cannon turns again. Several may wait at once; each clears the hold alone.
    private readonly PerSeat<Action> _resetFire = new();
    // Each seat's pool of the cannonballs it fires in the match under way, found once rather than per shot.
    private readonly PerSeat<TemplatePool?> _shots = new();
    private Rigidbody? _ballBody;
    private AudioSource? _goalSound;
    private readonly Action _ballBack;
    private bool BlueScoreUpdating;
    private bool RedScoreUpdating;

    public CannonHitGameManager()
    {
        _ballBack = BallBack;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var held = seat;
            _resetFire[seat] = () => CannonOf(held).isFire = false;
        }
    }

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

    /// <summary>The cannonballs seat <paramref name="seat"/> fires in the match under way.</summary>
    public Template BallPref(int seat) => CannonHitSeats.HasMate(PlayerCount, seat)
        ? CannonHitSeats.IsRed(seat) ? RedPairBallPref : BluePairBallPref
        : CannonHitSeats.IsRed(seat) ? RedBallPref : BlueBallPref;

    private TemplatePool Shots(int seat)
    {
        var pref = BallPref(seat);
        if (_shots[seat] is { Template: var made } pool && made == pref) return pool;
        return _shots[seat] = TemplatePool.For(FiredBall, pref);
    }

    public override TeamSide SideOf(int seat) => CannonHitSeats.IsRed(seat) ? TeamSide.Red : TeamSide.Blue;

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    public void Fire1() => Fire(1);

    public void Fire2() => Fire(2);

    public void Fire3() => Fire(3);

    public void Fire4() => Fire(4);

    /// <summary>A goal against Red, counted once: the ball stays frozen until the reset puts it back.</summary>
    public override void UpdateRedScore()
    {
        if (!OpenGoal(ref RedScoreUpdating)) return;
        base.UpdateRedScore();
        RedGoalTxt.SetActive(true);
    }

    /// <summary>A goal against Blue, counted once.</summary>
    public override void UpdateBlueScore()
    {
        if (!OpenGoal(ref BlueScoreUpdating)) return;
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
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (At(seat).isPressed && CannonOf(seat).ReadyToFire && !GameOver) Fire(seat);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var cannon = CannonOf(seat);
            if (!At(seat).isPressed || cannon.ReadyToFire) continue;
            At(seat).UsePress();
            cannon.isFire = true;
            bs.BallFire();
            ResetFire(seat);
        }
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
        BlueScoreUpdating = false;
        RedScoreUpdating = false;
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

    /// <summary>Fires seat <paramref name="seat"/>'s cannon: it holds still; in the goal pause nothing flies
    /// and the press is kept; otherwise it unloads, flashes and sends a cannonball off its muzzle.</summary>
    private void Fire(int seat)
    {
        var cannon = CannonOf(seat);
        cannon.isFire = true;
        if (!AllSet)
        {
            ResetFire(seat);
            return;
        }
        cannon.ReadyToFire = false;
        var muzzle = FirePoint(seat);
        muzzle.GetComponentInChildren<ParticleSystem>()?.Play();
        var scale = CannonHitSeats.Scale(PlayerCount, seat, Definition);
        var t = muzzle.Transform;
        var shot = Shots(seat).Take(t.Position, t.Rotation).Transform;
        // Copies are made at their size; set only when it differs, since a new scale rebuilds the collider.
        var size = new Vector3(scale / FiredBall.Transform.LossyScale.X);
        if (shot.LocalScale != size) shot.LocalScale = size;
        ResetFire(seat);
    }

    private void ResetFire(int seat) => StartAfter(Definition.FireHold, _resetFire[seat]);

    // Only the position: a cannon keeps turning through a placement, and whatever was moving stops on its mark.
    private static void PutOn(GameObject actor, GameObject mark)
    {
        var at = mark.Transform.Position;
        actor.Transform.Position = new Vector3(at.X, at.Y, actor.Transform.Position.Z);
        actor.GetComponent<Rigidbody>()?.Stop();
    }
}
