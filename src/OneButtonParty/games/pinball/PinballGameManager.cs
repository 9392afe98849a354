using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Runs a Pinball match on the object named "GameManager": the ball is watched against two goal lines, a
/// crossing scores once per serve, the ball is served again 3 s later with the bumpers set by the score, and
/// three points decide at once. No clock. <see cref="TeamMatch.RedScore"/> counts the balls that reached
/// the high-x line, which Red guards, so it is Blue's tally and its three announce "Blue Win";
/// <see cref="TeamMatch.BlueScore"/> counts those past the low-x line, Blue's end.
/// <para>All four flippers are in play from the scene's start; the count only decides which button drives
/// which. A replay reloads the scene with the count in "ggpp" and "PlayeAgain" at 1, which stays 1 through
/// the replayed match until <see cref="MatchFrame.Menu"/> writes 0.</para>
/// </summary>
public sealed class PinballGameManager : TeamMatch
{
    public GameObject Ball = null!;
    public GameObject BallPos = null!;
    /// <summary>The flippers, objects "Player1" to "Player4".</summary>
    public readonly PerSeat<GameObject> Players = new();
    /// <summary>The bumpers, objects "Bump1" to "Bump4", by number (index 0 is unused).</summary>
    public readonly GameObject[] Bump = new GameObject[5];
    /// <summary>The goal lines; only their x is read, once, as the scene starts.</summary>
    public GameObject RedLine = null!;
    public GameObject BlueLine = null!;
    /// <summary>The seats' score displays, objects "Score1" to "Score4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    public AudioSource? PointSfx;
    public float RedxPos;
    public float BluexPos;
    public bool GameOver;
    /// <summary>The player count to restore on a replay; 0 for none, read from and written to the settings key "ggpp".</summary>
    public int ReplayPlayers;
    /// <summary>1 once the replay button was pressed, 0 after the menu button.</summary>
    public int PlayeAgain;
    public PinballDefinition Definition = PinballDefinition.Default;

    // Set when a point for that side counts; cleared only by the next serve, so one crossing counts once
    // even while the hidden ball stays beyond the line.
    private bool _blueScoreUpdating;
    private bool _redScoreUpdating;
    private readonly Action _serve;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public PinballGameManager()
    {
        _serve = Serve;
    }
    private BallGravity? _ballGravity;
    private Animation? _ballAnimation;

    public Text GameOvertxt { get => ResultLabel; set => ResultLabel = value; }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOvertxt";
    public override bool IsDecided { get => GameOver; set => GameOver = value; }

    protected override AudioSource? ScoreSound => PointSfx;

    public FlipperController Flipper(int player) => Players[player].GetComponent<FlipperController>()!;

    public override TeamSide SideOf(int seat) => PinballDefinition.GuardsHighEnd(seat) ? TeamSide.Red : TeamSide.Blue;

    public void TwoPlayer() => StartMatch(2);

    public void ThreePlayer() => StartMatch(3);

    public void FourPlayer() => StartMatch(4);

    /// <summary>The button seat that drives flipper <paramref name="player"/> in a match of
    /// <paramref name="count"/> players; 0 before a count is chosen.</summary>
    public static int SeatFor(int count, int player) => (count, player) switch
    {
        (2, 1 or 4) => 4,
        (2, _) => 2,
        (3, 1 or 4) => 4,
        (3, _) => player,
        (4, _) => player,
        _ => 0,
    };

    /// <summary>Shows the bumper pair the score calls for: the first pair until either side has a second
    /// point (none at one all), the second pair from then on.</summary>
    public void BumperManager()
    {
        var (r, b) = (RedScore, BlueScore);
        if ((r, b) is (0, 0) or (1, 0) or (0, 1)) ShowBumpers(first: true, second: false);
        else if ((r, b) is (1, 1)) ShowBumpers(first: false, second: false);
        else if (r == 2 || b == 2) ShowBumpers(first: false, second: true);
        else if (r != b) ShowBumpers(first: true, second: false);
    }

    /// <summary>The ball reached the low-x line, the end Blue guards: a point in BlueScore (Red's), once per
    /// serve.</summary>
    public override void UpdateBlueScore()
    {
        if (_blueScoreUpdating) return;
        _blueScoreUpdating = true;
        base.UpdateBlueScore();
    }

    /// <summary>The ball reached the high-x line, the end Red guards: a point in RedScore (Blue's), once per
    /// serve.</summary>
    public override void UpdateRedScore()
    {
        if (_redScoreUpdating) return;
        _redScoreUpdating = true;
        base.UpdateRedScore();
    }

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        ReplayPlayers = Settings.GetInt(Rules.ReplayCountKey!);
        RedxPos = RedLine.Transform.Position.X;
        BluexPos = BlueLine.Transform.Position.X;
        _ballGravity = Ball.GetComponent<BallGravity>();
        _ballAnimation = Ball.GetComponent<Animation>();
        BumperManager();
    }

    protected override void ChooseCount(int count)
    {
        if (count == 4) FourPlayer();
        else if (count == 3) ThreePlayer();
        else TwoPlayer();
    }

    protected override void ReplayStarted() => ReplayPlayers = 0;

    protected override void BeforeReload()
    {
        PlayeAgain = 1;
        ReplayPlayers = PlayerCount;
    }

    protected override void BeforeMenu()
    {
        ReplayPlayers = 0;
        PlayeAgain = 0;
    }

    /// <summary>The count's buttons come with the frame; here each flipper gets its button, the count's
    /// score displays show, and the ball's first activation starts the first serve.</summary>
    protected override void ActivateField(int count)
    {
        BtnAllocator(count);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) ScoreDisplays[seats[i]].SetActive(true);
        Ball.SetActive(true);
    }

    /// <summary>A ball on or beyond a line scores, active or hidden, then the score target decides.</summary>
    protected override void CheckEnd()
    {
        if (!GameOver)
        {
            var x = Ball.Transform.Position.X;
            if (x <= RedxPos) UpdateBlueScore();
            if (x >= BluexPos) UpdateRedScore();
        }
        base.CheckEnd();
    }

    /// <summary>The serve itself: the ball back on its spot, shown, served, the lines armed again and the
    /// bumpers set for the score.</summary>
    protected override void ResetField(int count)
    {
        var spot = BallPos.Transform.Position;
        Ball.Transform.Position = spot with { Z = Ball.Transform.Position.Z };
        Ball.SetActive(true);
        _ballAnimation?.Play();
        _ballGravity?.StartDirection();
        _blueScoreUpdating = false;
        _redScoreUpdating = false;
        BumperManager();
    }

    // Only an in-scene replay clears the field, and Pinball replays by reloading its scene.
    protected override void ClearField(int count) => Ball.SetActive(false);

    /// <summary>The serve after a point: in 3 s, or, with the quit panel open, in half a second and again
    /// every half second until it closes (the sequences ResetAll and ResetAll2).</summary>
    protected override void ScoreReset() => StartAfter(Exiting ? Definition.ServeRetryDelay : Rules.ResetDelay, _serve);

    private void Serve()
    {
        // A decided match keeps its ball hidden.
        if (GameOver) return;
        if (!Exiting) ResetField(PlayerCount);
        else StartAfter(Definition.ServeRetryDelay, _serve);
    }

    private void BtnAllocator(int count)
    {
        for (var player = 1; player <= InputSystem.SeatCount; player++)
        {
            var seat = SeatFor(count, player);
            if (seat == 0) continue;
            var flipper = Flipper(player);
            flipper.Btn = Button(seat);
            flipper.ActionButton = flipper.Btn.GetComponent<AxisTouchButton>()!;
            flipper.Paint(MatchTheme.SeatColour(seat));
            // On the hinge's cap, beside the paddle: the seat's shape, since a flipper serves the seat chosen.
            SeatBadge.Wear(flipper.GameObject, seat, Definition.FlipperHingeRadius * 1.1f, 7, MatchTheme.SeatColour(seat));
        }
    }

    private void ShowBumpers(bool first, bool second)
    {
        Bump[1].SetActive(first);
        Bump[2].SetActive(first);
        Bump[3].SetActive(second);
        Bump[4].SetActive(second);
    }
}
